/*
 * Groups a directory's rooms by lobby into arrays for one lease renewal, and compares two such
 * groupings. ClusterPlacement builds one through Of at each check and uses SameRoomsAs against the
 * last one sent to decide whether to renew before the regular time.
 */
using Vexa.Cluster.Grains;
using Vexa.Packages.Networking.Server;

namespace Vexa.Cluster.Placement;

/// <summary>This server's rooms by lobby as one renewal carries them, read on the server thread.</summary>
public sealed class LeaseSnapshot
{
    public LeaseSnapshot(int players, IReadOnlyDictionary<string, LobbyRoom[]> lobbies)
    {
        Players = players;
        Lobbies = lobbies;
        Rooms = lobbies.Values.Sum(r => r.Length);
    }

    public int Players { get; }
    public int Rooms { get; }
    public IReadOnlyDictionary<string, LobbyRoom[]> Lobbies { get; }

    public static LeaseSnapshot Of(IRoomDirectory directory, int players)
    {
        var lobbies = new Dictionary<string, List<LobbyRoom>>(StringComparer.Ordinal);
        foreach (var room in directory.Rooms)
        {
            if (!lobbies.TryGetValue(room.Lobby, out var list)) lobbies[room.Lobby] = list = new List<LobbyRoom>();
            list.Add(new LobbyRoom(room.Name, room.Players.Count, room.MaxPlayers));
        }
        return new LeaseSnapshot(players, lobbies.ToDictionary(l => l.Key, l => l.Value.ToArray(), StringComparer.Ordinal));
    }

    /// <summary>True when a renewal would tell the cluster nothing new about the rooms.</summary>
    public bool SameRoomsAs(LeaseSnapshot? other)
    {
        // Players is not compared, so a change in that total alone waits for the regular renewal.
        if (other == null || other.Rooms != Rooms || other.Lobbies.Count != Lobbies.Count) return false;
        foreach (var (lobby, rooms) in Lobbies)
        {
            if (!other.Lobbies.TryGetValue(lobby, out var theirs) || theirs.Length != rooms.Length) return false;
            // Rooms are matched by position, so the order in which the directory lists them
            // matters as well as their contents.
            for (int i = 0; i < rooms.Length; i++)
                if (rooms[i] != theirs[i]) return false;
        }
        return true;
    }
}
