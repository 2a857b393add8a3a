using System.Globalization;
using System.Net;
using System.Text;

namespace Vexa.Packages.Networking.Server;

/// <summary>
/// Log lines about refused traffic, summed per address and second: a flood writes one line a second per
/// address ("refused 512 from 10.0.0.9: 500 state of a view it does not own, 12 instantiation over the rate"),
/// not a line per packet. A flood from many addresses is cut to a few lines and a count of the rest.
/// </summary>
internal sealed class RefusalLog(Action<string>? log)
{
    /// <summary>Addresses written out each second; the rest are only counted.</summary>
    public const int MaxAddressesPerSecond = 8;

    private readonly Dictionary<IPAddress, Dictionary<string, int>> _counts = new();
    private long _second = long.MinValue;

    public void Note(IPAddress address, string what, double nowSeconds)
    {
        Flush(nowSeconds);
        if (!_counts.TryGetValue(address, out var kinds)) _counts[address] = kinds = new Dictionary<string, int>();
        kinds[what] = kinds.GetValueOrDefault(what) + 1;
    }

    /// <summary>Writes the last second's lines once a new second has begun.</summary>
    public void Flush(double nowSeconds)
    {
        long second = (long)Math.Floor(nowSeconds);
        if (second == _second) return;
        _second = second;
        if (_counts.Count == 0) return;
        int written = 0, more = 0;
        foreach (var (address, kinds) in _counts)
        {
            if (written++ >= MaxAddressesPerSecond)
            {
                more++;
                continue;
            }
            log?.Invoke(Line(address, kinds));
        }
        if (more > 0) log?.Invoke($"refused traffic from {more.ToString(CultureInfo.InvariantCulture)} more addresses in the last second");
        _counts.Clear();
    }

    private static string Line(IPAddress address, Dictionary<string, int> kinds)
    {
        var sb = new StringBuilder("refused ").Append(kinds.Values.Sum().ToString(CultureInfo.InvariantCulture)).Append(" from ").Append(address).Append(": ");
        bool first = true;
        foreach (var (what, n) in kinds.OrderByDescending(k => k.Value))
        {
            if (!first) sb.Append(", ");
            first = false;
            sb.Append(n.ToString(CultureInfo.InvariantCulture)).Append(' ').Append(what);
        }
        return sb.ToString();
    }
}
