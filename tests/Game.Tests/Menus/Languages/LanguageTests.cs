/*
 * Checks that a DilSistemim1 label takes the translation for the stored language, and that the
 * DilSecimi buttons store a language and reload the scene so that labels pick it up. The shared
 * "Menu" scene has one label and one button object, and names itself as the scene to load, so a
 * press rebuilds the very label under test. Each test stores a language first and loads the scene
 * after, because the label is expected to read the save as it starts.
 */
using Vexa.Engine;
using Vexa.Game.Menus.Languages;
using Vexa.Game.State;
using Vexa.Game.UiKit;
namespace Vexa.Game.Tests.Menus.Languages;

/// <summary>Per-text language switching and the settings' language buttons.</summary>
public sealed class LanguageTests : IDisposable
{
    private readonly MenuFixture _f = new();

    public LanguageTests() => _f.Scene("Menu", _ =>
    {
        var go = new GameObject("Label");
        var text = go.AddComponent<FakeText>();
        // The text an unhandled language must leave alone; it matches none of the translations
        // below.
        text.text = "as built";
        var s = go.AddComponent<DilSistemim1>();
        s.uiTextDosyasi = text;
        (s.MetinTurkce, s.MetinIngilizce, s.MetinAlmanca) = ("Oyna", "Play", "Spielen");
        (s.MetinItalyanca, s.MetinFransizca, s.MetinPortekizce) = ("Gioca", "Jouer", "Jogar");
        (s.MetinRusca, s.MetinCince, s.MetinIspanyolca, s.MetinHintce) = ("ru", "zh", "es", "hi");
        new GameObject("Languages").AddComponent<DilSecimi>().YuklenecekScene = "Menu";
    });

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Looked up on each read, since a reload builds a new label and a kept reference would still
    /// point at the old one.
    /// </summary>
    private static string Label => GameObject.Find("Label")!.GetComponent<FakeText>()!.text;

    [Theory]
    [InlineData(1, "Oyna")]
    [InlineData(2, "Play")]
    [InlineData(3, "Spielen")]
    [InlineData(4, "Gioca")]
    [InlineData(5, "Jouer")]
    [InlineData(6, "Jogar")]
    [InlineData(0, "as built")]
    [InlineData(7, "as built")]
    [InlineData(-1, "as built")]
    public void Text_follows_the_stored_language(int language, string expected)
    {
        // Numbers 0, 7 and -1 leave the built text, and 7 does so although four more translations
        // than the six tested are filled in.
        _f.Prefs.SetInt(PrefKeys.DilAyari, language);
        _f.Load("Menu");
        Assert.Equal(expected, Label);
    }

    [Theory]
    [InlineData("TurkceButon", 1, "Oyna")]
    [InlineData("AlmancaButon", 3, "Spielen")]
    [InlineData("PortekizButon", 6, "Jogar")]
    public void Settings_language_button_stores_and_reloads(string handler, int language, string expected)
    {
        _f.Prefs.SetInt(PrefKeys.DilAyari, LanguageNumber.English);
        _f.Load("Menu");
        Assert.Equal("Play", Label);
        var buttons = GameObject.FindObjectOfType<DilSecimi>()!;

        typeof(DilSecimi).GetMethod(handler)!.Invoke(buttons, null);
        // One frame activates the reloaded scene and the next runs the new label's start step.
        _f.Frames(2);

        Assert.Equal(language, _f.Prefs.GetInt(PrefKeys.DilAyari));
        Assert.Equal(expected, Label);
    }

    [Theory]
    [InlineData(LanguageNumber.German, LanguageNumber.German, "Spielen")]
    [InlineData(99, LanguageNumber.English, "Play")] // no language file has it: nothing changes
    [InlineData(0, LanguageNumber.English, "Play")]
    public void A_language_button_picks_its_file_by_number(int pressed, int stored, string expected)
    {
        _f.Prefs.SetInt(PrefKeys.DilAyari, LanguageNumber.English);
        _f.Load("Menu");
        // English is stored beforehand, so for 99 and 0 an unchanged save and label show that the
        // press was ignored.
        GameObject.FindObjectOfType<DilSecimi>()!.Sec(pressed);
        _f.Frames(2);

        Assert.Equal(stored, _f.Prefs.GetInt(PrefKeys.DilAyari));
        Assert.Equal(expected, Label);
    }

    [Fact]
    public void An_empty_translation_empties_the_text()
    {
        _f.Prefs.SetInt(PrefKeys.DilAyari, LanguageNumber.French);
        _f.Runtime.Scenes.Registry.Register("Empty", _ =>
        {
            var go = new GameObject("Label");
            var text = go.AddComponent<FakeText>();
            text.text = "as built";
            // No translation is assigned here, so the French one is empty. The label must then
            // show nothing and not fall back to "as built".
            go.AddComponent<DilSistemim1>().uiTextDosyasi = text;
        });
        _f.Load("Empty");
        Assert.Equal("", Label);
    }
}
