/*
 * Generates meshes and materials for a car that already has its controller and wheels, and hangs
 * them on it. Dress is the entry point: it reads the body size from the tuning, lofts the shell
 * and the greenhouse from lists of cross-sections, then adds roof, grille, lamps and wheel models.
 * Belt and Width give the shell's outline at a position along the car, and Ring turns such numbers
 * into one cross-section. Positive z is the nose throughout.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Rendering;

namespace Vexa.Packages.Vehicle;

/// <summary>
/// The test car's visible body: a lofted shell in car paint, a glass greenhouse, a roof, lights,
/// and a tyre and rim on each wheel. Only the test track uses it; the real cars have their own builders.
/// </summary>
public static class TestCarLooks
{
    private const int Sections = 24;

    public static void Dress(CarController car, Color paint)
    {
        // A car without a tuning is dressed to the default body size instead of failing.
        var t = car.tuning ?? new CarTuning();
        // the shell sits low over the wheels, arches around the tyres, as on a real car
        var root = new GameObject("Visuals");
        root.transform.SetParent(car.transform, false);
        // The parts hang under this lowered root, so heights in this class are 0.2 above their
        // place on the car: a waist at 0.86 ends up at 0.66.
        root.transform.localPosition = new Vector3(0f, -0.2f, 0f);
        // Shell and roof share this one material, so a change to it recolours both.
        var paintMat = new Material(Shader.Paint) { name = "Body Paint", color = paint };
        paintMat.SetFloat("_Glossiness", 0.9f);
        var glass = new Material(Shader.Lit) { name = "Glass", color = new Color(0.05f, 0.07f, 0.1f) };
        glass.SetFloat("_Glossiness", 0.95f);
        var trim = new Material(Shader.Lit) { name = "Trim", color = new Color(0.06f, 0.06f, 0.07f) };

        float halfLength = t.bodySize.Z * 0.5f, halfWidth = t.bodySize.X * 0.5f;
        var body = Part(root, "Shell", ShapeMeshes.Loft(Lower(halfLength, halfWidth)), paintMat);
        body.GetComponent<MeshRenderer>()!.castBlobShadow = true;
        Part(root, "Greenhouse", ShapeMeshes.Loft(Greenhouse(halfWidth)), glass);
        var roof = Part(root, "Roof", MeshFactory.RoundedBox(new Vector3(halfWidth * 1.32f, 0.06f, 1.3f), 0.03f), paintMat);
        // The height equals the flat stretch of the greenhouse's roof line, so the panel lies on
        // top of the glass.
        roof.transform.localPosition = new Vector3(0, 1.36f, -0.42f);
        var bumper = Part(root, "Grille", MeshFactory.RoundedBox(new Vector3(halfWidth * 1.2f, 0.16f, 0.06f), 0.03f), trim);
        bumper.transform.localPosition = new Vector3(0, 0.5f, halfLength + 0.01f);
        Lamps(root, halfLength, halfWidth);
        foreach (var w in car.wheels) DressWheel(w);
    }

    /// <summary>
    /// Height of the shell's upper edge: 0.6 at the nose, 0.86 from u = 0.55 back to the middle,
    /// rising to 0.92 at u = -0.7 and dropping to 0.82 at the tail. The pieces meet at the same
    /// heights, so moving a threshold or an end value in one branch means matching its neighbour,
    /// or the shell gets a step.
    /// </summary>
    private static float Belt(float z, float halfLength)
    {
        float u = z / halfLength; // 1 nose, -1 tail
        if (u > 0.55f) return Mathf.Lerp(0.86f, 0.6f, (u - 0.55f) / 0.45f);
        if (u < -0.7f) return Mathf.Lerp(0.92f, 0.82f, (-u - 0.7f) / 0.3f);
        return 0.86f + 0.06f * Mathf.Clamp01(-u / 0.7f);
    }

    /// <summary>
    /// Full width over the middle three quarters, then a quadratic taper to 88 % at both ends. The
    /// square makes the taper start with no slope, so no crease shows at u = 0.75.
    /// </summary>
    private static float Width(float z, float halfLength, float halfWidth)
    {
        float u = MathF.Abs(z / halfLength);
        return halfWidth * (u < 0.75f ? 1f : 1f - 0.12f * ((u - 0.75f) / 0.25f) * ((u - 0.75f) / 0.25f));
    }

    /// <summary>
    /// Runs from nose to tail in Sections + 1 rings, so both ends get one.
    /// </summary>
    private static List<Vector3[]> Lower(float halfLength, float halfWidth)
    {
        var list = new List<Vector3[]>();
        for (int i = 0; i <= Sections; i++)
        {
            float z = halfLength - 2f * halfLength * i / Sections;
            float w = Width(z, halfLength, halfWidth), top = Belt(z, halfLength);
            // The sixth power keeps the floor nearly flat at 0.28 and lifts it only near the ends:
            // halfway to the nose it has risen by about 0.001, at the tip by 0.08.
            float bottom = 0.28f + 0.08f * MathF.Pow(MathF.Abs(z / halfLength), 6f);
            list.Add(Ring(z, w, bottom, top, 0.9f));
        }
        return list;
    }

    /// <summary>
    /// The length is fixed, from z 0.95 to -1.7, and only the width follows the car, so a much
    /// longer or shorter body keeps the same cabin.
    /// </summary>
    private static List<Vector3[]> Greenhouse(float halfWidth)
    {
        var list = new List<Vector3[]>();
        const float front = 0.95f, back = -1.7f;
        for (int i = 0; i <= 12; i++)
        {
            float z = front + (back - front) * i / 12f;
            float u = (z - back) / (front - back); // 1 at the windscreen base
            // The windscreen slopes over the front 30 % of the length, from 1.36 down to 0.9, and
            // the rear glass over the last 22 %, down to 0.98; between them the roof is level.
            float roofLine = u > 0.7f ? Mathf.Lerp(1.36f, 0.9f, (u - 0.7f) / 0.3f) : u < 0.22f ? Mathf.Lerp(1.36f, 0.98f, (0.22f - u) / 0.22f) : 1.36f;
            // The base at 0.84 lies just under the shell's 0.86 waist, so no gap opens between
            // glass and body.
            list.Add(Ring(z, halfWidth * 0.86f, 0.84f, MathF.Max(roofLine, 0.9f), 0.74f));
        }
        return list;
    }

    /// <summary>A rounded cross-section: flat floor, straight sides, a shoulder, a narrower top.</summary>
    private static Vector3[] Ring(float z, float w, float bottom, float top, float topShare)
    {
        float h = MathF.Max(0.02f, top - bottom);
        // Eleven points, starting at the floor's centre and going round by the positive x side.
        // Each ring keeps this count and order, so point k of one ring corresponds to point k of
        // the next. With bottom 0.28 and top 0.86, the straight side ends at 0.28 + 0.7 * 0.58 =
        // 0.686.
        var pts = new (float x, float y)[]
        {
            (0f, bottom), (0.92f * w, bottom), (w, bottom + 0.15f * h), (w, bottom + 0.7f * h),
            (0.93f * w, bottom + 0.92f * h), (topShare * w, top), (-topShare * w, top), (-0.93f * w, bottom + 0.92f * h),
            (-w, bottom + 0.7f * h), (-w, bottom + 0.15f * h), (-0.92f * w, bottom),
        };
        return pts.Select(p => new Vector3(p.x, p.y, z)).ToArray();
    }

    private static void Lamps(GameObject root, float halfLength, float halfWidth)
    {
        var head = new Material(Shader.Lit) { name = "Head Lamp", color = new Color(1f, 0.97f, 0.85f) };
        head.SetFloat("_Emission", 1.2f);
        var tail = new Material(Shader.Lit) { name = "Tail Lamp", color = new Color(0.85f, 0.06f, 0.05f) };
        tail.SetFloat("_Emission", 0.9f);
        // Left and right lamps share one material per end, so changing the emission of one changes
        // its twin.
        foreach (float side in new[] { -1f, 1f })
        {
            var h = Part(root, "HeadLamp", MeshFactory.RoundedBox(new Vector3(0.36f, 0.09f, 0.05f), 0.02f), head);
            h.transform.localPosition = new Vector3(side * halfWidth * 0.66f, 0.66f, halfLength - 0.02f);
            var r = Part(root, "TailLamp", MeshFactory.RoundedBox(new Vector3(0.38f, 0.1f, 0.05f), 0.02f), tail);
            r.transform.localPosition = new Vector3(side * halfWidth * 0.7f, 0.8f, -halfLength + 0.02f);
        }
    }

    private static void DressWheel(VehicleWheel w)
    {
        var tyre = new Material(Shader.Lit) { name = "Tyre", color = new Color(0.09f, 0.09f, 0.1f) };
        var rim = new Material(Shader.Paint) { name = "Rim", color = new Color(0.78f, 0.8f, 0.83f) };
        var model = new GameObject("WheelModel");
        model.transform.SetParent(w.transform, false);
        // The mesh is built from the radius as it is now, so the radius must be final before Dress
        // runs.
        model.AddComponent<MeshFilter>().sharedMesh = ShapeMeshes.Wheel(w.radius, 0.24f, 5);
        // The tyre comes first and the rim second, to go with the order of the wheel mesh's parts.
        model.AddComponent<MeshRenderer>().sharedMaterials = new Material?[] { tyre, rim };
        w.wheelModel = model.transform;
    }

    private static GameObject Part(GameObject root, string name, Mesh mesh, Material mat)
    {
        var go = new GameObject(name);
        go.transform.SetParent(root.transform, false);
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        go.AddComponent<MeshRenderer>().sharedMaterial = mat;
        return go;
    }
}
