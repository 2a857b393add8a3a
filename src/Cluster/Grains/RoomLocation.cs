namespace Vexa.Cluster.Grains;

/// <summary>A room of a lobby and the server that holds it.</summary>
[GenerateSerializer, Immutable]
public sealed record RoomLocation([property: Id(0)] RoomServerAddress Server, [property: Id(1)] string Room, [property: Id(2)] int Players, [property: Id(3)] int Capacity);
