using Vexa.Engine;
using Vexa.Game.Kits.Navigation;
using Vexa.Game.State;
namespace Vexa.Game.Menus.MainMenu;

/// <summary>The main menu's panel controller: starts play, switches panels and tabs, turns the sky.</summary>
public sealed partial class AnaMenu : Behaviour
{
    /// <summary>
    /// Panels may stay null: Show skips a missing one, so a menu built without some of them still
    /// works.
    /// </summary>
    public GameObject? AnaMenu1;
    public GameObject? GarajAC;
    public GameObject? GarajAcMenu;
    public GameObject? ArabaSecimMenusu;
    public GameObject? Market;
    public GameObject? GorevlerMenu;
    public GameObject? AyarlarMenu;
    public GameObject? Hakkinda;
    public GameObject? YetersizParaPanel;
    public GameObject? ArabaSecmedin;
    public GameObject? Loading;

    public GameObject? GrafikAyari;
    public GameObject? PerformansAyari;
    public GameObject? KontrolAyari;
    public GameObject? DilAyari;
    public GameObject? SesAyari;
    public GameObject? ErisimAyari;
    public GameObject? EkranAyari;

    public GameObject? RenkModifiyesi;
    public GameObject? PlakaModifiyesi;
    public GameObject? SpoilerModifiyesi;
    public GameObject? ModifiyePaneli;

    /// <summary>
    /// Empty rather than null by default, because HideAll loops over it without a null check.
    /// </summary>
    public GameObject[] CarUiMenus = [];
    public GameObject? MiniSubCateg;
    public GameObject? BodyPaintMini;
    public GameObject? WheelsPaintMini;
    public GameObject? WindowsPaintMini;
    public GameObject? StickersPaintMini;
    public GameObject? EngineMini;
    public GameObject? SuspensionMini;
    public GameObject? SpoilersMini;
    public GameObject? UnlockAllPopup;

    /// <summary>Degrees the sky turns per second of game time.</summary>
    public const float SkyDegreesPerSecond = 0.5f;

    public void Basla() => StartPlay("GameScene");
    public void TestAlanii() => StartPlay("TestAlani");

    public void GoreveMenusuAc()
    {
        if (CarReady)
        {
            Show(GarajAC, false);
            Show(AnaMenu1, false);
            Show(AyarlarMenu, false);
            Show(Market, false);
            Show(GorevlerMenu, true);
        }
        else if (Garage?.PlayOpen == true) OwnedCarSelection();
        if (PlayerPrefs.GetInt(PrefKeys.ArabaSatinSecildimi) == 0) Show(ArabaSecmedin, true);
        if (PlayerPrefs.GetInt(PrefKeys.ArabaSatinAlindimi) == 0) Show(ArabaSecmedin, true);
    }

    public void Cikis() => Application.Quit();

    public void ArabaSecmedinPanelButon() => Show(ArabaSecmedin, false);

    /// <summary>The no-car notice's way on: closes it and opens car selection, which starts on an owned car.</summary>
    public void ArabaSecimineGit()
    {
        Show(ArabaSecmedin, false);
        ArabaSecimPaneli();
    }
    public void HakkindaAc() => Show(Hakkinda, true);
    public void HakkindaKapat() => Show(Hakkinda, false);

    /// <summary>
    /// The angle comes from total game time, not from adding up frames, so the frame rate doesn't
    /// affect it. At 0.5 degrees per second a full turn takes 720 seconds.
    /// </summary>
    protected override void Update() => SkyRotation.Apply(Time.time * SkyDegreesPerSecond);

    private IGarageNavigation? Garage => GetComponent<IGarageNavigation>();

    private bool CarReady => Garage is { PlayOpen: true, SelectedCarOwned: true };

    // Browsing selects any car it shows; a car not owned is never driven, so the player picks one that is.
    private void OwnedCarSelection()
    {
        Debug.Log("Seçili araba satın alınmadı");
        ArabaSecimPaneli();
        Garage?.ShowOwnedCar();
    }

    private void StartPlay(string scene)
    {
        // Play is offline and not a mission: an online start left before must not open the scene waiting for a room.
        (GameStart.Saved() with { Online = false, Mission = null }).Save();
        if (CarReady)
        {
            Show(Loading, true);
            SceneManager.LoadScene(scene);
            return;
        }
        if (Garage?.PlayOpen == true)
        {
            OwnedCarSelection();
            return;
        }
        if (PlayerPrefs.GetInt(PrefKeys.ArabaSatinSecildimi) == 0)
        {
            Debug.Log("Araba seçilmedi");
            Show(ArabaSecmedin, true);
        }
        if (PlayerPrefs.GetInt(PrefKeys.ArabaSatinAlindimi) == 0)
        {
            Debug.Log("Araba satın alınmadı");
            Show(ArabaSecmedin, true);
        }
    }

    private static void Show(GameObject? panel, bool shown) => panel?.SetActive(shown);
}
