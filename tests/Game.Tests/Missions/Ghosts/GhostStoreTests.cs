/*
 * Checks GhostStore and GhostCodec against real files in a temporary folder that each test gets
 * for itself, since xUnit builds a new instance of the class per test. GhostRuns supplies runs
 * with a chosen key, result and course, and the tests keep them, sometimes alter the file behind
 * the store's back, and then load again. The runtime is entered in the constructor so that the log
 * lines the store writes can be looked up in its log. Backups are made by hand with fixed times,
 * so their order does not depend on the clock.
 */
using Vexa.Engine;
using Vexa.Game.Missions.Ghosts;
using Vexa.Game.Missions.Levels;
using Vexa.Game.State;

namespace Vexa.Game.Tests.Missions.Ghosts;

/// <summary>The ghost folder beside the save: only a better run replaces the kept one, damage is dropped or restored with a log line, and the bounds hold.</summary>
public sealed class GhostStoreTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("vexa-ghosts-").FullName;
    private readonly Runtime _rt = new(new RuntimeOptions { Log = new LogSink { EchoToConsole = false } });
    private readonly IDisposable _scope;

    public GhostStoreTests() => _scope = _rt.Enter();

    /// <summary>
    /// Leaves the runtime's scope before the runtime itself goes, and deletes the folder last, when
    /// nothing of the test still runs on it.
    /// </summary>
    public void Dispose()
    {
        _scope.Dispose();
        _rt.Dispose();
        Directory.Delete(_data, recursive: true);
    }

    /// <summary>
    /// Builds the path the store uses for a key, so that tests can reach the file directly. The
    /// name hides System.IO.File inside this class, which is why the calls below spell out the
    /// namespace.
    /// </summary>
    private string File(string key) => Path.Combine(_data, GhostStore.FolderName, key + GhostStore.Extension);

    /// <summary>
    /// The two equal results of 10 show that a tie keeps the old run. The flag turns the comparison
    /// round: 800 replaces 500 when higher is better, while 12 does not replace 10 when lower is.
    /// </summary>
    [Theory]
    // kept result, new result, higher is better (drift points), replaced
    [InlineData(10f, 9.5f, false, true)]
    [InlineData(10f, 10f, false, false)]
    [InlineData(10f, 12f, false, false)]
    [InlineData(500f, 800f, true, true)]
    [InlineData(500f, 400f, true, false)]
    public void OnlyABetterRunReplacesTheKeptOne(float kept, float result, bool higher, bool replaced)
    {
        var store = new GhostStore(_data);
        Assert.True(store.KeepIfBest(GhostRuns.Run("drift-03", kept, higherIsBetter: higher)));
        Assert.Equal(replaced, store.KeepIfBest(GhostRuns.Run("drift-03", result, higherIsBetter: higher)));
        // A new store on the same folder has to read the file, so the result comes from disk and
        // not from anything the first store may hold.
        Assert.Equal(replaced ? result : kept, new GhostStore(_data).Load("drift-03")!.Result);
    }

    [Fact]
    public void AGhostOfAnEarlierCourseIsDroppedAndTheFirstRunOnTheNewCourseIsKept()
    {
        var store = new GhostStore(_data);
        // Fingerprint takes a level index from zero, so ramp-04 is index 3. The XOR on the next
        // line flips some bits, which guarantees a different course.
        uint now = LevelCourses.Fingerprint(LevelModes.Ramp, 3);
        store.Keep(GhostRuns.Run("ramp-04", result: 20f, course: now ^ 0x5a5a5a5au));

        Assert.Null(store.Load("ramp-04", now));
        Assert.False(System.IO.File.Exists(File("ramp-04")));
        Assert.True(_rt.Log.Contains("Ghost ramp-04 was driven on an earlier course"));
        // a slower run on today's course is the one to race now
        store.Keep(GhostRuns.Run("ramp-04", result: 20f, course: now ^ 1u));
        // By result alone 40 would lose to the kept 20. It is kept because the other run carries a
        // different course fingerprint.
        Assert.True(store.KeepIfBest(GhostRuns.Run("ramp-04", result: 40f, course: now)));
        Assert.Equal(40f, store.Load("ramp-04", now)!.Result);
    }

    [Fact]
    public void AGhostWrittenBeforeCoursesWereToldApartReadsWithNoCourse()
    {
        // the first ghost format: the same header without the course's fingerprint after the key
        var v2 = GhostCodec.Write(GhostRuns.Run("mission-02", result: 33f));
        // Six bytes stand before the ten-character key, so the fingerprint starts at 5 + 1 + 10 =
        // 16.
        int course = 5 + 1 + "mission-02".Length;
        // Cuts out bytes 16 to 19, the fingerprint, and the last four, the checksum, which no
        // longer matches once the rest changes.
        var body = v2[..course].Concat(v2[(course + 4)..^4]).ToArray();
        body[4] = 1;
        // The checksum is worked out over the finished body, after the version byte is set;
        // computed any earlier it would not match and the file would read as damaged.
        var v1 = body.Concat(BitConverter.GetBytes(Crc32.Of(body))).ToArray();

        var run = GhostCodec.Read(v1, out var problem);
        Assert.Null(problem);
        Assert.Equal((0u, 33f, "mission-02"), (run!.Course, run.Result, run.Key));
    }

    /// <summary>
    /// Each entry takes the bytes of an intact ghost and returns what is written back in their
    /// place. The clone in the one-byte case leaves the input array as it was.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> Damage => new()
    {
        { "cut short", b => b[..(b.Length / 2)] },
        { "one byte changed", b => { var c = (byte[])b.Clone(); c[c.Length / 3] ^= 0x40; return c; } },
        { "empty", _ => [] },
        { "not a ghost", _ => "SQLite format 3\0 and then some"u8.ToArray() },
        { "over the size bound", b => [.. b, .. new byte[GhostCodec.MaxBytes]] },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void ADamagedGhostIsDroppedWithALogLineAndNeverThrows(string damage, Func<byte[], byte[]> spoil)
    {
        var store = new GhostStore(_data);
        store.Keep(GhostRuns.Run("ramp-04"));
        // Overwrites the file without going through the store, as damage on disk would. No backup
        // has been made here, so the load has nothing to fall back on.
        System.IO.File.WriteAllBytes(File("ramp-04"), spoil(System.IO.File.ReadAllBytes(File("ramp-04"))));

        Assert.Null(store.Load("ramp-04"));
        Assert.False(System.IO.File.Exists(File("ramp-04")), damage);
        Assert.True(_rt.Log.Contains("Ghost ramp-04 was damaged"), damage);
        // The next run is kept as if there had been none.
        Assert.True(store.KeepIfBest(GhostRuns.Run("ramp-04", result: 60f)));
    }

    [Fact]
    public void ADamagedGhostComesBackFromTheNewestBackupThatHoldsIt()
    {
        var store = new GhostStore(_data);
        store.Keep(GhostRuns.Run("ramp-02", result: 14f));
        // The order of steps matters: the older backup holds 14 and the newer one 13, so getting
        // 13 back shows that the newest was used.
        GhostBackups.Make(_data, new DateTime(2027, 1, 1, 10, 0, 0), _rt.Log);
        store.Keep(GhostRuns.Run("ramp-02", result: 13f));
        GhostBackups.Make(_data, new DateTime(2027, 1, 2, 10, 0, 0), _rt.Log);
        System.IO.File.WriteAllBytes(File("ramp-02"), [1, 2, 3]);

        Assert.Equal(13f, store.Load("ramp-02")!.Result);
        // Reads the file past the store, to show that the restored run was also written back to
        // its place and not just returned.
        Assert.Equal(13f, GhostCodec.Read(System.IO.File.ReadAllBytes(File("ramp-02")), out _)!.Result);
        Assert.True(_rt.Log.Contains("last backup is used"));
    }

    [Fact]
    public void BackupsKeepTheNewestThreeCopies()
    {
        new GhostStore(_data).Keep(GhostRuns.Run("ramp-01"));
        // Five backups on successive days leave three. The list runs newest first, so the copy of
        // day 5 is at index 0.
        for (int day = 1; day <= 5; day++) GhostBackups.Make(_data, new DateTime(2027, 1, day, 9, 0, 0), _rt.Log);
        var copies = GhostBackups.Newest(Path.Combine(_data, GhostStore.FolderName));
        Assert.Equal(3, copies.Count);
        Assert.EndsWith("20270105-090000", copies[0]);
    }

    [Fact]
    public void AGhostPastTheFolderBoundIsNotKeptAndTheOthersStay()
    {
        var folder = Path.Combine(_data, GhostStore.FolderName);
        Directory.CreateDirectory(folder);
        // Stand-ins that only the bound counts: 16 MiB less one KiB already there.
        for (int i = 0; i < 129; i++) System.IO.File.WriteAllBytes(Path.Combine(folder, $"filler-{i:000}{GhostStore.Extension}"), new byte[127 * 1024]);
        // 129 files of 127 KiB make 16383 KiB, which leaves 1 KiB below the bound. The ten-second
        // run must take more than that for this test to hold.
        var store = new GhostStore(_data);

        Assert.False(store.Keep(GhostRuns.Run("ramp-09")));
        Assert.True(_rt.Log.Contains("Ghost ramp-09 not kept"));
        Assert.Equal(129, Directory.GetFiles(folder).Length);
    }

    [Theory]
    [InlineData("../save")]
    [InlineData("ramp/01")]
    [InlineData("")]
    [InlineData("RAMP-01")]
    public void AKeyThatIsNotOneOfOursNeverReachesTheDisk(string key)
    {
        var store = new GhostStore(_data);
        // The frames come from an ordinary run, so the refusal cannot be put down to a run without
        // frames.
        Assert.False(store.Keep(new GhostRun { Key = key, Frames = GhostRuns.Run().Frames }));
        Assert.Null(store.Load(key));
        // Even the folder must be absent: neither building the store nor a refused keep or load
        // may create it.
        Assert.False(Directory.Exists(Path.Combine(_data, GhostStore.FolderName)));
    }
}
