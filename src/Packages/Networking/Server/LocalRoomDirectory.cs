namespace Vexa.Packages.Networking.Server;

/// <summary>The lobbies and rooms of one server process, in memory.</summary>
public sealed class LocalRoomDirectory(int seed = 0) : IRoomDirectory
{
    private readonly Dictionary<string, ServerRoom> _byName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<ServerRoom>> _byLobby = new(StringComparer.Ordinal);
    private readonly Random _random = seed == 0 ? new Random() : new Random(seed);
    private readonly List<ServerRoom> _open = new();
    private int _nextNumber = 1;

    /// <summary>What the names this directory gives start with: servers of one cluster each take their own.</summary>
    public string RoomNamePrefix { get; init; } = "room-";

    /// <summary>Whether a name it makes up may be given in a lobby: a cluster passes over names that would be
    /// listed where the shared lobby cannot be reached just now (a few names at most; then any will do).</summary>
    public Func<string, string, bool>? NameAllowed { get; set; }

    public int Count => _byName.Count;
    public IEnumerable<ServerRoom> Rooms => _byName.Values;

    public ServerRoom? Find(string roomName) => _byName.GetValueOrDefault(roomName);

    public ServerRoom? FindRandomOpenRoom(string lobby)
    {
        if (!_byLobby.TryGetValue(lobby, out var rooms)) return null;
        _open.Clear();
        foreach (var r in rooms)
            if (r.Players.Count < r.MaxPlayers) _open.Add(r);
        return _open.Count == 0 ? null : _open[_random.Next(_open.Count)];
    }

    public ServerRoom? Create(string lobby, string? roomName, int maxPlayers)
    {
        if (string.IsNullOrEmpty(roomName))
        {
            int tries = 0;
            do roomName = RoomNamePrefix + _nextNumber++;
            while (_byName.ContainsKey(roomName) || (NameAllowed != null && ++tries < 32 && !NameAllowed(lobby, roomName)));
        }
        else if (_byName.ContainsKey(roomName)) return null;
        var room = new ServerRoom(roomName, lobby, maxPlayers);
        _byName[roomName] = room;
        if (!_byLobby.TryGetValue(lobby, out var list)) _byLobby[lobby] = list = new List<ServerRoom>();
        list.Add(room);
        return room;
    }

    public void Remove(ServerRoom room)
    {
        if (!_byName.Remove(room.Name)) return;
        if (_byLobby.TryGetValue(room.Lobby, out var list))
        {
            list.Remove(room);
            if (list.Count == 0) _byLobby.Remove(room.Lobby);
        }
    }
}
