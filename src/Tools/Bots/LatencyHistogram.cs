namespace Vexa.Tools.Bots;

/// <summary>Relay latencies in 10 µs buckets up to 250 ms (later ones share the last bucket), filled from
/// many threads at once; percentiles come from a snapshot or from the difference of two.</summary>
public sealed class LatencyHistogram
{
    public const double BucketMs = 0.01;
    private const int Buckets = 25_000;
    private readonly long[] _counts;

    public LatencyHistogram() => _counts = new long[Buckets + 1];
    private LatencyHistogram(long[] counts) => _counts = counts;

    public long Count => _counts.Sum();

    public void Add(double milliseconds)
    {
        int i = milliseconds <= 0 ? 0 : (int)Math.Min(Buckets, milliseconds / BucketMs);
        Interlocked.Increment(ref _counts[i]);
    }

    public LatencyHistogram Snapshot()
    {
        var copy = new long[_counts.Length];
        for (int i = 0; i < copy.Length; i++) copy[i] = Interlocked.Read(ref _counts[i]);
        return new LatencyHistogram(copy);
    }

    /// <summary>What was added between <paramref name="earlier"/> and this snapshot.</summary>
    public LatencyHistogram Since(LatencyHistogram earlier)
    {
        var diff = new long[_counts.Length];
        for (int i = 0; i < diff.Length; i++) diff[i] = _counts[i] - earlier._counts[i];
        return new LatencyHistogram(diff);
    }

    /// <summary>The latency below which <paramref name="percent"/> of the samples fall (the bucket's upper edge); NaN when empty.</summary>
    public double Percentile(double percent)
    {
        long total = Count;
        if (total == 0) return double.NaN;
        long rank = Math.Max(1, (long)Math.Ceiling(total * percent / 100.0));
        long seen = 0;
        for (int i = 0; i < _counts.Length; i++)
        {
            seen += _counts[i];
            if (seen >= rank) return (i + 1) * BucketMs;
        }
        return _counts.Length * BucketMs;
    }

    public double Max()
    {
        for (int i = _counts.Length - 1; i >= 0; i--)
            if (_counts[i] > 0) return (i + 1) * BucketMs;
        return double.NaN;
    }
}
