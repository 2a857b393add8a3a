/*
 * Turns a CarDesign into a GameObject tree ready to drive, with every piece hung under one root.
 * Build makes the BodyShape and materials first, because the body, glass, plates, stickers,
 * spoilers and colliders are all placed from that shape, while the wheels and handling come from
 * the car's own design. The physics parts follow, since the controller needs the rigid body and
 * the wheels. The returned AssembledCar carries the same lift, so later parts can be fitted at the
 * body's height.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Rendering;
using Vexa.Game.Cars.Modelling;
using Vexa.Game.Kits.Drawing;
using Vexa.Packages.Vehicle;
using PackageWheel = Vexa.Packages.Vehicle.WheelPosition;
namespace Vexa.Game.Cars;

/// <summary>
/// Puts one car together from its design: body, windows, plates, stickers, hidden spoilers, four
/// wheels, the "Colliders" group, the rigid body and the vehicle controller. The features fit their own
/// parts onto it afterwards (see <see cref="AssembledCar"/>).
/// </summary>
public static class CarAssembler
{
    public const string CollidersName = "Colliders";
    /// <summary>
    /// Goes on the two collider objects, not on the root, so a tag check has to look at the
    /// collider that was hit.
    /// </summary>
    public const string BodyTag = "Araba";

    /// <summary>Builds the car; <paramref name="bodyOf"/> is the design whose body it wears (itself unless it is a variant).</summary>
    public static AssembledCar Build(CarDesign d, CarDesign? bodyOf = null, float bodyLift = 0f)
    {
        // Shape comes from the worn body, but paint, mass, wheels and tuning stay with d. For the
        // off-road car, slot 1's shape is raised by 0.17 while its wheels are placed without the
        // lift.
        var shape = new BodyShape(bodyOf ?? d);
        var mats = new CarMaterials(d.Paint);
        var root = new GameObject(d.ResourceName);
        var lift = new Vector3(0, bodyLift, 0);

        var body = MeshParts.Part(root, "Body", CarBody.Body(shape), mats.Body, lift);
        body.GetComponent<MeshRenderer>()!.castBlobShadow = true;
        var windows = MeshParts.Part(root, "Windows", CarBody.Glass(shape), new Material?[] { mats.Glass }, lift);
        Plates(root, shape, mats, lift, d);
        var stickers = CarStickers.Build(root, shape, lift);
        var spoilers = Spoilers(root, shape, mats, lift);
        var wheels = Wheels(root, d);
        Colliders(root, shape, lift);

        var rb = root.AddComponent<Rigidbody>();
        rb.mass = d.Mass;
        rb.angularDrag = 0.05f;
        var controller = root.AddComponent<CarController>();
        controller.rigid = rb;
        controller.wheels = wheels;
        // Comes after rigid and wheels are assigned, so the tuning finds the parts it belongs to
        // already in place.
        controller.ApplyTuning(d.Tuning());
        root.AddComponent<CarControllerLink>().controller = controller;
        root.AddComponent<CarEngineSound>().car = controller;
        root.AddComponent<CarRoadSound>().car = controller;
        return new AssembledCar(root, d, shape, lift, rb, body, windows, wheels, stickers, spoilers);
    }

    private static void Plates(GameObject root, BodyShape s, CarMaterials mats, Vector3 lift, CarDesign d)
    {
        var plateMesh = MeshFactory.RoundedBox(new Vector3(0.52f, 0.12f, 0.02f), 0.01f, 1);
        float zf = s.Nose + 0.005f, zr = s.Tail - 0.005f;
        float yf = s.Floor(s.Nose) + 0.16f, yr = (s.Floor(s.Tail) + s.Top(s.Tail)) * 0.5f;
        foreach (var (name, z, y, back) in new[] { ("FrontPlate", zf, yf, false), ("RearPlate", zr, yr, true) })
        {
            var plate = MeshParts.Part(root, name, plateMesh, new Material?[] { mats.Plate }, lift + new Vector3(0, y, z));
            var labelGo = new GameObject("PlateText");
            labelGo.transform.SetParent(plate.transform, false);
            // The plate is 0.02 thick, so 0.012 from its centre puts the text 2 mm clear of the
            // face. The rear label is also turned 180 degrees to be read from behind.
            labelGo.transform.localPosition = new Vector3(0, 0, back ? -0.012f : 0.012f);
            if (back) labelGo.transform.localRotation = Rotation.Euler(0, 180, 0);
            var label = labelGo.AddComponent<WorldText>();
            label.height = 0.1f;
            label.color = new Color(0.05f, 0.08f, 0.2f);
            label.background = new Color(0.95f, 0.95f, 0.9f);
            label.text = "VEXA " + (d.Slot + 1);
            var text = plate.AddComponent<PlateText>();
            text.label = label;
            text.fallback = label.text;
        }
    }

    private static GameObject[] Spoilers(GameObject root, BodyShape s, CarMaterials mats, Vector3 lift)
    {
        var group = new GameObject("Spoilers");
        group.transform.SetParent(root.transform, false);
        var list = new GameObject[SpoilerMeshes.Count];
        for (int i = 0; i < list.Length; i++)
        {
            list[i] = MeshParts.Part(group, "Spoiler" + i, SpoilerMeshes.Build(s, i), new Material?[] { mats.Carbon }, lift);
            // Each spoiler is built up front and hidden; the array index equals the SpoilerMeshes
            // index, so showing one needs only its number.
            list[i].SetActive(false);
        }
        return list;
    }

    private static VehicleWheel[] Wheels(GameObject root, CarDesign d)
    {
        var group = new GameObject("Wheels");
        group.transform.SetParent(root.transform, false);
        var tuning = d.Tuning();
        // Mount each wheel so that, with the car resting on its springs, the tyre centre sits at its radius.
        float sag = d.Mass * 9.81f * CarDesign.GravityFactor / (4f * tuning.Spring);
        // The mount sits above the resting wheel centre by the suspension travel less the sag.
        // With the design's spring of 60 times the mass, sag is 19.62 / 240, about 0.082 whatever
        // the mass, so slot 0 mounts at 0.29 + 0.2 - 0.082 = 0.408.
        float mount = d.WheelRadius + d.Suspension - sag;
        var mesh = WheelMeshes.Get(d.Rim, d.KnobblyTyres);
        var tyre = WheelFinishes.Tyre();
        // Finishes is indexed by the RimStyle value, so it needs an entry for each style, in the
        // enum's order.
        var rim = WheelFinishes.Rim(WheelFinishes.Finishes[(int)d.Rim]);
        var result = new List<VehicleWheel>();
        foreach (var p in new[] { PackageWheel.FrontLeft, PackageWheel.FrontRight, PackageWheel.RearLeft, PackageWheel.RearRight })
        {
            bool front = p is PackageWheel.FrontLeft or PackageWheel.FrontRight;
            bool left = p is PackageWheel.FrontLeft or PackageWheel.RearLeft;
            var go = new GameObject(p.ToString());
            go.transform.SetParent(group.transform, false);
            go.transform.localPosition = new Vector3((left ? -0.5f : 0.5f) * d.Track, mount, front ? d.FrontAxle : d.RearAxle);
            var w = go.AddComponent<VehicleWheel>();
            w.wheelPosition = p;
            var model = new GameObject("wheel");
            model.transform.SetParent(go.transform, false);
            // Drops the model back from the mount to one radius above the ground: for slot 0, 0.29
            // - 0.408 = -0.118.
            model.transform.localPosition = new Vector3(0, d.WheelRadius - mount, 0);
            // Width runs along X and the radius along Y and Z, so one mesh serves all tyre sizes.
            model.transform.localScale = new Vector3(d.TyreWidth, d.WheelRadius, d.WheelRadius);
            model.AddComponent<MeshFilter>().sharedMesh = mesh;
            model.AddComponent<MeshRenderer>().sharedMaterials = new Material?[] { tyre, rim };
            w.wheelModel = model.transform;
            result.Add(w);
        }
        return result.ToArray();
    }

    private static void Colliders(GameObject root, BodyShape s, Vector3 lift)
    {
        var d = s.Design;
        var group = new GameObject(CollidersName);
        group.transform.SetParent(root.transform, false);
        // The belt is averaged to give the lower box a flat top, and the cabin box starts at that
        // same height, leaving no gap. Slot 0 gets 0.96, so its boxes span 0.15 to 0.96 and 0.96
        // to 1.48.
        float floor = d.RideHeight, belt = (d.BonnetHeight + d.BeltRear) * 0.5f;
        Box(group, "Body", new Vector3(d.Width, belt - floor, d.Length), new Vector3(0, (belt + floor) * 0.5f, 0) + lift);
        // Trimmed by 0.3 because the glass slopes at both ends; the 0.4 minimum keeps a short
        // cabin from yielding a zero or negative box size.
        float cabinLength = MathF.Max(0.4f, s.ScreenZ - s.RearGlassZ - 0.3f);
        Box(group, "Cabin", new Vector3(d.Width * d.Tumblehome, d.RoofHeight - belt, cabinLength),
            new Vector3(0, (d.RoofHeight + belt) * 0.5f, (s.ScreenZ + s.RearGlassZ) * 0.5f) + lift);
    }

    private static void Box(GameObject group, string name, Vector3 size, Vector3 centre)
    {
        var go = new GameObject(name) { tag = BodyTag };
        go.transform.SetParent(group.transform, false);
        var box = go.AddComponent<BoxCollider>();
        box.size = size;
        box.center = centre;
    }
}
