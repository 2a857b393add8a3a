/*
 * Inserts malformed rows with raw SQL, then opens the store and checks what its getters answer.
 * The constructor opens and closes a store first, because the inserts need the table to exist.
 * Values in the rows follow the column order key, kind, integer, float, string.
 */
namespace Vexa.Engine.Tests.Prefs;

/// <summary>Rows the game never writes, put into a save by hand: every read still answers.</summary>
public sealed class BadSaveDataTests : IDisposable
{
    private readonly TempSaveFolder _dir = new();

    public BadSaveDataTests()
    {
        _dir.OpenStore().Dispose(); // creates the table
    }

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// The rows hold a known kind with an unusable value: NULL, text or a fraction for an integer,
    /// 5000000000 above int.MaxValue (2147483647), or a blob. The key keeps its kind, and the
    /// getters fall back to their defaults instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("INSERT INTO prefs VALUES ('k', 1, NULL, NULL, NULL)", PrefKind.Int)]
    [InlineData("INSERT INTO prefs VALUES ('k', 1, 'twelve', NULL, NULL)", PrefKind.Int)]
    [InlineData("INSERT INTO prefs VALUES ('k', 1, 5000000000, NULL, NULL)", PrefKind.Int)]
    [InlineData("INSERT INTO prefs VALUES ('k', 1, 1.5, NULL, NULL)", PrefKind.Int)]
    [InlineData("INSERT INTO prefs VALUES ('k', 2, NULL, NULL, NULL)", PrefKind.Float)]
    [InlineData("INSERT INTO prefs VALUES ('k', 2, NULL, x'0102', NULL)", PrefKind.Float)]
    [InlineData("INSERT INTO prefs VALUES ('k', 3, NULL, NULL, NULL)", PrefKind.String)]
    [InlineData("INSERT INTO prefs VALUES ('k', 3, NULL, NULL, x'00ff')", PrefKind.String)]
    public void AValueOfTheWrongTypeOrNullReadsItsDefault(string sql, PrefKind kind)
    {
        _dir.Sql(sql);
        using var s = _dir.OpenStore();
        Assert.Equal(kind, s.KindOf("k"));
        Assert.Equal(0, s.GetInt("k"));
        Assert.Equal(0f, s.GetFloat("k"));
        Assert.Equal("", s.GetString("k"));
    }

    /// <summary>
    /// Here the kind is out of range or not a number, or the key is a blob instead of text, so the
    /// whole row is skipped.
    /// </summary>
    [Theory]
    [InlineData("INSERT INTO prefs VALUES ('k', 9, 1, NULL, NULL)")]
    [InlineData("INSERT INTO prefs VALUES ('k', 0, 1, NULL, NULL)")]
    [InlineData("INSERT INTO prefs VALUES ('k', 'int', 1, NULL, NULL)")]
    [InlineData("INSERT INTO prefs VALUES (x'6b', 1, 1, NULL, NULL)")]
    public void RowsOfUnknownKindOrKeyTypeAreIgnored(string sql)
    {
        _dir.Sql(sql);
        _dir.Sql("INSERT INTO prefs VALUES ('good', 1, 3, NULL, NULL)");
        var log = TempSaveFolder.QuietLog();
        using var s = SqlitePreferenceStore.Open(_dir.DbPath, log);
        Assert.False(s.HasKey("k"));
        Assert.Equal(3, s.GetInt("good"));
        // The count is exactly 1, so the good row inserted beside the bad one was not rejected
        // with it.
        Assert.True(log.Contains("1 unusable rows ignored"));
    }

    [Fact]
    public void AnIntegerInTheFloatColumnStillReads()
    {
        _dir.Sql("INSERT INTO prefs VALUES ('f', 2, NULL, 4, NULL)");
        using var s = _dir.OpenStore();
        Assert.Equal(4f, s.GetFloat("f"));
    }

    [Fact]
    public void AnOversizedStringReadsEmptyAndIsLeftInTheFileUntilOverwritten()
    {
        // hex writes two characters per byte, so the text ends up just over the limit: a limit of
        // 100 gives 51 bytes and 102 characters.
        _dir.Sql($"INSERT INTO prefs VALUES ('huge', 3, NULL, NULL, hex(zeroblob({SaveRowReader.MaxStringBytes / 2 + 1})))");
        using (var s = _dir.OpenStore())
        {
            Assert.True(s.HasKey("huge"));
            Assert.Equal("", s.GetString("huge"));
        }
        // Opening and reading must not have trimmed or deleted the stored text.
        Assert.Equal((long)SaveRowReader.MaxStringBytes + 2, _dir.Scalar("SELECT length(string_value) FROM prefs WHERE key = 'huge'"));
        using (var s = _dir.OpenStore()) s.SetString("huge", "short");
        using var again = _dir.OpenStore();
        Assert.Equal("short", again.GetString("huge"));
    }
}
