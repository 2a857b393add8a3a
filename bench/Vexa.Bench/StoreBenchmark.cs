using System.Diagnostics;
using System.Globalization;
using Microsoft.Data.Sqlite;
using Vexa.Engine;

namespace Vexa.Bench;

/// <summary>
/// Write throughput and latency of the SQLite save in a temp folder: single writes, updates of several keys in
/// one transaction (each synced to disk before its commit returns, as purchases and rewards are), the sync that
/// single writes get once a second, and writes while another program holds the save's lock (kept and retried later).
/// </summary>
public sealed class StoreBenchmark : IBenchmark
{
    private const int Writes = 20_000;
    private const int Transactions = 500;
    private const int Syncs = 200;
    private const int WritesPerSecond = 60;
    private const int SaveKeys = 5_000;
    private const int Opens = 20;
    private const int KeysPerTransaction = 8;
    private const int BlockedWrites = 5_000;
    private const int DistinctKeys = 500;
    private const int Warmup = 500;

    public string Name => "store";
    public string Description =>
        $"{Writes:N0} single writes, {Transactions:N0} synced updates of {KeysPerTransaction} keys, {Syncs} once-a-second syncs, {BlockedWrites:N0} writes under a held lock, {Opens} opens and closes of a save of {SaveKeys:N0} keys";

    public void Run(string[] args)
    {
        var folder = Directory.CreateTempSubdirectory("vexa-store-bench-").FullName;
        try
        {
            var opened = PreferenceStoreOpener.Open(folder, new LogSink { EchoToConsole = false });
            using var store = opened.Store;
            for (int i = 0; i < Warmup; i++) Write(store, i);

            var single = Time(Writes, i => Write(store, Warmup + i), out double singleSeconds);
            Console.WriteLine($"writes/s  {Writes / singleSeconds:N0}");
            Console.WriteLine($"write     {Stats.Describe(single)}");
            // The occasional slow write is SQLite's automatic checkpoint, which syncs to disk.
            Console.WriteLine($"over 1 ms {single.Count(m => m > 1.0)} writes");

            var tx = Time(Transactions, i =>
            {
                using var t = store.BeginTransaction();
                for (int k = 0; k < KeysPerTransaction; k++) Write(store, i * KeysPerTransaction + k);
                t.Commit();
            }, out double txSeconds);
            Console.WriteLine($"updates/s {Transactions / txSeconds:N0} ({Transactions * KeysPerTransaction / txSeconds:N0} keys/s), each synced to disk");
            Console.WriteLine($"update    {Stats.Describe(tx)}");

            // What the once-a-second sync costs the frame it lands in: a second's worth of single writes, then a
            // one-key update, whose commit runs the same checkpoint the timer does.
            var sync = Time(Syncs, i =>
            {
                for (int w = 0; w < WritesPerSecond; w++) Write(store, i * WritesPerSecond + w);
                long s0 = Stopwatch.GetTimestamp();
                using var t = store.BeginTransaction();
                Write(store, i);
                t.Commit();
                _lastSyncMs = Stopwatch.GetElapsedTime(s0).TotalMilliseconds;
            }, out _, () => _lastSyncMs);
            Console.WriteLine($"sync      {Stats.Describe(sync)} (after {WritesPerSecond} writes)");

            BlockedAndRetried(store, folder);

            long f0 = Stopwatch.GetTimestamp();
            store.Flush();
            Console.WriteLine($"flush     {Stopwatch.GetElapsedTime(f0).TotalMilliseconds:F3} ms");
            Console.WriteLine($"target    write p99 < 0.5 ms: {(Stats.Percentile(single, 99) < 0.5 ? "met" : "MISSED")}");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
        OpenAndClose();
    }

    // Start-up reads the save, checks its integrity and leaves a checked backup; a clean close leaves another.
    private static void OpenAndClose()
    {
        var folder = Directory.CreateTempSubdirectory("vexa-store-bench-").FullName;
        try
        {
            var log = new LogSink { EchoToConsole = false };
            using (var store = PreferenceStoreOpener.Open(folder, log).Store)
            {
                using var t = store.BeginTransaction();
                for (int i = 0; i < SaveKeys; i++) store.SetString("key" + i.ToString(CultureInfo.InvariantCulture), "a value of some length, as names and colours are " + i);
                t.Commit();
            }
            var open = new double[Opens];
            var close = new double[Opens];
            for (int i = 0; i < Opens; i++)
            {
                long t0 = Stopwatch.GetTimestamp();
                var store = PreferenceStoreOpener.Open(folder, log).Store;
                open[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
                store.SetInt("opened", i);
                long t1 = Stopwatch.GetTimestamp();
                store.Dispose();
                close[i] = Stopwatch.GetElapsedTime(t1).TotalMilliseconds;
            }
            long bytes = new FileInfo(DataFolder.DatabasePath(folder)).Length;
            Console.WriteLine($"open      {Stats.Describe(open)} (a save of {SaveKeys:N0} keys, {bytes / 1024:N0} KiB: read, integrity check, backup)");
            Console.WriteLine($"close     {Stats.Describe(close)} (last writes, backup)");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void BlockedAndRetried(IPreferenceStore store, string folder)
    {
        using (var holder = new SqliteConnection($"Data Source={DataFolder.DatabasePath(folder)};Pooling=False"))
        {
            holder.Open();
            using (var begin = holder.CreateCommand())
            {
                begin.CommandText = "BEGIN IMMEDIATE";
                begin.ExecuteNonQuery();
            }
            var blocked = Time(BlockedWrites, i => Write(store, 7 + i), out _);
            Console.WriteLine($"blocked   {Stats.Describe(blocked)} ({store.Health.PendingWrites} kept, {store.Health.Problem})");
        }
        // The first retry is due a second after the first failure.
        Thread.Sleep(1100);
        long r0 = Stopwatch.GetTimestamp();
        store.WriteDue();
        Console.WriteLine($"retry     {Stopwatch.GetElapsedTime(r0).TotalMilliseconds:F3} ms to write the kept values ({(store.Health.Saving ? "saving again" : "still failing")})");
    }

    private static double _lastSyncMs;

    /// <summary>Times each call of <paramref name="op"/>, or records what <paramref name="measured"/> reports after it.</summary>
    private static double[] Time(int count, Action<int> op, out double seconds, Func<double>? measured = null)
    {
        var ms = new double[count];
        var total = Stopwatch.StartNew();
        for (int i = 0; i < count; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            op(i);
            ms[i] = measured?.Invoke() ?? Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        }
        seconds = total.Elapsed.TotalSeconds;
        return ms;
    }

    /// <summary>
    /// Never reset between phases, so a value written in one phase does not come back in a later
    /// one.
    /// </summary>
    private static int _serial;

    // Values always change, so every call reaches the file (an unchanged value would be skipped).
    private static void Write(IPreferenceStore store, int i)
    {
        string key = "bench" + (i % DistinctKeys).ToString(CultureInfo.InvariantCulture);
        int v = ++_serial;
        // As 500 keys do not divide by 3, a key changes its type each time round: "bench0" gets an
        // int at index 0, a string at 500 and a float at 1000.
        switch (i % 3)
        {
            case 0: store.SetInt(key, v); break;
            case 1: store.SetFloat(key, v * 0.5f); break;
            default: store.SetString(key, "player name " + v.ToString(CultureInfo.InvariantCulture)); break;
        }
    }
}
