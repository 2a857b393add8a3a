using System.Globalization;
using System.Net.Sockets;

namespace Vexa.Bench;

/// <summary>
/// The time relayed states spent in the server, read from a histogram the server serves with --metrics: from
/// receipt to the room's packets going out ("hold", the wait for the room's tick included) or the server's own
/// work alone ("work"). Two readings are subtracted, so the ramp-up is left out.
/// </summary>
internal sealed class ServerHoldTimes : IDisposable
{
    public const string Hold = "vexa_relay_hold_duration_milliseconds_bucket{", Work = "vexa_relay_work_duration_milliseconds_bucket{";
    private readonly HttpClient _http = new() { Timeout = TimeSpan.FromSeconds(5) };
    private readonly string _url;

    public ServerHoldTimes(int port) => _url = $"http://127.0.0.1:{port.ToString(CultureInfo.InvariantCulture)}/metrics";

    public static int FreeTcpPort()
    {
        var probe = new TcpListener(System.Net.IPAddress.Loopback, 0);
        probe.Start();
        int port = ((System.Net.IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    /// <summary>Cumulative counts by upper bound in milliseconds (the last is +Inf) of both histograms; empty when the server does not answer.</summary>
    public (SortedDictionary<double, long> Hold, SortedDictionary<double, long> Work) Read()
    {
        string text;
        try { text = _http.GetStringAsync(_url).GetAwaiter().GetResult(); }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException) { return (new(), new()); }
        return (Buckets(text, Hold), Buckets(text, Work));
    }

    private static SortedDictionary<double, long> Buckets(string text, string bucket)
    {
        var buckets = new SortedDictionary<double, long>();
        foreach (var line in text.Split('\n'))
        {
            if (!line.StartsWith(bucket, StringComparison.Ordinal)) continue;
            int le = line.IndexOf("le=\"", StringComparison.Ordinal);
            if (le < 0) continue;
            int end = line.IndexOf('"', le + 4);
            string bound = line[(le + 4)..end];
            double upper = bound == "+Inf" ? double.PositiveInfinity : double.Parse(bound, CultureInfo.InvariantCulture);
            long count = (long)double.Parse(line[(line.LastIndexOf(' ') + 1)..], CultureInfo.InvariantCulture);
            buckets[upper] = buckets.GetValueOrDefault(upper) + count;
        }
        return buckets;
    }

    /// <summary>The bucket bound under which <paramref name="percent"/> of the states between two readings fell, or null without any.</summary>
    public static double? Percentile(SortedDictionary<double, long> before, SortedDictionary<double, long> after, double percent)
    {
        long total = after.Count == 0 ? 0 : after.Values.Max() - (before.Count == 0 ? 0 : before.Values.Max());
        if (total <= 0) return null;
        foreach (var (upper, count) in after)
            if (count - before.GetValueOrDefault(upper) >= total * percent / 100.0) return upper;
        return double.PositiveInfinity;
    }

    public void Dispose() => _http.Dispose();
}
