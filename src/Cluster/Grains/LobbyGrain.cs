/*
 * Tracks which rooms of one lobby are open, from the renewals that room servers send, and hands
 * out places in them. Renew replaces a server's whole entry and extends its lease; the reading
 * methods first call Prune, so they never return rooms of an expired server. TakeRandomOpenRoom
 * also records a hold, which later picks count as a player until it ends. Orleans runs a grain's
 * calls one at a time by default, so the shared fields have no locks.
 */
namespace Vexa.Cluster.Grains;

public sealed class LobbyGrain(LeaseClock clock) : Grain, ILobbyGrain
{
    /// <summary>How long a handed-out place counts as taken: long enough for the game to reach the room's server
    /// and for that server to report it. Counting a player twice for a moment only makes a room look fuller.</summary>
    public static readonly TimeSpan SeatHold = TimeSpan.FromSeconds(3);

    private readonly Dictionary<string, ServerLease> _servers = new(StringComparer.Ordinal);
    private readonly Random _random = new();
    private readonly List<(ServerLease Lease, LobbyRoom Room)> _open = new();

    private sealed class ServerLease(RoomServerAddress server)
    {
        public RoomServerAddress Server { get; set; } = server;
        public DateTimeOffset Expires { get; set; }
        public Dictionary<string, LobbyRoom> Rooms { get; set; } = new(StringComparer.Ordinal);
        public HeldPlaces Held { get; } = new();
    }

    public Task Renew(RoomServerAddress server, LobbyRoom[] rooms, TimeSpan lease)
    {
        if (rooms.Length == 0)
        {
            _servers.Remove(server.ServerId);
            return Task.CompletedTask;
        }
        if (!_servers.TryGetValue(server.ServerId, out var entry)) _servers[server.ServerId] = entry = new ServerLease(server);
        entry.Server = server;
        entry.Expires = clock.UtcNow + lease;
        // Room names must be unique within one renewal, since ToDictionary throws on a repeated
        // key.
        entry.Rooms = rooms.ToDictionary(r => r.Room, StringComparer.Ordinal);
        // Holds of rooms still listed survive the renewal and end by time alone; those of vanished
        // rooms go at once.
        entry.Held.KeepOnly(entry.Rooms.ContainsKey);
        return Task.CompletedTask;
    }

    public Task<RoomLocation?> TakeRandomOpenRoom()
    {
        var now = Prune();
        _open.Clear();
        // With 4 places, 2 players and 1 hold a room is still open (3 < 4); one more hold makes it
        // 4 and leaves it out.
        foreach (var lease in _servers.Values)
            foreach (var room in lease.Rooms.Values)
                if (room.Players + lease.Held.Count(room.Room, now) < room.Capacity) _open.Add((lease, room));
        if (_open.Count == 0) return Task.FromResult<RoomLocation?>(null);
        var (l, r) = _open[_random.Next(_open.Count)];
        l.Held.Hold(r.Room, now + SeatHold);
        _open.Clear();
        return Task.FromResult<RoomLocation?>(At(l, r));
    }

    public Task<RoomLocation?> Find(string room)
    {
        Prune();
        foreach (var lease in _servers.Values)
            if (lease.Rooms.TryGetValue(room, out var r)) return Task.FromResult<RoomLocation?>(At(lease, r));
        return Task.FromResult<RoomLocation?>(null);
    }

    public Task<RoomLocation[]> Rooms()
    {
        Prune();
        return Task.FromResult(_servers.Values.SelectMany(l => l.Rooms.Values.Select(r => At(l, r))).ToArray());
    }

    private static RoomLocation At(ServerLease lease, LobbyRoom room) => new(lease.Server, room.Room, room.Players, room.Capacity);

    /// <summary>Drops the servers whose lease ran out: a server that died takes its rooms with it.</summary>
    private DateTimeOffset Prune()
    {
        var now = clock.UtcNow;
        // ToList finishes the query first, so that the dictionary is not changed while it is being
        // read.
        foreach (var id in _servers.Where(s => s.Value.Expires <= now).Select(s => s.Key).ToList()) _servers.Remove(id);
        return now;
    }
}
