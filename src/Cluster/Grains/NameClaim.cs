namespace Vexa.Cluster.Grains;

/// <summary>A room name promised to a server that has not yet reported the room.</summary>
[GenerateSerializer, Immutable]
public sealed record NameClaim([property: Id(0)] string Room, [property: Id(1)] RoomServerAddress Server, [property: Id(2)] DateTimeOffset Until);
