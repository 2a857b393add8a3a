namespace Vexa.Cluster.Grains;

/// <summary>A room as its server reports it on each renewal.</summary>
[GenerateSerializer, Immutable]
public sealed record LobbyRoom([property: Id(0)] string Room, [property: Id(1)] int Players, [property: Id(2)] int Capacity);
