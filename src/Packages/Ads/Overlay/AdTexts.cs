using Vexa.Engine.UI;

namespace Vexa.Packages.Ads.Overlay;

/// <summary>The network's texts, one file per language in Overlay/Languages, picked by <see cref="AdNetwork.Language"/>.</summary>
public static class AdTexts
{
    private static readonly Lazy<TextCatalog> Catalog = new(() => TextCatalog.FromResources(typeof(AdTexts).Assembly));

    /// <summary>The network's language files.</summary>
    public static TextCatalog Languages => Catalog.Value;

    /// <summary>The key of a text in the language files.</summary>
    public static string Key(AdText text) => "AdNetwork." + text;

    /// <summary>The text in the current language (English for a code no file has).</summary>
    public static string Get(AdText text)
    {
        string code;
        try { code = AdNetwork.Language(); }
        catch (Exception) { code = TextCatalog.FallbackCode; }
        return Languages.Get(Key(text), Languages.ByCode(code));
    }

    /// <summary>
    /// Meant for the texts with a {0} placeholder: CloseIn with 5 in German becomes "Schließen in
    /// 5". A text without a placeholder comes back unchanged, but a stray brace in a translation
    /// would throw FormatException. The invariant culture keeps the number's form independent of
    /// the machine's regional settings; the language of the words still comes from Get.
    /// </summary>
    public static string Format(AdText text, int value) => string.Format(System.Globalization.CultureInfo.InvariantCulture, Get(text), value);
}
