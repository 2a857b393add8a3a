using Vexa.Engine;
using Vexa.Game.State;
using Vexa.Game.UiKit;
namespace Vexa.Game.Menus.FirstLaunch;

/// <summary>The first screen: on the first launch stores English and the first-screen defaults, then moves on.</summary>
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
            IngilizceButon();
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

    /// <summary>Picks a language by its number; its button passes it. A number no language file has changes nothing.</summary>
    public void Sec(int language)
    {
        if (Words.Catalog.ByNumber(language) != null) Choose(language);
    }

    /// <summary>Local reminders are not scheduled on this platform.</summary>
    public void triggerNotifiOS() { }

    private void Choose(int language)
    {
        Loading?.SetActive(true);
        // One update, its done flag last: the defaults land together with the flag that says they exist.
        using (var tx = PlayerPrefs.BeginTransaction())
        {
            foreach (var key in PrefKeys.SceneDensity) PlayerPrefs.SetInt(key, 1);
            PlayerPrefs.SetInt(PrefKeys.FpsSayaci, 0);
            PlayerPrefs.SetInt(PrefKeys.Kalite, language == LanguageNumber.English ? 1 : 2);
            PlayerPrefs.SetInt(PrefKeys.Kontrol, 2);
            PlayerPrefs.SetInt(PrefKeys.DilAyari, language);
            if (language == LanguageNumber.English)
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
