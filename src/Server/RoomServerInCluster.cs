using System.Runtime;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Vexa.Cluster.Grains;
using Vexa.Cluster.Hosting;
using Vexa.Cluster.Placement;
using Vexa.Packages.Networking.Server;

namespace Vexa.Server;

/// <summary>The room server as one server of a cluster: its silo, its rooms named apart from the other
/// servers' rooms, and its place in the shared lobbies.</summary>
public sealed class RoomServerInCluster(ClusterSettings settings, RoomServerOptions options) : IDisposable
{
    private readonly IHost _silo = ClusterSilo.Build(settings);
    private ClusterPlacement? _placement;

    /// <summary>This server's own rooms; the random part keeps names apart across servers and restarts.</summary>
    public LocalRoomDirectory Rooms { get; } = new() { RoomNamePrefix = $"room-{Random.Shared.Next(0x1000000):x6}-" };

    /// <summary>Starts the silo and hands the server its lobby; false (with a log line) when the silo cannot start.</summary>
    public async Task<bool> JoinAsync(RoomServer server)
    {
        try
        {
            await _silo.StartAsync();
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
            Log = options.Log,
        });
        server.Placement = _placement;
        if (!options.LoopbackOnly && settings.PublicHost.StartsWith("127.", StringComparison.Ordinal))
            Log($"note: players are sent to {address.ServerId} for this server's rooms, which only this machine reaches: set --public-address for players elsewhere");
        string membership = settings.Redis != null ? "Redis membership" : $"seed {settings.Seed}";
        Log($"joined cluster \"{settings.ClusterId}\" ({membership}) with silo port {settings.SiloPort}; players reach this server at {address.ServerId} (server GC {(GCSettings.IsServerGC ? "on" : "off")})");
        return true;
    }

    /// <summary>Takes this server's rooms out of the lobbies and stops the silo in good order.</summary>
    public async Task LeaveAsync()
    {
        if (_placement != null) await _placement.LeaveAsync();
        try
        {
            await _silo.StopAsync(TimeSpan.FromSeconds(5));
        }
        catch (Exception e)
        {
            Log($"cluster silo stop: {e.GetBaseException().Message}");
        }
    }

    private void Log(string line) => options.Log?.Invoke(line);

    public void Dispose() => _silo.Dispose();
}
