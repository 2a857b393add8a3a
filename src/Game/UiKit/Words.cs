using System.Globalization;
using Vexa.Engine.UI;

namespace Vexa.Game.UiKit;

/// <summary>
/// One text in every interface language. Named texts live in UiKit/Languages, one file per language
/// (docs/architecture.md, "Texts"); code names them by key.
/// </summary>
public sealed class Words
{
    /// <summary>The game's language files.</summary>
    public static TextCatalog Catalog => Book.Value;

    private static readonly Lazy<TextCatalog> Book = new(() => TextCatalog.FromResources(typeof(Words).Assembly));

    private readonly Func<int, string> _in;

    private Words(string? key, Func<int, string> text)
    {
        Key = key;
        _in = text;
    }

    /// <summary>The key in the language files, or null for a text made in code.</summary>
    public string? Key { get; }

    /// <summary>The text of a key in the language files.</summary>
    public static Words Named(string key) => new(key, language => Catalog.Get(key, Catalog.ByNumber(language)));

    /// <summary>A name that reads the same in every language (a brand, a language's own name).</summary>
    public static Words Same(string text) => new(null, _ => text);

    /// <summary>The text for a "DilAyari" language number; English for a number no language has.</summary>
    public string In(int language) => _in(language);

    public string Tr => In(LanguageNumber.Turkish);
    public string En => In(LanguageNumber.English);
    public string De => In(LanguageNumber.German);
    public string It => In(LanguageNumber.Italian);
    public string Fr => In(LanguageNumber.French);
    public string Pt => In(LanguageNumber.Portuguese);

    /// <summary>This text with its "{0}", "{1}" … filled in, in every language.</summary>
    public Words Format(params object[] args) => Map(s => string.Format(CultureInfo.InvariantCulture, s, args));

    /// <summary>This text changed the same way in every language (a number put before it, another text after it).</summary>
    public Words Map(Func<string, string> change) => new(null, language => change(In(language)));

    /// <summary>Two texts one after the other with a space between, in every language.</summary>
    public static Words Join(Words a, Words b) => new(null, language => a.In(language) + " " + b.In(language));

    public override string ToString() => En;
}
