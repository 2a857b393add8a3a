using Microsoft.Data.Sqlite;

namespace Vexa.Engine;

/// <summary>
/// Reads every row of the save file into memory. Rows the game could not have written (unknown kind,
/// NULL key) are skipped; a value of the wrong type, out of range, NULL or oversized reads as its kind's default.
/// </summary>
internal static class SaveRowReader
{
    /// <summary>Longer strings are left in the file but read as "": holding them would cost the game more than they are worth.</summary>
    public const int MaxStringBytes = 4 * 1024 * 1024;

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
            if (r.GetValue(0) is not string key || ToKind(r.GetValue(1)) is not { } kind)
            {
                skipped++;
                continue;
            }
            var entry = ToEntry(kind, r.GetValue(2), r.GetValue(3), r.GetValue(4), out bool clean);
            if (!clean || r.GetValue(5) is 1L) defaulted++;
            values[key] = entry;
        }
        return values;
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
