using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Rendering;
using Vexa.Engine.UI;
using Vexa.Game.Content.Ui;
using Vexa.Game.Menus;

namespace Vexa.Game.Scenes;

/// <summary>"GameScene" as the content features find it: mission gate, level starter with the mode parents and
/// their level slots, the settings applied to named object groups, a spawn point and a HUD canvas.</summary>
public static class GameSceneShell
{
    public const string Name = "GameScene";
    public const int RampLevels = 10, ParkingLevels = 20, DriftLevels = 10;

    public static void Build(Scene scene)
    {
        RenderSettings.skybox = SkyMaterials.Day();
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.transform.position = new Vector3(0f, 3f, -10f);
        cam.transform.localEulerAngles = new Vector3(12f, 0f, 0f);
        cam.AddComponent<Camera>();
        cam.AddComponent<FxaaEffect>();
        cam.AddComponent<PostProcessLayer>().enabled = false; // motion blur waits for its toggle
        new GameObject("Sun").AddComponent<Light>().transform.localEulerAngles = new Vector3(45f, -30f, 0f);
        new GameObject("SpawnPoint");

        var hud = Ui.Canvas("HUD", 10);
        var gate = new GameObject("OyunModuSecimi").AddComponent<OyunModuSecimi>();
        gate.GorevGeriSayaci = MissionCountdown(hud);

        var city = Group(null, "CityParent");
        var traffic = Group(city, "CityTraffic");
        var settings = SettingsComponents.Build(cam, traffic);
        DensityGroups(settings.Performans, city);
        settings.Performans.FPSsayaci = FpsLabel(hud);

        var starter = new GameObject("StartLevel").AddComponent<StartLevel>();
        starter.CityParent = city;
        starter.CityLevel = Group(null, "CityLevel");
        starter.MegaRampParent = Group(null, "MegaRampParent");
        starter.ParkingParent = Group(null, "ParkingParent");
        starter.DriftParent = Group(null, "DriftParent");
        starter.levels = Levels(starter.MegaRampParent, "RampLevel", RampLevels);
        starter.ParkingLevels = Levels(starter.ParkingParent, "ParkingLevel", ParkingLevels);
        starter.DriftLevels = Levels(starter.DriftParent, "DriftLevel", DriftLevels);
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

    private static GameObject?[] Levels(GameObject parent, string prefix, int count) => Enumerable.Range(0, count).Select(i =>
    {
        var level = Group(parent, prefix + (i + 1));
        level.SetActive(false);
        return (GameObject?)level;
    }).ToArray();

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
