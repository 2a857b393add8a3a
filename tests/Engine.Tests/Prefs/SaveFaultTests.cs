using System.Diagnostics;

namespace Vexa.Engine.Tests.Prefs;

/// <summary>Writes that cannot reach the file: kept, told, retried, and never a frozen frame.</summary>
public sealed class SaveFaultTests : IDisposable
{
    private readonly TempSaveFolder _dir = new();
    private readonly LogSink _log = TempSaveFolder.QuietLog();
    private long _now = 1_000_000;

    public void Dispose() => _dir.Dispose();

    private SqlitePreferenceStore Open()
    {
        var s = SqlitePreferenceStore.Open(_dir.DbPath, _log);
        s.Clock = () => _now;
        return s;
    }

    [Fact]
    public void AWriteBlockedByAnotherProgramsLockIsKeptToldAndRetriedUntilItLands()
    {
        using (var s = Open())
        {
            s.SetInt("DahiliPara", 500);
            using (_dir.HoldWriteLock())
            {
                var clock = Stopwatch.StartNew();
                s.SetInt("DahiliPara", 1500);
                s.SetString("plaka", "34 VX 34");
                Assert.True(clock.ElapsedMilliseconds < 500, $"a locked write held the caller for {clock.ElapsedMilliseconds} ms");

                Assert.Equal(1500, s.GetInt("DahiliPara"));
                Assert.Equal(new SaveHealth(SaveProblem.Locked, s.Health.Detail, 2), s.Health);
                _now += SqlitePreferenceStore.RetryIntervalMs;
                s.WriteDue();
                Assert.Equal(SaveProblem.Locked, s.Health.Problem);
            }
            s.WriteDue(); // not due yet: the last try was just now
            Assert.Equal(2, s.Health.PendingWrites);
            _now += SqlitePreferenceStore.RetryIntervalMs;
            s.WriteDue();
            Assert.Equal(SaveHealth.Ok, s.Health);
        }
        using var reopened = Open();
        Assert.Equal(1500, reopened.GetInt("DahiliPara"));
        Assert.Equal("34 VX 34", reopened.GetString("plaka"));
        Assert.Equal(1, _log.Since(0).Count(l => l.Level == LogLevel.Error)); // one line for the whole run of failures
    }

    [Fact]
    public void KeptWritesGetALastChanceAtExit()
    {
        // Creates the file first, so that there is a database to lock.
        Open().Dispose();
        var holder = _dir.HoldWriteLock();
        var s = Open();
        Assert.Equal(SaveProblem.Locked, s.Health.Problem); // told at start-up, before any write
        s.SetInt("gorevkilit2", 1);
        holder.Dispose();
        // The lock is gone but _now has not moved, so the last attempt on Dispose must not depend
        // on the retry interval.
        s.Dispose();
        using var reopened = Open();
        Assert.Equal(1, reopened.GetInt("gorevkilit2"));
    }

    [Fact]
    public void ASaveThatCanOnlyBeReadOpensWithItsValuesAndSavesOnceWritableAgain()
    {
        using (var s = Open()) s.SetInt("DahiliPara", 99_999);
        using (var protection = TempSaveFolder.WriteProtect(_dir.DbPath))
        {
            var o = PreferenceStoreOpener.Open(_dir.Folder, _log);
            using var s = (SqlitePreferenceStore)o.Store;
            s.Clock = () => _now;
            Assert.True(s.OpenedReadOnly);
            Assert.Equal(99_999, s.GetInt("DahiliPara"));
            Assert.Equal(SaveProblem.ReadOnly, s.Health.Problem);
            Assert.Null(o.Notice); // the lasting notice of the store's health says it

            s.SetInt("DahiliPara", 98_999);
            Assert.Equal(98_999, s.GetInt("DahiliPara"));
            Assert.Equal(1, s.Health.PendingWrites);
            // The protection goes while the game runs: the next retry reopens the file for writing.
            protection.Dispose();
            _now += SqlitePreferenceStore.RetryIntervalMs;
            s.WriteDue();
            Assert.Equal(SaveHealth.Ok, s.Health);
            Assert.False(s.OpenedReadOnly);
        }
        using var reopened = Open();
        Assert.Equal(98_999, reopened.GetInt("DahiliPara"));
    }

    public static TheoryData<string, bool> UnwritableFolders => new()
    {
        { "plain", false },
        { "a%20b Ünï", false }, // a name that an escaped URI would read as another folder
        { "plain", true }, // a killed game left committed writes in the -wal
        { "a%20b Ünï", true },
    };

    [Theory]
    [MemberData(nameof(UnwritableFolders))]
    public void ASaveInAFolderThatCannotBeWrittenStillShowsWhatWasCommitted(string name, bool killedWithLog)
    {
        var folder = Path.Combine(_dir.Folder, name);
        var save = DataFolder.DatabasePath(folder);
        using (var s = SqlitePreferenceStore.Open(Path.Combine(_dir.Folder, "live.db"), _log))
        {
            s.SetString("oyuncuadi", "Ayşe");
            s.SetInt("DahiliPara", 500);
            s.Flush();
            s.SetInt("DahiliPara", 99_999);
            if (!killedWithLog) s.Flush();
            // What a killed game leaves: the main file and its log, copied while the game still has them open.
            Directory.CreateDirectory(folder);
            File.Copy(Path.Combine(_dir.Folder, "live.db"), save);
            if (killedWithLog) File.Copy(Path.Combine(_dir.Folder, "live.db-wal"), save + "-wal");
        }
        using (TempSaveFolder.WriteProtect(folder))
        {
            var o = PreferenceStoreOpener.Open(folder, _log);
            using var s = o.Store;
            Assert.Equal(99_999, s.GetInt("DahiliPara"));
            Assert.Equal("Ayşe", s.GetString("oyuncuadi"));
            Assert.Equal(SaveProblem.ReadOnly, s.Health.Problem);
            s.SetInt("DahiliPara", 0);
        }
        Assert.Equal(killedWithLog, File.Exists(save + "-wal")); // the log is left as it was
        using var reopened = SqlitePreferenceStore.Open(save, _log);
        Assert.Equal(99_999, reopened.GetInt("DahiliPara"));
    }
}
