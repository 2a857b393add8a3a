namespace Vexa.Cluster.Grains;

/// <summary>What a room server carries and can carry, renewed with its lease. A draining server takes no new
/// rooms and no random joins; its players stay until they leave.</summary>
[GenerateSerializer, Immutable]
public sealed record RoomServerLoad(
    [property: Id(0)] RoomServerAddress Server,
    [property: Id(1)] int Players,
    [property: Id(2)] int Rooms,
    [property: Id(3)] int MaxRooms,
    [property: Id(4)] int MaxPlayers,
    [property: Id(5)] bool Draining = false);
