using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Rendering;
using Vexa.Engine.UI;
using Vexa.Game.Driving.City;
using Vexa.Game.Driving.Hud;
using Vexa.Game.Menus.MainMenu;
using Vexa.Game.Menus.SettingsMenu;
using Vexa.Game.Missions.Levels;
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
        DayAtmosphere.Apply();
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.transform.position = new Vector3(0f, 3f, -10f);
        cam.transform.localEulerAngles = new Vector3(12f, 0f, 0f);
        cam.AddComponent<Camera>().farClipPlane = 200f;
        cam.AddComponent<FxaaEffect>();
        cam.AddComponent<PostProcessLayer>().enabled = false; // motion blur waits for its toggle
        cam.AddComponent<Vexa.Engine.Audio.AudioListener>();
        VehicleSceneManager.RegisterPlayerCamera(cam.AddComponent<ChaseCamera>());

        var hud = Ui.Canvas("HUD", 10);
        var gate = new GameObject("OyunModuSecimi").AddComponent<OyunModuSecimi>();
        gate.GorevGeriSayaci = MissionCountdown(hud);

        int mode = PlayerPrefs.GetInt(PrefKeys.GameplayType);
        EnsureCareerManager(mode);
        var wiring = InGameCanvas.Build(withStartLight: mode is >= -1 and <= 1);
        var dashboard = new GameObject("Dashboard").AddComponent<Dashboard>();
        DashboardView.Build(dashboard);
        VehicleSceneManager.Get().activeDashboard = dashboard;

        var city = Group(null, "CityParent");
        var traffic = Group(city, "CityTraffic");
        var settings = SettingsComponents.Build(cam, traffic);
        DensityGroups(settings.Performans, city);
        settings.Performans.FPSsayaci = FpsLabel(hud);

        var starter = new GameObject("StartLevel").AddComponent<StartLevel>();
        starter.CityParent = city;
        starter.CityLevel = Group(null, "CityLevel");
        CareerLevels.Build(wiring, starter);
        FreeRideCity.Build(city.transform, wiring);
    }

    /// <summary>Normally the menu's level screen brings the career manager; a game scene opened on its own
    /// (a restart script, a test) needs one too, or a finished level would unlock nothing.</summary>
    private static void EnsureCareerManager(int mode)
    {
        if (Vexa.Game.Missions.Careers.CareerManager.Instance != null) return;
        var career = new GameObject("CareerManager").AddComponent<Vexa.Game.Missions.Careers.CareerManager>();
        career.CurrentWorldId = mode == 1 ? 1 : 0; // drift and ramps share world 0, parking has world 1
    }

    private static void DensityGroups(Performans p, GameObject city)
    {
        p.TrafikSistemi = Group(city, "TrafikSistemi");
        p.Agaclar = Group(city, "Agaclar");
        p.Masalar = Group(city, "Masalar");
        p.TrafikTabelalari = Group(city, "TrafikTabelalari");
        p.Koniler = Group(city, "Koniler");
        p.SokakLambalari = Group(city, "SokakLambalari");
    }

    private static GameObject Group(GameObject? parent, string name)
    {
        var go = new GameObject(name);
        if (parent != null) go.transform.SetParent(parent.transform, false);
        return go;
    }

    private static GameObject MissionCountdown(GameObject hud)
    {
        var box = Ui.Box(hud, "GorevGeriSayaci", MenuPalette.Panel, 16f, 10f);
        box.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0, -20), new Vector2(200, 56), new Vector2(0.5f, 1f));
        Ui.Value(box.gameObject, "Time", "00:00", 32f).rectTransform.Stretch();
        return box.gameObject;
    }

    private static GameObject FpsLabel(GameObject hud)
    {
        var t = Ui.Value(hud, "FPSsayaci", "", 18f, TextAnchor.UpperLeft, MenuPalette.Text);
        t.shadowColor = new Color(0, 0, 0, 0.8f);
        t.rectTransform.Place(new Vector2(0f, 1f), new Vector2(12, -10), new Vector2(160, 28), new Vector2(0f, 1f));
        t.gameObject.AddComponent<FpsCounter>().label = t;
        return t.gameObject;
    }
}
