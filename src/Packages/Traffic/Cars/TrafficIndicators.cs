using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Rendering;

namespace Vexa.Packages.Traffic;

/// <summary>
/// The amber indicator lamps of a traffic car: on each side a lens under the head lamp, one under the tail
/// lamp and a repeater on the flank, as one flat mesh, blinking on the side the driver is moving over to.
/// Built the first time the car signals and drawn only while lit, so a car that keeps its lane costs
/// nothing more; the driver sets them once per physics step.
/// </summary>
public sealed class TrafficIndicators : Component
{
    /// <summary>Seconds of one on-and-off blink.</summary>
    public const float Period = 0.7f;

    public MeshRenderer? leftLamps, rightLamps;

    /// <summary>-1 the left lamps are lit, 1 the right ones, 0 none.</summary>
    public int shown { get; private set; }

    private static readonly Material Lit = TrafficCarLooks.Make("TrafficIndicatorLit", new Color(1f, 0.36f, 0f), 0.3f, 1.1f);
    private static readonly Dictionary<(TrafficCarKind, int), Mesh> Meshes = new();

    /// <summary>Which side is lit at <paramref name="time"/> while signalling towards <paramref name="signalling"/> (-1 left, 1 right, 0 none).</summary>
    public static int LitAt(int signalling, float time) => time % Period < Period * 0.55f ? Math.Sign(signalling) : 0;

    /// <summary>Adds the lamps of a car of <paramref name="profile"/>'s size to <paramref name="car"/> (on its "Visuals" when it has them).</summary>
    public static TrafficIndicators Fit(GameObject car, TrafficCarProfile profile)
    {
        var visuals = car.transform.Find("Visuals")?.gameObject ?? car;
        var lamps = visuals.AddComponent<TrafficIndicators>();
        lamps.leftLamps = Lamp(visuals, SideMesh(profile, -1));
        lamps.rightLamps = Lamp(visuals, SideMesh(profile, 1));
        return lamps;
    }

    /// <summary>Lights the lamps for a driver signalling towards <paramref name="signalling"/> at <paramref name="time"/>.</summary>
    public void Show(int signalling, float time)
    {
        int lit = LitAt(signalling, time);
        if (lit == shown) return;
        shown = lit;
        if (leftLamps != null) leftLamps.enabled = lit < 0;
        if (rightLamps != null) rightLamps.enabled = lit > 0;
    }

    private static Mesh SideMesh(TrafficCarProfile profile, int side)
    {
        lock (Meshes)
        {
            if (Meshes.TryGetValue((profile.kind, side), out var mesh)) return mesh;
            // A bus's or a lorry's lamps are larger, to be seen from as far; their repeaters sit ahead of the front
            // arch, and the lorry's front lenses on the face of its deep bumper.
            bool heavy = profile.kind is TrafficCarKind.Bus or TrafficCarKind.Truck;
            float lampY = TrafficCarShapes.LampHeight(profile.kind), size = heavy ? 1.5f : 1f;
            float hw = profile.halfWidth, hl = profile.halfLength, s = side;
            float front = hl + (profile.kind == TrafficCarKind.Truck ? 0.07f : 0.03f), flank = heavy ? hl - 0.35f : hl * 0.62f;
            var b = new MeshBuilder();
            b.Face(new Vector3(s * hw * 0.68f, lampY - 0.11f, front), Vector3.UnitZ, Vector3.UnitY, 0.11f * size, 0.05f * size, Vector2.One);
            b.Face(new Vector3(s * hw * 0.72f, lampY - 0.02f, -hl - 0.03f), -Vector3.UnitZ, Vector3.UnitY, 0.11f * size, 0.05f * size, Vector2.One);
            b.Face(new Vector3(s * (hw + 0.02f), lampY + 0.12f, flank), Vector3.UnitX * s, Vector3.UnitY, 0.08f * size, 0.035f * size, Vector2.One);
            return Meshes[(profile.kind, side)] = b.Build("TrafficIndicators");
        }
    }

    private static MeshRenderer Lamp(GameObject visuals, Mesh mesh)
    {
        var go = new GameObject("Indicators");
        go.transform.SetParent(visuals.transform, false);
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.sharedMaterial = Lit;
        renderer.enabled = false;
        return renderer;
    }
}
