namespace Vexa.Game.UiKit.Keyboard;

/// <summary>The letter rows of the on-screen keyboard: digits, the Latin rows and the player's language's own letters.</summary>
public static class KeyboardLetters
{
    public static readonly string[] Common = ["1234567890", "qwertyuiop", "asdfghjkl-", "zxcvbnm._"];

    /// <summary>The letters a language writes beyond the Latin rows, lower case.</summary>
    public static string ExtrasOf(int language) => language switch
    {
        LanguageNumber.Turkish => "çğıöşü",
        LanguageNumber.German => "äöüß",
        LanguageNumber.Italian => "àèéìòù",
        LanguageNumber.French => "éèêàâçëîïôûœ",
        LanguageNumber.Portuguese => "áàâãéêíóôõúç",
        _ => "éèáàöüñç",
    };

    /// <summary>All rows for a language: its own letters come last.</summary>
    public static string[] RowsFor(int language) => [.. Common, ExtrasOf(language)];

    /// <summary>A letter as the shift key makes it, by the language's rules (Turkish i and ı).</summary>
    public static string Upper(string letter, int language) => (letter, language) switch
    {
        ("ß", _) => letter,
        // by hand: the game runs without culture data, so there is no Turkish culture to ask
        ("i", LanguageNumber.Turkish) => "İ",
        ("ı", LanguageNumber.Turkish) => "I",
        _ => letter.ToUpperInvariant(),
    };
}
