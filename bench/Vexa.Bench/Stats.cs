/*
 * Summarises timing lists for the benchmarks; Median and Describe both rest on Percentile, which
 * sorts a copy and leaves the caller's list in order.
 */
namespace Vexa.Bench;

/// <summary>Median and percentiles of a set of timings.</summary>
public static class Stats
{
    /// <summary>
    /// Interpolates between the two nearest ranks: for 1, 2, 3, 10 and p 50 the rank is 1.5, giving
    /// 2.5. Expects p from 0 to 100.
    /// </summary>
    public static double Percentile(IReadOnlyList<double> values, double p)
    {
        if (values.Count == 0) return double.NaN;
        var sorted = values.OrderBy(v => v).ToArray();
        double rank = p / 100.0 * (sorted.Length - 1);
        int lo = (int)Math.Floor(rank), hi = (int)Math.Ceiling(rank);
        return sorted[lo] + (sorted[hi] - sorted[lo]) * (rank - lo);
    }

    public static double Median(IReadOnlyList<double> values) => Percentile(values, 50);

    /// <summary>
    /// Needs at least one value, since Max throws on an empty list where Percentile returns NaN.
    /// </summary>
    public static string Describe(IReadOnlyList<double> ms) =>
        $"median {Median(ms):F3} ms, p99 {Percentile(ms, 99):F3} ms, max {ms.Max():F3} ms over {ms.Count}";
}
