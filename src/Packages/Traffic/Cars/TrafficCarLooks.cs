/*
 * Builds the visible model of a road user out of child objects with shared meshes and materials.
 * Dress picks the paint, then either hands over to Bicycle or adds the shell, lamps, bumper and
 * wheels, and in both cases returns the wheel pivots for the mover to turn. Shells are built
 * section by section, merged into one mesh and cached by kind; wheels and small boxes are cached
 * by their dimensions. The caches are static and filled on first use under one lock. Most cached
 * meshes also carry a simpler version for use at a distance.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Rendering;

namespace Vexa.Packages.Traffic;

/// <summary>
/// The shapes of the traffic: lofted shells for the hatchback, saloon and taxi, boxier bodies for the
/// van, bus and lorry, a bicycle with its rider. Meshes and materials are shared by every car of a kind
/// and colour, so the renderer draws a crowd of them as a few instanced groups.
/// </summary>
public static class TrafficCarLooks
{
    private static readonly Color[] Paints =
    [
        new(0.75f, 0.08f, 0.08f), new(0.1f, 0.25f, 0.6f), new(0.92f, 0.92f, 0.9f), new(0.12f, 0.12f, 0.13f),
        new(0.55f, 0.57f, 0.6f), new(0.2f, 0.45f, 0.3f), new(0.85f, 0.5f, 0.1f), new(0.35f, 0.2f, 0.45f),
    ];

    /// <summary>
    /// Static fields are initialised in textual order, so Paints has to stay above this line;
    /// otherwise it would still be null here.
    /// </summary>
    private static readonly Material[] PaintMaterials = Paints.Select((c, i) => Paint("TrafficPaint" + i, c)).ToArray();
    private static readonly Material TaxiPaint = Paint("TaxiPaint", new Color(0.98f, 0.78f, 0.08f));
    private static readonly Material BusPaint = Paint("BusPaint", new Color(0.12f, 0.5f, 0.78f));
    /// <summary>
    /// The last two arguments are gloss and emission; of these materials only the lamps and the
    /// taxi sign have an emission above zero.
    /// </summary>
    private static readonly Material Glass = Make("TrafficGlass", new Color(0.05f, 0.07f, 0.1f), 0.95f, 0f);
    private static readonly Material Trim = Make("TrafficTrim", new Color(0.07f, 0.07f, 0.08f), 0.2f, 0f);
    private static readonly Material Tyre = Make("TrafficTyre", new Color(0.09f, 0.09f, 0.1f), 0.1f, 0f);
    private static readonly Material Rim = Make("TrafficRim", new Color(0.72f, 0.74f, 0.76f), 0.7f, 0f);
    private static readonly Material HeadLamp = Make("TrafficHeadLamp", new Color(1f, 0.97f, 0.86f), 0.3f, 1.2f);
    private static readonly Material TailLamp = Make("TrafficTailLamp", new Color(0.85f, 0.06f, 0.05f), 0.3f, 0.9f);
    private static readonly Material Cargo = Make("TrafficCargo", new Color(0.88f, 0.88f, 0.86f), 0.25f, 0f);
    private static readonly Material Sign = Make("TaxiSign", new Color(1f, 0.95f, 0.7f), 0.2f, 0.8f);
    private static readonly Material Frame = Make("BicycleFrame", new Color(0.1f, 0.55f, 0.75f), 0.5f, 0f);

    /// <summary>
    /// Each entry holds the body at index 0 and the glass at index 1. The key is the kind alone, so
    /// the first profile seen for a kind fixes its shape for later cars.
    /// </summary>
    private static readonly Dictionary<TrafficCarKind, Mesh[]> Shells = new();
    private static readonly Dictionary<float, Mesh> Wheels = new();
    private static readonly Dictionary<Vector3, Mesh> Boxes = new();
    /// <summary>
    /// Guards the three caches above. Meshes are built while it is held, so two threads asking for
    /// the same one cannot both build it.
    /// </summary>
    private static readonly object Gate = new();
    private const float FarWheelDistance = 45f, FarBoxDistance = 35f, FarShellDistance = 80f;

    /// <summary>Builds the visible parts under <paramref name="root"/> and returns the wheel pivots (front, rear).</summary>
    public static (Transform[] front, Transform[] rear) Dress(GameObject root, TrafficCarProfile profile, int variant)
    {
        // The variant must not be negative here, as it becomes an array index: with eight paints,
        // variant 9 takes index 1.
        var paint = profile.kind switch
        {
            TrafficCarKind.Taxi => TaxiPaint,
            TrafficCarKind.Bus => BusPaint,
            _ => PaintMaterials[variant % PaintMaterials.Length],
        };
        // A bicycle leaves before the shell, lamps and bumper, none of which it has; its paint
        // goes on the rider.
        if (profile.kind == TrafficCarKind.Bicycle) return Bicycle(root, profile, paint);
        var shell = ShellMeshes(profile);
        Part(root, "Body", shell[0], paint, Vector3.Zero).castBlobShadow = true;
        Part(root, "Glass", shell[1], Glass, Vector3.Zero);
        // The load runs from 0.5 above the road to 0.25 below profile.height. Its front ends 2.55
        // behind the nose, which leaves a gap of 0.65 to the back of the 1.9 deep cab.
        if (profile.kind == TrafficCarKind.Truck) Part(root, "Cargo", Box(new Vector3(profile.halfWidth * 2f, profile.height - 0.75f, profile.halfLength * 2f - 2.6f)), Cargo, new Vector3(0, 0.45f + (profile.height - 0.75f) / 2f + 0.05f, -1.25f));
        if (profile.kind == TrafficCarKind.Taxi) Part(root, "TaxiSign", Box(new Vector3(0.6f, 0.16f, 0.25f)), Sign, new Vector3(0, profile.height + 0.08f, -0.3f));
        float lampY = profile.kind is TrafficCarKind.Bus or TrafficCarKind.Truck ? 0.75f : 0.68f;
        // Lamps are 0.04 deep and centred 0.01 beyond the body's end, so they stand 0.03 proud and
        // their faces do not coincide with the shell's.
        foreach (float side in new[] { -1f, 1f })
        {
            Part(root, "HeadLamp", Box(new Vector3(0.34f, 0.1f, 0.04f)), HeadLamp, new Vector3(side * profile.halfWidth * 0.68f, lampY, profile.halfLength + 0.01f));
            Part(root, "TailLamp", Box(new Vector3(0.3f, 0.12f, 0.04f)), TailLamp, new Vector3(side * profile.halfWidth * 0.72f, lampY + 0.1f, -profile.halfLength - 0.01f));
        }
        Part(root, "Bumper", Box(new Vector3(profile.halfWidth * 1.9f, 0.14f, 0.08f)), Trim, new Vector3(0, 0.42f, profile.halfLength + 0.02f));
        return Wheelset(root, profile);
    }

    private static (Transform[], Transform[]) Wheelset(GameObject root, TrafficCarProfile profile)
    {
        var mesh = WheelMesh(profile.wheelRadius);
        var front = new List<Transform>();
        var rear = new List<Transform>();
        float track = profile.halfWidth - 0.16f;
        // The front axle must come first, because the loop below sends index 0 to the front wheels
        // and the others to the rear. A truck with a wheel base of 4 gets axles at 2, -2 and -3.3.
        float[] axles = profile.kind == TrafficCarKind.Truck
            ? [profile.wheelBase * 0.5f, -profile.wheelBase * 0.5f, -profile.wheelBase * 0.5f - 1.3f]
            : [profile.wheelBase * 0.5f, -profile.wheelBase * 0.5f];
        for (int a = 0; a < axles.Length; a++)
            foreach (float side in new[] { -1f, 1f })
            {
                var pivot = WheelPivot(root, mesh, new Vector3(side * track, profile.wheelRadius, axles[a]));
                // The left wheel is turned round to show its outer side. The turn goes on the
                // model below the pivot, so the pivots on both sides keep the same axes for the
                // mover.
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
        var model = new GameObject("WheelModel");
        model.transform.SetParent(pivot.transform, false);
        model.AddComponent<MeshFilter>().sharedMesh = mesh;
        model.AddComponent<MeshRenderer>().sharedMaterials = new Material?[] { Tyre, Rim };
        return pivot.transform;
    }

    /// <summary>
    /// Only the wheel radius is read from the profile; the axles, frame and rider sit at fixed
    /// offsets that fit one another, so moving one means checking the rest.
    /// </summary>
    private static (Transform[], Transform[]) Bicycle(GameObject root, TrafficCarProfile profile, Material paint)
    {
        var mesh = WheelMesh(profile.wheelRadius, 0.06f);
        var pivots = new Transform[2];
        for (int i = 0; i < 2; i++) pivots[i] = WheelPivot(root, mesh, new Vector3(0, profile.wheelRadius, i == 0 ? 0.52f : -0.52f));
        Part(root, "Frame", Box(new Vector3(0.05f, 0.05f, 1.0f)), Frame, new Vector3(0, 0.62f, 0), Rotation.Euler(-12, 0, 0));
        Part(root, "Seat", Box(new Vector3(0.14f, 0.05f, 0.24f)), Trim, new Vector3(0, 0.95f, -0.28f));
        Part(root, "Bars", Box(new Vector3(0.5f, 0.04f, 0.04f)), Trim, new Vector3(0, 1.05f, 0.42f));
        // The rider, leaning on the bars.
        var skin = PedestrianLooks.Skin(variantOf: root.name.Length);
        // The rider's body takes the blob shadow, which on the other kinds belongs to the Body
        // part.
        Part(root, "Rider", Box(new Vector3(0.4f, 0.6f, 0.26f)), paint, new Vector3(0, 1.3f, -0.12f), Rotation.Euler(25, 0, 0)).castBlobShadow = true;
        Part(root, "Head", Box(new Vector3(0.24f, 0.26f, 0.24f)), skin, new Vector3(0, 1.72f, 0.02f));
        foreach (float side in new[] { -1f, 1f })
            Part(root, "Leg", Box(new Vector3(0.13f, 0.62f, 0.13f)), Trim, new Vector3(side * 0.12f, 0.78f, -0.1f), Rotation.Euler(-20, 0, 0));
        return ([pivots[0]], [pivots[1]]);
    }

    private static Mesh[] ShellMeshes(TrafficCarProfile profile)
    {
        lock (Gate)
        {
            if (Shells.TryGetValue(profile.kind, out var m)) return m;
            m = Shell(profile, ShellDetail.Near);
            // From afar the same shapes with a third of the sections: the outline is a few dozen pixels long there.
            var far = Shell(profile, ShellDetail.Far);
            // Near and far meshes are paired by index, so Shell has to return the same parts in
            // the same order for both details.
            for (int i = 0; i < m.Length; i++) m[i].SetFarVersion(far[i], FarShellDistance);
            Shells[profile.kind] = m;
            return m;
        }
    }

    private enum ShellDetail { Near, Far }

    /// <summary>
    /// Each arm gives the body first and the glass second, the order Dress relies on. The last arm
    /// serves the hatchback, saloon and taxi, whose differences come from the profile.
    /// </summary>
    private static Mesh[] Shell(TrafficCarProfile profile, ShellDetail detail) => profile.kind switch
    {
        TrafficCarKind.Bus => [Box(new Vector3(profile.halfWidth * 2f, profile.height - 0.35f, profile.halfLength * 2f), 0.25f, 0.35f, detail: detail), GlassBand(profile, 1.35f, 2.35f, 0.4f, detail: detail)],
        TrafficCarKind.Truck => [Cab(profile, detail), GlassBand(profile, 1.55f, 2.25f, 0f, cabOnly: true, detail: detail)],
        TrafficCarKind.Van => [Lofted(profile, 0.92f, profile.height, 1.55f, -profile.halfLength + 0.08f, 0.35f, detail), LoftedGlass(profile, 0.92f, profile.height - 0.08f, 1.6f, profile.halfLength - 1.6f, detail)],
        _ => [Lofted(profile, profile.belt, profile.height, profile.cabinFront, profile.cabinRear, 0.55f, detail), LoftedGlass(profile, profile.belt, profile.height, profile.cabinFront, profile.cabinRear, detail)],
    };

    /// <summary>A lofted shell: lower body to the belt line, then a painted roof over the cabin between its pillars.</summary>
    private static Mesh Lofted(TrafficCarProfile profile, float belt, float roof, float cabinFront, float cabinRear, float taper, ShellDetail detail)
    {
        var sections = new List<Vector3[]>();
        // This counts intervals, so the loop makes one section more: 23 near and 9 far.
        int n = detail == ShellDetail.Near ? 22 : 8;
        for (int i = 0; i <= n; i++)
        {
            // Sections run from the nose at +halfLength to the tail at -halfLength.
            float z = profile.halfLength - 2f * profile.halfLength * i / n;
            float u = MathF.Abs(z / profile.halfLength);
            // Full width up to 80% of the half length, then narrowing towards both ends: 95% at u
            // = 0.9 and 90% at the very end.
            float w = profile.halfWidth * (u < 0.8f ? 1f : 1f - 0.1f * (u - 0.8f) / 0.2f);
            // The fourth power keeps the floor almost level until near the ends: 0.304 at u = 0.5,
            // but 0.36 at u = 1.
            float bottom = 0.3f + 0.06f * u * u * u * u;
            // Only the front slopes: from 60% of the half length the top falls by up to a quarter
            // of taper, so 0.55 lowers the nose by about 0.14.
            float top = z > profile.halfLength * 0.6f ? belt - taper * 0.25f * (z / profile.halfLength - 0.6f) / 0.4f : belt;
            sections.Add(Ring(z, w, bottom, top, 0.88f));
        }
        var lower = ShapeMeshes.Loft(sections);
        // The roof panel is 0.9 shorter than the cabin to leave room for the sloping glass, and at
        // least 0.4 long so that a short cabin still gets a valid box.
        var roofSize = new Vector3(profile.halfWidth * 1.6f, 0.07f, MathF.Max(0.4f, cabinFront - cabinRear - 0.9f));
        var roofMesh = detail == ShellDetail.Near ? MeshFactory.RoundedBox(roofSize, 0.03f, 2) : MeshFactory.Box(roofSize);
        return Merge(lower, roofMesh, new Vector3(0, roof - 0.03f, (cabinFront + cabinRear) * 0.5f - 0.1f));
    }

    /// <summary>The greenhouse: a loft from the belt up to the roof, its screen and back raked.</summary>
    private static Mesh LoftedGlass(TrafficCarProfile profile, float belt, float roof, float cabinFront, float cabinRear, ShellDetail detail)
    {
        var sections = new List<Vector3[]>();
        int n = detail == ShellDetail.Near ? 10 : 5;
        for (int i = 0; i <= n; i++)
        {
            float z = cabinFront + (cabinRear - cabinFront) * i / n;
            // Needs cabinFront and cabinRear to differ, or this divides by zero.
            float u = (z - cabinRear) / (cabinFront - cabinRear); // 1 at the screen base
            // The screen takes the front 28% of the cabin and the back window the last 20%, with
            // the full roof height between. With belt 0.9 and roof 1.4, u = 0.86 is halfway down
            // the screen and gives 1.17.
            float line = u > 0.72f ? Mathf.Lerp(roof, belt + 0.04f, (u - 0.72f) / 0.28f) : u < 0.2f ? Mathf.Lerp(roof, belt + 0.12f, (0.2f - u) / 0.2f) : roof;
            // The glass starts 0.02 below the belt so that no gap shows above the body, and the
            // maximum keeps each section from collapsing where the screen meets the belt.
            sections.Add(Ring(z, profile.halfWidth * 0.9f, belt - 0.02f, MathF.Max(line, belt + 0.05f), 0.8f));
        }
        return ShapeMeshes.Loft(sections);
    }

    /// <summary>
    /// The band is 0.02 wider than the body, so it shows 0.01 proud on each side. With cabOnly set,
    /// frontInset is not used and the band covers just the cab.
    /// </summary>
    private static Mesh GlassBand(TrafficCarProfile profile, float from, float to, float frontInset, bool cabOnly = false, ShellDetail detail = ShellDetail.Near)
    {
        float h = to - from;
        if (cabOnly)
            return Box(new Vector3(profile.halfWidth * 2f + 0.02f, h, 1.2f), 0.05f, 0f, new Vector3(0, from + h / 2f, profile.halfLength - 0.75f), detail);
        return Box(new Vector3(profile.halfWidth * 2f + 0.02f, h, profile.halfLength * 2f - 0.6f - frontInset), 0.05f, 0f, new Vector3(0, from + h / 2f, 0.1f), detail);
    }

    private static Mesh Cab(TrafficCarProfile profile, ShellDetail detail)
    {
        var cab = MeshFactory.RoundedBox(new Vector3(profile.halfWidth * 2f, 2.0f, 1.9f), 0.18f, detail == ShellDetail.Near ? 2 : 1);
        var chassis = MeshFactory.Box(new Vector3(profile.halfWidth * 1.6f, 0.25f, profile.halfLength * 2f - 0.3f));
        // The chassis offset comes before the cab offset, as Merge takes the second mesh's offset
        // first. The cab spans 0.3 to 2.3 in height and ends flush with the nose.
        return Merge(cab, chassis, new Vector3(0, 0.42f, -0.15f), new Vector3(0, 1.3f, profile.halfLength - 0.95f));
    }

    /// <summary>A rounded cross-section: flat floor, straight sides, a shoulder and a narrower top.</summary>
    private static Vector3[] Ring(float z, float w, float bottom, float top, float topShare)
    {
        float h = MathF.Max(0.02f, top - bottom);
        (float x, float y)[] pts =
        [
            (0f, bottom), (0.92f * w, bottom), (w, bottom + 0.15f * h), (w, bottom + 0.72f * h),
            (0.94f * w, bottom + 0.93f * h), (topShare * w, top), (-topShare * w, top), (-0.94f * w, bottom + 0.93f * h),
            (-w, bottom + 0.72f * h), (-w, bottom + 0.15f * h), (-0.92f * w, bottom),
        ];
        // Each ring has the same eleven points in the same order, starting at the middle of the
        // floor and going round by +x, so that neighbouring sections match point for point in the
        // loft.
        return pts.Select(p => new Vector3(p.x, p.y, z)).ToArray();
    }

    /// <summary>
    /// Copies the meshes into a new one with the offsets baked into the vertices. With b null it
    /// simply moves a, which is how the larger Box overload places its mesh.
    /// </summary>
    private static Mesh Merge(Mesh a, Mesh? b, Vector3 offsetB, Vector3? offsetA = null)
    {
        var builder = new MeshBuilder();
        Append(builder, a, offsetA ?? Vector3.Zero);
        if (b != null) Append(builder, b, offsetB);
        return builder.Build("TrafficShell");
    }

    private static void Append(MeshBuilder builder, Mesh m, Vector3 offset)
    {
        var v = m.vertices;
        var n = m.normals;
        var uv = m.uv;
        // Holds the index the builder gave this mesh's first vertex. Triangles are shifted by it,
        // which relies on the vertices getting consecutive indices: with a base of 24, triangle 0,
        // 1, 2 becomes 24, 25, 26.
        int baseIndex = -1;
        for (int i = 0; i < v.Length; i++)
        {
            int idx = builder.Vertex(v[i] + offset, n.Length > i ? n[i] : Vector3.UnitY, uv.Length > i ? uv[i] : Vector2.Zero);
            if (baseIndex < 0) baseIndex = idx;
        }
        var tris = m.triangles;
        for (int i = 0; i < tris.Length; i += 3)
        {
            // The facing comes from the triangle's own winding. The offset can be left out, since
            // moving a mesh does not change its edges.
            var outward = Vector3.Cross(v[tris[i + 1]] - v[tris[i]], v[tris[i + 2]] - v[tris[i]]);
            builder.Triangle(baseIndex + tris[i], baseIndex + tris[i + 1], baseIndex + tris[i + 2], outward);
        }
    }

    private static Mesh WheelMesh(float radius, float width = 0.22f)
    {
        lock (Gate)
        {
            // Packs both dimensions into one number: radius 0.3 and width 0.22 give about 30.22,
            // while the bicycle's width of 0.06 would give 30.06.
            float key = radius * 100f + width;
            if (Wheels.TryGetValue(key, out var m)) return m;
            Wheels[key] = m = ShapeMeshes.Wheel(radius, width, 5, 18);
            // Past this a wheel is under ten pixels tall: spokes and a rounded tread no longer show.
            m.SetFarVersion(ShapeMeshes.FarWheel(radius, width), FarWheelDistance);
            return m;
        }
    }

    /// <summary>
    /// The mesh is shared by each part of exactly this size, so it stays centred on its own origin
    /// and is placed through the part's transform.
    /// </summary>
    private static Mesh Box(Vector3 size)
    {
        lock (Gate)
        {
            if (Boxes.TryGetValue(size, out var m)) return m;
            // The rounding is capped at 30% of the thinnest side, so a lamp 0.04 deep gets 0.012
            // instead of 0.03.
            Boxes[size] = m = MeshFactory.RoundedBox(size, MathF.Min(0.03f, MathF.Min(size.X, MathF.Min(size.Y, size.Z)) * 0.3f), 1);
            m.SetFarVersion(MeshFactory.Box(size), FarBoxDistance); // a 3 cm rounding is below a pixel there
            return m;
        }
    }

    /// <summary>
    /// Not cached here, as its results are kept in Shells. The lift is the height of the underside
    /// and counts only when no position is given in at.
    /// </summary>
    private static Mesh Box(Vector3 size, float radius, float lift, Vector3? at = null, ShellDetail detail = ShellDetail.Near)
    {
        var box = MeshFactory.RoundedBox(size, radius, detail == ShellDetail.Near ? 2 : 1);
        return Merge(box, null, Vector3.Zero, at ?? new Vector3(0, lift + size.Y / 2f, 0));
    }

    /// <summary>
    /// Assigns the shared mesh and material themselves, so changing either through one car's
    /// renderer changes the other cars that use it.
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

    private static Material Paint(string name, Color c)
    {
        var m = new Material(Shader.Paint) { name = name, color = c };
        m.SetFloat("_Glossiness", 0.85f);
        return m;
    }

    internal static Material Make(string name, Color c, float gloss, float emission)
    {
        var m = new Material(Shader.Lit) { name = name, color = c };
        m.SetFloat("_Glossiness", gloss);
        // Without emission the property is left unset, and the shader's own default applies.
        if (emission > 0f) m.SetFloat("_Emission", emission);
        return m;
    }
}
