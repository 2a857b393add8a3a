using System.Diagnostics;

namespace Vexa.Server;

/// <summary>How long states wait in the server, from their turn's receipt to their room's packets, in
/// 0.1 ms steps: the part of the relay latency that is the server's own.</summary>
public sealed class HoldTimes
{
    private const double StepMs = 0.1;
    private readonly long[] _counts = new long[501];

    public void Add(long receivedTicks)
    {
        double ms = (Stopwatch.GetTimestamp() - receivedTicks) * 1000.0 / Stopwatch.Frequency;
        Interlocked.Increment(ref _counts[(int)Math.Clamp(ms / StepMs, 0, _counts.Length - 1)]);
    }

    /// <summary>The median and the 99th percentile since the last call, in ms (NaN when nothing was relayed).</summary>
    public (double P50, double P99) TakePercentiles()
    {
        var c = new long[_counts.Length];
        for (int i = 0; i < c.Length; i++) c[i] = Interlocked.Exchange(ref _counts[i], 0);
        long total = c.Sum();
        return (At(c, total, 0.50), At(c, total, 0.99));
    }

    private static double At(long[] counts, long total, double share)
    {
        if (total == 0) return double.NaN;
        long rank = (long)Math.Ceiling(total * share), seen = 0;
        for (int i = 0; i < counts.Length; i++)
            if ((seen += counts[i]) >= rank) return (i + 1) * StepMs;
        return counts.Length * StepMs;
    }
}
