using Vexa.Engine;
using Vexa.Game.State;
using Vexa.Game.UiKit;
namespace Vexa.Game.Menus.FirstLaunch;

/// <summary>
/// The first screen: on the first launch stores the first-screen defaults with the system's language when
/// the game has it (else English), then moves on.
/// </summary>
public sealed class ilkEkranDil : Behaviour
{
    /// <summary>The scene loaded next.</summary>
    public string YuklenecekScene = "Menu";

    /// <summary>Loading overlay, shown just before the next scene loads.</summary>
    public GameObject? Loading;

    public string titleNotif = "Continue your Racing Adventure!!";
    public string contentNotif = "Your Racing Car has gotten a bit of rust on it, come back and fix it!!";

    private AsyncOperation? _loading;

    protected override void Start()
    {
        if (PlayerPrefs.GetInt(PrefKeys.IlkEkran) != 1)
        {
            // the defaults are the same whatever the language; only a button press picks another set
            Choose(LanguageNumber.English, SystemLanguage(SystemLocale()));
            return;
        }
        Loading?.SetActive(true);
        LoadNext();
    }

    public void TurkceButon() => Choose(LanguageNumber.Turkish);
    public void IngilizceButon() => Choose(LanguageNumber.English);
    public void AlmancaButon() => Choose(LanguageNumber.German);
    public void ItalyancaButon() => Choose(LanguageNumber.Italian);
    public void FransizcaButon() => Choose(LanguageNumber.French);
    public void PortekizButon() => Choose(LanguageNumber.Portuguese);

    /// <summary>The language number of a locale name ("de_DE.UTF-8", "pt-BR", "fr:en") the game has a language file for, else English.</summary>
    public static int SystemLanguage(string? locale)
    {
        string first = (locale ?? "").Split(':')[0];
        string code = first.Length >= 2 ? first[..2].ToLowerInvariant() : "";
        return Words.Catalog.ByCode(code)?.Number ?? LanguageNumber.English;
    }

    // The game runs without culture data, so the locale comes from the environment the desktop gives it,
    // in the order the C library reads it; a system that sets none gets English.
    private static string SystemLocale()
    {
        foreach (var name in new[] { "LANGUAGE", "LC_ALL", "LC_MESSAGES", "LANG" })
            if (Environment.GetEnvironmentVariable(name) is { Length: > 0 } value && value is not ("C" or "POSIX")) return value;
        return System.Globalization.CultureInfo.CurrentUICulture.Name;
    }

    /// <summary>Picks a language by its number; its button passes it. A number no language file has changes nothing.</summary>
    public void Sec(int language)
    {
        if (Words.Catalog.ByNumber(language) != null) Choose(language);
    }

    /// <summary>Local reminders are not scheduled on this platform.</summary>
    public void triggerNotifiOS() { }

    private void Choose(int language) => Choose(language, language);

    /// <summary>Stores the first-screen defaults of <paramref name="defaultsOf"/> and the language to show.</summary>
    private void Choose(int defaultsOf, int language)
    {
        Loading?.SetActive(true);
        // One update, its done flag last: the defaults land together with the flag that says they exist.
        using (var tx = PlayerPrefs.BeginTransaction())
        {
            foreach (var key in PrefKeys.SceneDensity) PlayerPrefs.SetInt(key, 1);
            PlayerPrefs.SetInt(PrefKeys.FpsSayaci, 0);
            PlayerPrefs.SetInt(PrefKeys.Kalite, defaultsOf == LanguageNumber.English ? 1 : 2);
            PlayerPrefs.SetInt(PrefKeys.Kontrol, 2);
            PlayerPrefs.SetInt(PrefKeys.DilAyari, language);
            if (defaultsOf == LanguageNumber.English)
            {
                PlayerPrefs.SetInt(PrefKeys.MotionBlur, 1);
                PlayerPrefs.SetInt(PrefKeys.Antialising, 1);
                PlayerPrefs.SetInt(PrefKeys.IncreasingCamera, 1);
                PlayerPrefs.SetInt(PrefKeys.ComesFromMulti, 0);
                PlayerPrefs.SetInt(PrefKeys.CityTraffic, 1);
            }
            PlayerPrefs.SetInt(PrefKeys.IlkEkran, 1);
            tx.Commit();
        }
        LoadNext();
    }

    // In the background, so the overlay stays on screen while the next scene builds.
    private void LoadNext()
    {
        if (_loading is { isDone: false }) return;
        _loading = SceneManager.LoadSceneAsync(YuklenecekScene);
    }
}
