using Vexa.Engine;

namespace Vexa.Packages.Traffic;

/// <summary>The obstacles of one running engine that every traffic system must see (the player's car).</summary>
public sealed class TrafficRegistry
{
    public readonly List<TrafficObstacle> obstacles = new();

    public static TrafficRegistry Of(Runtime rt) => rt.Services.Get<TrafficRegistry>() ?? rt.Services.Add(new TrafficRegistry());
}
