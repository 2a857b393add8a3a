/*
 * Builds saves with known contents, damages the main file or a backup byte by byte, and checks
 * what PreferenceStoreOpener.Open recovers and tells the player. PlayTwoSessions gives each key a
 * round 1 text and a round 2 text, so a value read back shows whether it came from the backup or
 * from the damaged file. Damage must run after the sessions have closed and before the save is
 * opened again. Fixed clocks give the backups and kept files names that can be compared exactly.
 */
namespace Vexa.Engine.Tests.Prefs;

/// <summary>
/// A damaged save is rebuilt from the newest good backup with whatever the damaged file still holds laid over it,
/// even when the damage takes the file's first page, the table's root or its end.
/// </summary>
public sealed class SaveSalvageTests : IDisposable
{
    private const int Rows = 5000;
    private static readonly DateTime Earlier = new(2031, 5, 1, 18, 30, 0), Now = new(2031, 5, 6, 7, 8, 9);
    private readonly TempSaveFolder _dir = new();
    private readonly LogSink _log = TempSaveFolder.QuietLog();

    public void Dispose() => _dir.Dispose();

    private static string Value(int round, int i) => $"round {round} value {i}, long enough to fill many pages";

    /// <summary>A game that closed cleanly with round 1 of every row, then one that was killed after writing round 2.</summary>
    private void PlayTwoSessions(bool backups)
    {
        if (backups)
        {
            using var first = (SqlitePreferenceStore)PreferenceStoreOpener.Open(_dir.Folder, _log, Earlier).Store;
            // The session opens at 18:30 and closes at 19:00 by this clock; 19:00 is the backup
            // time the notice is later expected to name.
            first.BackupClock = () => Earlier.AddMinutes(30);
            // Declared after first, so it is disposed before it: the rows are committed by the
            // time the store closes and leaves its backup.
            using var tx = first.BeginTransaction();
            for (int i = 0; i < Rows; i++) first.SetString($"key{i:D5}", Value(1, i));
            first.SetInt("DahiliPara", 500);
            tx.Commit();
        }
        using var second = _dir.OpenStore();
        for (int i = 0; i < Rows; i++) second.SetString($"key{i:D5}", Value(2, i));
        second.SetInt("DahiliPara", 123_456);
        // Damage edits only the main file, so round 2 has to be there and not just in the
        // write-ahead log.
        second.Flush();
    }

    private void Damage(string how)
    {
        var bytes = File.ReadAllBytes(_dir.DbPath);
        const int page = 4096;
        switch (how)
        {
            case "first page":
                Array.Fill(bytes, (byte)0x5A, 0, page);
                break;
            case "root page": // the table was the first one made, so its root is page 2
                // The arguments are start and count: this overwrites bytes 4096 to 8191, the
                // second page.
                Array.Fill(bytes, (byte)0xA5, page, page);
                break;
            default: // "cut to N %"
                // "cut to 90 %" splits into "cut", "to", "90" and "%", so index 2 is the number.
                int percent = int.Parse(how.Split(' ')[2]);
                // The product is taken as long because length times 90 would overflow an int from
                // about 24 MB on.
                bytes = bytes[..(int)((long)bytes.Length * percent / 100)];
                break;
        }
        File.WriteAllBytes(_dir.DbPath, bytes);
    }

    /// <summary>
    /// The number is the least percentage of rows that must keep their round 2 text. It lies five
    /// below the share of the file that is left: half a file has to yield 45 %, or 2250 of 5000
    /// rows.
    /// </summary>
    public static TheoryData<string, int> Damages => new()
    {
        { "first page", 95 },
        { "root page", 95 },
        { "cut to 90 %", 85 },
        { "cut to 50 %", 45 },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void TheNewestBackupIsRestoredWithTheRowsStillReadableLaidOverIt(string damage, int percentNewer)
    {
        PlayTwoSessions(backups: true);
        Damage(damage);

        var opened = PreferenceStoreOpener.Open(_dir.Folder, _log, Now);
        using var store = opened.Store;

        int newer = 0;
        for (int i = 0; i < Rows; i++)
        {
            var v = store.GetString($"key{i:D5}");
            // A row may be old or new but never missing or garbled: whatever the damaged file has
            // lost must come from the backup.
            Assert.True(v == Value(2, i) || v == Value(1, i), $"key{i:D5} reads '{v}'");
            if (v == Value(2, i)) newer++;
        }
        Assert.True(newer >= Rows * percentNewer / 100, $"only {newer} of {Rows} rows kept their last value");
        // This single row may sit on a lost page, so both the backup's 500 and the later 123456
        // are right.
        Assert.Contains(store.GetInt("DahiliPara"), new[] { 500, 123_456 });
        Assert.Contains("save.db.unreadable-20310506-070809", opened.Notice);
        Assert.Contains("the game goes on from the backup of 2031-05-01 19:00", opened.Notice);
        // The notice counts only values taken from the damaged file: 4800 newer rows plus a
        // DahiliPara of 123456 make 4801, while a DahiliPara of 500 came from the backup and adds
        // nothing.
        Assert.Contains($"the {newer + (store.GetInt("DahiliPara") == 123_456 ? 1 : 0)} saved values that could still be read", opened.Notice);
    }

    [Fact]
    public void WithoutABackupTheRowsOnIntactPagesAreStillFoundWhenTheFirstPageIsGone()
    {
        PlayTwoSessions(backups: false);
        Damage("first page");

        var opened = PreferenceStoreOpener.Open(_dir.Folder, _log, Now);
        using var store = opened.Store;

        // From 4750 keys up to 5001, which is all the rows plus DahiliPara.
        Assert.InRange(store.Keys.Count, Rows * 95 / 100, Rows + 1);
        // The key carries its own index, "key00042" giving 42. Round 1 was never written here, so
        // any other text would be a false find.
        Assert.All(store.Keys.Where(k => k.StartsWith("key")), k => Assert.Equal(Value(2, int.Parse(k[3..])), store.GetString(k)));
        Assert.Contains($"{store.Keys.Count} saved values could still be read", opened.Notice);
    }

    [Fact]
    public void BackupsRollOverAndADamagedOneIsPassedOverForTheOneBeforeIt()
    {
        for (int day = 1; day <= 5; day++)
        {
            // Each session leaves a backup as it starts and one as it closes.
            using var s = (SqlitePreferenceStore)PreferenceStoreOpener.Open(_dir.Folder, _log, new DateTime(2031, 5, day, 12, 0, 0)).Store;
            s.BackupClock = () => new DateTime(2031, 5, day, 13, 0, 0);
            s.SetInt("DahiliPara", day * 100);
        }
        // The time stamps have a fixed width, so sorting by name sorts by age and the last entry
        // is the newest. Five sessions make ten backups, of which three remain.
        var backups = Directory.GetFiles(_dir.Folder, "save.db.backup-*").Select(Path.GetFileName).Order().ToList();
        Assert.Equal(["save.db.backup-20310504-130000", "save.db.backup-20310505-120000", "save.db.backup-20310505-130000"], backups);

        var newest = Path.Combine(_dir.Folder, backups[^1]!);
        // Cut inside its second page, the 13:00 backup of day 5, which held 500, is no longer
        // usable.
        File.WriteAllBytes(newest, File.ReadAllBytes(newest)[..5000]);
        File.WriteAllText(_dir.DbPath, "not a database any more");

        var opened = PreferenceStoreOpener.Open(_dir.Folder, _log, Now);
        using var store = opened.Store;
        // The 12:00 backup was taken as day 5 began, before 500 was set, so it still holds day 4's
        // 4 * 100.
        Assert.Equal(400, store.GetInt("DahiliPara"));
        Assert.Equal(
            "Your saved game could not be read. It was kept as save.db.unreadable-20310506-070809; the game goes on from the backup of 2031-05-05 12:00.",
            opened.Notice);
    }
}
