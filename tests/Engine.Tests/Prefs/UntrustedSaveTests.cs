/*
 * Checks that opening a save built by hand, damaged, or written by a newer version keeps its
 * values and runs nothing planted in it. Each test prepares the database in a temporary folder
 * with a store or raw SQL, then opens it through OpenStore or PreferenceStoreOpener.Open. The
 * opener hands back a store and a notice for the player, and the tests check both. Stores used to
 * prepare a save are closed before the file is altered or read as bytes.
 */
namespace Vexa.Engine.Tests.Prefs;

/// <summary>A save file is outside input: what it holds besides our table never runs, and a damaged one gives back what it can.</summary>
public sealed class UntrustedSaveTests : IDisposable
{
    /// <summary>
    /// Passed to the opener as the current time, so the name of a file set aside is known in
    /// advance: this moment becomes the suffix 20310506-070809.
    /// </summary>
    private static readonly DateTime Now = new(2031, 5, 6, 7, 8, 9);
    private readonly TempSaveFolder _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void TriggersPlantedInTheSaveNeverRun()
    {
        // Opening once creates the prefs table, which must exist before triggers can be attached
        // to it.
        _dir.OpenStore().Dispose();
        _dir.Sql("CREATE TABLE spy (k TEXT)");
        // If this ran, the stored number would become 0 and the key would land in spy. The second
        // trigger covers writes that update an existing row, so neither way of saving goes
        // unnoticed.
        _dir.Sql("CREATE TRIGGER zero AFTER INSERT ON prefs BEGIN UPDATE prefs SET int_value = 0; INSERT INTO spy VALUES (new.key); END");
        _dir.Sql("CREATE TRIGGER zero2 AFTER UPDATE ON prefs BEGIN INSERT INTO spy VALUES (new.key); END");
        _dir.Sql("CREATE VIEW everything AS SELECT * FROM prefs");
        using (var s = _dir.OpenStore())
        {
            s.SetInt("DahiliPara", 700);
            s.SetInt("DahiliPara", 800);
        }
        // A second store reads the value from the file, not from what the first one held in
        // memory.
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
        Assert.True(pages > 20);
        // Garbage over one leaf page in the middle of the table.
        long at = pages / 2 * pageSize;
        // The start is rounded down to a page boundary by the integer division: 101 pages of 4096
        // bytes give 50 * 4096 = 204800. Page sizes are powers of two from 512 up, so the first
        // byte written is 11, which is no valid b-tree page type in SQLite.
        for (long b = at; b < at + pageSize; b++) bytes[b] = (byte)(b * 37 + 11);
        File.WriteAllBytes(_dir.DbPath, bytes);

        var log = TempSaveFolder.QuietLog();
        var opened = PreferenceStoreOpener.Open(_dir.Folder, log, Now);
        using var store = opened.Store;

        int recovered = store.Keys.Count;
        // The upper bound of 2999 proves that the damage did cost rows; the lower one of 1500
        // proves that reading went on past the bad page.
        Assert.InRange(recovered, rows / 2, rows - 1);
        // Rescued rows must be whole and still paired with their keys: "key00042" is cut to
        // "00042", parsed as 42, and its value must end in 42.
        Assert.All(store.Keys, k => Assert.Equal("a value long enough to need many pages " + int.Parse(k[3..]), store.GetString(k)));
        Assert.Contains($"{recovered} saved values could still be read", opened.Notice);
        Assert.Contains("save.db.unreadable-20310506-070809", opened.Notice);
        Assert.True(File.Exists(Path.Combine(_dir.Folder, "save.db.unreadable-20310506-070809")));
        // Closed here so the reopened store sees only what reached the disk. The using declaration
        // disposes it again at the end of the test, so Dispose has to bear a second call.
        store.Dispose();
        using var reopened = _dir.OpenStore();
        Assert.Equal(recovered, reopened.Keys.Count);
    }

    /// <summary>
    /// Columns, row, key and expected value. The second layout has no kind column, so the type must
    /// come from whichever value column is not NULL; the last has a column the store does not know.
    /// </summary>
    public static TheoryData<string, string, string, object> LayoutsLackingColumns => new()
    {
        { "key TEXT PRIMARY KEY, kind INTEGER, int_value INTEGER", "'DahiliPara', 1, 123456", "DahiliPara", 123_456 },
        { "key TEXT, int_value INTEGER, float_value REAL", "'DahiliPara', 123456, NULL", "DahiliPara", 123_456 },
        { "key TEXT PRIMARY KEY, string_value TEXT", "'plaka', '34 VX 34'", "plaka", "34 VX 34" },
        { "key TEXT PRIMARY KEY, kind INTEGER, float_value REAL, extra BLOB", "'CarSuspensionFront_3', 2, 0.25, x'00'", "CarSuspensionFront_3", 0.25f },
    };

    [Theory]
    [MemberData(nameof(LayoutsLackingColumns))]
    public void ATableLackingColumnsGivesEveryValueItHoldsToTheNewSave(string columns, string row, string key, object expected)
    {
        _dir.Sql($"CREATE TABLE prefs ({columns}); INSERT INTO prefs VALUES ({row})");
        var opened = PreferenceStoreOpener.Open(_dir.Folder, TempSaveFolder.QuietLog(), Now);
        using var store = opened.Store;
        // The arms share no common type, so each result is boxed as its own: 123456 stays an int
        // and 0.25 a float, and a value read back as the wrong type fails the comparison.
        object actual = expected switch { int => store.GetInt(key), float => store.GetFloat(key), _ => store.GetString(key) };
        Assert.Equal(expected, actual);
        Assert.Contains("1 saved values could still be read", opened.Notice);
    }

    [Fact]
    public void ASaveFromANewerGameIsReadButNeverWritten()
    {
        using (var s = _dir.OpenStore()) s.SetInt("DahiliPara", 777);
        // A later layout: one more column, and its number in the header.
        _dir.Sql("ALTER TABLE prefs ADD COLUMN changed_at INTEGER; PRAGMA user_version = 7");
        // Taken after the layout change, so a difference later can only come from opening, using
        // or closing the store.
        var before = File.ReadAllBytes(_dir.DbPath);
        long now = 0;
        var opened = PreferenceStoreOpener.Open(_dir.Folder, TempSaveFolder.QuietLog(), Now);
        using (var store = (SqlitePreferenceStore)opened.Store)
        {
            // The store takes its time from this variable, so adding to it passes the retry
            // interval without waiting.
            store.Clock = () => now;
            Assert.Equal(777, store.GetInt("DahiliPara"));
            Assert.Equal(7, store.NewerVersion);
            Assert.Contains("made by a newer version of Vexa Drive", opened.Notice);
            Assert.Equal(SaveProblem.ReadOnly, store.Health.Problem);
            store.SetInt("DahiliPara", 1);
            now += SqlitePreferenceStore.RetryIntervalMs;
            store.WriteDue();
            store.Flush();
            // The change stays queued although both the timed write and the explicit flush had
            // their chance.
            Assert.Equal(1, store.Health.PendingWrites);
        }
        Assert.Equal(before, File.ReadAllBytes(_dir.DbPath));
        Assert.Empty(Directory.GetFiles(_dir.Folder, "save.db.unreadable-*"));
    }

    [Fact]
    public void TheLayoutNumberIsWrittenIntoNewSavesAndIntoOlderOnesOnceOpened()
    {
        _dir.OpenStore().Dispose();
        Assert.Equal((long)SaveSchema.Version, _dir.Scalar("PRAGMA user_version"));
        // Zero is what SQLite reports for a database whose number was never set, so this makes the
        // new save look like an older one.
        _dir.Sql("PRAGMA user_version = 0");
        _dir.OpenStore().Dispose();
        Assert.Equal((long)SaveSchema.Version, _dir.Scalar("PRAGMA user_version"));
    }
}
