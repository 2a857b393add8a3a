using Microsoft.Data.Sqlite;

namespace Vexa.Engine;

/// <summary>
/// Reads what can still be read from a damaged save before it is set aside. Through SQLite, rows are scanned
/// in key order from both ends, each scan stopping at the first damaged page; then the file's pages are read
/// directly (<see cref="SavePageScanner"/>), which finds the rows SQLite cannot reach when the damage hits the
/// first page, the table's root or the end of the file.
/// </summary>
internal static class SaveRecovery
{
    public static Dictionary<string, PrefEntry> ReadWhatRemains(string path, LogSink? log)
    {
        var rows = new Dictionary<string, PrefEntry>(StringComparer.Ordinal);
        try
        {
            using var db = SaveConnection.Open(path, SqliteOpenMode.ReadOnly);
            if (SaveRowReader.SelectFor(db.Db, "ORDER BY key") is { } forward && !Scan(db.Db, forward, rows))
                Scan(db.Db, SaveRowReader.SelectFor(db.Db, "ORDER BY key DESC")!, rows);
        }
        catch (Exception e) when (e is SqliteException or IOException or InvalidOperationException)
        {
            PrefsLog.Write(log, LogLevel.Warning, $"Save {path}: SQLite could not read it ({e.Message}); reading its pages directly.");
        }
        int before = rows.Count;
        try
        {
            foreach (var (key, entry) in SavePageScanner.Scan(path)) rows.TryAdd(key, entry);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            PrefsLog.Write(log, LogLevel.Warning, $"Save {path}: its pages could not be read ({e.Message}).");
        }
        if (rows.Count > before)
            PrefsLog.Write(log, LogLevel.Info, $"Save {path}: {rows.Count - before} more values found by reading its pages directly.");
        return rows;
    }

    /// <summary>Copies rows until the end (true) or the first error (false).</summary>
    private static bool Scan(SqliteConnection db, string select, Dictionary<string, PrefEntry> rows)
    {
        try
        {
            using var cmd = SaveRowReader.Command(db, select);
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
