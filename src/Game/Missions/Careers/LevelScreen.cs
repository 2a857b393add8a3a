/*
 * Assembles the career level screen in code and wires its controls to one LevelSelection, which
 * Build returns. Build creates the screen inactive, adds the grid, tabs, world buttons, pager and
 * quick starts through the private helpers, and activates it at the end. CareerTabs shares that
 * selection and follows its mode. BuildInMenu wraps Build for the main menu: it adds the back
 * button, the opener and the panel toggle, then hides the screen again.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Kits.Hud;
using Vexa.Game.Missions.Boards;
using Vexa.Game.Missions.Ghosts;
using Vexa.Game.State;
using Vexa.Game.UiKit;
namespace Vexa.Game.Missions.Careers;

/// <summary>
/// The menu's level screen: mode tabs, world buttons with their stars, a page of three level cells with
/// page buttons, and the quick starts of every mode. The career manager comes with it and stays.
/// </summary>
public static class LevelScreen
{
    /// <summary>
    /// Anchors as fractions of the parent with y upwards, so offsets from Top are negative and
    /// offsets from Bottom positive.
    /// </summary>
    private static readonly Vector2 Centre = new(0.5f, 0.5f), Top = new(0.5f, 1f), Bottom = new(0.5f, 0f);

    public static LevelSelection Build(Transform canvas)
    {
        // LevelCell reads locks and stars through this instance and, without one, shows every
        // level but the first as locked. A manager kept from an earlier visit is reused with its
        // current world.
        if (CareerManager.Instance == null) new GameObject("CareerManager").AddComponent<CareerManager>();
        var screen = new GameObject("LevelScreen");
        // Stays inactive until the end of the method, so the selection, tabs and page buttons are
        // connected before the screen goes live.
        screen.SetActive(false);
        screen.transform.SetParent(canvas, false);
        screen.AddComponent<RectTransform>().Stretch();
        screen.AddComponent<Image>().color = new Color(0.04f, 0.05f, 0.08f, 0.92f);
        var t = screen.transform;

        var grid = new GameObject("LevelsGrid");
        grid.transform.SetParent(t, false);
        grid.AddComponent<RectTransform>().Place(Centre, new Vector2(0, -14), new Vector2(720, 260)); // below the world buttons' star counts
        // Cells are 220 wide, so a step of 250 leaves gaps of 30, and three cells span 2 * 250 +
        // 220 = 720, the width of the grid.
        grid.AddComponent<HorizontalCells>().spacing = 250f;

        var sel = screen.AddComponent<LevelSelection>();
        sel.parent = grid.transform;
        HudKit.Label(t, "Title", GameTexts.Career, Top, new Vector2(0, -30), new Vector2(600, 70), 52f, HudKit.Accent);
        // CareerTabs checks the selection's mode each frame, so a control only has to change the
        // mode for the lights to follow.
        var tabs = screen.AddComponent<CareerTabs>();
        tabs.selection = sel;
        ModeTabs(t, sel, tabs);
        Worlds(t, sel, tabs);
        sel.previous_btn = HudKit.Button(t, "Previous", "<", Centre, new Vector2(-420, -14), new Vector2(70, 90), sel, nameof(LevelSelection.PreviousPage)).gameObject;
        sel.next_btn = HudKit.Button(t, "Next", ">", Centre, new Vector2(420, -14), new Vector2(70, 90), sel, nameof(LevelSelection.NextPage)).gameObject;
        // the shoulders switch the career, the triggers turn its pages of levels
        Ui.Tabs(screen, tabs.modeTabs.Select(i => i!.GetComponent<Button>()!), () => Array.IndexOf(tabs.modes, sel.gameplayType));
        Ui.Pager(screen, sel.previous_btn.GetComponent<Button>()!, sel.next_btn.GetComponent<Button>()!, inner: true);
        QuickStarts(t, sel);
        // This toggle, the watch button and the board controls share one row: centres 330 apart
        // and widths of 300 leave gaps of 30.
        GhostHud.Toggle(t, Centre, new Vector2(-330, -196), new Vector2(300, 46));
        GhostHud.WatchButton(screen, t, mission: false, Centre, new Vector2(0, -196), new Vector2(300, 46));
        LevelScreenBoardLayout.Build(t, sel, new Vector2(330, -196), new Vector2(300, 46));
        screen.SetActive(true);
        return sel;
    }

    /// <summary>
    /// Fills two parallel arrays: modeTabs[i] must be the tab of modes[i], since CareerTabs lights
    /// tabs by that index and the shoulder switching looks up the current tab by it (Drift gives
    /// 1). It has to run before Ui.Tabs, which reads both.
    /// </summary>
    private static void ModeTabs(Transform t, LevelSelection sel, CareerTabs tabs)
    {
        var s = new Vector2(200, 56);
        tabs.modes = [LevelModes.Ramp, LevelModes.Drift, LevelModes.Parking];
        tabs.modeTabs =
        [
            Tab(t, "RampTab", GameTexts.Ramps, new Vector2(-220, -110), s, sel, LevelModes.Ramp),
            Tab(t, "DriftTab", GameTexts.Drift, new Vector2(0, -110), s, sel, LevelModes.Drift),
            Tab(t, "ParkingTab", GameTexts.ParkingMode, new Vector2(220, -110), s, sel, LevelModes.Parking),
        ];
    }

    /// <summary>
    /// The press passes the mode to SetGameplayType; the returned image is the one CareerTabs
    /// recolours.
    /// </summary>
    private static Image? Tab(Transform t, string name, Vexa.Game.UiKit.Words caption, Vector2 at, Vector2 size, LevelSelection sel, int mode) =>
        HudKit.Button(t, name, caption, Top, at, size, sel, nameof(LevelSelection.SetGameplayType), argument: mode).GetComponent<Image>();

    /// <summary>
    /// The index w serves as the world id: CareerTabs compares it with the world of the current
    /// mode, and it matches the order of CareerManager's world arrays. Another world needs a larger
    /// array, loop bound and caption choice here.
    /// </summary>
    private static void Worlds(Transform t, LevelSelection sel, CareerTabs tabs)
    {
        tabs.worldButtons = new Image?[2];
        for (int w = 0; w < 2; w++)
        {
            // Created without a target or handler name; the button is handed to MenuTotalStars
            // below together with its world id and the selection.
            var b = HudKit.Button(t, "World" + w, w == 0 ? GameTexts.WorldA : GameTexts.WorldB, Top, new Vector2(-100 + w * 200, -175), new Vector2(180, 44), null, "");
            tabs.worldButtons[w] = b.GetComponent<Image>();
            var stars = b.gameObject.AddComponent<MenuTotalStars>();
            stars.Id = w;
            stars.LevelSelection = sel;
            stars.button = b;
            stars.WorldStarsStats = HudKit.Label(b.transform, "Stars", "0/30", Bottom, new Vector2(0, -22), new Vector2(180, 24), 16f, HudKit.Accent);
        }
    }

    /// <summary>
    /// An entry's position sets both its place and its colour, the first four being highlighted, so
    /// reordering the list changes both.
    /// </summary>
    private static void QuickStarts(Transform t, LevelSelection sel)
    {
        var s = new Vector2(190, 54);
        (string Name, Vexa.Game.UiKit.Words Caption, string Op)[] starts =
        [
            ("Career", GameTexts.NextRamp, nameof(LevelSelection.StartCareer)),
            ("Drift", GameTexts.NextDrift, nameof(LevelSelection.StartDrift)),
            ("Parking", GameTexts.NextParking, nameof(LevelSelection.StartParking)),
            ("FreeRide", GameTexts.FreeRide, nameof(LevelSelection.StartFreeRideAndLoad)),
            ("FreeRideOnline", GameTexts.OnlineCity, nameof(LevelSelection.StartFreeRideMulti)),
            ("RampOnline", GameTexts.OnlineRamps, nameof(LevelSelection.StartMegaRampMulti)),
        ];
        int shown = starts.Length;
        for (int i = 0; i < starts.Length; i++)
        {
            // Centres the row whatever its length: six entries give (i - 2.5) * 200, from -500 to
            // 500, with gaps of 10 between buttons 190 wide.
            var b = HudKit.Button(t, starts[i].Name, starts[i].Caption, Bottom, new Vector2((i - (shown - 1) / 2f) * 200, 40), s, sel, starts[i].Op,
                i < 4 ? HudKit.Good : HudKit.ButtonColor);
            // The online city start only sets the mode; the same press then loads the game scene.
            if (starts[i].Name == "FreeRideOnline") b.onClick.Bind(sel, nameof(LevelSelection.LoadGameScene));
        }
    }

    /// <summary>The level screen of the three careers, opened from the main panel.</summary>
    public static void BuildInMenu(GameObject canvas, PanelToggle toggle, GameObject mainPanel)
    {
        // Build returns the screen active, so it has to be hidden again once the menu parts are
        // attached.
        var levels = Build(canvas.transform);
        // its dark backdrop covers the menu, but not the coin balance, which stays in view
        if (canvas.transform.Find("Coins") is { } coins) levels.transform.SetSiblingIndex(coins.GetSiblingIndex());
        var back = Ui.GoesBack(Ui.Button(levels.gameObject, "Back", Texts.Back, toggle, nameof(PanelToggle.Close), ButtonStyle.Small));
        back.GetComponent<RectTransform>()!.Place(new Vector2(0f, 1f), new Vector2(28, -28), new Vector2(160, 48), new Vector2(0f, 1f));
        // The opener sits on an object of its own, outside the screen, so hiding the screen does
        // not deactivate it.
        new GameObject("CareerOpener").AddComponent<LevelScreenOpener>().screen = levels;
        toggle.target = levels.gameObject;
        toggle.covered = mainPanel;
        levels.gameObject.SetActive(false);
    }
}
