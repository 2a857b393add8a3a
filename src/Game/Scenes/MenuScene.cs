/*
 * Assembles the menu in a single pass around one AnaMenu component, which most panel builders
 * receive and whose fields carry results from one step to the next. Order therefore matters: the
 * settings components exist before the panel that takes them, the main panel before the tutorial,
 * level screen and highway menu that are handed it, and the loading overlay before the advert
 * placeholders. The closing loop hides the secondary panels.
 */
using Vexa.Engine;
using Vexa.Game.Ads;
using Vexa.Game.Garage.Adverts;
using Vexa.Game.Garage.Customization;
using Vexa.Game.Garage.Showroom;
using Vexa.Game.Kits.Sound;
using Vexa.Game.Menus.FirstLaunch;
using Vexa.Game.Menus.Loading;
using Vexa.Game.Menus.MainMenu;
using Vexa.Game.Menus.SettingsMenu;
using Vexa.Game.Missions.Careers;
using Vexa.Game.Missions.CityMissions;
using Vexa.Game.UiKit;
namespace Vexa.Game.Scenes;

/// <summary>The main menu "Menu": backdrop, first-launch initializer, panels, settings and popups, wired to <see cref="AnaMenu"/>.</summary>
public static class MenuScene
{
    public const string Name = Vexa.Game.Platform.SceneLoading.Menu;

    public static void Build(Scene scene)
    {
        SceneSound.Play(MusicTrack.Menu, AmbienceMix.Showroom);
        AdPlaces.Manager(HouseAdverts.Install);
        var backdrop = MenuBackdrop.Build(turntable: false); // the garage showroom built below has its own
        var init = new GameObject("FirstLaunch");
        init.AddComponent<ilkBaslangicKod>().ilkAcilisKodu = init;
        var firstQuality = init.AddComponent<FirstLaunchQuality>();

        var menu = new GameObject("AnaMenu").AddComponent<AnaMenu>();
        // The camera is looked up by name under the backdrop, so renaming it there breaks this
        // line.
        var settings = SettingsComponents.Build(backdrop.transform.Find("Main Camera")!.gameObject, trafficObject: null);
        firstQuality.Grafik = settings.Grafik;
        var canvas = Ui.Canvas("MenuCanvas");

        MenuTopBar.Build(canvas);
        // Both toggles are created ahead of their screens because the main panel needs them now;
        // the level screen and highway menu receive the same instances further down.
        var careers = canvas.AddComponent<PanelToggle>();
        var highways = new GameObject("HighwayToggle").AddComponent<PanelToggle>();
        menu.AnaMenu1 = MainPanel.Build(canvas, menu, careers, highways);
        Vexa.Game.Missions.Tutorial.MenuTutorialBuilder.Build(menu.AnaMenu1);
        GaragePanels.Build(canvas, menu);
        menu.GorevlerMenu = MissionsMenu.Build(canvas, menu);
        SettingsPanel.Build(canvas, menu, settings);
        CustomizationPanels.Build(canvas, menu);
        MenuPopups.Build(canvas, menu);
        // the plate's field
        UiKit.Keyboard.KeyboardScreen.Build();
        NoCoinsPopup.Build(canvas, menu);
        LevelScreen.BuildInMenu(canvas, careers, menu.AnaMenu1);
        Vexa.Game.Driving.Highway.HighwayMenu.BuildInMenu(canvas, highways, menu.AnaMenu1);
        menu.Loading = LoadingOverlay.Build(canvas);
        AdPlaces.CoinButton(canvas);
        // the shop's title bar carries its own balance
        MenuTopBar.HideUnder(canvas, menu.Market);
        AdPlaces.MenuPlaceholders(menu.Loading);

        // Runs last, once the builders have had their chance to fill these fields; a field still
        // null is skipped.
        foreach (var panel in new[] { menu.GarajAC, menu.GarajAcMenu, menu.ArabaSecimMenusu, menu.Market, menu.GorevlerMenu, menu.AyarlarMenu })
            panel?.SetActive(false);
    }
}
