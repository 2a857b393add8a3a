using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Rendering;

namespace Vexa.Packages.Traffic;

/// <summary>
/// The lights of one crossing. Two phases take turns: group 0 (the roads along <see cref="axis0"/>) has
/// green, amber, then red while group 1 has its green and amber, with a short all-red between. The
/// lamps below it (children named "Green", "Amber", "Red", "Walk", "DontWalk" with a group number
/// suffix) are switched between lit and unlit materials when the state changes.
/// </summary>
public sealed class TrafficLight : Behaviour
{
    public float greenTime = 12f;
    public float amberTime = 3f;
    public float allRedTime = 1.5f;

    /// <summary>Seconds added to the clock, so neighbouring crossings are not all in step.</summary>
    public float offset;

    /// <summary>Direction of the roads whose cars follow group 0.</summary>
    public Vector3 axis0 = Vector3.UnitZ;

    /// <summary>Lit and unlit looks of the lamps; set by whoever builds the crossing.</summary>
    public Material? litGreen, litAmber, litRed, unlit;

    private readonly List<(MeshRenderer renderer, int group, LightState when, bool walk)> _lamps = new();
    private int _shown = -1;

    /// <summary>Seconds into the cycle; settable so tests and scenes can start in a known phase.</summary>
    public float clock;

    public float Cycle => 2f * (greenTime + amberTime + allRedTime);

    public LightState StateFor(int group)
    {
        float half = greenTime + amberTime + allRedTime;
        float t = Wrap(clock + offset, Cycle);
        float local = group == 0 ? t : Wrap(t - half, Cycle);
        if (local < greenTime) return LightState.Green;
        if (local < greenTime + amberTime) return LightState.Amber;
        return LightState.Red;
    }

    /// <summary>Pedestrians may cross the roads of a group while its cars have red and the others green.</summary>
    public bool PedestriansMayCross(int group) => StateFor(group) == LightState.Red && StateFor(1 - group) == LightState.Green;

    /// <summary>The group of the roads a walker crosses when walking along <paramref name="direction"/>.</summary>
    public int GroupCrossedBy(Vector3 direction)
    {
        var d = new Vector3(direction.X, 0, direction.Z);
        if (d.LengthSquared() < 1e-6f) return 0;
        return MathF.Abs(Vector3.Dot(Vector3.Normalize(d), Vector3.Normalize(axis0))) < 0.5f ? 0 : 1;
    }

    /// <summary>The group whose phase a car driving along <paramref name="direction"/> follows.</summary>
    public int GroupDrivenBy(Vector3 direction) => 1 - GroupCrossedBy(direction);

    /// <summary>Puts both phases at the start of the given group's green.</summary>
    public void StartGreen(int group) => clock = Wrap((group == 0 ? 0f : greenTime + amberTime + allRedTime) - offset, Cycle);

    protected override void Awake()
    {
        foreach (var r in GetComponentsInChildren<MeshRenderer>(true))
        {
            var name = r.gameObject.name;
            int group = name.EndsWith('1') ? 1 : 0;
            if (name.StartsWith("Green")) _lamps.Add((r, group, LightState.Green, false));
            else if (name.StartsWith("Amber")) _lamps.Add((r, group, LightState.Amber, false));
            else if (name.StartsWith("Red")) _lamps.Add((r, group, LightState.Red, false));
            else if (name.StartsWith("Walk")) _lamps.Add((r, group, LightState.Green, true));
            else if (name.StartsWith("DontWalk")) _lamps.Add((r, group, LightState.Red, true));
        }
    }

    protected override void Update()
    {
        clock = Wrap(clock + Time.deltaTime, Cycle);
        int code = (int)StateFor(0) * 3 + (int)StateFor(1);
        if (code == _shown) return;
        _shown = code;
        foreach (var (r, group, when, walk) in _lamps)
        {
            bool on = walk
                ? (when == LightState.Green) == PedestriansMayCross(group)
                : StateFor(group) == when;
            r.sharedMaterial = on ? Lit(when) : unlit;
        }
    }

    private Material? Lit(LightState s) => s switch
    {
        LightState.Green => litGreen,
        LightState.Amber => litAmber,
        _ => litRed,
    };

    private static float Wrap(float t, float cycle) => cycle <= 0f ? 0f : ((t % cycle) + cycle) % cycle;
}
