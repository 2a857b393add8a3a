using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Rendering;
using Vexa.Game.Cars;
using Vexa.Packages.Vehicle;

namespace Vexa.Game.Scenes.Dev;

/// <summary>
/// "CarLineup": the 17 car resources side by side on a lit floor, for screenshots. The camera holds
/// the whole row for the first 60 frames, then visits each car in turn for 20 frames (front three-quarter
/// view on the first round, rear three-quarter on the second), so a screenshot at frame 60 + 20·i + 19
/// shows car slot i up close.
/// </summary>
public static class CarLineupScene
{
    public const string Name = "CarLineup";
    public const float Spacing = 3.2f;

    public static void Register(SceneRegistry registry) => registry.Register(Name, Build);

    public static void Build(Scene scene)
    {
        RenderSettings.skybox = SkyMaterials.Day();
        RenderSettings.fog = true;
        RenderSettings.fogColor = new Color(0.74f, 0.82f, 0.92f);
        RenderSettings.fogStartDistance = 80f;
        RenderSettings.fogEndDistance = 300f;
        var sun = new GameObject("Sun");
        sun.transform.rotation = Rotation.Euler(48, -30, 0);
        sun.AddComponent<Light>().intensity = 1.1f;
        Floor();
        var cars = new List<Transform>();
        for (int slot = 0; slot < CarDesigns.Count; slot++)
        {
            var template = Runtime.Current.Resources.Load("Vexa-" + (slot + 1));
            if (template == null) continue;
            var car = EngineObject.Instantiate(template, CarPosition(slot), Rotation.Euler(0, -30, 0));
            var controller = car.GetComponent<CarController>();
            if (controller != null) controller.canControl = false;
            cars.Add(car.transform);
        }
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.AddComponent<Camera>().fieldOfView = 40f;
        var tour = cam.AddComponent<LineupCamera>();
        tour.cars = cars.ToArray();
    }

    public static Vector3 CarPosition(int slot) => new(((CarDesigns.Count - 1) * 0.5f - slot) * Spacing, 0.02f, 0);

    private static void Floor()
    {
        var floor = new GameObject("Floor");
        floor.transform.position = new Vector3(0, -0.5f, 0);
        floor.AddComponent<BoxCollider>().size = new Vector3(200, 1, 200);
        var visual = new GameObject("FloorSurface");
        visual.transform.position = new Vector3(0, 0, 0);
        visual.AddComponent<MeshFilter>().sharedMesh = MeshFactory.Plane(200, 200, 20, 20, 0.25f);
        var mat = new Material(Shader.Lit) { mainTexture = ProceduralTextures.Checker(new Color(0.36f, 0.37f, 0.39f), new Color(0.32f, 0.33f, 0.35f), 2, 64) };
        mat.SetFloat("_Glossiness", 0.2f);
        visual.AddComponent<MeshRenderer>().sharedMaterial = mat;
    }
}
