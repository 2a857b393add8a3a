using Orleans.Storage;
using Vexa.Cluster.Telemetry;

namespace Vexa.Cluster.Grains;

/// <summary>Placed by a hash of its shard, so a lobby's shards spread over the silos and one paused silo holds
/// only its share of them (the default put them where the first call landed), and its standby copy on another.</summary>
[ShardCopyPlacement]
public sealed class LobbyGrain(
    LeaseClock clock,
    IClusterMembershipService membership,
    [PersistentState("lobby", DirectoryStorage.Name)] IPersistentState<LobbyState> stored) : Grain, ILobbyGrain
{
    /// <summary>How long a handed-out place counts as taken: long enough for the game to reach the room's server
    /// and for that server to report it. Counting a player twice for a moment only makes a room look fuller.</summary>
    public static readonly TimeSpan SeatHold = TimeSpan.FromSeconds(3);

    /// <summary>How long a claimed name waits for its room to show in a renewal.</summary>
    public static readonly TimeSpan ClaimHold = TimeSpan.FromSeconds(5);

    /// <summary>The lease every stored server gets when the shard comes back on another silo: its renewals may
    /// have been written up to half a lease ago, and they reach the new activation within a renewal.</summary>
    public static readonly TimeSpan MoveGrace = TimeSpan.FromSeconds(3);

    /// <summary>A server not renewed for this long (a live one renews every 1.7 s) may have died or paused: joins
    /// that ask for fresh rooms pass over its rooms, which its lease still lists. Their players are leaving: the
    /// fullest of them would otherwise be handed out first, to games that then find no server.</summary>
    public static readonly TimeSpan StaleAfter = TimeSpan.FromSeconds(2.5);


    private readonly Dictionary<string, ListedServer> _servers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, ListedRoom> _names = new(StringComparer.Ordinal);
    private readonly Dictionary<string, NameClaim> _claims = new(StringComparer.Ordinal);
    private readonly Queue<(DateTimeOffset Until, ListedRoom Room)> _holds = new();
    private readonly OpenRoomIndex _open = new();
    private readonly Random _random = new();
    private bool _unsaved;

    public override Task OnDeactivateAsync(DeactivationReason reason, CancellationToken cancellationToken)
    {
        DirectoryMetrics.LobbyShardActive(-1);
        return Task.CompletedTask;
    }

    public override async Task OnActivateAsync(CancellationToken cancellationToken)
    {
        DirectoryMetrics.LobbyShardActive(1);
        // Both copies placed at once, by silos whose lists differ, can land together; each is listed in the
        // directory before it gets here, so at least one of them sees the other. The standby is the one that
        // leaves, always, so the two never both leave and land together again.
        var here = GrainContext.Address.SiloAddress;
        if (await ShardCopies.OtherCopySilo(ShardCopies.Directory(ServiceProvider), this.GetGrainId()) is { } other && other.Equals(here))
        {
            if (LobbyKey.Parse(this.GetPrimaryKeyString()).Copy == 1) await LeaveIfOn(here);
            else GrainFactory.GetGrain<ILobbyGrain>(LobbyKey.OtherCopy(this.GetPrimaryKeyString())!).LeaveIfOn(here).Ignore();
        }
        var now = clock.UtcNow;
        foreach (var s in stored.State.Servers)
        {
            var server = new ListedServer(s.Server) { Draining = s.Draining, StoredExpires = s.Expires, Renewed = now };
            server.Expires = s.Expires > now + MoveGrace ? s.Expires : now + MoveGrace;
            _servers[s.Server.ServerId] = server;
            foreach (var room in s.Rooms) Add(server, room);
        }
        foreach (var claim in stored.State.Claims) _claims[claim.Room] = claim;
    }

    public Task LeaveIfOn(SiloAddress silo)
    {
        // With one silo the two have nowhere else to go.
        var here = GrainContext.Address.SiloAddress;
        if (silo.Equals(here) && membership.CurrentSnapshot.Members.Values.Any(m => m.Status == SiloStatus.Active && !m.SiloAddress.Equals(here)))
            DeactivateOnIdle();
        return Task.CompletedTask;
    }

    public async Task Renew(RoomServerAddress server, LobbyRoom[] rooms, TimeSpan lease, bool draining)
    {
        var now = Prune();
        if (rooms.Length == 0)
        {
            if (_servers.Remove(server.ServerId, out var gone)) Drop(gone);
            await SaveIfChanged();
            return;
        }
        if (!_servers.TryGetValue(server.ServerId, out var entry))
        {
            _servers[server.ServerId] = entry = new ListedServer(server);
            _unsaved = true;
        }
        if (entry.Address != server) (entry.Address, _unsaved) = (server, true);
        entry.Expires = now + lease;
        entry.Renewed = now;
        if (entry.Draining != draining) (entry.Draining, _unsaved) = (draining, true);
        var named = new HashSet<string>(StringComparer.Ordinal);
        foreach (var room in rooms)
        {
            named.Add(room.Room);
            if (!entry.Rooms.TryGetValue(room.Room, out var listed)) Add(entry, room);
            else if (listed.Room != room)
            {
                listed.Room = room;
                _open.Update(listed);
                _unsaved = true;
            }
        }
        if (entry.Rooms.Count != named.Count)
            foreach (var room in entry.Rooms.Values.Where(r => !named.Contains(r.Room.Room)).ToList()) Remove(entry, room);
        if (entry.StoredExpires - now < lease / 2) _unsaved = true;
        await SaveIfChanged();
    }

    public async Task<RoomLocation?> TakeRandomOpenRoom(string[]? onlyServers, bool freshOnly)
    {
        var now = Prune();
        while (_holds.TryPeek(out var hold) && hold.Until <= now)
        {
            _holds.Dequeue();
            hold.Room.Held--;
            _open.Update(hold.Room);
        }
        var room = _open.Fullest(_random, s => !s.Draining && (onlyServers == null || onlyServers.Contains(s.Address.ServerId))
            && (!freshOnly || now - s.Renewed < StaleAfter));
        if (room != null)
        {
            room.Held++;
            _holds.Enqueue((now + SeatHold, room));
            _open.Update(room);
        }
        await SaveIfChanged();
        return room?.Location;
    }

    public Task<RoomLocation?> Find(string room)
    {
        Prune();
        return Task.FromResult(_names.GetValueOrDefault(room)?.Location);
    }

    public async Task<RoomServerAddress?> ClaimName(string room, string askingServerId, RoomServerAddress target)
    {
        var now = Prune();
        if (_names.ContainsKey(room)) return null;
        if (_claims.TryGetValue(room, out var claim) && claim.Until > now)
            return claim.Server.ServerId == askingServerId ? claim.Server : null;
        _claims[room] = new NameClaim(room, target, now + ClaimHold);
        _unsaved = true;
        await SaveIfChanged();
        return target;
    }

    public Task<RoomLocation[]> Rooms()
    {
        Prune();
        return Task.FromResult(_names.Values.Select(r => r.Location).ToArray());
    }

    private void Add(ListedServer server, LobbyRoom room)
    {
        var listed = new ListedRoom(server, room);
        server.Rooms[room.Room] = listed;
        _names[room.Room] = listed;
        _claims.Remove(room.Room);
        _open.Update(listed);
        _unsaved = true;
    }

    private void Remove(ListedServer server, ListedRoom room)
    {
        server.Rooms.Remove(room.Room.Room);
        if (_names.GetValueOrDefault(room.Room.Room) == room) _names.Remove(room.Room.Room);
        room.Listed = false;
        _open.Update(room);
        _unsaved = true;
    }

    private void Drop(ListedServer server)
    {
        foreach (var room in server.Rooms.Values.ToList()) Remove(server, room);
        _open.Forget(server);
        _unsaved = true;
    }

    /// <summary>Drops the servers whose lease ran out or whose silo was declared dead (a server that died takes its
    /// rooms with it) and the claims nobody made good.</summary>
    private DateTimeOffset Prune()
    {
        var now = clock.UtcNow;
        foreach (var server in _servers.Values.Where(s => s.Expires <= now || DeadSilos.Holds(membership, s.Address)).ToList())
        {
            _servers.Remove(server.Address.ServerId);
            Drop(server);
        }
        foreach (var claim in _claims.Values.Where(c => c.Until <= now).ToList())
        {
            _claims.Remove(claim.Room);
            _unsaved = true;
        }
        return now;
    }

    private async Task SaveIfChanged()
    {
        if (!_unsaved) return;
        stored.State = new LobbyState
        {
            Servers = _servers.Values.Select(s => new StoredLobbyServer(s.Address, s.Expires, s.Draining, s.Rooms.Values.Select(r => r.Room).ToArray())).ToList(),
            Claims = _claims.Values.ToList(),
        };
        try
        {
            await stored.WriteStateAsync();
        }
        catch (InconsistentStateException)
        {
            // Another activation wrote meanwhile (this one's silo was paused and given up on): it is the one.
            DeactivateOnIdle();
            throw;
        }
        foreach (var s in _servers.Values) s.StoredExpires = s.Expires;
        _unsaved = false;
    }
}
