/*
 * Checks two rules of IPreferenceStore: nested transactions commit or roll back as one, and texts
 * or keys over the PrefLimits sizes are refused with an ArgumentException. Theories run the same
 * steps on a store from Make, either SQLite in the temporary folder or memory. SQLite cases then
 * close the store and open the file again, because a value read from the live store does not show
 * what was saved. Two tests use SQLite alone, as they look into the file or lock it.
 */
namespace Vexa.Engine.Tests.Prefs;

/// <summary>Updates of several keys that land together, and the size limit of saved texts, in both stores.</summary>
public sealed class StoreTransactionAndLimitTests : IDisposable
{
    private readonly TempSaveFolder _dir = new();

    public void Dispose() => _dir.Dispose();

    public static TheoryData<string> Stores => new() { "sqlite", "memory" };

    /// <summary>
    /// Repeated "sqlite" calls in one test open the same save, while a memory store starts empty
    /// each time and has nothing to reopen.
    /// </summary>
    private IPreferenceStore Make(string kind) => kind == "sqlite" ? _dir.OpenStore() : new MemoryPreferenceStore();

    [Theory]
    [MemberData(nameof(Stores))]
    public void AnUpdateLeftWithoutCommitTakesEveryWriteBack(string kind)
    {
        using var s = Make(kind);
        s.SetInt("DahiliPara", 5000);
        using (var tx = s.BeginTransaction())
        {
            s.SetInt("DahiliPara", 1000);
            s.SetInt("VEXA3SatinAlindimi", 1);
            using (var inner = s.BeginTransaction())
            {
                s.SetString("plaka", "06 AB 123");
                // An inner commit settles nothing by itself: the outer scope ends without one, so
                // plaka must vanish as well.
                inner.Commit();
            }
            Assert.Equal(1000, s.GetInt("DahiliPara")); // visible at once inside the update
        }
        // An overwritten key gets its earlier value back, while the keys first written inside the
        // update are gone altogether.
        Assert.Equal(5000, s.GetInt("DahiliPara"));
        Assert.False(s.HasKey("VEXA3SatinAlindimi"));
        Assert.False(s.HasKey("plaka"));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void AnInnerScopeTakenBackAfterWritingTakesTheWholeUpdateBack(string kind)
    {
        using (var s = Make(kind))
        {
            s.SetInt("DahiliPara", 5000);
            using (var outer = s.BeginTransaction())
            {
                // An inner scope that wrote nothing can be dropped without spoiling the outer one,
                // whose commit below still lands 4000.
                s.BeginTransaction().Dispose(); // a purchase refused before it wrote anything
                s.SetInt("DahiliPara", 4000);
                outer.Commit();
            }
            Assert.Equal(4000, s.GetInt("DahiliPara"));

            var update = s.BeginTransaction();
            s.SetInt("DahiliPara", 3000);
            // Here the dropped scope has written, which dooms the whole update and not just its
            // own key.
            using (s.BeginTransaction()) s.SetInt("VEXA3SatinAlindimi", 1); // left without a commit
            // The caller has to learn that nothing was saved, so the commit throws instead of
            // passing quietly; the outer write of 3000 is undone too.
            Assert.Throws<InvalidOperationException>(update.Commit);
            Assert.Equal(4000, s.GetInt("DahiliPara"));
            Assert.False(s.HasKey("VEXA3SatinAlindimi"));
        }
        // Only the SQLite store has a file to reopen, and the block above has closed it first.
        if (kind != "sqlite") return;
        using var r = _dir.OpenStore();
        Assert.Equal(4000, r.GetInt("DahiliPara"));
        Assert.False(r.HasKey("VEXA3SatinAlindimi"));
    }

    [Fact]
    public void ACommittedUpdateLandsWholeAndNothingBeforeTheCommit()
    {
        using (var s = _dir.OpenStore())
        {
            s.SetInt("DahiliPara", 5000);
            var tx = s.BeginTransaction();
            s.SetInt("DahiliPara", 1000);
            s.SetInt("VEXA3SatinAlindimi", 1);
            // Asks the database by SQL instead of the store, which would already answer 1000.
            // SQLite integers arrive as long, hence 5000L.
            Assert.Equal(5000L, _dir.Scalar("SELECT int_value FROM prefs WHERE key = 'DahiliPara'"));
            Assert.Null(_dir.Scalar("SELECT int_value FROM prefs WHERE key = 'VEXA3SatinAlindimi'"));
            tx.Commit();
            // A transaction can be committed once; a second call is an error, not a silent repeat.
            Assert.Throws<InvalidOperationException>(tx.Commit);
        }
        using var r = _dir.OpenStore();
        Assert.Equal(1000, r.GetInt("DahiliPara"));
        Assert.Equal(1, r.GetInt("VEXA3SatinAlindimi"));
    }

    [Fact]
    public void AnUpdateWhoseCommitFailsIsKeptWholeAndLandsWhole()
    {
        using (var s = _dir.OpenStore())
        {
            long now = 0;
            // The lambda captures the variable, so raising now later moves the store's clock
            // without any real waiting.
            s.Clock = () => now;
            s.SetInt("DahiliPara", 5000);
            using (_dir.HoldWriteLock())
            {
                // Disposed at the end of this block, while the lock is still held; that must not
                // take back writes whose commit was accepted but has not reached the file.
                using var tx = s.BeginTransaction();
                s.SetInt("DahiliPara", 1000);
                s.SetInt("VEXA3SatinAlindimi", 1);
                // Does not throw although the file is locked: both keys stay in the store and
                // count as two pending writes.
                tx.Commit();
                Assert.Equal(2, s.Health.PendingWrites);
            }
            // Moves the clock on by exactly one interval, which is enough to make the retry due.
            now += SqlitePreferenceStore.RetryIntervalMs;
            s.WriteDue();
            Assert.True(s.Health.Saving);
        }
        using var r = _dir.OpenStore();
        Assert.Equal(1000, r.GetInt("DahiliPara"));
        Assert.Equal(1, r.GetInt("VEXA3SatinAlindimi"));
    }

    /// <summary>
    /// The limit counts UTF-8 bytes, not characters, so the repeat count shrinks as the unit grows:
    /// with a limit of 4 MiB, 4194304 times "a" but 1048576 times the four-byte car.
    /// </summary>
    public static TheoryData<string, string, int> AtTheLimit => new()
    {
        { "sqlite", "a", PrefLimits.MaxStringBytes },
        { "sqlite", "ş", PrefLimits.MaxStringBytes / 2 }, // two bytes each in UTF-8
        { "sqlite", "🚗", PrefLimits.MaxStringBytes / 4 },
        { "memory", "a", PrefLimits.MaxStringBytes },
    };

    [Theory]
    [MemberData(nameof(AtTheLimit))]
    public void TextsUpToTheLimitRoundTripAndLongerOnesAreRefusedAtTheWrite(string kind, string unit, int count)
    {
        var atLimit = string.Concat(Enumerable.Repeat(unit, count));
        using (var s = Make(kind))
        {
            s.SetString("oyuncuadi", atLimit);
            // One unit more is the smallest possible excess: one, two or four bytes, depending on
            // the character.
            var e = Assert.Throws<ArgumentException>(() => s.SetString("oyuncuadi", atLimit + unit));
            Assert.Contains("oyuncuadi", e.Message);
            Assert.Contains("4 MiB", e.Message);
            // A refused write must leave the earlier value as it was, neither cut short nor
            // cleared.
            Assert.Equal(atLimit, s.GetString("oyuncuadi"));
        }
        if (kind != "sqlite") return;
        using var r = _dir.OpenStore();
        Assert.Equal(atLimit, r.GetString("oyuncuadi"));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void KeysUpToTheLimitAreSavedAndLongerOnesAreRefusedWithTheirLength(string kind)
    {
        var atLimit = new string('k', PrefLimits.MaxKeyLength);
        var over = atLimit + "k";
        using (var s = Make(kind))
        {
            s.SetInt(atLimit, 1);
            // Each setter is tried, since a check missing from one of them would let the long key
            // in by that way.
            var writes = new Action[] { () => s.SetInt(over, 1), () => s.SetFloat(over, 1f), () => s.SetString(over, "x") };
            foreach (var write in writes)
            {
                var e = Assert.Throws<ArgumentException>(write);
                Assert.Contains("257 characters", e.Message);
                Assert.Contains("256", e.Message);
            }
            Assert.False(s.HasKey(over));
        }
        if (kind != "sqlite") return;
        // One written by something else is left in the file but never loaded.
        _dir.Sql($"INSERT INTO prefs VALUES ('{new string('x', 20_000)}', 1, 5, NULL, NULL)");
        using var r = _dir.OpenStore();
        Assert.Equal(1, r.GetInt(atLimit));
        // Two keys would show here if the row with the 20,000-character key had been loaded.
        Assert.Single(r.Keys);
    }
}
