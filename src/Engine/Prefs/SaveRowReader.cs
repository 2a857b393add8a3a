using Microsoft.Data.Sqlite;

namespace Vexa.Engine;

/// <summary>
/// Reads every row of the save file into memory. Rows the game could not have written (unknown kind,
/// NULL key) are skipped; a value of the wrong type, out of range, NULL or oversized reads as its kind's default.
/// </summary>
internal static class SaveRowReader
{
    /// <summary>Longer strings (which this game refuses to write) are left in the file but read as "".</summary>
    public const int MaxStringBytes = PrefLimits.MaxStringBytes;

    private const string SelectSql =
        "SELECT key, kind, int_value, float_value, " +
        "CASE WHEN length(CAST(string_value AS BLOB)) > $max THEN NULL ELSE string_value END, " +
        "length(CAST(string_value AS BLOB)) > $max FROM prefs";

    public static Dictionary<string, PrefEntry> ReadAll(SqliteConnection db, out int skipped, out int defaulted)
    {
        var values = new Dictionary<string, PrefEntry>(StringComparer.Ordinal);
        skipped = 0;
        defaulted = 0;
        using var cmd = db.CreateCommand();
        cmd.CommandText = SelectSql;
        cmd.Parameters.AddWithValue("$max", MaxStringBytes);
        using var r = cmd.ExecuteReader();
        while (r.Read())
        {
            if (!TryRead(r, out var key, out var entry, out bool clean))
            {
                skipped++;
                continue;
            }
            if (!clean) defaulted++;
            values[key] = entry;
        }
        return values;
    }

    /// <summary>The columns key, kind, int, float, string[, oversized] of one row; false for a row the game cannot use.</summary>
    public static bool TryRead(SqliteDataReader r, out string key, out PrefEntry entry, out bool clean)
    {
        entry = default;
        clean = false;
        if (r.GetValue(0) is not string k || ToKind(r.GetValue(1)) is not { } kind)
        {
            key = "";
            return false;
        }
        key = k;
        entry = ToEntry(kind, r.GetValue(2), r.GetValue(3), r.GetValue(4), out clean);
        if (r.FieldCount > 5 && r.GetValue(5) is 1L) clean = false;
        return true;
    }

    private static PrefKind? ToKind(object kind) =>
        kind is long k && k is >= (long)PrefKind.Int and <= (long)PrefKind.String ? (PrefKind)k : null;

    private static PrefEntry ToEntry(PrefKind kind, object i, object f, object s, out bool clean)
    {
        switch (kind)
        {
            case PrefKind.Int:
                clean = i is long l && l is >= int.MinValue and <= int.MaxValue;
                return PrefEntry.OfInt(clean ? (int)(long)i : 0);
            case PrefKind.Float:
                clean = f is double or long;
                return PrefEntry.OfFloat(f switch { double d => (float)d, long n => n, _ => 0f });
            default:
                clean = s is string;
                return PrefEntry.OfString(s as string ?? "");
        }
    }
}
