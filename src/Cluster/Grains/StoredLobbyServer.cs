namespace Vexa.Cluster.Grains;

/// <summary>One server's entry of a lobby shard in storage.</summary>
[GenerateSerializer, Immutable]
public sealed record StoredLobbyServer(
    [property: Id(0)] RoomServerAddress Server,
    [property: Id(1)] DateTimeOffset Expires,
    [property: Id(2)] bool Draining,
    [property: Id(3)] LobbyRoom[] Rooms);
