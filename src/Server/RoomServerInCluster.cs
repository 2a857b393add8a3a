using System.Runtime;
using System.Runtime.InteropServices;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Vexa.Cluster.Boards;
using Vexa.Cluster.Grains;
using Vexa.Cluster.Hosting;
using Vexa.Cluster.Placement;
using Vexa.Packages.Networking.Server;

namespace Vexa.Server;

/// <summary>The room server as one server of a cluster: its silo, its rooms named apart from the other
/// servers' rooms, and its place in the shared lobbies. When the cluster declares its silo dead (the process
/// was paused past the probes) the players stay: the silo is stopped and a new one joins in its place.</summary>
public sealed class RoomServerInCluster(ClusterSettings settings, RoomServerOptions options) : IDisposable
{
    private static readonly TimeSpan RejoinRetry = TimeSpan.FromSeconds(2);

    private IHost _silo = null!;
    private ClusterPlacement? _placement;
    private int _rejoining;
    private volatile bool _leaving;
    private PosixSignalRegistration? _drainSignal;

    /// <summary>This server's own rooms; the random part keeps names apart across servers and restarts.</summary>
    public LocalRoomDirectory Rooms { get; } = new() { RoomNamePrefix = $"room-{Random.Shared.Next(0x1000000):x6}-" };

    public ClusterPlacement? Placement => _placement;

    private string SiloName => _silo.Services.GetRequiredService<ILocalSiloDetails>().SiloAddress.ToParsableString();

    /// <summary>The services of the silo now in use.</summary>
    public IServiceProvider SiloServices => _silo.Services;

    /// <summary>How many times a new silo took the place of one the cluster declared dead.</summary>
    public int Rejoins { get; private set; }

    /// <summary>Starts the silo and hands the server its lobby; false (with a log line) when the silo cannot start.</summary>
    public async Task<bool> JoinAsync(RoomServer server)
    {
        try
        {
            await StartSiloAsync();
        }
        catch (Exception e)
        {
            Log($"cannot join the cluster: {e.GetBaseException().Message}");
            return false;
        }
        int port = settings.PublicPort ?? server.Port;
        var address = new RoomServerAddress($"{settings.PublicHost}:{port}", settings.PublicHost, port);
        _placement = new ClusterPlacement(_silo.Services.GetRequiredService<IGrainFactory>(), new PlacementSettings
        {
            Address = address,
            MaxRooms = options.MaxRooms,
            MaxPlayers = options.MaxConnections,
            Lease = settings.Lease,
            RenewEvery = settings.Lease / 3,
            RoomSize = options.MaxPlayersPerRoom,
            Log = options.Log,
        });
        _placement.Silo = SiloName;
        server.Placement = _placement;
        server.Boards = new ClusterBoards(() => _silo.Services.GetRequiredService<IGrainFactory>());
        // A join may pass over three shards of a paused silo and wait for a room that is opening: room for both.
        server.PlacementTimeout = TimeSpan.FromSeconds(4.5);
        Rooms.NameAllowed = _placement.ShardAnswers;
        WatchDrainSignal();
        if (!options.LoopbackOnly && settings.PublicHost.StartsWith("127.", StringComparison.Ordinal))
            Log($"note: players are sent to {address.ServerId} for this server's rooms, which only this machine reaches: set --public-address for players elsewhere");
        string membership = (settings.Redis != null ? "Redis membership" : $"seed {settings.Seed}, one machine only") + (settings.Tls != null ? ", TLS" : "");
        Log($"joined cluster \"{settings.ClusterId}\" ({membership}) with silo port {settings.SiloPort}; players reach this server at {address.ServerId} (server GC {(GCSettings.IsServerGC ? "on" : "off")})");
        return true;
    }

    /// <summary>SIGUSR1 drains the server (it takes no new rooms and no random joins; its players stay until they
    /// leave) and a second one ends the drain: a server to be taken down is emptied without moving anyone.</summary>
    private void WatchDrainSignal()
    {
        if (OperatingSystem.IsWindows()) return;
        var usr1 = (PosixSignal)(OperatingSystem.IsMacOS() ? 30 : 10);
        _drainSignal = PosixSignalRegistration.Create(usr1, signal =>
        {
            signal.Cancel = true;
            if (_placement == null) return;
            _placement.Draining = !_placement.Draining;
            Log(_placement.Draining ? "draining: no new rooms or random joins come here; the players stay until they leave" : "drain ended: this server takes rooms again");
        });
    }

    private async Task StartSiloAsync()
    {
        var silo = ClusterSilo.Build(settings);
        silo.Services.GetRequiredService<SiloFailureSignal>().Failed += reason => _ = RejoinAsync(silo, reason);
        try
        {
            await silo.StartAsync();
        }
        catch
        {
            silo.Dispose();
            throw;
        }
        _silo = silo;
    }

    /// <summary>Off the silo's own thread: stops the silo the cluster gave up on and starts a new one until one
    /// joins. Meanwhile the lobby answers as a sick directory does (this server's own rooms).</summary>
    private async Task RejoinAsync(IHost dead, string reason)
    {
        if (dead != _silo || Interlocked.Exchange(ref _rejoining, 1) == 1) return;
        await Task.Yield();
        Log($"the cluster declared this server's silo dead ({reason}); its players stay and a new silo joins");
        await StopSiloAsync(dead);
        while (!_leaving)
        {
            try
            {
                await StartSiloAsync();
                if (_placement != null) (_placement.Grains, _placement.Silo) = (_silo.Services.GetRequiredService<IGrainFactory>(), SiloName);
                Rejoins++;
                Log("a new silo joined the cluster in place of the dead one");
                break;
            }
            catch (Exception e)
            {
                Log($"the new silo cannot join yet: {e.GetBaseException().Message}");
                await Task.Delay(RejoinRetry);
            }
        }
        Volatile.Write(ref _rejoining, 0);
    }

    private async Task StopSiloAsync(IHost silo)
    {
        try
        {
            // Its own timeout only asks the silo to hurry: a silo that cannot reach its membership store waits on.
            await silo.StopAsync(TimeSpan.FromSeconds(3)).WaitAsync(TimeSpan.FromSeconds(4));
        }
        catch (Exception e)
        {
            Log($"cluster silo stop: {e.GetBaseException().Message}");
        }
        // A silo whose membership store is gone can wait for it for ever on its way out: the process goes anyway.
        var disposed = Task.Run(silo.Dispose);
        if (!disposed.Wait(TimeSpan.FromSeconds(3))) Log("cluster silo did not stop in time; leaving it behind");
        else if (disposed.Exception is { } e) Log($"cluster silo dispose: {e.GetBaseException().Message}");
    }

    /// <summary>Takes this server's rooms out of the lobbies and stops the silo in good order.</summary>
    public async Task LeaveAsync()
    {
        _leaving = true;
        if (_placement != null) await _placement.LeaveAsync();
        await StopSiloAsync(_silo);
    }

    private void Log(string line) => options.Log?.Invoke(line);

    public void Dispose()
    {
        _drainSignal?.Dispose();
        if (!_leaving) _silo?.Dispose();
    }
}
