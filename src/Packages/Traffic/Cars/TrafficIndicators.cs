using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Rendering;

namespace Vexa.Packages.Traffic;

/// <summary>
/// The amber indicator lamps of a traffic car: a lens under each head lamp and each tail lamp and a
/// repeater on each flank, blinking on the side the driver is moving over to. The lenses are drawn
/// only while lit, so a car that keeps its lane costs nothing more to draw.
/// </summary>
public sealed class TrafficIndicators : Behaviour
{
    /// <summary>Seconds of one on-and-off blink.</summary>
    public const float Period = 0.7f;

    public TrafficCar? car;
    public MeshRenderer[] leftLamps = [];
    public MeshRenderer[] rightLamps = [];

    private static readonly Mesh Lens = MeshFactory.Box(new Vector3(0.22f, 0.1f, 0.04f));
    private static readonly Mesh Repeater = MeshFactory.Box(new Vector3(0.04f, 0.07f, 0.16f));
    private static readonly Material Lit = TrafficCarLooks.Make("TrafficIndicatorLit", new Color(1f, 0.42f, 0.02f), 0.3f, 2.4f);

    private int _shown;

    /// <summary>Whether an indicator on <paramref name="side"/> (-1 left, 1 right) is lit at <paramref name="time"/>.</summary>
    public static bool LitAt(int signalling, int side, float time) =>
        signalling != 0 && signalling == side && time % Period < Period * 0.55f;

    /// <summary>Adds the lamps of a car of <paramref name="profile"/>'s size under <paramref name="visuals"/>.</summary>
    public static TrafficIndicators Fit(GameObject visuals, TrafficCar car, TrafficCarProfile profile)
    {
        var root = new GameObject("Indicators");
        root.transform.SetParent(visuals.transform, false);
        var lamps = root.AddComponent<TrafficIndicators>();
        lamps.car = car;
        float lampY = profile.kind is TrafficCarKind.Bus or TrafficCarKind.Truck ? 0.75f : 0.68f;
        float hw = profile.halfWidth, hl = profile.halfLength;
        MeshRenderer[] Side(float s) =>
        [
            Lamp(root, Lens, new Vector3(s * hw * 0.68f, lampY - 0.11f, hl + 0.02f)),
            Lamp(root, Lens, new Vector3(s * hw * 0.72f, lampY - 0.02f, -hl - 0.02f)),
            Lamp(root, Repeater, new Vector3(s * (hw + 0.015f), lampY + 0.12f, hl * 0.62f)),
        ];
        lamps.leftLamps = Side(-1f);
        lamps.rightLamps = Side(1f);
        return lamps;
    }

    private static MeshRenderer Lamp(GameObject root, Mesh mesh, Vector3 at)
    {
        var go = new GameObject("Indicator");
        go.transform.SetParent(root.transform, false);
        go.transform.localPosition = at;
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.sharedMaterial = Lit;
        renderer.enabled = false;
        return renderer;
    }

    protected override void Update()
    {
        int signalling = car?.laneChange.side ?? 0;
        float t = Time.time;
        int shown = LitAt(signalling, -1, t) ? -1 : LitAt(signalling, 1, t) ? 1 : 0;
        if (shown == _shown) return;
        _shown = shown;
        foreach (var r in leftLamps) r.enabled = shown < 0;
        foreach (var r in rightLamps) r.enabled = shown > 0;
    }
}
