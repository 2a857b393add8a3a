using Vexa.Engine;
using Vexa.Game.State;
namespace Vexa.Game.UiKit;

/// <summary>Gives one text control its text in the stored language when the scene starts.</summary>
public sealed class DilSistemim1 : Behaviour
{
    /// <summary>The text control to fill.</summary>
    public ITextHolder? uiTextDosyasi;

    public string MetinTurkce = "";
    public string MetinIngilizce = "";
    public string MetinAlmanca = "";
    public string MetinItalyanca = "";
    public string MetinFransizca = "";
    public string MetinPortekizce = "";

    // Held for languages no setting selects.
    public string MetinRusca = "";
    public string MetinCince = "";
    public string MetinIspanyolca = "";
    public string MetinHintce = "";

    /// <summary>The named text the fields were filled from; it answers for a language that has a file but no field.</summary>
    public Words? Kaynak;

    protected override void Start()
    {
        int language = PlayerPrefs.GetInt(PrefKeys.DilAyari);
        var text = TextFor(language) ?? (Words.Catalog.ByNumber(language) != null ? Kaynak?.In(language) : null);
        if (text != null && uiTextDosyasi != null) uiTextDosyasi.text = text;
    }

    /// <summary>The text for a language number, or null for numbers no language has.</summary>
    public string? TextFor(int language) => language switch
    {
        LanguageNumber.Turkish => MetinTurkce,
        LanguageNumber.English => MetinIngilizce,
        LanguageNumber.German => MetinAlmanca,
        LanguageNumber.Italian => MetinItalyanca,
        LanguageNumber.French => MetinFransizca,
        LanguageNumber.Portuguese => MetinPortekizce,
        _ => null,
    };
}
