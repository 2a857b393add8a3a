using System.Diagnostics;
using Vexa.Cluster.Grains;
using Vexa.Cluster.Telemetry;
using Vexa.Packages.Networking.Server;

namespace Vexa.Cluster.Placement;

/// <summary>
/// A room server's side of the cluster's lobby: asks the lobby shards where rooms are and the servers grain
/// where a new room goes, and renews this server's lease with its rooms. Each shard's renewal runs on its own,
/// off the server thread, so a slow or paused silo holds up neither the relay nor the other shards' leases.
/// </summary>
public sealed class ClusterPlacement(IGrainFactory grains, PlacementSettings settings) : IRoomPlacement
{
    private const string ServersKey = "servers";

    /// <summary>How many times a game counted into an opening room looks for it before opening its own.</summary>
    private const int OpeningLooks = 10;

    private volatile RoomServerAddress _self = settings.Address;
    private readonly Dictionary<string, ShardLease> _shards = new(StringComparer.Ordinal);
    private readonly SlowGrains _slow = new(settings.SlowFor);
    private readonly OpeningRooms _openedHere = new();
    private Task? _serversRenewal;
    private RoomServerLoad[] _loads = [];
    private long _loadsAtMs = long.MinValue / 2;
    private long _nextCheckMs, _renewDueMs;
    private int _failures;
    private volatile bool _draining, _drainingSent, _left;
    private volatile IGrainFactory _grains = grains;

    public RoomServerAddress Address => _self;

    /// <summary>The silo this server hosts, named in its renewals so that its rooms go when the cluster declares
    /// that silo dead; a server whose silo was replaced names the new one.</summary>
    public string Silo
    {
        get => _self.Silo;
        set => _self = _self with { Silo = value };
    }

    /// <summary>The silo the calls go through; a server whose silo was replaced hands over the new one.</summary>
    public IGrainFactory Grains
    {
        get => _grains;
        set => _grains = value;
    }

    /// <summary>Renewals that failed or timed out since the start.</summary>
    public int FailedRenewals => Volatile.Read(ref _failures);

    /// <summary>A draining server takes no new rooms and no random joins; its players stay until they leave.</summary>
    public bool Draining
    {
        get => _draining;
        set => _draining = value;
    }

    private IRoomServersGrain Servers => _grains.GetGrain<IRoomServersGrain>(0);
    private ILobbyGrain Shard(string key) => _grains.GetGrain<ILobbyGrain>(key);

    /// <summary>False while the lobby shard a room of that name would be listed in lately did not answer.</summary>
    public bool ShardAnswers(string lobby, string room) => !_slow.IsSlow(LobbyKey.Of(lobby, LobbyKey.ShardOf(room)));

    /// <summary>Asks the shards in turn from a random one; a shard whose silo does not answer in time is passed
    /// over, and then left out for a while, so a paused silo costs a join a moment instead of its room.</summary>
    public Task<RoomPlace> FindRandomOpenRoomAsync(string lobby) => Timed("random", () => TakeOpenRoom(lobby));

    /// <summary>Some joins are steered to a server with less than a room's worth of players (a restarted one): its
    /// fullest open room, or a new room there (the create goes to the least loaded server). A lobby with no open
    /// room may have one opening (a burst of games that lost their server, or of steered games that found the
    /// restarted server empty): a game counted into it looks again a few times before it opens its own.</summary>
    private async Task<RoomPlace> TakeOpenRoom(string lobby)
    {
        var only = Random.Shared.Next(settings.SteerOneIn) == 0 ? Underloaded() : null;
        var place = await FreshFirst(lobby, only);
        if (place.Kind != RoomPlaceKind.None || !await InOpening(lobby)) return place;
        for (int look = 0; place.Kind == RoomPlaceKind.None && look < OpeningLooks; look++)
        {
            await Task.Delay(settings.OpeningLookEvery);
            place = await FreshFirst(lobby, only);
        }
        return place;
    }

    /// <summary>Asks the servers grain, which sees every server's new rooms; while it is out of reach this server
    /// counts only the rooms it placed itself.</summary>
    private async Task<bool> InOpening(string lobby)
    {
        if (!_slow.IsSlow(ServersKey))
        {
            try
            {
                return await Servers.JoinOpening(lobby, settings.RoomSize - 1).WaitAsync(settings.ShardTimeout);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                _slow.Slow(ServersKey);
            }
        }
        return _openedHere.JoinOrOpen(lobby, settings.RoomSize - 1, DateTimeOffset.UtcNow);
    }

    /// <summary>An open room of a server renewed lately, in any shard, before one of a server that went quiet (dead
    /// or paused, its rooms listed until its lease runs out), which is taken only when no other is open.</summary>
    private async Task<RoomPlace> FreshFirst(string lobby, string[]? only)
    {
        var place = await ScanShards(lobby, only, freshOnly: true);
        return place.Kind != RoomPlaceKind.None ? place : await ScanShards(lobby, only, freshOnly: false);
    }

    private async Task<RoomPlace> ScanShards(string lobby, string[]? only, bool freshOnly)
    {
        int start = Random.Shared.Next(LobbyKey.Shards), answered = 0;
        var shards = Enumerable.Range(0, LobbyKey.Shards).Select(i => LobbyKey.Copies(LobbyKey.Of(lobby, (start + i) % LobbyKey.Shards))).ToArray();
        // A slow copy is passed over until it answers again (the next renewal that gets through, or 10 s): asked
        // at every look, it would cost every join its timeout. A shard whose primary is slow is read from its
        // standby; only when every copy of every shard is slow are they all asked.
        bool allSlow = shards.All(copies => copies.All(_slow.IsSlow));
        Exception? last = null;
        foreach (var copies in shards)
        {
            foreach (string key in copies)
            {
                if (!allSlow && _slow.IsSlow(key)) continue;
                try
                {
                    var at = await Shard(key).TakeRandomOpenRoom(only, freshOnly).WaitAsync(settings.ShardTimeout);
                    _slow.Answered(key);
                    answered++;
                    if (at != null) return Place(at);
                    break;
                }
                catch (Exception e) when (e is not OutOfMemoryException)
                {
                    _slow.Slow(key);
                    last = e;
                }
            }
        }
        return answered > 0 ? RoomPlace.None : throw new TimeoutException("no lobby shard answered", last);
    }

    public Task<RoomPlace> FindRoomAsync(string lobby, string roomName) => Timed("find", () => FindRoom(lobby, roomName));

    /// <summary>The primary unless it is slow, then the standby, which may take as long as the join waits.</summary>
    private async Task<RoomPlace> FindRoom(string lobby, string roomName)
    {
        var copies = LobbyKey.Copies(LobbyKey.Of(lobby, LobbyKey.ShardOf(roomName)));
        if (!_slow.IsSlow(copies[0]))
        {
            try
            {
                var at = await Shard(copies[0]).Find(roomName).WaitAsync(settings.ShardTimeout);
                _slow.Answered(copies[0]);
                return Place(at);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                _slow.Slow(copies[0]);
            }
        }
        var standby = await Shard(copies[1]).Find(roomName);
        _slow.Answered(copies[1]);
        return Place(standby);
    }

    /// <summary>The least loaded server (as last heard while the servers grain is slow); a named room is claimed
    /// in its shard, which grants each name once.</summary>
    public Task<RoomPlace> PlaceNewRoomAsync(string lobby, string? roomName) => Timed("create", () => PlaceNewRoom(lobby, roomName));

    private static async Task<RoomPlace> Timed(string call, Func<Task<RoomPlace>> ask)
    {
        long started = Stopwatch.GetTimestamp();
        try
        {
            return await ask();
        }
        finally
        {
            DirectoryMetrics.Call(call, started);
        }
    }

    private async Task<RoomPlace> PlaceNewRoom(string lobby, string? roomName)
    {
        RoomServerAddress? target = null;
        if (!_slow.IsSlow(ServersKey))
        {
            try
            {
                target = await Servers.TakeLeastLoaded(_self.ServerId).WaitAsync(settings.ShardTimeout);
                _slow.Answered(ServersKey);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                _slow.Slow(ServersKey);
            }
        }
        target ??= LeastLoadedAsLastHeard();
        if (roomName != null)
        {
            target = await Shard(LobbyKey.Of(lobby, LobbyKey.ShardOf(roomName))).ClaimName(roomName, _self.ServerId, target);
            if (target == null) return RoomPlace.None;
        }
        return target.ServerId == _self.ServerId ? RoomPlace.Here() : RoomPlace.Elsewhere(target.Host, target.Port);
    }

    /// <summary>With the servers grain out of reach, the least loaded server of the last renewal's answer (this one
    /// when it is within <see cref="RoomServersGrain.SelfMargin"/> of it), so new rooms still spread; this one when
    /// that answer is older than a few renewals, since the server the answer calls least loaded may be the one that
    /// went quiet (its load stays as it was while its players leave), and this one is alive.</summary>
    private RoomServerAddress LeastLoadedAsLastHeard()
    {
        if (Environment.TickCount64 - Interlocked.Read(ref _loadsAtMs) > LobbyGrain.StaleAfter.TotalMilliseconds) return _self;
        var open = Volatile.Read(ref _loads).Where(l => !l.Draining && l.Rooms < l.MaxRooms && l.Players < l.MaxPlayers).ToArray();
        if (open.Length == 0) return _self;
        var least = open.MinBy(l => l.Players)!;
        var self = open.FirstOrDefault(l => l.Server.ServerId == _self.ServerId);
        return self != null && self.Players <= least.Players + RoomServersGrain.SelfMargin ? _self : least.Server;
    }

    private RoomPlace Place(RoomLocation? at) =>
        at == null ? RoomPlace.None
        : at.Server.ServerId == _self.ServerId ? RoomPlace.Here(at.Room)
        : RoomPlace.Elsewhere(at.Server.Host, at.Server.Port, at.Room);

    /// <summary>The servers with less than a room's worth of players while the mean is above it (a restarted one),
    /// or null. Past one room's worth the new rooms, which go to the least loaded, even the load out.</summary>
    private string[]? Underloaded()
    {
        var live = Volatile.Read(ref _loads).Where(l => !l.Draining).ToArray();
        if (live.Length < 2 || live.Average(l => l.Players) < settings.RoomSize) return null;
        var under = live.Where(l => l.Players < settings.RoomSize && l.Players < l.MaxPlayers).Select(l => l.Server.ServerId).ToArray();
        return under.Length > 0 ? under : null;
    }

    public void Update(IRoomDirectory rooms, int players)
    {
        long now = Environment.TickCount64;
        if (now < _nextCheckMs || _left) return;
        _nextCheckMs = now + (long)settings.ChangeCheckEvery.TotalMilliseconds;
        bool due = now >= _renewDueMs || _draining != _drainingSent;
        var snapshot = LeaseSnapshot.Of(rooms, players);
        bool changed = false;
        foreach (var primary in snapshot.Shards.Keys)
            foreach (var copy in LobbyKey.Copies(primary)) _shards.TryAdd(copy, new ShardLease(primary));
        foreach (var (key, lease) in _shards)
        {
            var mine = snapshot.Shards.GetValueOrDefault(lease.Primary) ?? [];
            if (!lease.Ready || (!due && LeaseSnapshot.SameRooms(lease.Sent, mine))) continue;
            if (mine.Length == 0 && lease.Sent is { Length: 0 }) continue;
            lease.Sent = mine;
            lease.InFlight = RenewShard(key, mine);
            changed = true;
        }
        if ((due || changed) && _serversRenewal is not { IsCompleted: false }) _serversRenewal = RenewServer(snapshot);
        if (due)
        {
            _renewDueMs = now + (long)settings.RenewEvery.TotalMilliseconds;
            _drainingSent = _draining;
        }
    }

    /// <summary>Renews both copies of every shard of the snapshot and the servers grain at once; false when a shard failed.</summary>
    public async Task<bool> RenewAsync(LeaseSnapshot snapshot)
    {
        var shards = await Task.WhenAll(snapshot.Shards.SelectMany(s => LobbyKey.Copies(s.Key).Select(copy => RenewShard(copy, s.Value))));
        await RenewServer(snapshot);
        return shards.All(ok => ok);
    }

    private async Task<bool> RenewShard(string key, LobbyRoom[] rooms)
    {
        try
        {
            await Shard(key).Renew(_self, rooms, settings.Lease, _draining).WaitAsync(settings.Lease);
            _slow.Answered(key);
            return true;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            _slow.Slow(key);
            Failed(e);
            return false;
        }
    }

    private async Task RenewServer(LeaseSnapshot snapshot)
    {
        try
        {
            var load = new RoomServerLoad(_self, snapshot.Players, snapshot.Rooms, settings.MaxRooms, settings.MaxPlayers, _draining);
            Volatile.Write(ref _loads, await Servers.Renew(load, settings.Lease).WaitAsync(settings.Lease));
            Interlocked.Exchange(ref _loadsAtMs, Environment.TickCount64);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Failed(e);
        }
    }

    private void Failed(Exception e)
    {
        DirectoryMetrics.RenewalFailed();
        int n = Interlocked.Increment(ref _failures);
        if (n <= 3 || n % 50 == 0) settings.Log?.Invoke($"cluster lease renewal failed ({n}): {e.GetBaseException().Message}");
    }

    /// <summary>Takes this server's rooms out of every shard it reported to and itself out of the servers.</summary>
    public async Task LeaveAsync()
    {
        _left = true;
        var calls = _shards.Keys.Select(k => Shard(k).Renew(_self, [], settings.Lease, _draining)).Append(Servers.Leave(_self.ServerId));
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
