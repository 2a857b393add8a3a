/*
 * Runs PreferenceStoreOpener.Open against real folders and checks the store it returns, the notice
 * for the player, the log and the files left on disk. The calls that pass no log run inside
 * _rt.Enter(), and their messages are then looked up in _rt.Log. MakeDamagedSave prepares the
 * unreadable files, and the fixed Now makes the names of the kept copies predictable.
 */
namespace Vexa.Engine.Tests.Prefs;

/// <summary>Opening the save from a data folder: first launch, unreadable saves kept aside, unusable folders.</summary>
public sealed class PreferenceStoreOpenerTests : IDisposable
{
    /// <summary>
    /// Becomes the suffix 20310506-070809 of a kept file, so the tests can spell out the full name.
    /// </summary>
    private static readonly DateTime Now = new(2031, 5, 6, 7, 8, 9);
    private readonly TempSaveFolder _dir = new();
    private readonly Runtime _rt = new(new RuntimeOptions { Log = TempSaveFolder.QuietLog() });

    public void Dispose()
    {
        // The runtime goes before the folder, so that it is finished with by the time the folder
        // is disposed of.
        _rt.Dispose();
        _dir.Dispose();
    }

    [Fact]
    public void AFirstLaunchCreatesAnEmptySaveWithoutNotice()
    {
        // Two levels are missing, so the opener has to create both "not" and "yet" before it can
        // place save.db.
        var nested = Path.Combine(_dir.Folder, "not", "yet");
        using (_rt.Enter())
        {
            var opened = PreferenceStoreOpener.Open(nested);
            using var store = opened.Store;
            Assert.Null(opened.Notice);
            Assert.IsType<SqlitePreferenceStore>(store);
            Assert.Empty(store.Keys);
        }
        Assert.True(File.Exists(Path.Combine(nested, "save.db")));
    }

    // A save cut short gives back the rows of its remaining pages (SaveSalvageTests).
    public static TheoryData<string> Damage => new() { "garbage", "foreign table", "missing column", "not keyed" };

    [Theory]
    [MemberData(nameof(Damage))]
    public void AnUnreadableSaveIsKeptAsideAndTheGameStartsEmpty(string damage)
    {
        MakeDamagedSave(damage);
        // Read before the open, since afterwards save.db is the fresh save and only the kept copy
        // can be compared with these bytes.
        var original = File.ReadAllBytes(_dir.DbPath);
        // Marks the place in the log, so that only lines written from here on can satisfy the
        // check below.
        long since = _rt.Log.Sequence;
        using (_rt.Enter())
        {
            var opened = PreferenceStoreOpener.Open(_dir.Folder, null, Now);
            using var store = opened.Store;

            var kept = Path.Combine(_dir.Folder, "save.db.unreadable-20310506-070809");
            Assert.Equal(original, File.ReadAllBytes(kept));
            Assert.Equal(
                "Your saved game could not be read. It was kept as save.db.unreadable-20310506-070809 and the game starts fresh.",
                opened.Notice);
            Assert.Contains(_rt.Log.Since(since), l => l.Level == LogLevel.Error && l.Text.Contains("kept as " + kept));
            Assert.Empty(store.Keys);
            store.SetInt("DahiliPara", 500);
        }
        using var reopened = _dir.OpenStore();
        Assert.Equal(500, reopened.GetInt("DahiliPara"));
    }

    [Fact]
    public void TheLogFilesOfAnUnreadableSaveMoveWithItAndEarlierCopiesAreNotOverwritten()
    {
        File.WriteAllText(_dir.DbPath, "first");
        File.WriteAllText(_dir.DbPath + "-wal", "first wal");
        // Moves "first" and its log aside and leaves a new save.db, which the next line overwrites
        // with "second".
        using (_rt.Enter()) PreferenceStoreOpener.Open(_dir.Folder, null, Now).Store.Dispose();
        File.WriteAllText(_dir.DbPath, "second");
        // Same Now, so the wanted name is already taken; the second copy must get "-2" instead of
        // replacing the first.
        using (_rt.Enter()) PreferenceStoreOpener.Open(_dir.Folder, null, Now).Store.Dispose();

        var kept = Path.Combine(_dir.Folder, "save.db.unreadable-20310506-070809");
        Assert.Equal("first", File.ReadAllText(kept));
        // A log left behind would sit under the very name that the new save's own log uses.
        Assert.Equal("first wal", File.ReadAllText(kept + "-wal"));
        Assert.Equal("second", File.ReadAllText(kept + "-2"));
    }

    [Fact]
    public void AFolderThatCannotHoldASaveRunsInMemoryAndSaysSo()
    {
        // A plain file stands where the folder should be, so no save.db can be created below it.
        var blocker = Path.Combine(_dir.Folder, "file-not-folder");
        File.WriteAllText(blocker, "x");
        using (_rt.Enter())
        {
            var opened = PreferenceStoreOpener.Open(blocker);
            Assert.IsType<MemoryPreferenceStore>(opened.Store);
            Assert.Equal(SaveProblem.NotOpened, opened.Store.Health.Problem);
        }
        // The opener must not clear the way by removing or rewriting what it found.
        Assert.Equal("x", File.ReadAllText(blocker));
        Assert.True(_rt.Log.Contains("could not be opened"));
    }

    private void MakeDamagedSave(string damage)
    {
        switch (damage)
        {
            case "garbage":
                // The cast wraps at 256: i = 0 gives 7, i = 8 gives 255, i = 9 gives 286 and so
                // 30. The first byte is thus not the "S" that opens an SQLite header.
                File.WriteAllBytes(_dir.DbPath, Enumerable.Range(0, 5000).Select(i => (byte)(i * 31 + 7)).ToArray());
                break;
            case "foreign table":
                // A valid database, but one without a prefs table.
                _dir.Sql("CREATE TABLE scores (name TEXT, points INTEGER); INSERT INTO scores VALUES ('a', 1)");
                break;
            case "not keyed":
                // All five columns are there; only the primary key on key is absent.
                _dir.Sql("CREATE TABLE prefs (key TEXT, kind INTEGER, int_value INTEGER, float_value REAL, string_value TEXT)");
                break;
            default:
                // Serves "missing column": the table is keyed, but has a single value column in
                // place of kind and the typed ones. A new name in Damage without its own case
                // would also land here.
                _dir.Sql("CREATE TABLE prefs (key TEXT PRIMARY KEY, value TEXT); INSERT INTO prefs VALUES ('a', '1')");
                break;
        }
    }
}
