/*
 * Builds the game's own menu scene and works it with a FakePad, checking after each tap or pull
 * which page, tab or panel is active. The constructor loads the scene, attaches the pad and
 * accepts the consent dialog, which has to be gone before the pad can reach the menu. Tests open a
 * screen by calling the menu directly, run a frame or two so it settles, and from there use only
 * the pad. The fixture is shared through the helpers Tap and Pull, which step its runtime
 * themselves.
 */
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Garage.Customization;
using Vexa.Game.Menus.MainMenu;
using Vexa.Game.Menus.SettingsMenu;
using Vexa.Game.Missions.Careers;
using Vexa.Game.Missions.CityMissions;
using Vexa.Game.Scenes;
using Vexa.Game.State;
using Vexa.Game.Tests.Garage;
using Vexa.Game.Tests.Support;
using Vexa.Game.UiKit;
namespace Vexa.Game.Tests.Menus.MainMenu;

/// <summary>The real "Menu" scene driven by a pad alone: B goes back (a popup first), the shoulders and triggers switch tabs and pages.</summary>
[Collection(GarageCollection.Name)]
public sealed class PadMenuTests : IDisposable
{
    private readonly MenuFixture _f = new();
    private readonly AnaMenu _menu;
    private readonly FakePad _pad;

    public PadMenuTests()
    {
        _f.Scene(MenuScene.Name, MenuScene.Build).Load(MenuScene.Name);
        _menu = GameObject.FindObjectOfType<AnaMenu>()!;
        _pad = FakePad.On(_f.Runtime);
        // The dialog has to exist before it can be accepted, hence frames before the call as well
        // as after it.
        _f.Frames(2);
        Vexa.Packages.Ads.Consent.ConsentDialog.Current!.Accept();
        _f.Frames(2);
    }

    public void Dispose() => _f.Dispose();

    private void Tap(int button) => _pad.Tap(_f.Runtime, button);
    private void Pull(int trigger) => _pad.Pull(_f.Runtime, trigger);

    /// <summary>
    /// In the order the shoulders walk the tabs, so that an index here equals a tab's position.
    /// </summary>
    private GameObject?[] SettingsPages => [_menu.GrafikAyari, _menu.EkranAyari, _menu.PerformansAyari, _menu.KontrolAyari, _menu.DilAyari, _menu.SesAyari, _menu.ErisimAyari];
    /// <summary>
    /// Gives the first active page, or -1 when none is; it does not show that the others are
    /// hidden.
    /// </summary>
    private int OpenSettingsPage => Array.FindIndex(SettingsPages, p => p!.activeSelf);

    [Fact]
    public void Settings_tabs_by_the_shoulders_controls_pages_by_the_triggers_and_B_back_to_the_main_panel()
    {
        _menu.AyarlarAc();
        _f.Frames(1);
        Assert.Equal(0, OpenSettingsPage);
        Tap(FakePad.RB);
        Assert.Equal(1, OpenSettingsPage);
        Tap(FakePad.LB);
        Tap(FakePad.LB);
        Assert.Equal(6, OpenSettingsPage); // wraps round to the last tab
        // From tab 6 the four taps pass 0, 1 and 2 and end on 3, the controls tab, so this wraps
        // in the other direction.
        for (int i = 0; i < 4; i++) Tap(FakePad.RB);
        Assert.Equal(3, OpenSettingsPage);

        var keys = GameObject.FindObjectOfType<KeyBindings>()!;
        // The controls tab has pages of its own, and the layout page is the one open at first.
        Assert.True(keys.LayoutPage!.activeSelf);
        Pull(FakePad.RightTrigger);
        Assert.True(keys.DrivingPage!.activeSelf);
        Assert.Equal(3, OpenSettingsPage); // the outer tab stays

        Tap(FakePad.B);
        Assert.False(_menu.AyarlarMenu!.activeSelf);
        Assert.True(_menu.AnaMenu1!.activeSelf);
        // the ring is on the main panel's first button, not lost on the closed screen
        Assert.True(EventSystem.current.currentSelectedGameObject!.activeInHierarchy);
        // The focused control must not be a cancel button, which would mean the focus had landed
        // on a way back.
        Assert.False(EventSystem.current.currentSelectedGameObject.GetComponent<Selectable>()!.cancel);
    }

    [Fact]
    public void B_closes_a_popup_before_the_screen_under_it()
    {
        _menu.AyarlarAc();
        // The about box is opened over the settings, so one B has two things it could close.
        _menu.HakkindaAc();
        _f.Frames(1);
        Tap(FakePad.B);
        Assert.False(_menu.Hakkinda!.activeSelf);
        Assert.True(_menu.AyarlarMenu!.activeSelf);
        Tap(FakePad.B);
        Assert.False(_menu.AyarlarMenu.activeSelf);
        Assert.True(_menu.AnaMenu1!.activeSelf);
        Tap(FakePad.B); // nothing left to go back from: the main panel stays (B never quits)
        Assert.True(_menu.AnaMenu1.activeSelf);
    }

    [Fact]
    public void Mission_pages_turn_with_the_shoulders()
    {
        // The missions menu opens only for a car that is bought, selected and owned; the value 1
        // also makes car 1 the current one.
        foreach (var key in new[] { PrefKeys.ArabaSatinAlindimi, PrefKeys.ArabaSatinSecildimi, PrefKeys.VexaSatinAlindimi(1), PrefKeys.CurrentSelectedCar })
            _f.Prefs.SetInt(key, 1);
        _menu.GoreveMenusuAc();
        _f.Frames(1);
        var pager = _menu.GorevlerMenu!.GetComponent<MissionsPager>()!;
        Assert.Equal(0, pager.Current);
        Tap(FakePad.RB);
        Assert.Equal(1, pager.Current);
        // The page object is checked too, as the number alone could change without the page being
        // shown.
        Assert.True(pager.Pages[1]!.activeSelf);
        Tap(FakePad.LB);
        Assert.Equal(0, pager.Current);
        Tap(FakePad.B);
        Assert.True(_menu.AnaMenu1!.activeSelf);
    }

    [Fact]
    public void Career_modes_by_the_shoulders_and_B_back()
    {
        var canvas = GameObject.Find("MenuCanvas")!.transform;
        canvas.GetComponent<PanelToggle>()!.Open();
        _f.Frames(2);
        var sel = canvas.Find("LevelScreen")!.GetComponent<LevelSelection>()!;
        // The screen opens on ramps, and the two taps walk on to drift and then parking.
        Assert.Equal(LevelModes.Ramp, sel.gameplayType);
        Tap(FakePad.RB);
        Assert.Equal(LevelModes.Drift, sel.gameplayType);
        Tap(FakePad.RB);
        Assert.Equal(LevelModes.Parking, sel.gameplayType);
        // One B leaves the whole screen from the third mode; it does not step back through the
        // modes.
        Tap(FakePad.B);
        Assert.False(canvas.Find("LevelScreen")!.gameObject.activeSelf);
        Assert.True(_menu.AnaMenu1!.activeSelf);
    }

    [Fact]
    public void Garage_categories_by_the_shoulders_their_pages_by_the_triggers()
    {
        _menu.GarajiAC();
        // The garage has to be open and settled before a category is opened inside it.
        _f.Frames(2);
        var nav = _menu.GarajAcMenu!.GetComponent<CustomizationNav>()!;
        nav.OpenCategory(0);
        _f.Frames(1);
        Assert.True(nav.Menus[0].activeSelf);
        Tap(FakePad.RB);
        Assert.True(nav.Menus[1].activeSelf);
        Assert.False(nav.Menus[0].activeSelf);
        // the wheels menu holds pages 3 (wheels) and 4 (wheel paint)
        Assert.True(nav.Pages[3].activeSelf);
        // The trigger turns the page inside the open category, where the shoulder above changed
        // the category itself.
        Pull(FakePad.RightTrigger);
        Assert.True(nav.Pages[4].activeSelf);
        Assert.False(nav.Pages[3].activeSelf);
        Tap(FakePad.B);
        Assert.False(nav.Menus[1].activeSelf);
        // B goes up one level only: the category closes and the garage menu under it stays.
        Assert.True(_menu.GarajAcMenu.activeSelf);
    }
}
