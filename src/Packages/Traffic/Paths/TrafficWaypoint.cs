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

    private Vector3? _position;

    /// <summary>Nodes never move once the network is built, so the position is read once.</summary>
    public Vector3 position => _position ??= transform.position;

    /// <summary>Connects this node to <paramref name="to"/> unless it already is.</summary>
    public void Link(TrafficWaypoint to)
    {
        if (to != this && !next.Contains(to)) next.Add(to);
    }
}
