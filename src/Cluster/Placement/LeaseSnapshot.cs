using Vexa.Cluster.Grains;
using Vexa.Packages.Networking.Server;

namespace Vexa.Cluster.Placement;

/// <summary>This server's rooms by lobby shard (keyed by <see cref="LobbyKey.Of"/>) as the renewals carry them,
/// read on the server thread.</summary>
public sealed class LeaseSnapshot
{
    public LeaseSnapshot(int players, IReadOnlyDictionary<string, LobbyRoom[]> shards)
    {
        Players = players;
        Shards = shards;
        Rooms = shards.Values.Sum(r => r.Length);
    }

    public int Players { get; }
    public int Rooms { get; }
    public IReadOnlyDictionary<string, LobbyRoom[]> Shards { get; }

    public static LeaseSnapshot Of(IRoomDirectory directory, int players)
    {
        var shards = new Dictionary<string, List<LobbyRoom>>(StringComparer.Ordinal);
        foreach (var room in directory.Rooms)
        {
            string key = LobbyKey.Of(room.Lobby, LobbyKey.ShardOf(room.Name));
            if (!shards.TryGetValue(key, out var list)) shards[key] = list = new List<LobbyRoom>();
            list.Add(new LobbyRoom(room.Name, room.Players.Count, room.MaxPlayers));
        }
        return new LeaseSnapshot(players, shards.ToDictionary(l => l.Key, l => l.Value.ToArray(), StringComparer.Ordinal));
    }

    /// <summary>Rooms of one lobby, for tests and tools that speak of lobbies rather than shards.</summary>
    public static LeaseSnapshot Of(string lobby, params LobbyRoom[] rooms) =>
        new(rooms.Sum(r => r.Players), rooms.GroupBy(r => LobbyKey.Of(lobby, LobbyKey.ShardOf(r.Room)))
            .ToDictionary(g => g.Key, g => g.ToArray(), StringComparer.Ordinal));

    public static bool SameRooms(LobbyRoom[]? a, LobbyRoom[]? b) => a != null && b != null && a.AsSpan().SequenceEqual(b);
}
