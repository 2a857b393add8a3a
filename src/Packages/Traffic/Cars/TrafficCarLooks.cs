/*
 * Dresses a car's root object: Dress picks a paint by variant, fetches the kind's body mesh, gives
 * each submesh its material, then adds wheels and returns their pivots for the mover. Body meshes,
 * wheel meshes and paints are made on first request and stay in static dictionaries behind one
 * lock; the other materials held here are created with the class. Since cars share these objects,
 * changing a mesh or material in place changes every car that uses it.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Rendering;

namespace Vexa.Packages.Traffic;

/// <summary>
/// The looks of the traffic: one lofted body per kind (shell, glass, lamps and trim as submeshes of one mesh),
/// its wheels, a bicycle with its rider. Meshes and materials are shared by every car of a kind, and only the
/// paint's colour differs between them, so the renderer draws a crowd of them as a few instanced groups.
/// </summary>
public static class TrafficCarLooks
{
    // A few stock colours for each kind, the way such cars are seen on the road.
    private static readonly Dictionary<TrafficCarKind, Color[]> Stock = new()
    {
        [TrafficCarKind.Hatchback] = [new(0.72f, 0.07f, 0.07f), new(0.1f, 0.28f, 0.62f), new(0.92f, 0.92f, 0.9f), new(0.58f, 0.6f, 0.63f), new(0.3f, 0.55f, 0.22f), new(0.9f, 0.45f, 0.08f)],
        [TrafficCarKind.Sedan] = [new(0.06f, 0.06f, 0.07f), new(0.6f, 0.62f, 0.65f), new(0.9f, 0.9f, 0.88f), new(0.08f, 0.14f, 0.32f), new(0.38f, 0.05f, 0.08f), new(0.3f, 0.31f, 0.33f)],
        [TrafficCarKind.Van] = [new(0.93f, 0.93f, 0.92f), new(0.93f, 0.93f, 0.92f), new(0.62f, 0.64f, 0.66f), new(0.12f, 0.28f, 0.58f), new(0.68f, 0.1f, 0.1f)],
        [TrafficCarKind.Taxi] = [new(0.98f, 0.76f, 0.06f)],
        [TrafficCarKind.Bus] = [new(0.1f, 0.42f, 0.75f), new(0.75f, 0.1f, 0.1f), new(0.12f, 0.5f, 0.32f)],
        [TrafficCarKind.Truck] = [new(0.72f, 0.08f, 0.07f), new(0.92f, 0.92f, 0.9f), new(0.1f, 0.3f, 0.65f), new(0.92f, 0.5f, 0.08f), new(0.15f, 0.45f, 0.25f)],
        [TrafficCarKind.Bicycle] = [new(0.18f, 0.6f, 0.42f), new(0.8f, 0.2f, 0.2f), new(0.2f, 0.35f, 0.75f), new(0.95f, 0.8f, 0.25f), new(0.9f, 0.9f, 0.9f)],
    };

    /// <summary>
    /// Keyed by colour, not by kind, so equal stock colours meet in one material: the off-white of
    /// the hatchback and that of the truck are a single entry.
    /// </summary>
    private static readonly Dictionary<Color, Material> PaintMaterials = new();
    private static readonly Material Glass = Paint("TrafficGlass", new Color(0.15f, 0.19f, 0.25f), 1f);
    private static readonly Material Trim = Make("TrafficTrim", new Color(0.1f, 0.1f, 0.11f), 0.2f, 0f);
    private static readonly Material Tyre = Make("TrafficTyre", new Color(0.09f, 0.09f, 0.1f), 0.1f, 0f);
    private static readonly Material Rim = Make("TrafficRim", new Color(0.72f, 0.74f, 0.76f), 0.7f, 0f);
    private static readonly Material HeadLamp = Make("TrafficHeadLamp", new Color(1f, 0.97f, 0.86f), 0.3f, 1.2f);
    private static readonly Material TailLamp = Make("TrafficTailLamp", new Color(0.85f, 0.06f, 0.05f), 0.3f, 0.9f);
    private static readonly Material Plate = Make("TrafficPlate", new Color(0.9f, 0.9f, 0.86f), 0.2f, 0.15f);
    private static readonly Material Cargo = Make("TrafficCargo", new Color(0.9f, 0.9f, 0.88f), 0.25f, 0f);
    private static readonly Material Sign = Make("TaxiSign", new Color(1f, 0.9f, 0.55f), 0.2f, 0.8f);
    private static readonly Material Frame = Make("BicycleFrame", new Color(0.1f, 0.55f, 0.75f), 0.5f, 0f);

    /// <summary>
    /// Keyed by kind alone, so the first profile seen for a kind shapes the body for all later
    /// ones. The slots are kept beside the mesh because submesh i is made of slots[i].
    /// </summary>
    private static readonly Dictionary<TrafficCarKind, (Mesh mesh, BodySlot[] slots)> Bodies = new();
    private static readonly Dictionary<float, Mesh> Wheels = new();
    /// <summary>
    /// Held while looking up and while building, so two threads asking for the same mesh or paint
    /// get one object instead of building it twice.
    /// </summary>
    private static readonly object Gate = new();
    private const float FarWheelDistance = 45f, FarShellDistance = 80f;

    /// <summary>Builds the visible parts under <paramref name="root"/> and returns the wheel pivots (front, rear).</summary>
    public static (Transform[] front, Transform[] rear) Dress(GameObject root, TrafficCarProfile profile, int variant)
    {
        // Every kind needs an entry with at least one colour here: a missing kind throws on
        // lookup, and an empty list would divide by zero on the next step.
        var stock = Stock[profile.kind];
        // Wraps the variant round the list, ignoring its sign: with the hatchback's six colours,
        // variants 8 and -8 both take index 2.
        var paint = PaintOf(stock[Math.Abs(variant) % stock.Length]);
        var (mesh, slots) = BodyMesh(profile);
        var body = Part(root, "Body", mesh, paint, Vector3.Zero);
        // Replaces the single paint set by Part with one material per submesh, in slot order;
        // another order would put glass where the paint belongs. Paint and skin depend on the
        // variant, so they are chosen here and the rest come from MaterialOf.
        body.sharedMaterials = slots.Select(s => s switch
        {
            BodySlot.Paint => paint,
            BodySlot.Skin => PedestrianLooks.Skin(variant),
            _ => MaterialOf(s),
        }).ToArray<Material?>();
        body.castBlobShadow = true;
        return profile.kind == TrafficCarKind.Bicycle ? Bicycle(root, profile) : Wheelset(root, profile);
    }

    /// <summary>
    /// Covers only the slots whose material is the same on every car. Paint and Skin fall through
    /// to the exception, as does a new BodySlot member until it gets a case here or in Dress.
    /// </summary>
    private static Material MaterialOf(BodySlot slot) => slot switch
    {
        BodySlot.Trim => Trim,
        BodySlot.Glass => Glass,
        BodySlot.HeadLamp => HeadLamp,
        BodySlot.TailLamp => TailLamp,
        BodySlot.Plate => Plate,
        BodySlot.Cargo => Cargo,
        BodySlot.Sign => Sign,
        BodySlot.Frame => Frame,
        _ => throw new ArgumentOutOfRangeException(nameof(slot)),
    };

    private static Material PaintOf(Color c)
    {
        lock (Gate)
        {
            if (!PaintMaterials.TryGetValue(c, out var m)) PaintMaterials[c] = m = Paint("TrafficPaint" + PaintMaterials.Count, c, 0.85f);
            return m;
        }
    }

    /// <summary>A kind's body, built once: near, and a stand-in with a third of the sections and none of the small trim.</summary>
    private static (Mesh, BodySlot[]) BodyMesh(TrafficCarProfile profile)
    {
        lock (Gate)
        {
            if (Bodies.TryGetValue(profile.kind, out var body)) return body;
            var near = TrafficCarShapes.Build(profile, TrafficCarShapes.Detail.Near);
            // The near body decides the slots and the far one is built with the same list, so one
            // material array fits both. A slot the far body does not use becomes an empty submesh,
            // which keeps the indices aligned.
            var slots = near.Slots;
            var mesh = near.Build("Traffic" + profile.kind, slots);
            var far = TrafficCarShapes.Build(profile, TrafficCarShapes.Detail.Far).Build("Traffic" + profile.kind + "Far", slots);
            // Past the far distance a plate or a roof sign is a pixel or two: an empty part costs no draw.
            for (int i = 0; i < slots.Length; i++)
                if (slots[i] is BodySlot.Plate or BodySlot.Sign) far.SetTriangles(Array.Empty<int>(), i);
            mesh.SetFarVersion(far, FarShellDistance);
            return Bodies[profile.kind] = (mesh, slots);
        }
    }

    private static (Transform[], Transform[]) Wheelset(GameObject root, TrafficCarProfile profile)
    {
        var mesh = WheelMesh(profile.wheelRadius);
        var front = new List<Transform>();
        var rear = new List<Transform>();
        float track = TrafficCarShapes.Track(profile);
        float[] axles = TrafficCarShapes.Axles(profile);
        // The first axle counts as the front and all others as rear, so TrafficCarShapes.Axles has
        // to list the front one first; a third axle would join the rear wheels.
        for (int a = 0; a < axles.Length; a++)
            foreach (float side in new[] { -1f, 1f })
            {
                // Raised by its own radius, the wheel touches the root's ground level, y = 0.
                var pivot = WheelPivot(root, mesh, new Vector3(side * track, profile.wheelRadius, axles[a]));
                // The same mesh serves both sides, so on the left it is turned half a circle to
                // show its outer face. The turn goes on the model below the pivot, leaving the
                // pivot's own rotation alike on both sides for the mover.
                if (side < 0) pivot.GetChild(0).localRotation = Rotation.Euler(0, 180, 0);
                (a == 0 ? front : rear).Add(pivot);
            }
        return (front.ToArray(), rear.ToArray());
    }

    /// <summary>A wheel's pivot (turned by the mover) with its tyre-and-rim model below it.</summary>
    private static Transform WheelPivot(GameObject root, Mesh mesh, Vector3 at)
    {
        var pivot = new GameObject("Wheel");
        pivot.transform.SetParent(root.transform, false);
        pivot.transform.localPosition = at;
        // The model hangs below the pivot so that its own rotation stays separate from the one the
        // mover applies.
        var model = new GameObject("WheelModel");
        model.transform.SetParent(pivot.transform, false);
        model.AddComponent<MeshFilter>().sharedMesh = mesh;
        model.AddComponent<MeshRenderer>().sharedMaterials = new Material?[] { Tyre, Rim };
        return pivot.transform;
    }

    private static (Transform[], Transform[]) Bicycle(GameObject root, TrafficCarProfile profile)
    {
        var mesh = WheelMesh(profile.wheelRadius, 0.06f);
        var pivots = new Transform[2];
        // Index 0 is the front wheel, at positive z, and index 1 the rear; both sit on the centre
        // line, so they need no mirroring.
        for (int i = 0; i < 2; i++) pivots[i] = WheelPivot(root, mesh, new Vector3(0, profile.wheelRadius, i == 0 ? TrafficCarShapes.BicycleAxle : -TrafficCarShapes.BicycleAxle));
        return ([pivots[0]], [pivots[1]]);
    }

    private static Mesh WheelMesh(float radius, float width = 0.22f)
    {
        lock (Gate)
        {
            // Packs both sizes into one number: radius 0.32 and width 0.22 give 32.22, while a
            // width of 0.06 gives 32.06. Radii in whole centimetres with widths below 1 keep
            // different wheels apart.
            float key = radius * 100f + width;
            if (Wheels.TryGetValue(key, out var m)) return m;
            Wheels[key] = m = ShapeMeshes.Wheel(radius, width, 5, 18);
            // Past this a wheel is under ten pixels tall: spokes and a rounded tread no longer show.
            m.SetFarVersion(ShapeMeshes.FarWheel(radius, width), FarWheelDistance);
            return m;
        }
    }

    /// <summary>
    /// Position and rotation are relative to the root, and without a rotation the new object keeps
    /// its default one. The renderer is returned so the caller can still change its materials and
    /// shadow.
    /// </summary>
    private static MeshRenderer Part(GameObject root, string name, Mesh mesh, Material mat, Vector3 at, Quaternion? rot = null)
    {
        var go = new GameObject(name);
        go.transform.SetParent(root.transform, false);
        go.transform.localPosition = at;
        if (rot is { } r) go.transform.localRotation = r;
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.sharedMaterial = mat;
        return renderer;
    }

    /// <summary>
    /// Creates a new material on each call, so car colours go through PaintOf, which keeps the
    /// result for reuse.
    /// </summary>
    private static Material Paint(string name, Color c, float gloss)
    {
        var m = new Material(Shader.Paint) { name = name, color = c };
        m.SetFloat("_Glossiness", gloss);
        return m;
    }

    internal static Material Make(string name, Color c, float gloss, float emission)
    {
        var m = new Material(Shader.Lit) { name = name, color = c };
        m.SetFloat("_Glossiness", gloss);
        // With zero emission the property is left unset, and the shader's own default applies.
        if (emission > 0f) m.SetFloat("_Emission", emission);
        return m;
    }
}
