using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Rendering;
using Vexa.Game.Garage.Cameras;
using Vexa.Game.Garage.Catalogues.Pictures;
using Vexa.Game.Garage.Roster;
using Vexa.Game.Kits.Graphics;
using Vexa.Game.Kits.Showroom;
namespace Vexa.Game.Garage.Showroom;

/// <summary>The garage's 3D stage: the lit platform, both galleries' 17 cars on the turntable, the camera presets and the studio for part pictures.</summary>
internal static class GarageShowroom
{
    public sealed record Stage(GameObject ShowroomCars, GameObject SelectorCars, List<GameObject> ShowroomModels, List<GameObject> SelectorModels,
        Transform Turntable, ModifiyeKamerasi Cameras, SmoothRotator[] Rotators, PartPhotographer Photographer);

    /// <summary>
    /// Camera presets: yaw, pitch (degrees), distance from the car and how far down the screen the car sits, per
    /// menu. Across, the stage frames the car in the room the open side panels leave.
    /// </summary>
    internal static readonly (string Name, float Yaw, float Pitch, float Distance, float ScreenY)[] Presets =
    [
        ("AnaKamera", 145f, 9f, 7.2f, 0.63f), ("Renk", 125f, 18f, 6.8f, 0.52f), ("Plaka", 8f, 7f, 5.4f, 0.5f),
        ("Spoiler", 25f, 24f, 6.2f, 0.52f), ("ArabaSecimi", 160f, 8f, 7.4f, 0.52f),
    ];
    public static Stage Build()
    {
        var root = new GameObject("GarageStage");
        ShowroomSet.Build(root);
        var turntable = new GameObject("TurntablePivot");
        turntable.transform.SetParent(root.transform, false);
        turntable.transform.localPosition = new Vector3(0f, ShowroomSet.DeckTop, 0f);
        var showroom = Group(turntable, "ShowroomCars");
        var selector = Group(turntable, "SelectorCars");
        var showroomModels = Cars(showroom);
        var selectorModels = Cars(selector);
        selector.SetActive(false);
        var mirror = Group(root, "CarReflection").AddComponent<FloorReflection>();
        mirror.Source = turntable.transform;
        mirror.PlaneY = ShowroomSet.DeckTop;

        var target = new GameObject("OrbitTarget");
        target.transform.SetParent(root.transform, false);
        target.transform.localPosition = new Vector3(0f, 0.85f, 0f);
        var (cams, rotators) = Cameras(root, target.transform);

        var studio = new GameObject("PictureStudio");
        studio.transform.SetParent(root.transform, false);
        var photographer = studio.AddComponent<PartPhotographer>();
        var lens = new GameObject("Lens");
        lens.transform.SetParent(studio.transform, false);
        photographer.Lens = lens.AddComponent<Camera>();
        photographer.Lens.fieldOfView = 30f;
        photographer.Lens.enabled = false;
        return new Stage(showroom, selector, showroomModels, selectorModels, turntable.transform, cams, rotators, photographer);
    }

    private static GameObject Group(GameObject parent, string name)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        return go;
    }

    private static List<GameObject> Cars(GameObject parent)
    {
        var list = new List<GameObject>();
        foreach (var listing in CarListings.All)
        {
            var car = GarageCars.Model(listing.Slot);
            car.transform.SetParent(parent.transform, false);
            car.transform.localRotation = Quaternion.Identity;
            // A show car is empty, and stands on its tyres in the middle of the turntable: off the ground its
            // wheels would hang at full droop through the deck, so they keep the stance they were built in.
            car.transform.Find("Driver")?.gameObject.SetActive(false);
            foreach (var w in car.GetComponentsInChildren<Vexa.Packages.Vehicle.VehicleWheel>(includeInactive: true)) w.enabled = false;
            car.transform.localPosition = Vector3.Zero;
            if (ShownBounds(car) is { } b)
            {
                var at = car.transform.position;
                car.transform.localPosition = new Vector3(at.X - b.center.X, at.Y - b.min.Y, at.Z - b.center.Z);
            }
            car.SetActive(false);
            list.Add(car);
        }
        return list;
    }

    // The bounds of what a car shows, counting only parts switched on under it (its spare spoilers and rims are off).
    private static Bounds? ShownBounds(GameObject car)
    {
        Bounds? all = null;
        foreach (var r in car.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            bool on = r.enabled;
            for (var t = r.transform; on && t != car.transform; t = t.parent!) on = t.gameObject.activeSelf;
            if (!on) continue;
            var b = r.bounds;
            if (all is { } a) { a.Encapsulate(b); all = a; }
            else all = b;
        }
        return all;
    }

    private static (ModifiyeKamerasi, SmoothRotator[]) Cameras(GameObject root, Transform target)
    {
        var switcher = root.AddComponent<ModifiyeKamerasi>();
        var rotators = new List<SmoothRotator>();
        foreach (var (name, yaw, pitch, distance, screenY) in Presets)
        {
            // The presets outrank the backdrop's camera, which stays as the menu's fallback view.
            var go = new GameObject(name + " Camera");
            go.transform.SetParent(root.transform, false);
            var cam = go.AddComponent<Camera>();
            cam.fieldOfView = 50f;
            cam.depth = 1f;
            go.AddComponent<FxaaEffect>();
            go.SetActive(name == "AnaKamera");
            go.transform.rotation = Rotation.Euler(pitch, yaw, 0f);
            var orbit = go.AddComponent<NuroCameraOrbit>();
            orbit.Target = target;
            orbit.Distance = distance;
            orbit.Framing = new Vector2(0.5f, screenY);
            var sr = go.AddComponent<SmoothRotator>();
            sr.camScript = orbit;
            // Orbit's Start copies these too; set them here so the first frame already frames the car.
            orbit.x_y = sr.m_x_y = new Vector2(yaw, pitch);
            orbit.SR = sr;
            rotators.Add(sr);
            typeof(ModifiyeKamerasi).GetField(name)!.SetValue(switcher, go);
        }
        return (switcher, rotators.ToArray());
    }
}
