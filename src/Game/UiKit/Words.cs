using System.Globalization;

namespace Vexa.Game.UiKit;

/// <summary>One text in the six interface languages: Turkish, English, German, Italian, French, Portuguese.</summary>
public sealed record Words(string Tr, string En, string De, string It, string Fr, string Pt)
{
    /// <summary>A name that reads the same in every language (a brand, a language's own name).</summary>
    public static Words Same(string text) => new(text, text, text, text, text, text);

    /// <summary>The text for a "DilAyari" language number; English for a number no language has.</summary>
    public string In(int language) => language switch
    {
        LanguageNumber.Turkish => Tr,
        LanguageNumber.German => De,
        LanguageNumber.Italian => It,
        LanguageNumber.French => Fr,
        LanguageNumber.Portuguese => Pt,
        _ => En,
    };

    /// <summary>This text with its "{0}" filled in, in every language.</summary>
    public Words Format(object arg) => new(F(Tr, arg), F(En, arg), F(De, arg), F(It, arg), F(Fr, arg), F(Pt, arg));

    private static string F(string s, object arg) => string.Format(CultureInfo.InvariantCulture, s, arg);
}
