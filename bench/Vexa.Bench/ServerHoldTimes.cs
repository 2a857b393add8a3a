using System.Globalization;
using System.Net.Sockets;

namespace Vexa.Bench;

/// <summary>
/// The server's own time per relayed state, from its receipt to the room's packets going out, read from the
/// histogram the server serves with --metrics. Two readings are subtracted, so the ramp-up is left out.
/// </summary>
internal sealed class ServerHoldTimes : IDisposable
{
    private const string Bucket = "vexa_relay_hold_duration_milliseconds_bucket{";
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

    /// <summary>Cumulative counts by upper bound in milliseconds (the last is +Inf); empty when the server does not answer.</summary>
    public SortedDictionary<double, long> Read()
    {
        var buckets = new SortedDictionary<double, long>();
        string text;
        try { text = _http.GetStringAsync(_url).GetAwaiter().GetResult(); }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException) { return buckets; }
        foreach (var line in text.Split('\n'))
        {
            if (!line.StartsWith(Bucket, StringComparison.Ordinal)) continue;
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
