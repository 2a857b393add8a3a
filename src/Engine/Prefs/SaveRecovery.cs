using Microsoft.Data.Sqlite;

namespace Vexa.Engine;

/// <summary>
/// Reads what can still be read from a damaged save before it is set aside. Rows are scanned in key order
/// from both ends; each scan stops at the first damaged page, so only the rows on damaged pages are lost.
/// </summary>
internal static class SaveRecovery
{
    private const string Columns = "SELECT key, kind, int_value, float_value, string_value, " +
        "length(CAST(string_value AS BLOB)) > $max FROM prefs ";

    public static Dictionary<string, PrefEntry> ReadWhatRemains(string path, LogSink? log)
    {
        var rows = new Dictionary<string, PrefEntry>(StringComparer.Ordinal);
        try
        {
            using var db = SaveConnection.Open(path, SqliteOpenMode.ReadOnly);
            if (!Scan(db.Db, "ORDER BY key", rows)) Scan(db.Db, "ORDER BY key DESC", rows);
        }
        catch (Exception e) when (e is SqliteException or IOException or InvalidOperationException)
        {
            PrefsLog.Write(log, LogLevel.Warning, $"Save {path}: nothing could be recovered ({e.Message}).");
        }
        return rows;
    }

    /// <summary>Copies rows until the end (true) or the first error (false).</summary>
    private static bool Scan(SqliteConnection db, string order, Dictionary<string, PrefEntry> rows)
    {
        try
        {
            using var cmd = db.CreateCommand();
            cmd.CommandText = Columns + order;
            cmd.Parameters.AddWithValue("$max", PrefLimits.MaxStringBytes);
            using var r = cmd.ExecuteReader();
            while (r.Read())
                if (SaveRowReader.TryRead(r, out var key, out var entry, out _)) rows.TryAdd(key, entry);
            return true;
        }
        catch (SqliteException)
        {
            return false;
        }
    }
}
