using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Rendering;
using Vexa.Game.Driving.City;
using Vexa.Game.Driving.Hud;
using Vexa.Game.Driving.Traffic;
using Vexa.Game.Kits.Graphics;
using Vexa.Game.Kits.Hud;
using Vexa.Game.Kits.Sound;
using Vexa.Game.Menus.SettingsMenu;
using Vexa.Game.Missions.Careers;
using Vexa.Game.Missions.CityMissions;
using Vexa.Game.Missions.Fuel;
using Vexa.Game.Missions.LevelEnd;
using Vexa.Game.Missions.Levels;
using Vexa.Game.Missions.Quests;
using Vexa.Game.Missions.Track;
using Vexa.Game.Missions.Tutorial;
using Vexa.Game.Multiplayer;
using Vexa.Game.State;
using Vexa.Game.UiKit;
using Vexa.Packages.Vehicle;

namespace Vexa.Game.Scenes;

/// <summary>"GameScene": the mission gate, the level starter with the 40 career levels under their mode parents,
/// the free-ride city with its density groups, the settings, the chase camera, dashboard and the in-game canvas.</summary>
public static class GameSceneShell
{
    public const string Name = "GameScene";
    public static void Build(Scene scene)
    {
        SceneSound.Play(MusicTrack.Drive, AmbienceMix.City);
        DayAtmosphere.Apply();
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.transform.position = new Vector3(0f, 3f, -10f);
        cam.transform.localEulerAngles = new Vector3(12f, 0f, 0f);
        cam.AddComponent<Camera>().farClipPlane = 200f;
        cam.AddComponent<FxaaEffect>();
        cam.AddComponent<PostProcessLayer>().enabled = false; // motion blur waits for its toggle
        cam.AddComponent<Vexa.Engine.Audio.AudioListener>();
        VehicleSceneManager.RegisterPlayerCamera(cam.AddComponent<ChaseCamera>());

        var hud = Ui.Canvas("HUD", CanvasOrder.Hud);
        var gate = new GameObject("OyunModuSecimi").AddComponent<OyunModuSecimi>();
        gate.GorevGeriSayaci = HudCorners.MissionCountdown(hud);

        var start = GameStart.Saved();
        int mode = start.Mode;
        CareerManager.EnsureInScene(mode);
        // the respawn button takes the car back to the last checkpoint passed, which this remembers (a copy kept from an earlier scene wins)
        new GameObject("CheckPointManager").AddComponent<CheckPointManager>();
        var wiring = InGameCanvas.Build(withStartLight: LevelModes.IsLevelMode(mode));
        var dashboard = new GameObject("Dashboard").AddComponent<Dashboard>();
        PackageLabels.Translate(DashboardView.Build(dashboard));
        VehicleSceneManager.Get().activeDashboard = dashboard;

        var city = CityGroups.Group(null, "CityParent");
        var traffic = CityGroups.Group(city, "CityTraffic");
        var settings = SettingsComponents.Build(cam, traffic);
        CityGroups.DensityGroups(settings.Performans, city);
        // Traffic answers both the "cityTraffic" setting (its own object) and the traffic density group around it.
        traffic.transform.SetParent(settings.Performans.TrafikSistemi!.transform, false);
        settings.Performans.FPSsayaci = HudCorners.FpsLabel(hud);

        var starter = new GameObject("StartLevel").AddComponent<StartLevel>();
        starter.CityParent = city;
        starter.CityLevel = CityGroups.Group(null, "CityLevel");
        CareerLevels.Build(wiring, starter);
        CityActivities.Build(FreeRideCity.Build(city.transform, CityActivities.Features(wiring)));
        CityTraffic.Build(traffic, start.IsMission);
        // free ride is where the driver gets out: the walking controls live on the on-screen controls canvas
        if (mode == LevelModes.FreeRide) OnScreenControls.Build();
        FuelPlaces.Build(wiring);
        QuestHud.Build(wiring);
        MapTutorialBuilder.Build(wiring, city);
        FallRespawn.Build(wiring.End, wiring.CanvasFail, failsInstead: mode == LevelModes.Ramp);
        if (LevelModes.IsLevelMode(mode)) LevelStallWatch.Build(wiring.End, wiring.CanvasFail, watchStops: mode == LevelModes.Ramp);
        CityMissionsBuilder.Build(start, gate.GorevGeriSayaci, wiring, cam, city);
        OnlineHud.Build(online: start.Online);
    }
}
