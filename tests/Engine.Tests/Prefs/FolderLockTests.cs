/*
 * Puts DataFolderLock and SqlitePreferenceStore.Open under contention: first inside one process,
 * then between two probe processes, then between six threads. Every path lies under the test's own
 * TempSaveFolder, and xUnit builds a new instance per test, so no lock or save carries over. The
 * process test waits for both printed outcomes, closes both standard inputs, and only then reads
 * the exit codes and the save.
 */
using Vexa.PrefsProbe;

namespace Vexa.Engine.Tests.Prefs;

/// <summary>One game per data folder, and a new save that two openers race to create.</summary>
public sealed class FolderLockTests : IDisposable
{
    private readonly TempSaveFolder _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void TheFolderIsHeldUntilReleased()
    {
        using (var first = DataFolderLock.TryAcquire(_dir.Folder, out var r1, out _))
        {
            Assert.Equal(FolderLockResult.Acquired, r1);
            Assert.Null(DataFolderLock.TryAcquire(_dir.Folder, out var r2, out var why));
            Assert.Equal(FolderLockResult.InUse, r2);
            Assert.Contains(_dir.Folder, why);
        }
        // The block above has disposed first, so a release that left the folder held would show
        // here as InUse.
        using var again = DataFolderLock.TryAcquire(_dir.Folder, out var r3, out _);
        Assert.Equal(FolderLockResult.Acquired, r3);
    }

    [Fact]
    public void DeletingTheLockFileLetsNoSecondGameIn()
    {
        using var first = DataFolderLock.TryAcquire(_dir.Folder, out _, out _);
        // On Unix a deleted file lives on without its name while it is open, so a lock resting on
        // that file alone would let the next opener create and lock a fresh one.
        File.Delete(DataFolderLock.PathIn(_dir.Folder));
        using var second = DataFolderLock.TryAcquire(_dir.Folder, out var result, out _);
        Assert.Null(second);
        Assert.Equal(FolderLockResult.InUse, result);
    }

    [Fact]
    public void OfTwoGamesStartedOnANewFolderTheSecondIsRefusedAndNothingIsLost()
    {
        var folder = Path.Combine(_dir.Folder, "new");
        // Both start at once on the new folder; the winner holds the lock until released, so however the
        // machine schedules them the second can only find it taken.
        // each write is flushed to disk before its ack, which a loaded machine makes slow: few writes, a long wait
        const int writes = 60;
        using var a = new ProbeProcess("--lock", "--hold", folder, writes.ToString(System.Globalization.CultureInfo.InvariantCulture));
        using var b = new ProbeProcess("--lock", "--hold", folder, writes.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // The argument l is the whole list of printed lines, so Contains needs a line equal to "in
        // use" or "holding", not one with those words inside.
        bool Settled(ProbeProcess p) => p.WaitFor(l => l.Contains("in use") || l.Contains("holding"), TimeSpan.FromSeconds(90));
        // Both must settle before either is released: letting a go early could free the lock for
        // b, and then neither would be refused.
        Assert.True(Settled(a) && Settled(b), "a probe neither took the lock nor was refused");
        a.Release();
        b.Release();
        var codes = new[] { a.WaitForExit(), b.WaitForExit() };
        // Either probe may win, so codes of 3 and 0 are sorted to 0 and 3 before the comparison.
        Array.Sort(codes);
        Assert.Equal(new[] { 0, 3 }, codes);
        var loser = a.Lines.Contains("in use") ? a : b;
        Assert.DoesNotContain(loser.Lines, l => l.StartsWith("ack "));

        using var store = PreferenceStoreOpener.Open(folder, TempSaveFolder.QuietLog()).Store;
        Assert.All(Enumerable.Range(0, writes), i => Assert.True(ProbeValues.Holds(store, i), "lost write " + i));
    }

    [Fact]
    public void OpenersRacingOnANewSaveAllGetTheSameTable()
    {
        for (int round = 0; round < 10; round++)
        {
            // The race to create exists only while the file is missing, hence a new name for each
            // round, race0.db to race9.db.
            var path = Path.Combine(_dir.Folder, $"race{round}.db");
            var stores = new SqlitePreferenceStore?[6];
            var errors = new Exception?[6];
            // Holds each thread until the sixth arrives, so the opens start as close together as
            // possible.
            using var start = new Barrier(stores.Length);
            var threads = Enumerable.Range(0, stores.Length).Select(i => new Thread(() =>
            {
                start.SignalAndWait();
                // An exception that escaped a thread would end the test process, so it is kept in
                // the thread's own slot and checked after the joins.
                try { stores[i] = SqlitePreferenceStore.Open(path, TempSaveFolder.QuietLog()); }
                catch (Exception e) { errors[i] = e; }
            })).ToList();
            threads.ForEach(t => t.Start());
            threads.ForEach(t => t.Join());
            Assert.All(errors, e => Assert.Null(e));
            foreach (var s in stores)
            {
                Assert.False(s!.OpenedReadOnly);
                s.Dispose();
            }
        }
    }
}
