using System.Diagnostics;
using System.Globalization;
using Microsoft.Extensions.DependencyInjection;
using Vexa.Cluster.Grains;
using Vexa.Cluster.Hosting;
using Vexa.Cluster.Placement;
using Vexa.Packages.Networking.Server;

namespace Vexa.Bench;

/// <summary>
/// Random joins against the cluster's lobby at 1,000 and 100,000 rooms: one silo in this process (memory
/// grain storage), ten servers' rooms renewed into one lobby's shards, then joins through a server's
/// placement from 64 callers at once. A join that scanned the rooms would slow a hundredfold between the two.
/// Options: --rooms 1000,100000 --joins N
/// </summary>
public sealed class DirectoryBenchmark : IBenchmark
{
    private const int Servers = 10;
    private const int Callers = 64;

    public string Name => "directory";
    public string Description => "cluster lobby: random joins per second and their latency at 1,000 and 100,000 rooms";

    public void Run(string[] args)
    {
        int[] counts = BenchArgs.Value(args, "--rooms")?.Split(',').Select(s => int.Parse(s, CultureInfo.InvariantCulture)).ToArray() ?? [1_000, 100_000];
        int joins = int.Parse(BenchArgs.Value(args, "--joins") ?? "4000", CultureInfo.InvariantCulture);
        using var silo = ClusterSilo.Build(new ClusterSettings { SiloPort = FreePort(), GatewayPort = FreePort(), Quiet = true });
        silo.StartAsync().GetAwaiter().GetResult();
        var grains = silo.Services.GetRequiredService<IGrainFactory>();
        Console.WriteLine("rooms     renew one server's rooms ms  joins/s   join p50 ms  join p99 ms");
        foreach (int rooms in counts)
        {
            string lobby = "bench-" + rooms.ToString(CultureInfo.InvariantCulture);
            var placements = Enumerable.Range(0, Servers).Select(s => new ClusterPlacement(grains, new PlacementSettings
            {
                Address = new RoomServerAddress($"bench-{s}", "127.0.0.1", 27000 + s),
                Lease = TimeSpan.FromMinutes(10),
            })).ToArray();
            var random = new Random(rooms);
            var renew = new List<double>();
            for (int s = 0; s < Servers; s++)
            {
                // 1 to 6 players a room: more free places than the joins take, so every join finds one.
                var mine = Enumerable.Range(0, rooms / Servers).Select(i => new LobbyRoom($"room-{s}-{i}", 1 + random.Next(6), 12)).ToArray();
                var sw = Stopwatch.StartNew();
                if (!placements[s].RenewAsync(LeaseSnapshot.Of(lobby, mine)).GetAwaiter().GetResult()) throw new InvalidOperationException("renewal failed");
                renew.Add(sw.Elapsed.TotalMilliseconds);
            }
            Join(placements[0], lobby, 500);
            var times = new double[joins];
            int next = -1, found = 0;
            var all = Stopwatch.StartNew();
            var callers = Enumerable.Range(0, Callers).Select(_ => Task.Run(async () =>
            {
                int i;
                while ((i = Interlocked.Increment(ref next)) < joins)
                {
                    long t0 = Stopwatch.GetTimestamp();
                    var place = await placements[i % Servers].FindRandomOpenRoomAsync(lobby);
                    times[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
                    if (place.Kind != RoomPlaceKind.None) Interlocked.Increment(ref found);
                }
            })).ToArray();
            Task.WaitAll(callers);
            double seconds = all.Elapsed.TotalSeconds;
            Console.WriteLine(FormattableString.Invariant(
                $"{rooms,-9} {renew.Skip(1).Average(),-28:F1} {joins / seconds,-9:N0} {Stats.Median(times),-12:F3} {Stats.Percentile(times, 99):F3}{(found < joins ? $"  ({joins - found} found no room)" : "")}"));
        }
        silo.StopAsync().GetAwaiter().GetResult();
    }

    private static void Join(ClusterPlacement placement, string lobby, int n)
    {
        for (int i = 0; i < n; i++) placement.FindRandomOpenRoomAsync(lobby).GetAwaiter().GetResult();
    }

    private static int FreePort()
    {
        using var probe = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        probe.Start();
        return ((System.Net.IPEndPoint)probe.LocalEndpoint).Port;
    }
}
