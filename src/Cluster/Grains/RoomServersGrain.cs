using Vexa.Cluster.Telemetry;

namespace Vexa.Cluster.Grains;

public sealed class RoomServersGrain(LeaseClock clock, IClusterMembershipService membership) : Grain, IRoomServersGrain
{
    /// <summary>Players a server may carry above the least loaded and still keep a room it is asked to open.</summary>
    public const int SelfMargin = 2;

    /// <summary>How long a pick counts as a player on its server, until the server's renewals show the room.</summary>
    public static readonly TimeSpan PickHold = TimeSpan.FromSeconds(3);

    private readonly Dictionary<string, (RoomServerLoad Load, DateTimeOffset Expires, DateTimeOffset Renewed)> _servers = new(StringComparer.Ordinal);
    private readonly HeldPlaces _picks = new();
    private readonly OpeningRooms _opening = new();
    private readonly Random _random = new();

    public override Task OnActivateAsync(CancellationToken cancellationToken)
    {
        DirectoryMetrics.ServersActive(1);
        return Task.CompletedTask;
    }

    public override Task OnDeactivateAsync(DeactivationReason reason, CancellationToken cancellationToken)
    {
        DirectoryMetrics.ServersActive(-1);
        return Task.CompletedTask;
    }

    public Task<RoomServerLoad[]> Renew(RoomServerLoad load, TimeSpan lease)
    {
        var now = clock.UtcNow;
        _servers[load.Server.ServerId] = (load, now + lease, now);
        return Servers();
    }

    public Task Leave(string serverId)
    {
        _servers.Remove(serverId);
        return Task.CompletedTask;
    }

    public Task<RoomServerAddress?> TakeLeastLoaded(string askingServerId)
    {
        var now = Prune();
        var candidates = new List<(RoomServerLoad Load, int Weight, bool Fresh)>();
        foreach (var (load, _, renewed) in _servers.Values)
        {
            int held = _picks.Count(load.Server.ServerId, now);
            if (!load.Draining && load.Rooms + held < load.MaxRooms && load.Players + held < load.MaxPlayers)
                candidates.Add((load, load.Players + held, now - renewed < LobbyGrain.StaleAfter));
        }
        // A server gone quiet (paused or dead, still on its lease) keeps the load it last had, which its players
        // leaving make the least: new rooms go there only when no server that renews lately can take them.
        if (candidates.Any(c => c.Fresh)) candidates.RemoveAll(c => !c.Fresh);
        if (candidates.Count == 0) return Task.FromResult<RoomServerAddress?>(null);
        int least = candidates.Min(c => c.Weight);
        var self = candidates.FirstOrDefault(c => c.Load.Server.ServerId == askingServerId);
        RoomServerLoad pick;
        if (self.Load != null && self.Weight <= least + SelfMargin) pick = self.Load;
        else
        {
            var lightest = candidates.Where(c => c.Weight == least).ToList();
            pick = lightest[_random.Next(lightest.Count)].Load;
        }
        _picks.Hold(pick.Server.ServerId, now + PickHold);
        return Task.FromResult<RoomServerAddress?>(pick.Server);
    }

    public Task<bool> JoinOpening(string lobby, int placesIfNew) => Task.FromResult(_opening.JoinOrOpen(lobby, placesIfNew, clock.UtcNow));

    public Task<RoomServerLoad[]> Servers()
    {
        Prune();
        return Task.FromResult(_servers.Values.Select(s => s.Load).ToArray());
    }

    private DateTimeOffset Prune()
    {
        var now = clock.UtcNow;
        foreach (var id in _servers.Where(s => s.Value.Expires <= now || DeadSilos.Holds(membership, s.Value.Load.Server)).Select(s => s.Key).ToList())
            _servers.Remove(id);
        return now;
    }
}
