using Microsoft.Data.Sqlite;

namespace Vexa.Engine.Tests.Prefs;

/// <summary>
/// What reaches the main file, not only the write-ahead log: a checkpoint syncs both, so what the main file holds
/// survives a power cut. Purchases and rewards are there before the commit returns, other writes within a second.
/// </summary>
public sealed class SaveDurabilityTests : IDisposable
{
    private readonly TempSaveFolder _dir = new();
    private long _now = 1_000_000;

    public void Dispose() => _dir.Dispose();

    private SqlitePreferenceStore Open()
    {
        var s = _dir.OpenStore();
        s.Clock = () => _now;
        return s;
    }

    /// <summary>The value in the main file alone, as a power cut that lost the log would leave it.</summary>
    private int? InMainFile(string key)
    {
        var copy = Path.Combine(_dir.Folder, "main-only.db");
        File.Copy(_dir.DbPath, copy, overwrite: true);
        File.Delete(copy + "-wal");
        using var db = new SqliteConnection($"Data Source={copy};Pooling=False");
        db.Open();
        using var cmd = db.CreateCommand();
        cmd.CommandText = "SELECT int_value FROM prefs WHERE key = $k";
        cmd.Parameters.AddWithValue("$k", key);
        return cmd.ExecuteScalar() is long v ? (int)v : null;
    }

    [Fact]
    public void APurchaseIsInTheMainFileWhenItsCommitReturns()
    {
        using var s = Open();
        s.SetInt("DahiliPara", 5000);
        using (var tx = s.BeginTransaction())
        {
            s.SetInt("DahiliPara", 1000);
            s.SetInt("VEXA3SatinAlindimi", 1);
            tx.Commit();
        }
        Assert.Equal(1000, InMainFile("DahiliPara"));
        Assert.Equal(1, InMainFile("VEXA3SatinAlindimi"));
    }

    [Fact]
    public void OtherWritesReachTheMainFileWithinASecond()
    {
        using var s = Open();
        s.SetInt("IncreasingCamera", 1);
        s.WriteDue();
        Assert.Null(InMainFile("IncreasingCamera")); // not yet due: a frame does not pay for a sync
        _now += SqlitePreferenceStore.SyncIntervalMs / 2;
        s.SetInt("IncreasingCamera", 2);
        _now += SqlitePreferenceStore.SyncIntervalMs / 2;
        s.WriteDue();
        Assert.Equal(2, InMainFile("IncreasingCamera"));
    }

    [Fact]
    public void GoingToTheBackgroundPutsEverythingInTheMainFile()
    {
        var s = Open();
        using var rt = new Runtime(new RuntimeOptions { Log = TempSaveFolder.QuietLog(), Prefs = s });
        s.SetInt("TutMap1", 1);
        rt.SetPaused(true);
        Assert.Equal(1, InMainFile("TutMap1"));
    }
}
