using Microsoft.Data.Sqlite;

namespace Vexa.Engine;

/// <summary>
/// The saved game state in one SQLite file. Reads come from memory (loaded at open); every write goes
/// to the file at once through one prepared upsert, so a killed process keeps every write that returned.
/// Not thread-safe: the game uses it from the main thread only.
/// </summary>
public sealed class SqlitePreferenceStore : IPreferenceStore
{
    private const string UpsertSql =
        "INSERT INTO prefs (key, kind, int_value, float_value, string_value) VALUES ($key, $kind, $int, $float, $string) " +
        "ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, int_value = excluded.int_value, " +
        "float_value = excluded.float_value, string_value = excluded.string_value";

    // Sqlite error codes that mean the file itself is bad, as opposed to busy, locked or unreachable.
    private static readonly int[] DamagedFileCodes = [11 /* CORRUPT */, 24 /* FORMAT */, 26 /* NOTADB */];

    private readonly SqliteConnection _db;
    private readonly SqliteCommand _upsert;
    private readonly SqliteParameter _key, _kind, _int, _float, _string;
    private readonly Dictionary<string, PrefEntry> _values;
    private readonly LogSink? _log;
    private bool _writeFailing;

    private SqlitePreferenceStore(SqliteConnection db, Dictionary<string, PrefEntry> values, LogSink? log)
    {
        _db = db;
        _values = values;
        _log = log;
        _upsert = db.CreateCommand();
        _upsert.CommandText = UpsertSql;
        _key = _upsert.Parameters.Add("$key", SqliteType.Text);
        _kind = _upsert.Parameters.Add("$kind", SqliteType.Integer);
        _int = _upsert.Parameters.Add("$int", SqliteType.Integer);
        _float = _upsert.Parameters.Add("$float", SqliteType.Real);
        _string = _upsert.Parameters.Add("$string", SqliteType.Text);
        _upsert.Prepare();
    }

    /// <summary>The file this store saves to.</summary>
    public string Path { get; private init; } = "";

    /// <summary>
    /// Opens (or creates) the save file. Throws <see cref="UnreadableSaveException"/> when the file is not a
    /// readable save; other failures (locked, no access) come through as they are and leave the file alone.
    /// </summary>
    public static SqlitePreferenceStore Open(string path, LogSink? log = null)
    {
        SaveFileHeader.Check(path);
        var db = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false, // a pooled handle would keep the file open after Dispose
        }.ToString());
        try
        {
            db.Open();
            SaveSchema.CheckOrCreate(db);
            SaveSchema.Execute(db, "PRAGMA journal_mode = WAL");
            SaveSchema.Execute(db, "PRAGMA synchronous = NORMAL");
            var values = SaveRowReader.ReadAll(db, out int skipped, out int defaulted);
            if (skipped + defaulted > 0)
                PrefsLog.Write(log, LogLevel.Warning,
                    $"Save {path}: {skipped} unusable rows ignored, {defaulted} values unreadable and read as defaults.");
            return new SqlitePreferenceStore(db, values, log) { Path = path };
        }
        catch (SqliteException e) when (DamagedFileCodes.Contains(e.SqliteErrorCode))
        {
            db.Dispose();
            throw new UnreadableSaveException(e.Message, e);
        }
        catch
        {
            db.Dispose();
            throw;
        }
    }

    public void SetInt(string key, int value) => Write(key, PrefEntry.OfInt(value));
    public void SetFloat(string key, float value) => Write(key, PrefEntry.OfFloat(value));
    public void SetString(string key, string value) => Write(key, PrefEntry.OfString(value ?? ""));

    public int GetInt(string key) => _values.TryGetValue(key, out var v) && v.Kind == PrefKind.Int ? v.Int : 0;
    public float GetFloat(string key) => _values.TryGetValue(key, out var v) && v.Kind == PrefKind.Float ? v.Float : 0f;
    public string GetString(string key) => _values.TryGetValue(key, out var v) && v.Kind == PrefKind.String ? v.Text ?? "" : "";
    public bool HasKey(string key) => _values.ContainsKey(key);
    public PrefKind? KindOf(string key) => _values.TryGetValue(key, out var v) ? v.Kind : null;
    public IReadOnlyCollection<string> Keys => _values.Keys;

    /// <summary>Moves the write-ahead log into the main file; the checkpoint syncs both to disk.</summary>
    public void Flush()
    {
        try
        {
            SaveSchema.Execute(_db, "PRAGMA wal_checkpoint(TRUNCATE)");
        }
        catch (SqliteException e)
        {
            PrefsLog.Write(_log, LogLevel.Warning, $"Save {Path}: flush failed: {e.Message}");
        }
    }

    private void Write(string key, PrefEntry entry)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_values.TryGetValue(key, out var old) && old.SameAs(entry)) return;
        _values[key] = entry;
        _key.Value = key;
        _kind.Value = (int)entry.Kind;
        _int.Value = entry.Kind == PrefKind.Int ? entry.Int : DBNull.Value;
        // SQLite has no NaN; it is saved as NULL and reads 0.0 after a restart.
        _float.Value = entry.Kind == PrefKind.Float && !float.IsNaN(entry.Float) ? (double)entry.Float : DBNull.Value;
        _string.Value = entry.Kind == PrefKind.String ? entry.Text : DBNull.Value;
        try
        {
            _upsert.ExecuteNonQuery();
            _writeFailing = false;
        }
        catch (SqliteException e)
        {
            // The value stays readable for this session; one line per run of failures keeps the log readable.
            if (!_writeFailing) PrefsLog.Write(_log, LogLevel.Error, $"Save {Path}: writing {key} failed: {e.Message}");
            _writeFailing = true;
        }
    }

    public void Dispose()
    {
        _upsert.Dispose();
        _db.Dispose();
    }
}
