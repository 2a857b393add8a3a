using System.Numerics;
using Vexa.Engine;

namespace Vexa.Packages.Traffic;

/// <summary>
/// The few waypoints a driver or walker has chosen ahead: the node last passed, the one it heads for,
/// and the next choices, so it can see a turn or a stop line before it reaches it.
/// </summary>
public sealed class Route
{
    public const int Length = 6;
    private readonly TrafficWaypoint?[] _nodes = new TrafficWaypoint?[Length];
    private readonly Random _random;

    public Route(Random random) => _random = random;

    public TrafficWaypoint? this[int i] => _nodes[i];
    public TrafficWaypoint? From => _nodes[0];
    public TrafficWaypoint? Target => _nodes[1];

    /// <summary>Starts on the segment from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public void Start(TrafficWaypoint from, TrafficWaypoint to)
    {
        Array.Clear(_nodes);
        _nodes[0] = from;
        _nodes[1] = to;
        Fill();
    }

    /// <summary>The target was passed: it becomes the node behind, and one more choice is made.</summary>
    public void Advance()
    {
        for (int i = 0; i + 1 < Length; i++) _nodes[i] = _nodes[i + 1];
        _nodes[Length - 1] = null;
        Fill();
    }

    private TrafficWaypoint? _plannedAt, _plannedNext;

    /// <summary>Decides now that at <paramref name="at"/> the route goes on to <paramref name="then"/> (a turn it must take).</summary>
    public void Plan(TrafficWaypoint at, TrafficWaypoint then)
    {
        _plannedAt = at;
        _plannedNext = then;
        for (int i = 0; i + 1 < Length; i++)
            if (_nodes[i] == at)
            {
                _nodes[i + 1] = then;
                for (int k = i + 2; k < Length; k++) _nodes[k] = null;
                break;
            }
        Fill();
    }

    private void Fill()
    {
        for (int i = 2; i < Length; i++)
            if (_nodes[i] == null && _nodes[i - 1] is { } at)
                _nodes[i] = at == _plannedAt && _plannedNext != null ? _plannedNext : Choose(at, _nodes[i - 2], _random);
    }

    /// <summary>
    /// Picks where to go from <paramref name="at"/>: never straight back where it came from when there is
    /// another way, and straight on (the first link) more often than a turn.
    /// </summary>
    public static TrafficWaypoint? Choose(TrafficWaypoint at, TrafficWaypoint? cameFrom, Random random)
    {
        var next = at.next;
        if (next.Count == 0) return null;
        if (next.Count == 1) return next[0];
        int options = 0;
        foreach (var n in next) if (n != cameFrom) options++;
        if (options == 0) return next[0];
        bool straightAllowed = next[0] != cameFrom;
        if (straightAllowed && (options == 1 || random.NextDouble() < 0.55)) return next[0];
        int pick = random.Next(straightAllowed ? options - 1 : options);
        for (int i = straightAllowed ? 1 : 0; i < next.Count; i++)
        {
            if (next[i] == cameFrom) continue;
            if (pick-- == 0) return next[i];
        }
        return next[0];
    }

    /// <summary>
    /// Whether a car at <paramref name="p"/> may move to the lane on <paramref name="side"/> and be there
    /// within <paramref name="distance"/> metres: every node it passes on the way has a neighbour there
    /// (none do in a crossing or at a stop line), and no turn is chosen anywhere ahead (it keeps its lane for that).
    /// </summary>
    public bool RunsBeside(Vector3 p, int side, float distance)
    {
        if (From?.Beside(side) == null || Target is not { } target || target.Beside(side) == null) return false;
        float along = (target.position - p).Flat().Length();
        for (int i = 1; i < Length && _nodes[i] is { } node; i++)
        {
            if (i > 1) along += (node.position - _nodes[i - 1]!.position).Flat().Length();
            if (along < distance && node.Beside(side) == null) return false;
            if (i + 1 < Length && _nodes[i + 1] is { } then && node.next.Count > 0 && then != node.next[0]) return false;
        }
        return along >= distance;
    }

    /// <summary>Where <paramref name="p"/> lies along the current segment, 0 at the node behind, 1 at the target.</summary>
    public float Progress(Vector3 p)
    {
        if (From is not { } a || Target is not { } b) return 0f;
        var ab = (b.position - a.position).Flat();
        float len2 = ab.LengthSquared();
        return len2 < 1e-6f ? 1f : Vector3.Dot((p - a.position).Flat(), ab) / len2;
    }

    /// <summary>The point on the current segment nearest <paramref name="p"/> (its height follows the road).</summary>
    public Vector3 Nearest(Vector3 p)
    {
        if (From is not { } a || Target is not { } b) return p;
        return Vector3.Lerp(a.position, b.position, Math.Clamp(Progress(p), 0f, 1f));
    }

    /// <summary>
    /// Walks the chosen nodes from the point nearest <paramref name="p"/> and calls <paramref name="visit"/>
    /// every <paramref name="step"/> metres up to <paramref name="distance"/> with the distance walked, the
    /// point and the direction there. Returns the point reached.
    /// </summary>
    public Vector3 Walk(Vector3 p, float distance, float step, SampleVisitor? visit)
    {
        if (From is null || Target is null) return p;
        var at = Nearest(p);
        float walked = 0f, nextSample = 0f;
        for (int i = 1; i < Length && _nodes[i] is { } node; i++)
        {
            var to = node.position;
            float seg = Vector3.Distance(at.Flat(), to.Flat());
            var dir = seg > 1e-4f ? (to - at).Flat() / seg : Vector3.UnitZ;
            while (visit != null && nextSample <= walked + seg && nextSample <= distance)
            {
                visit(nextSample, at + (to - at) * ((nextSample - walked) / MathF.Max(seg, 1e-4f)), dir);
                nextSample += step;
            }
            if (walked + seg >= distance) return at + (to - at) * ((distance - walked) / MathF.Max(seg, 1e-4f));
            walked += seg;
            at = to;
        }
        return at;
    }

    public delegate void SampleVisitor(float along, Vector3 point, Vector3 direction);
}
