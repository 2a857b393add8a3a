using System.Numerics;
using Vexa.Engine;

namespace Vexa.Packages.Traffic;

/// <summary>
/// One node of the road or pavement network: where a car, bicycle or pedestrian may go next from here,
/// and, at a stop line or a kerb, the traffic light that decides whether it may.
/// </summary>
public sealed class TrafficWaypoint : Component
{
    /// <summary>The nodes reachable from here; the first is straight on.</summary>
    public List<TrafficWaypoint> next = new();

    /// <summary>A stop line (cars) or a zebra's kerb (pedestrians) answers to this light.</summary>
    public TrafficLight? light;

    /// <summary>Which of the light's two phases lets a car past this stop line.</summary>
    public int lightGroup;

    /// <summary>Speed not to exceed on the way to this node, in metres per second (0 = the driver's own).</summary>
    public float speedLimit;

    /// <summary>A walkers' node on the road surface (a zebra), not on the pavement.</summary>
    public bool onRoad;

    /// <summary>A node a new car may appear on (not inside a junction or a turn).</summary>
    public bool spawnable = true;

    /// <summary>The node level with this one in the lane to the left and to the right that run the same way (none where a change of lane is not allowed).</summary>
    public TrafficWaypoint? left, right;

    private Vector3? _position;

    /// <summary>Nodes never move once the network is built, so the position is read once.</summary>
    public Vector3 position => _position ??= transform.position;

    /// <summary>The node beside this one in the lane on <paramref name="side"/> (-1 left, 1 right), if a car may move there.</summary>
    public TrafficWaypoint? Beside(int side) => side < 0 ? left : side > 0 ? right : null;

    /// <summary>Makes <paramref name="a"/> and <paramref name="b"/> neighbours across two lanes that run the same way, <paramref name="b"/> on the right.</summary>
    public static void SideBySide(TrafficWaypoint a, TrafficWaypoint b)
    {
        a.right = b;
        b.left = a;
    }

    /// <summary>Connects this node to <paramref name="to"/> unless it already is.</summary>
    public void Link(TrafficWaypoint to)
    {
        if (to != this && !next.Contains(to)) next.Add(to);
    }
}
