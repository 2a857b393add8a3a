/*
 * Covers the ordinary behaviour of the SQLite store: what absent keys answer, how kinds are kept
 * apart and what survives closing. Persistence tests write in one store, dispose it and read
 * through a second one on the same file, so the values must come from disk and not from memory.
 */
namespace Vexa.Engine.Tests.Prefs;

/// <summary>Defaults, presence, kinds and persistence of the SQLite save.</summary>
public sealed class SqlitePreferenceStoreTests : IDisposable
{
    private readonly TempSaveFolder _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void AbsentKeysReadDefaultsAndAreNotPresent()
    {
        using var s = _dir.OpenStore();
        Assert.Equal(0, s.GetInt("missing"));
        Assert.Equal(0f, s.GetFloat("missing"));
        Assert.Equal("", s.GetString("missing"));
        Assert.False(s.HasKey("missing"));
        Assert.Null(s.KindOf("missing"));
    }

    /// <summary>
    /// Values are not converted between kinds: an integer 7 read as a float gives 0, and read as a
    /// string gives the empty string.
    /// </summary>
    [Theory]
    [InlineData(PrefKind.Int)]
    [InlineData(PrefKind.Float)]
    [InlineData(PrefKind.String)]
    public void AKeyOfEachKindIsPresentAndOtherKindsReadDefault(PrefKind kind)
    {
        using var s = _dir.OpenStore();
        switch (kind)
        {
            case PrefKind.Int: s.SetInt("k", 7); break;
            case PrefKind.Float: s.SetFloat("k", 7.5f); break;
            default: s.SetString("k", "seven"); break;
        }
        Assert.True(s.HasKey("k"));
        Assert.Equal(kind, s.KindOf("k"));
        Assert.Equal(kind == PrefKind.Int ? 7 : 0, s.GetInt("k"));
        Assert.Equal(kind == PrefKind.Float ? 7.5f : 0f, s.GetFloat("k"));
        Assert.Equal(kind == PrefKind.String ? "seven" : "", s.GetString("k"));
    }

    /// <summary>
    /// These values equal the defaults of absent keys, so HasKey is what tells the two apart.
    /// </summary>
    [Fact]
    public void ZeroValuesAreStillPresent()
    {
        using var s = _dir.OpenStore();
        s.SetInt("FinishedLvl0", 0);
        s.SetString("plaka", "");
        Assert.True(s.HasKey("FinishedLvl0"));
        Assert.True(s.HasKey("plaka"));
    }

    [Fact]
    public void ValuesSurviveReopeningIncludingKindChangesAndExtremes()
    {
        using (var s = _dir.OpenStore())
        {
            s.SetInt("min", int.MinValue);
            s.SetInt("max", int.MaxValue);
            // Floats at both ends of the range and an inexact fraction must come back bit-equal
            // after passing through SQLite's 8-byte REAL.
            s.SetFloat("tiny", float.Epsilon);
            s.SetFloat("big", float.MaxValue);
            s.SetFloat("neg", -0.1f);
            s.SetString("text", "Plaka İş ğ 🚗");
            // The second write replaces the first together with its kind, leaving one row.
            s.SetInt("changes", 3);
            s.SetString("changes", "now text");
            // Keys that differ only in case are separate entries.
            s.SetString("Case", "upper");
            s.SetString("case", "lower");
        }
        using var r = _dir.OpenStore();
        Assert.Equal(int.MinValue, r.GetInt("min"));
        Assert.Equal(int.MaxValue, r.GetInt("max"));
        Assert.Equal(float.Epsilon, r.GetFloat("tiny"));
        Assert.Equal(float.MaxValue, r.GetFloat("big"));
        Assert.Equal(-0.1f, r.GetFloat("neg"));
        Assert.Equal("Plaka İş ğ 🚗", r.GetString("text"));
        Assert.Equal(PrefKind.String, r.KindOf("changes"));
        Assert.Equal(0, r.GetInt("changes"));
        Assert.Equal("now text", r.GetString("changes"));
        Assert.Equal("upper", r.GetString("Case"));
        Assert.Equal("lower", r.GetString("case"));
        // Eleven values would be wrong here: ten writes to nine different keys, as "changes" was
        // written twice.
        Assert.Equal(9, r.Keys.Count);
    }

    [Fact]
    public void FlushFoldsTheLogIntoTheMainFileWhileOpen()
    {
        using var s = _dir.OpenStore();
        for (int i = 0; i < 200; i++) s.SetInt("k" + i, i);
        // Shows that the log holds data before the flush; otherwise the zero length afterwards
        // would prove nothing.
        Assert.True(new FileInfo(_dir.DbPath + "-wal").Length > 0);
        s.Flush();
        Assert.Equal(0, new FileInfo(_dir.DbPath + "-wal").Length);

        // A copy of the main file alone, as after a power loss that took the log, holds every flushed write.
        var copy = new TempSaveFolder();
        try
        {
            // The first store is still open, so closing it cannot have moved the data; only Flush
            // can.
            File.Copy(_dir.DbPath, copy.DbPath);
            using var c = copy.OpenStore();
            Assert.Equal(199, c.GetInt("k199"));
        }
        finally { copy.Dispose(); }
    }

    /// <summary>
    /// SQLite stores NaN as NULL. The running store still returns NaN, but after reopening the key
    /// has its kind and reads the default 0. Infinity is stored as it is.
    /// </summary>
    [Fact]
    public void NonFiniteFloatsNeverBreakAWrite()
    {
        using (var s = _dir.OpenStore())
        {
            s.SetFloat("nan", float.NaN);
            s.SetFloat("inf", float.NegativeInfinity);
            Assert.True(float.IsNaN(s.GetFloat("nan")));
        }
        using var r = _dir.OpenStore();
        Assert.Equal(PrefKind.Float, r.KindOf("nan"));
        Assert.Equal(0f, r.GetFloat("nan"));
        Assert.Equal(float.NegativeInfinity, r.GetFloat("inf"));
    }

    [Fact]
    public void LargeStringsRoundTrip()
    {
        // Long, yet it has to stay within the size limit above which strings read as empty.
        var text = new string('x', 300_000);
        using (var s = _dir.OpenStore()) s.SetString("oyuncuadi", text);
        using var r = _dir.OpenStore();
        Assert.Equal(text, r.GetString("oyuncuadi"));
    }
}
