/*
 * Builds a bare menu whose panels are empty objects, calls AnaMenu's operations on it, and checks
 * which panels are active, which scene runs and what the save holds. Panels and most operations
 * are reached by name through reflection, so one theory can cover many of them with a row each.
 * SetAll puts all the panels in a known state before an operation, and State reads the main ones
 * back as a string of ones and zeros. The tests on starting play set the bought and selected flags
 * and the ownership keys first, as those decide between a scene load, a notice and car selection.
 */
using Vexa.Engine;
using Vexa.Game.Garage.Catalogues;
using Vexa.Game.Garage.Customization;
using Vexa.Game.Garage.Gallery;
using Vexa.Game.Garage.Roster;
using Vexa.Game.Garage.Showroom;
using Vexa.Game.Menus.MainMenu;
using Vexa.Game.State;
using Vexa.Game.Tests.Garage;
namespace Vexa.Game.Tests.Menus.MainMenu;

/// <summary>The main menu's panel switches, start of play and the missions-menu guard.</summary>
public sealed class MainMenuTests : IDisposable
{
    /// <summary>
    /// Names of public AnaMenu fields. Their order is the column order of the row strings, so
    /// moving one means rewriting every row.
    /// </summary>
    private static readonly string[] TableColumns =
        ["AnaMenu1", "GarajAC", "GarajAcMenu", "ArabaSecimMenusu", "Market", "GorevlerMenu", "AyarlarMenu", "YetersizParaPanel"];

    /// <summary>
    /// Panels outside the table, which still need an object each because SetAll and the single
    /// tests reach them through the same fields.
    /// </summary>
    private static readonly string[] Extra =
        ["Hakkinda", "ArabaSecmedin", "Loading", "GrafikAyari", "PerformansAyari", "KontrolAyari", "DilAyari",
         "RenkModifiyesi", "PlakaModifiyesi", "SpoilerModifiyesi", "ModifiyePaneli", "MiniSubCateg", "BodyPaintMini",
         "WheelsPaintMini", "WindowsPaintMini", "StickersPaintMini", "EngineMini", "SuspensionMini", "SpoilersMini", "UnlockAllPopup"];

    private readonly MenuFixture _f = new();

    public MainMenuTests()
    {
        _f.Scene("Menu", _ =>
        {
            var menu = new GameObject("Menu").AddComponent<AnaMenu>();
            menu.gameObject.AddComponent<GarageNavigation>().menu = menu;
            // Each panel object bears its field's name. GetField sees only public fields here, so
            // a renamed or private one fails in this constructor and with it every test.
            foreach (var field in TableColumns.Concat(Extra))
                typeof(AnaMenu).GetField(field)!.SetValue(menu, new GameObject(field));
            menu.CarUiMenus = [new GameObject("CarUi0"), new GameObject("CarUi1")];
            DisplayedCar();
        });
        // Targets for a start of play; one object is enough, as only the active scene's name is
        // checked.
        _f.Scene("GameScene", _ => new GameObject("Game"));
        _f.Scene("TestAlani", _ => new GameObject("Test"));
        _f.Load("Menu");
    }

    public void Dispose() => _f.Dispose();

    private static AnaMenu Menu => GameObject.FindObjectOfType<AnaMenu>()!;
    /// <summary>
    /// Goes through the field and not through a search by name, so it returns hidden panels too.
    /// </summary>
    private static GameObject Panel(string field) => (GameObject)typeof(AnaMenu).GetField(field)!.GetValue(Menu)!;

    private static void SetAll(bool shown)
    {
        foreach (var f in TableColumns.Concat(Extra)) Panel(f).SetActive(shown);
        foreach (var c in Menu.CarUiMenus) c.SetActive(shown);
    }

    /// <summary>
    /// One digit a panel: with only the main panel and the market shown it gives "10001000".
    /// </summary>
    private static string State() => string.Concat(TableColumns.Select(f => Panel(f).activeSelf ? '1' : '0'));

    // One row per operation: shown (1), hidden (0) or untouched (-), in the column order above.
    [Theory]
    [InlineData("MarketiAc", "00001000")]
    [InlineData("ArabaSecimPaneli", "0001000-")]
    [InlineData("GarajiAC", "0010000-")]
    [InlineData("AyarlarAc", "0000001-")]
    [InlineData("ModifiyeAC", "0000000-")]
    [InlineData("Geri", "10000000")]
    [InlineData("BackToCarSelect", "01100000")]
    public void Panel_switches_follow_the_table(string operation, string row)
    {
        // Run from all shown and from all hidden, since one start alone could not tell "untouched"
        // from "set to that same value". For AyarlarAc, "0000001-" becomes "00000011" from the
        // first and "00000010" from the second.
        foreach (bool start in new[] { true, false })
        {
            SetAll(start);
            typeof(AnaMenu).GetMethod(operation)!.Invoke(Menu, null);
            var expected = string.Concat(row.Select(c => c == '-' ? (start ? '1' : '0') : c));
            Assert.Equal(expected, State());
        }
    }

    [Theory]
    [InlineData("Geri", false)]
    [InlineData("BackToCarSelect", true)]
    public void Going_back_hides_the_customization_menus_and_refreshes_the_car(string operation, bool hidesSubMenus)
    {
        // Everything starts shown, so a menu found hidden afterwards was hidden by the operation.
        SetAll(true);
        var car = CarCustomization.instance!;
        car.Spoilers[0].SetActive(true); // a spoiler tried on, never saved
        typeof(AnaMenu).GetMethod(operation)!.Invoke(Menu, null);

        Assert.All(Menu.CarUiMenus, m => Assert.False(m.activeSelf));
        // Geri leaves the customization submenus as they were, while BackToCarSelect hides them;
        // both hide the car menus checked above.
        Assert.Equal(!hidesSubMenus, Panel("SuspensionMini").activeSelf);
        Assert.Equal(!hidesSubMenus, Panel("MiniSubCateg").activeSelf);
        Assert.False(car.Spoilers[0].activeSelf, "the car was refreshed from the save, which holds no spoiler");
    }

    [Theory]
    [InlineData("Grafik", "GrafikAyari")]
    [InlineData("Performans", "PerformansAyari")]
    [InlineData("Kontrol", "KontrolAyari")]
    [InlineData("Dil", "DilAyari")]
    [InlineData("ModifiyeRenk", "RenkModifiyesi")]
    [InlineData("ModifiyePlaka", "PlakaModifiyesi")]
    [InlineData("ModifiyeSpoiler", "SpoilerModifiyesi")]
    public void A_tab_shows_itself_and_hides_its_siblings(string operation, string tab)
    {
        // The two groups of tabs are told apart by the field name's ending: "Ayari" for settings,
        // otherwise the customization tabs.
        string[] group = tab.EndsWith("Ayari") ? ["GrafikAyari", "PerformansAyari", "KontrolAyari", "DilAyari"] : ["RenkModifiyesi", "PlakaModifiyesi", "SpoilerModifiyesi"];
        SetAll(true);
        // The tab starts hidden and its siblings shown, so every panel in the group has to change
        // for the test to pass.
        Panel(tab).SetActive(false);
        typeof(AnaMenu).GetMethod(operation)!.Invoke(Menu, null);
        foreach (var t in group) Assert.Equal(t == tab, Panel(t).activeSelf);
        // Switching tabs must not touch panels outside the group.
        Assert.True(Panel("AnaMenu1").activeSelf);
    }

    [Fact]
    public void About_box_and_notice_open_and_close()
    {
        SetAll(false);
        Menu.HakkindaAc();
        Assert.True(Panel("Hakkinda").activeSelf);
        Menu.HakkindaKapat();
        Assert.False(Panel("Hakkinda").activeSelf);
        Panel("ArabaSecmedin").SetActive(true);
        Menu.ArabaSecmedinPanelButon();
        Assert.False(Panel("ArabaSecmedin").activeSelf);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(0, 1)]
    public void Start_is_refused_without_a_bought_and_selected_car(int bought, int selected)
    {
        _f.Prefs.SetInt(PrefKeys.ArabaSatinAlindimi, bought);
        _f.Prefs.SetInt(PrefKeys.ArabaSatinSecildimi, selected);
        // Set to 1 so that the 0 read at the end proves Basla clears it even when it refuses to
        // start.
        _f.Prefs.SetInt(PrefKeys.GorevSistemi, 1);
        // Car 1 is owned, which leaves the two flags as the only ground for refusing.
        _f.Prefs.SetInt(PrefKeys.VexaSatinAlindimi(1), 1);
        SetAll(false);

        Menu.Basla();
        // Enough frames for a wrongly requested scene to become active and be noticed.
        _f.Frames(2);

        Assert.Equal("Menu", _f.ActiveScene);
        Assert.True(Panel("ArabaSecmedin").activeSelf);
        Assert.False(Panel("Loading").activeSelf);
        Assert.Equal(0, _f.Prefs.GetInt(PrefKeys.GorevSistemi));
    }

    [Theory]
    [InlineData("Basla", "GameScene")]
    [InlineData("TestAlanii", "TestAlani")]
    public void Start_loads_its_scene_offline_with_the_overlay_shown(string operation, string scene)
    {
        _f.Prefs.SetInt(PrefKeys.ArabaSatinAlindimi, 1);
        _f.Prefs.SetInt(PrefKeys.ArabaSatinSecildimi, 1);
        _f.Prefs.SetInt(PrefKeys.GameplayType, LevelModes.Drift);
        _f.Prefs.SetInt(PrefKeys.IsMultiplayer, 1); // left by an online start
        OwnAndSelect(1);
        SetAll(false);

        typeof(AnaMenu).GetMethod(operation)!.Invoke(Menu, null);
        // Checked before any frame runs: the menu scene is still active until then, and its panels
        // can still be read.
        Assert.Equal(0, _f.Prefs.GetInt(PrefKeys.IsMultiplayer));
        Assert.True(Panel("Loading").activeSelf);
        Assert.False(Panel("ArabaSecmedin").activeSelf);
        _f.Frames(1);

        Assert.Equal(scene, _f.ActiveScene);
        // The chosen mode has to survive the start.
        Assert.Equal(LevelModes.Drift, _f.Prefs.GetInt(PrefKeys.GameplayType));
    }

    [Theory]
    [InlineData(1, 1, true, false)]
    [InlineData(0, 1, false, true)]
    [InlineData(1, 0, false, true)]
    public void Missions_menu_opens_only_with_a_car(int bought, int selected, bool opens, bool notice)
    {
        _f.Prefs.SetInt(PrefKeys.ArabaSatinAlindimi, bought);
        _f.Prefs.SetInt(PrefKeys.ArabaSatinSecildimi, selected);
        OwnAndSelect(1);
        SetAll(true);
        // Both panels that may open start hidden, and the main panel starts shown, so each of the
        // three checks below can fail.
        Panel("GorevlerMenu").SetActive(false);
        Panel("ArabaSecmedin").SetActive(false);

        Menu.GoreveMenusuAc();

        Assert.Equal(opens, Panel("GorevlerMenu").activeSelf);
        Assert.Equal(!opens, Panel("AnaMenu1").activeSelf);
        Assert.Equal(notice, Panel("ArabaSecmedin").activeSelf);
    }

    [Theory]
    [InlineData("Basla")]
    [InlineData("GoreveMenusuAc")]
    public void A_car_not_owned_is_never_driven_play_and_missions_open_car_selection_on_an_owned_car(string operation)
    {
        // Both flags say a car was bought and selected, so ownership of the selected car alone
        // decides here.
        _f.Prefs.SetInt(PrefKeys.ArabaSatinAlindimi, 1);
        _f.Prefs.SetInt(PrefKeys.ArabaSatinSecildimi, 1);
        OwnAndSelect(3);
        // Stored as 0 and not left out, because a save without the key counts car 1 as owned, as
        // the row of nulls in the next theory shows.
        _f.Prefs.SetInt(PrefKeys.VexaSatinAlindimi(1), 0); // sold back: car 3 is the only one owned
        var models = Enumerable.Range(0, 17).Select(i => new GameObject("Model" + i)).ToList();
        var select = Panel("ArabaSecimMenusu");
        select.AddComponent<ArabaSecimi>();
        var gallery = select.AddComponent<ArabaGaleriUI>();
        gallery.models = models;
        // The gallery was added after the scene had loaded, so it needs a frame to start before it
        // is used.
        _f.Frames(1);
        gallery.SonrakiAraba();
        // Car 3 is at index 2, so two steps lead to index 4, which is car 5. The selection is then
        // a car that is not owned.
        gallery.SonrakiAraba(); // browsing still shows and selects a car not owned
        Assert.True(models[4].activeSelf);
        Assert.Equal(5, _f.Prefs.GetInt(PrefKeys.CurrentSelectedCar));
        SetAll(false);
        Panel("AnaMenu1").SetActive(true);

        typeof(AnaMenu).GetMethod(operation)!.Invoke(Menu, null);
        _f.Frames(2);

        Assert.Equal("Menu", _f.ActiveScene);
        Assert.False(Panel("GorevlerMenu").activeSelf);
        Assert.False(Panel("Loading").activeSelf);
        Assert.True(select.activeSelf);
        Assert.False(Panel("AnaMenu1").activeSelf);
        // The selection counts from zero while the stored car counts from one, so 2 here and 3 in
        // the save mean the same car.
        Assert.Equal(2, gallery.selection);
        // Lists the indices of all active models, which also catches model 4 being left on beside
        // model 2.
        Assert.Equal(new[] { 2 }, models.Select((m, i) => (m, i)).Where(x => x.m.activeSelf).Select(x => x.i));
        Assert.Equal(3, _f.Prefs.GetInt(PrefKeys.CurrentSelectedCar));

        // The refused press has put an owned car back in the save, so the next press starts play.
        Menu.Basla();
        _f.Frames(1);
        Assert.Equal("GameScene", _f.ActiveScene);
    }

    [Theory]
    // "currentSelectedCar", "VEXA1SatinAlindimi" (null = absent), starts: a number no car has spawns car 1
    [InlineData(null, null, true)]
    [InlineData(99, 1, true)]
    [InlineData(0, 0, false)]
    [InlineData(1, 0, false)]
    public void Play_judges_the_car_the_spawner_would_drive(int? car, int? carOneOwned, bool starts)
    {
        _f.Prefs.SetInt(PrefKeys.ArabaSatinAlindimi, 1);
        _f.Prefs.SetInt(PrefKeys.ArabaSatinSecildimi, 1);
        // Null leaves the key absent, which is a different case from a stored 0.
        if (car is { } c) _f.Prefs.SetInt(PrefKeys.CurrentSelectedCar, c);
        if (carOneOwned is { } o) _f.Prefs.SetInt(PrefKeys.VexaSatinAlindimi(1), o);

        Menu.Basla();
        _f.Frames(1);

        Assert.Equal(starts ? "GameScene" : "Menu", _f.ActiveScene);
    }

    [Fact]
    public void Quit_asks_the_application_to_stop()
    {
        Menu.Cikis();
        Assert.True(_f.Runtime.App.QuitRequested);
    }

    private void OwnAndSelect(int car)
    {
        // A car's number and the number in its ownership key can differ, so the key goes through
        // KeyNumberOf while the selection stores the car number itself.
        _f.Prefs.SetInt(PrefKeys.VexaSatinAlindimi(CarNumbers.KeyNumberOf(car)), 1);
        _f.Prefs.SetInt(PrefKeys.CurrentSelectedCar, car);
    }

    /// <summary>The car on display: a customization with one spoiler on a stand-in controller.</summary>
    private static void DisplayedCar()
    {
        var go = new GameObject("Car");
        // Inactive while it is put together, so that the customization wakes only once its spoiler
        // lists are filled.
        go.SetActive(false);
        go.AddComponent<FakeVehicle>();
        var car = go.AddComponent<CarCustomization>();
        var spoiler = new GameObject("Spoiler0");
        spoiler.transform.SetParent(go.transform, false);
        spoiler.SetActive(false);
        car.Spoilers = [spoiler];
        // One entry to match the one spoiler, keeping the two lists the same length.
        car.spoilerCollection = [new SpoilerCollection()];
        go.SetActive(true);
    }
}
