namespace Vexa.Server;

/// <summary>A histogram of times a state spent in the server, in steps of <c>stepMs</c> (500 of them, the last
/// holding everything longer), read and emptied by each stats line.</summary>
public sealed class HoldTimes(double stepMs = 0.1)
{
    private readonly long[] _counts = new long[501];

    public void Add(double ms) => Interlocked.Increment(ref _counts[(int)Math.Clamp(ms / stepMs, 0, _counts.Length - 1)]);

    /// <summary>The median and the 99th percentile since the last call, in ms (NaN when nothing was relayed).</summary>
    public (double P50, double P99) TakePercentiles()
    {
        var c = new long[_counts.Length];
        for (int i = 0; i < c.Length; i++) c[i] = Interlocked.Exchange(ref _counts[i], 0);
        long total = c.Sum();
        return (At(c, total, 0.50), At(c, total, 0.99));
    }

    private double At(long[] counts, long total, double share)
    {
        if (total == 0) return double.NaN;
        long rank = (long)Math.Ceiling(total * share), seen = 0;
        for (int i = 0; i < counts.Length; i++)
            if ((seen += counts[i]) >= rank) return (i + 1) * stepMs;
        return counts.Length * stepMs;
    }
}
