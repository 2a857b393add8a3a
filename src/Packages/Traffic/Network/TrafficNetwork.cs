using Vexa.Engine;

namespace Vexa.Packages.Traffic;

/// <summary>The waypoints a traffic system may start its road users on, gathered by the network's builder.</summary>
public sealed class TrafficNetwork : Component
{
    /// <summary>Lane nodes where a car may appear (each leads on to another node).</summary>
    public List<TrafficWaypoint> carNodes = new();

    /// <summary>Nodes of the cycle lanes along the kerbs.</summary>
    public List<TrafficWaypoint> bikeNodes = new();

    /// <summary>Pavement nodes where a walker may appear.</summary>
    public List<TrafficWaypoint> walkNodes = new();

    public List<TrafficLight> lights = new();

    /// <summary>Drivers move back to the lane on their right once past a slower vehicle (the highway); in the city they stay where they are.</summary>
    public bool keepRight;
}
