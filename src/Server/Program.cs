using Vexa.Cluster.Hosting;
using Vexa.Packages.Networking;
using Vexa.Packages.Networking.Server;
using Vexa.Server;
using Vexa.Server.Metrics;

StopSignals.MakeInterruptible();
RoomServerOptions options;
ClusterSettings? cluster;
bool help, quiet;
int statsEvery;
(string Host, int Port)? metricsAt;
try
{
    (cluster, var serverArgs) = ClusterArguments.Take(args);
    (metricsAt, serverArgs) = MetricsEndpoint.Take(serverArgs);
    (options, help, quiet) = ServerOptions.Parse(serverArgs, out statsEvery);
}
catch (ArgumentException e)
{
    Console.Error.WriteLine($"vexa-server: {e.Message}");
    Console.Error.WriteLine(string.Join('\n', ServerOptions.Usage, MetricsEndpoint.Usage, ClusterArguments.Usage));
    return 2;
}
if (help)
{
    Console.WriteLine(string.Join('\n', ServerOptions.Usage, MetricsEndpoint.Usage, ClusterArguments.Usage));
    return 0;
}

void Log(string line)
{
    if (!quiet) Console.WriteLine($"{DateTime.UtcNow:HH:mm:ss} {line}");
}
options.Log = Log;
NetworkLog.Sink = Log;

if (cluster != null) cluster.Quiet = quiet;
using var member = cluster == null ? null : new RoomServerInCluster(cluster, options);
using var server = new RoomServer(options, member?.Rooms);
if (!server.Start()) return 1;
if (member != null && !await member.JoinAsync(server)) return 1;
using var stop = new ManualResetEventSlim();
AppDomain.CurrentDomain.ProcessExit += (_, _) => stop.Set();
var held = new HoldTimes();
// the server's own part of it, without the wait for the room's tick: far shorter, so finer steps
var own = new HoldTimes(stepMs: 0.01);
if (statsEvery > 0)
    server.RelayTimer = t =>
    {
        held.Add(t.HeldMs);
        own.Add(t.OwnMs);
    };
using var metrics = metricsAt is { } at ? MetricsEndpoint.Start(at, server, member) : null;
// Ctrl+C, an interrupt from a script and a plain kill (a service manager's stop) all end the server in good
// order: a cluster's server takes its rooms out of the lobbies before it goes.
using var signals = new StopSignals(stop.Set);
server.StartThread();
while (!stop.Wait(statsEvery > 0 ? statsEvery * 1000 : Timeout.Infinite))
{
    // A soak reads these: players and rooms back to zero and memory flat once the bots have gone.
    double rss = Environment.WorkingSet / (1024.0 * 1024.0);
    // What the last collection left: a leak shows here before the process's memory says so.
    double heap = GC.GetGCMemoryInfo().HeapSizeBytes / (1024.0 * 1024.0);
    var (ticks, onHold) = server.Flushes;
    var (p50, p99) = held.TakePercentiles();
    var (own50, own99) = own.TakePercentiles();
    Console.WriteLine(FormattableString.Invariant(
        $"{DateTime.UtcNow:HH:mm:ss} stats: players {server.PlayerCount}, rooms {server.RoomCount}, states relayed {server.StatesReceived}, state packets out {server.StatePacketsSent}, room ticks {ticks} ({onHold} on the hold), held p50 {p50:F1} ms p99 {p99:F1} ms (own work p50 {own50:F2} ms p99 {own99:F2} ms), memory {rss:F0} MB (heap {heap:F1} MB)"));
}
Log("room server stopping");
if (member != null) await member.LeaveAsync();
return 0;
