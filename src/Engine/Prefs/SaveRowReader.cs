using Microsoft.Data.Sqlite;

namespace Vexa.Engine;

/// <summary>
/// Reads every row of the save file into memory. Rows the game could not have written (unknown kind,
/// NULL or over-long key) are skipped; a value of the wrong type, out of range, NULL or oversized reads as its
/// kind's default. A table that lacks some of the columns (damaged, or another layout) gives what it holds:
/// a missing kind is told by the type of the value that is there.
/// </summary>
internal static class SaveRowReader
{
    /// <summary>Longer strings (which this game refuses to write) are left in the file but read as "".</summary>
    public const int MaxStringBytes = PrefLimits.MaxStringBytes;

    private const string Key = "key", Kind = "kind", IntValue = "int_value", FloatValue = "float_value", StringValue = "string_value";

    public static Dictionary<string, PrefEntry> ReadAll(SqliteConnection db, out int skipped, out int defaulted)
    {
        var values = new Dictionary<string, PrefEntry>(StringComparer.Ordinal);
        skipped = 0;
        defaulted = 0;
        if (SelectFor(db, "") is not { } select) return values;
        using var cmd = Command(db, select);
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

    /// <summary>
    /// The query of the columns key, kind, int, float, string and oversized for the prefs table as it is in this
    /// file, followed by <paramref name="order"/>; null when there is no such table or it has no key column.
    /// Column names only ever come from this class's own list.
    /// </summary>
    public static string? SelectFor(SqliteConnection db, string order)
    {
        var present = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        using (var cmd = db.CreateCommand())
        {
            cmd.CommandText = "SELECT name FROM pragma_table_info($table)";
            cmd.Parameters.AddWithValue("$table", SaveSchema.Table);
            using var r = cmd.ExecuteReader();
            while (r.Read()) if (!r.IsDBNull(0)) present.Add(r.GetString(0));
        }
        if (!present.Contains(Key)) return null;
        string Col(string name) => present.Contains(name) ? name : "NULL";
        string i = Col(IntValue), f = Col(FloatValue), s = Col(StringValue);
        string kind = present.Contains(Kind)
            ? Kind
            : $"CASE WHEN typeof({i}) = 'integer' THEN 1 WHEN typeof({f}) IN ('real', 'integer') THEN 2 WHEN typeof({s}) = 'text' THEN 3 END";
        // Keys the game refuses to write (over-long) are left in the file but never loaded.
        return $"SELECT CASE WHEN length({Key}) > $maxKey THEN NULL ELSE {Key} END, {kind}, {i}, {f}, " +
               $"CASE WHEN length(CAST({s} AS BLOB)) > $max THEN NULL ELSE {s} END, " +
               $"length(CAST({s} AS BLOB)) > $max FROM {SaveSchema.Table} {order}";
    }

    public static SqliteCommand Command(SqliteConnection db, string select)
    {
        var cmd = db.CreateCommand();
        cmd.CommandText = select;
        cmd.Parameters.AddWithValue("$max", MaxStringBytes);
        cmd.Parameters.AddWithValue("$maxKey", PrefLimits.MaxKeyLength);
        return cmd;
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

    /// <summary>One row decoded from raw values (the page scanner's rows); null for a row the game cannot use.</summary>
    public static PrefEntry? FromValues(object? kind, object? i, object? f, object? s) =>
        ToKind(kind ?? DBNull.Value) is { } k ? ToEntry(k, i ?? DBNull.Value, f ?? DBNull.Value, s ?? DBNull.Value, out _) : null;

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
                clean = s is string str && (str.Length * 3L <= MaxStringBytes || System.Text.Encoding.UTF8.GetByteCount(str) <= MaxStringBytes);
                return PrefEntry.OfString(clean ? (string)s : "");
        }
    }
}
