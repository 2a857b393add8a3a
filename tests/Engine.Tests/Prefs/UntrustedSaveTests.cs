/*
 * Alters a save file behind the store's back and checks what opening it again gives. One test
 * plants triggers and a view through raw SQL, the other overwrites a page of the closed database
 * and lets PreferenceStoreOpener rescue the remaining rows. In both, the store is closed before
 * the file is altered, and the result is checked again through a newly opened store.
 */
namespace Vexa.Engine.Tests.Prefs;

/// <summary>A save file is outside input: what it holds besides our table never runs, and a damaged one gives back what it can.</summary>
public sealed class UntrustedSaveTests : IDisposable
{
    /// <summary>
    /// Passed to the opener so that the name of the file set aside is predictable: this moment
    /// gives the suffix 20310506-070809.
    /// </summary>
    private static readonly DateTime Now = new(2031, 5, 6, 7, 8, 9);
    private readonly TempSaveFolder _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void TriggersPlantedInTheSaveNeverRun()
    {
        // Opening once creates the prefs table, without which the triggers could not be created.
        _dir.OpenStore().Dispose();
        _dir.Sql("CREATE TABLE spy (k TEXT)");
        _dir.Sql("CREATE TRIGGER zero AFTER INSERT ON prefs BEGIN UPDATE prefs SET int_value = 0; INSERT INTO spy VALUES (new.key); END");
        _dir.Sql("CREATE TRIGGER zero2 AFTER UPDATE ON prefs BEGIN INSERT INTO spy VALUES (new.key); END");
        _dir.Sql("CREATE VIEW everything AS SELECT * FROM prefs");
        using (var s = _dir.OpenStore())
        {
            // Two writes to one key, so that a new row and a change to an existing one are both
            // tried. A trigger that ran would leave a row in spy.
            s.SetInt("DahiliPara", 700);
            s.SetInt("DahiliPara", 800);
        }
        using var r = _dir.OpenStore();
        Assert.Equal(800, r.GetInt("DahiliPara"));
        Assert.Equal(0L, _dir.Scalar("SELECT count(*) FROM spy"));
    }

    [Fact]
    public void ASaveWithADamagedPageIsSetAsideWithEveryRowThatCanStillBeRead()
    {
        const int rows = 3000;
        using (var s = _dir.OpenStore())
        {
            for (int i = 0; i < rows; i++) s.SetString($"key{i:D5}", "a value long enough to need many pages " + i);
            s.Flush();
        }
        long pageSize = (long)_dir.Scalar("PRAGMA page_size")!;
        var bytes = File.ReadAllBytes(_dir.DbPath);
        long pages = bytes.Length / pageSize;
        // With this many pages the middle one lies far from the first, which holds the file
        // header, and losing it costs only a small share of the rows.
        Assert.True(pages > 20);
        // Garbage over one leaf page in the middle of the table.
        long at = pages / 2 * pageSize;
        // The start is a multiple of the page size, so exactly one page is hit: with 101 pages of
        // 4096 bytes it would be bytes 204800 to 208895.
        for (long b = at; b < at + pageSize; b++) bytes[b] = (byte)(b * 37 + 11);
        File.WriteAllBytes(_dir.DbPath, bytes);

        var log = TempSaveFolder.QuietLog();
        var opened = PreferenceStoreOpener.Open(_dir.Folder, log, Now);
        using var store = opened.Store;

        int recovered = store.Keys.Count;
        // The upper bound of 2999 demands that at least one row was lost, which proves that the
        // damage hit saved data.
        Assert.InRange(recovered, rows / 2, rows - 1);
        // The digits after "key" are the row number, so key00042 must still carry the text ending
        // in 42.
        Assert.All(store.Keys, k => Assert.Equal("a value long enough to need many pages " + int.Parse(k[3..]), store.GetString(k)));
        Assert.Contains($"{recovered} saved values could still be read", opened.Notice);
        Assert.Contains("save.db.unreadable-20310506-070809", opened.Notice);
        Assert.True(File.Exists(Path.Combine(_dir.Folder, "save.db.unreadable-20310506-070809")));
        // Closed early so that the reopened store reads what was written to disk; the using then
        // disposes it a second time.
        store.Dispose();
        using var reopened = _dir.OpenStore();
        Assert.Equal(recovered, reopened.Keys.Count);
    }
}
