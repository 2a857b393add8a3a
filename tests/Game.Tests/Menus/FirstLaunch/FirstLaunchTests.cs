/*
 * Drives a small "First" scene holding ilkEkranDil and a "Next" scene holding ilkBaslangicKod,
 * then reads the save to see what a launch left there. The constructor only registers the two
 * builders, and Launch loads "First" and steps frames until "Next" should have run. Tests of a
 * used save either launch twice on one fixture or write the keys themselves first. The locale
 * mapping is tested apart, as a pure function of a string, while one test passes the locale in
 * through the process's environment.
 */
using Vexa.Engine;
using Vexa.Game.Menus.FirstLaunch;
using Vexa.Game.State;
using Vexa.Game.Tests.Support;
using Vexa.Game.UiKit;
namespace Vexa.Game.Tests.Menus.FirstLaunch;

/// <summary>The first screen and the first-launch initializer on a fresh and on a used save.</summary>
// One test sets the process's locale for a moment: not beside the scenario runs, whose first launches read it.
[Collection(VehicleSettingsCollection.Name)]
public sealed class FirstLaunchTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each case, so every case starts from its own
    /// empty in-memory save.
    /// </summary>
    private readonly MenuFixture _f = new();

    public FirstLaunchTests()
    {
        _f.Scene("First", _ =>
        {
            var go = new GameObject("FirstScreen");
            // Hidden at first, so that finding it active later proves a language handler showed
            // it.
            var loading = new GameObject("Loading");
            loading.SetActive(false);
            var screen = go.AddComponent<ilkEkranDil>();
            screen.YuklenecekScene = "Next";
            screen.Loading = loading;
        });
        _f.Scene("Next", _ =>
        {
            var go = new GameObject("Initializer");
            // The initializer gets its own object as ilkAcilisKodu, which lets the second-launch
            // test tell from the object's state whether it was switched off.
            go.AddComponent<ilkBaslangicKod>().ilkAcilisKodu = go;
        });
    }

    public void Dispose() => _f.Dispose();

    private void Launch()
    {
        // Load already runs two frames. The four after it leave room for "First" to hand over to
        // "Next" and for the initializer there to run.
        _f.Load("First");
        _f.Frames(4);
    }

    [Theory]
    // the system's locale, the language stored: one of the six, else English
    [InlineData("de_DE.UTF-8", 3)]
    [InlineData("tr_TR", 1)]
    [InlineData("pt-BR", 6)]
    [InlineData("fr:en", 5)]
    [InlineData("it", 4)]
    [InlineData("en_GB.UTF-8", 2)]
    [InlineData("ja_JP.UTF-8", 2)]
    [InlineData("C", 2)]
    [InlineData("", 2)]
    [InlineData(null, 2)]
    public void The_first_language_follows_the_system_locale(string? locale, int language) =>
        Assert.Equal(language, ilkEkranDil.SystemLanguage(locale));

    [Fact]
    public void Fresh_install_ends_with_the_system_language_and_the_initializer_values()
    {
        // The variable belongs to the whole process, so the old value is put back even if the
        // launch throws. A null value, meaning it was not set, removes it again.
        var before = Environment.GetEnvironmentVariable("LANGUAGE");
        Environment.SetEnvironmentVariable("LANGUAGE", "de_DE.UTF-8");
        try { Launch(); }
        finally { Environment.SetEnvironmentVariable("LANGUAGE", before); }
        const int language = LanguageNumber.German;

        Assert.Equal("Next", _f.ActiveScene);
        var expected = new Dictionary<string, int>
        {
            ["DilAyari"] = language,
            ["kalite"] = 1,
            ["kontrol"] = 1,
            ["FPSsayaci"] = 0,
            ["MotionBlur"] = 1,
            ["Antialising"] = 1,
            ["cityTraffic"] = 1,
            ["IncreasingCamera"] = 1,
            ["comesFromMulti"] = 0,
            ["ilkekran"] = 1,
            ["ilkacilis"] = 1,
            ["DahiliPara"] = 500,
            ["VEXA1SatinAlindimi"] = 1,
            ["ArabaSatinAlindimi"] = 0,
            ["ArabaSatinSecildimi"] = 0,
            ["currentSelectedCar"] = 1,
            ["reklamkaldir"] = 0,
        };
        // Compared by hand instead of with Assert.Equal, so that a failure names the key as well
        // as the two numbers.
        foreach (var (key, value) in expected) Assert.True(_f.Prefs.GetInt(key) == value, $"{key} is {_f.Prefs.GetInt(key)}, expected {value}");
        // The key numbers are no plain run: 22 is one of them, between 2 and 3.
        foreach (var n in new[] { 2, 22, 3, 4, 5, 6, 7 }) Assert.Equal(0, _f.Prefs.GetInt(PrefKeys.VexaSatinAlindimi(n)));
        // GetInt returns a number whatever the save holds, so only HasKey can show that no key was
        // written for 8.
        Assert.False(_f.Prefs.HasKey(PrefKeys.VexaSatinAlindimi(8)));
        for (int k = 1; k <= 30; k++) Assert.Equal(1, _f.Prefs.GetInt(PrefKeys.GorevKilit(k)));
        foreach (var key in PrefKeys.SceneDensity) Assert.Equal(1, _f.Prefs.GetInt(key));
    }

    [Fact]
    public void Second_launch_keeps_coins_language_and_settings()
    {
        Launch();
        // The values differ from those a first launch writes (500 coins, control 1, motion blur
        // 1), so a second launch that wrote its defaults again would be caught.
        _f.Prefs.SetInt(PrefKeys.DahiliPara, 1234);
        _f.Prefs.SetInt(PrefKeys.DilAyari, LanguageNumber.Turkish);
        _f.Prefs.SetInt(PrefKeys.Kontrol, 3);
        _f.Prefs.SetInt(PrefKeys.Agaclar, 0);
        _f.Prefs.SetInt(PrefKeys.MotionBlur, 0);

        Launch();

        Assert.Equal("Next", _f.ActiveScene);
        Assert.Equal(1234, _f.Prefs.GetInt(PrefKeys.DahiliPara));
        Assert.Equal(1, _f.Prefs.GetInt(PrefKeys.DilAyari));
        Assert.Equal(3, _f.Prefs.GetInt(PrefKeys.Kontrol));
        Assert.Equal(0, _f.Prefs.GetInt(PrefKeys.Agaclar));
        Assert.Equal(0, _f.Prefs.GetInt(PrefKeys.MotionBlur));
        Assert.False(GameObject.Find("Initializer") != null, "the initializer's object stays active on a second launch");
    }

    [Theory]
    [InlineData("TurkceButon", 1, 2)]
    [InlineData("IngilizceButon", 2, 1)]
    [InlineData("AlmancaButon", 3, 2)]
    [InlineData("ItalyancaButon", 4, 2)]
    [InlineData("FransizcaButon", 5, 2)]
    [InlineData("PortekizButon", 6, 2)]
    public void First_screen_language_buttons_store_language_and_quality(string handler, int language, int quality)
    {
        _f.Prefs.SetInt(PrefKeys.IlkEkran, 1);
        // Not the fixture's Load, whose second frame would already run the start step.
        _f.Runtime.Scenes.LoadScene("First");
        _f.Frames(1); // active, before its first frame: a press that beats the start step
        var screen = GameObject.FindObjectOfType<ilkEkranDil>()!;

        // The handler is found by name, so it must stay public and free of parameters. A rename
        // fails here at run time, not when compiling.
        typeof(ilkEkranDil).GetMethod(handler)!.Invoke(screen, null);

        Assert.Equal(language, _f.Prefs.GetInt(PrefKeys.DilAyari));
        Assert.Equal(quality, _f.Prefs.GetInt(PrefKeys.Kalite));
        // Control is 2 whichever language is pressed, unlike the 1 that the initializer stores on
        // a fresh install.
        Assert.Equal(2, _f.Prefs.GetInt(PrefKeys.Kontrol));
        Assert.True(screen.Loading!.activeSelf);
        // The English-only extras are written by the English handler alone.
        Assert.Equal(language == LanguageNumber.English, _f.Prefs.HasKey(PrefKeys.CityTraffic));
    }
}
