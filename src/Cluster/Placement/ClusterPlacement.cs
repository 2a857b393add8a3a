using Vexa.Cluster.Grains;
using Vexa.Packages.Networking.Server;

namespace Vexa.Cluster.Placement;

/// <summary>
/// A room server's side of the cluster's lobby: asks the lobby grains where rooms are and the servers grain
/// where a new room goes, and renews this server's lease with its rooms. Renewals run off the server thread,
/// one at a time, so a slow or sick cluster never holds up the relay.
/// </summary>
public sealed class ClusterPlacement(IGrainFactory grains, PlacementSettings settings) : IRoomPlacement
{
    private readonly RoomServerAddress _self = settings.Address;
    private HashSet<string> _reportedLobbies = new(StringComparer.Ordinal);
    private LeaseSnapshot? _lastSent;
    private Task? _renewal;
    private long _nextCheckMs, _renewDueMs;
    private int _failures;

    public RoomServerAddress Address => _self;

    /// <summary>Renewals that failed or timed out since the start.</summary>
    public int FailedRenewals => Volatile.Read(ref _failures);

    private IRoomServersGrain Servers => grains.GetGrain<IRoomServersGrain>(0);
    private ILobbyGrain Lobby(string name) => grains.GetGrain<ILobbyGrain>(LobbyKey.Of(name));

    public async Task<RoomPlace> FindRandomOpenRoomAsync(string lobby) => Place(await Lobby(lobby).TakeRandomOpenRoom());

    public async Task<RoomPlace> FindRoomAsync(string lobby, string roomName) => Place(await Lobby(lobby).Find(roomName));

    public async Task<RoomPlace> PlaceNewRoomAsync(string lobby, string? roomName)
    {
        if (roomName != null && await Lobby(lobby).Find(roomName) != null) return RoomPlace.None;
        var server = await Servers.TakeLeastLoaded(_self.ServerId);
        return server == null || server.ServerId == _self.ServerId ? RoomPlace.Here() : RoomPlace.Elsewhere(server.Host, server.Port);
    }

    private RoomPlace Place(RoomLocation? at) =>
        at == null ? RoomPlace.None
        : at.Server.ServerId == _self.ServerId ? RoomPlace.Here(at.Room)
        : RoomPlace.Elsewhere(at.Server.Host, at.Server.Port, at.Room);

    public void Update(IRoomDirectory rooms, int players)
    {
        long now = Environment.TickCount64;
        if (now < _nextCheckMs || _renewal is { IsCompleted: false }) return;
        _nextCheckMs = now + (long)settings.ChangeCheckEvery.TotalMilliseconds;
        var snapshot = LeaseSnapshot.Of(rooms, players);
        if (now < _renewDueMs && snapshot.SameRoomsAs(_lastSent)) return;
        _renewDueMs = now + (long)settings.RenewEvery.TotalMilliseconds;
        _lastSent = snapshot;
        _renewal = RenewAsync(snapshot);
    }

    /// <summary>Tells the cluster this server's load and each lobby's rooms; a lobby emptied since the last
    /// renewal is told too, so its rooms leave at once rather than at the lease's end.</summary>
    public async Task RenewAsync(LeaseSnapshot snapshot)
    {
        var calls = new List<Task>
        {
            Servers.Renew(new RoomServerLoad(_self, snapshot.Players, snapshot.Rooms, settings.MaxRooms, settings.MaxPlayers), settings.Lease),
        };
        foreach (var (lobby, rooms) in snapshot.Lobbies) calls.Add(Lobby(lobby).Renew(_self, rooms, settings.Lease));
        foreach (var lobby in _reportedLobbies)
            if (!snapshot.Lobbies.ContainsKey(lobby)) calls.Add(Lobby(lobby).Renew(_self, [], settings.Lease));
        try
        {
            await Task.WhenAll(calls).WaitAsync(settings.Lease);
            _reportedLobbies = new HashSet<string>(snapshot.Lobbies.Keys, StringComparer.Ordinal);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // Keep every lobby on the list so the next renewal empties it; renew again soon.
            _reportedLobbies.UnionWith(snapshot.Lobbies.Keys);
            _lastSent = null;
            if (Interlocked.Increment(ref _failures) <= 3 || _failures % 50 == 0)
                settings.Log?.Invoke($"cluster lease renewal failed ({_failures}): {e.GetBaseException().Message}");
        }
    }

    /// <summary>Takes this server's rooms out of every lobby it reported to and itself out of the servers.</summary>
    public async Task LeaveAsync()
    {
        var calls = _reportedLobbies.Select(l => Lobby(l).Renew(_self, [], settings.Lease)).Append(Servers.Leave(_self.ServerId));
        try
        {
            await Task.WhenAll(calls).WaitAsync(TimeSpan.FromSeconds(2));
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            settings.Log?.Invoke("cluster leave failed: " + e.GetBaseException().Message);
        }
    }
}
