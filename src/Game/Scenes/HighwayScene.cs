using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Rendering;
using Vexa.Game.Driving.Highway;
using Vexa.Game.Driving.Hud;
using Vexa.Game.Driving.Spawn;
using Vexa.Game.Driving.Traffic;
using Vexa.Game.Kits.Graphics;
using Vexa.Game.Kits.Hud;
using Vexa.Game.Kits.Levels;
using Vexa.Game.Kits.Sound;
using Vexa.Game.Menus.SettingsMenu;
using Vexa.Game.Missions.LevelEnd;
using Vexa.Game.UiKit;
using Vexa.Packages.Traffic;
using Vexa.Packages.Vehicle;

namespace Vexa.Game.Scenes;

/// <summary>
/// A highway scene: the road and its country, 80 fast cars in both directions, the player's car at the
/// start of the northbound side, the chase camera, dashboard and in-game canvas (pause, back to the menu).
/// </summary>
public static class HighwayScene
{
    public const int Cars = 80;

    public static void Build(HighwayWeather weather)
    {
        SceneSound.Play(MusicTrack.Drive, weather switch
        {
            HighwayWeather.Night => AmbienceMix.HighwayNight,
            HighwayWeather.Rainy => AmbienceMix.HighwayRain,
            _ => AmbienceMix.HighwayDay,
        });
        HighwayAtmosphere.Apply(weather);
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.transform.position = new Vector3(8f, 3f, -1310f);
        cam.AddComponent<Camera>().farClipPlane = 600f;
        cam.AddComponent<FxaaEffect>();
        cam.AddComponent<PostProcessLayer>().enabled = false;
        cam.AddComponent<Vexa.Engine.Audio.AudioListener>();
        VehicleSceneManager.RegisterPlayerCamera(cam.AddComponent<ChaseCamera>());

        var hud = Ui.Canvas("HUD", CanvasOrder.Hud);
        InGameCanvas.Build(withStartLight: false);
        var dashboard = new GameObject("Dashboard").AddComponent<Dashboard>();
        PackageLabels.Translate(DashboardView.Build(dashboard));
        VehicleSceneManager.Get().activeDashboard = dashboard;
        var settings = SettingsComponents.Build(cam, trafficObject: null);
        settings.Performans.FPSsayaci = HudCorners.FpsLabel(hud);

        var level = new GameObject("HighwayLevel");
        HighwayWorld.Build(level.transform, weather);
        SpawnLevel.Build(level.transform, new Vector3(HighwayWorld.Network().LaneX(1), 0.5f, -1300f));
        Traffic(level, weather);
        level.AddComponent<HighwayDriving>().weather = weather;
        // As in free ride, the driver may get out here: the walking controls live on the on-screen controls canvas.
        if (PlayerPrefs.GetInt(Vexa.Game.State.PrefKeys.GameplayType) == Vexa.Game.State.LevelModes.FreeRide) OnScreenControls.Build();
    }

    /// <summary>The highway's traffic under <paramref name="level"/>: 80 fast cars both ways, tagged and dressed as the city's.</summary>
    public static TrafficSystem Traffic(GameObject level, HighwayWeather weather)
    {
        var root = LevelKit.Group(level.transform, "HighwayTraffic");
        var system = root.AddComponent<TrafficSystem>();
        system.network = HighwayWorld.Network().Build(root.transform);
        system.carCount = Cars;
        system.bicycleCount = 0;
        system.pedestrianCount = 0;
        system.speedFactor = weather == HighwayWeather.Rainy ? 1.9f : 2.3f;
        system.spawnRadius = 330f;
        system.minSpawnDistance = 130f;
        system.despawnRadius = 380f;
        system.headlights = weather == HighwayWeather.Night;
        system.spawnSpeedShare = 1f; // no lights here: traffic is already flowing when it comes into view
        CityTraffic.Dress(system);
        root.AddComponent<PlayerInTraffic>();
        return system;
    }
}
