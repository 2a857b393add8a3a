using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Rendering;
using Vexa.Game.Menus;
using Vexa.Game.State;
using Vexa.Packages.Vehicle;

namespace Vexa.Game.Content.Levels;

/// <summary>
/// "LevelPreview": the career levels, the free-ride city and the in-game canvas with a sun, a sky and a camera looking at the
/// level the saved state selects, for checking the content by eye before the game scene carries it.
/// </summary>
public static class LevelPreviewScene
{
    public const string Name = "LevelPreview";

    public static void Register(Runtime rt) => rt.Scenes.Registry.Register(Name, Build);

    public static void Build(Scene scene)
    {
        DayAtmosphere.Apply();
        // The preview looks from far off, so its fog starts further out than the game's.
        RenderSettings.fogStartDistance = 150f;
        RenderSettings.fogEndDistance = 700f;

        int mode = PlayerPrefs.GetInt(PrefKeys.GameplayType);
        var w = InGameCanvas.Build(withStartLight: mode is >= -1 and <= 1);
        var starter = new GameObject("LevelStarter").AddComponent<StartLevel>();
        CareerLevels.Build(w, starter);
        var cityParent = new GameObject("CityParent");
        starter.CityParent = cityParent;
        FreeRideCity.Build(cityParent.transform, w);
        starter.CityLevel = new GameObject("CityLevel");

        if (!Runtime.Current.Resources.Contains("Vexa-1")) Runtime.Current.Resources.Register("Vexa-1", PreviewCar);
        var camGo = new GameObject("Main Camera") { tag = "MainCamera" };
        var cam = camGo.AddComponent<Camera>();
        cam.farClipPlane = 1500f;
        var (pos, look) = View(mode);
        cam.transform.position = pos;
        cam.transform.LookAt(look);
        camGo.AddComponent<Vexa.Engine.Audio.AudioListener>();
        VehicleSceneManager.RegisterPlayerCamera(camGo.AddComponent<ChaseCamera>());
        var dashboard = new GameObject("Dashboard").AddComponent<Dashboard>();
        DashboardView.Build(dashboard);
        VehicleSceneManager.Get().activeDashboard = dashboard;
    }

    /// <summary>Until the garage's cars arrive: the vehicle package's test car, colliders two levels down as the game expects.</summary>
    internal static GameObject PreviewCar()
    {
        var car = TestCarBuilder.Build(TestCarBuilder.Ordinary(), Vector3.Zero, name: "Vexa-1");
        TestCarLooks.Dress(car, new Color(0.9f, 0.15f, 0.1f));
        var colliders = new GameObject("Colliders");
        colliders.transform.SetParent(car.transform, false);
        car.transform.Find("Body")!.SetParent(colliders.transform, false);
        car.gameObject.AddComponent<Vexa.Game.Driving.CarGravity>();
        return car.gameObject;
    }

    private static (Vector3 Pos, Vector3 Look) View(int mode) => mode switch
    {
        -1 => (DriftLevelsView(), new Vector3(2000f, 0f, 0f)),
        1 => (new Vector3(-2000f, 22f, -26f), new Vector3(-2000f, 0f, 14f)),
        _ => (new Vector3(-30f, RampLevels.Altitude + 22f, -40f), new Vector3(0f, RampLevels.Altitude, 40f)),
    };

    private static Vector3 DriftLevelsView() => new(2000f - 55f, 38f, -70f);
}
