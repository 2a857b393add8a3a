using System.Diagnostics.Metrics;
using System.Globalization;
using OpenTelemetry;
using OpenTelemetry.Metrics;
using Vexa.Cluster.Telemetry;
using Vexa.Packages.Networking.Server;

namespace Vexa.Server.Metrics;

/// <summary>The server's figures in the Prometheus text format at http://HOST:PORT/metrics (OpenTelemetry's
/// exporter): players, rooms, how long states wait in the relay, and with a cluster the directory's answer
/// times, failed renewals, silo rejoins and the directory grains this server's silo holds.</summary>
public sealed class MetricsEndpoint : IDisposable
{
    public const string Usage = """
          --metrics HOST:PORT      serve players, rooms, relay and directory figures for a Prometheus scraper at http://HOST:PORT/metrics
        """;

    private const string MeterName = "Vexa.Server";
    private readonly Meter _meter = new(MeterName);
    private readonly MeterProvider _provider;

    private MetricsEndpoint(string host, int port, RoomServer server, RoomServerInCluster? member)
    {
        _meter.CreateObservableGauge("vexa.players", () => server.PlayerCount, null, "Players connected to this server");
        _meter.CreateObservableGauge("vexa.rooms", () => server.RoomCount, null, "Rooms open on this server");
        var held = _meter.CreateHistogram<double>("vexa.relay.hold.duration", "ms", "How long a state waited in the server, from its turn's receipt to its room's packets");
        var own = _meter.CreateHistogram<double>("vexa.relay.work.duration", "ms", "The server's own time a state, receipt to send without the wait for its room's tick");
        server.RelayTimer += t =>
        {
            held.Record(t.HeldMs);
            own.Record(t.OwnMs);
        };
        if (member != null) _meter.CreateObservableCounter("vexa.cluster.silo.rejoins", () => member.Rejoins, null, "New silos started in place of one the cluster declared dead");
        _provider = Sdk.CreateMeterProviderBuilder()
            .AddMeter(MeterName, DirectoryMetrics.MeterName)
            .AddView("vexa.relay.hold.duration", new ExplicitBucketHistogramConfiguration { Boundaries = [0.5, 1, 2, 3, 5, 10, 20, 50] })
            .AddView("vexa.relay.work.duration", new ExplicitBucketHistogramConfiguration { Boundaries = [0.01, 0.02, 0.05, 0.1, 0.2, 0.5, 1, 2, 5] })
            .AddView("vexa.directory.call.duration", new ExplicitBucketHistogramConfiguration { Boundaries = [0.5, 1, 2, 5, 10, 50, 100, 500, 1000, 3000] })
            .AddPrometheusHttpListener(o =>
            {
                o.Host = host;
                o.Port = port;
            })
            .Build();
    }

    /// <summary>The --metrics option taken out of the command line (null when it is not given).</summary>
    public static ((string Host, int Port)? At, string[] Others) Take(string[] args)
    {
        int i = Array.IndexOf(args, "--metrics");
        if (i < 0) return (null, args);
        if (i + 1 >= args.Length) throw new ArgumentException("--metrics needs a value");
        string v = args[i + 1];
        int colon = v.LastIndexOf(':');
        if (colon <= 0 || !int.TryParse(v[(colon + 1)..], NumberStyles.Integer, CultureInfo.InvariantCulture, out int port) || port is < 1 or > 65535)
            throw new ArgumentException($"--metrics needs HOST:PORT, got '{v}'");
        return ((v[..colon], port), args.Where((_, k) => k != i && k != i + 1).ToArray());
    }

    /// <summary>Starts serving; the server's relay timer then also feeds the hold and work histograms.</summary>
    public static MetricsEndpoint Start((string Host, int Port) at, RoomServer server, RoomServerInCluster? member) => new(at.Host, at.Port, server, member);

    public void Dispose()
    {
        _provider.Dispose();
        _meter.Dispose();
    }
}
