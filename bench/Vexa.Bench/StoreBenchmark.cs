using System.Diagnostics;
using System.Globalization;
using Vexa.Engine;

namespace Vexa.Bench;

/// <summary>Write throughput and per-write latency of the SQLite save in a temp folder.</summary>
public sealed class StoreBenchmark : IBenchmark
{
    private const int Writes = 20_000;
    private const int DistinctKeys = 500;
    private const int Warmup = 500;

    public string Name => "store";
    public string Description => $"{Writes:N0} mixed int/float/string writes to the SQLite save, then a flush";

    public void Run(string[] args)
    {
        var folder = Directory.CreateTempSubdirectory("vexa-store-bench-").FullName;
        try
        {
            var opened = PreferenceStoreOpener.Open(folder, new LogSink());
            using var store = opened.Store;
            for (int i = 0; i < Warmup; i++) Write(store, i);
            var ms = new double[Writes];
            var total = Stopwatch.StartNew();
            for (int i = 0; i < Writes; i++)
            {
                long t0 = Stopwatch.GetTimestamp();
                Write(store, Warmup + i);
                ms[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            }
            total.Stop();
            long f0 = Stopwatch.GetTimestamp();
            store.Flush();
            double flushMs = Stopwatch.GetElapsedTime(f0).TotalMilliseconds;

            Console.WriteLine($"writes/s  {Writes / total.Elapsed.TotalSeconds:N0}");
            Console.WriteLine($"write     {Stats.Describe(ms)}");
            // The occasional slow write is SQLite's automatic checkpoint, which syncs to disk.
            Console.WriteLine($"over 1 ms {ms.Count(m => m > 1.0)} writes");
            Console.WriteLine($"flush     {flushMs:F3} ms");
            Console.WriteLine($"target    p99 < 0.5 ms: {(Stats.Percentile(ms, 99) < 0.5 ? "met" : "MISSED")}");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    // Values always change, so every call reaches the file (an unchanged value would be skipped).
    private static void Write(IPreferenceStore store, int i)
    {
        string key = "bench" + (i % DistinctKeys).ToString(CultureInfo.InvariantCulture);
        switch (i % 3)
        {
            case 0: store.SetInt(key, i); break;
            case 1: store.SetFloat(key, i * 0.5f); break;
            default: store.SetString(key, "player name " + i.ToString(CultureInfo.InvariantCulture)); break;
        }
    }
}
