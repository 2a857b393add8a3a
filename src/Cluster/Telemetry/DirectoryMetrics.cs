/*
 * Publishes directory timings, lease renewal failures and live grain counts through one .NET
 * meter. Timings and failures are pushed as they happen, while the grain counts sit in two shared
 * integers that a gauge callback reads when a listener collects.
 */
using System.Diagnostics;
using System.Diagnostics.Metrics;

namespace Vexa.Cluster.Telemetry;

/// <summary>The cluster's own figures, under the meter <see cref="MeterName"/>: how long the directory takes to
/// answer a server, how often its leases fail, and which directory grains live in this process's silo.</summary>
public static class DirectoryMetrics
{
    public const string MeterName = "Vexa.Cluster";

    private static readonly Meter Meter = new(MeterName);
    private static readonly Histogram<double> Calls = Meter.CreateHistogram<double>("vexa.directory.call.duration", "ms",
        "How long a join, create or find waited for the directory (every shard it asked)");
    private static readonly Counter<long> Failures = Meter.CreateCounter<long>("vexa.directory.renewal.failures", null,
        "Lease renewals that failed or timed out");
    /// <summary>
    /// Written with Interlocked and read with Volatile, because a collection may run on another
    /// thread than the changes.
    /// </summary>
    private static int _lobbyShards, _serverLists;

    /// <summary>
    /// Runs on the first method call; reading the constant MeterName does not trigger it.
    /// </summary>
    static DirectoryMetrics()
    {
        Meter.CreateObservableGauge("vexa.directory.grains", () => new[]
        {
            new Measurement<int>(Volatile.Read(ref _lobbyShards), new KeyValuePair<string, object?>("grain", "lobby-shard")),
            new Measurement<int>(Volatile.Read(ref _serverLists), new KeyValuePair<string, object?>("grain", "servers")),
        }, null, "Directory grains active in this process's silo");
    }

    /// <summary>
    /// The start must come from Stopwatch.GetTimestamp, not DateTime ticks. Each distinct kind
    /// becomes its own series, so keep the set small.
    /// </summary>
    public static void Call(string kind, long startedTicks) =>
        Calls.Record(Stopwatch.GetElapsedTime(startedTicks).TotalMilliseconds, new KeyValuePair<string, object?>("call", kind));

    public static void RenewalFailed() => Failures.Add(1);

    /// <summary>
    /// Takes a signed change: an unmatched +1 would leave the gauge too high for good.
    /// </summary>
    internal static void LobbyShardActive(int change) => Interlocked.Add(ref _lobbyShards, change);

    internal static void ServersActive(int change) => Interlocked.Add(ref _serverLists, change);
}
