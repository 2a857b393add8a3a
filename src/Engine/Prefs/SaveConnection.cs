using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Vexa.Engine;

/// <summary>
/// One connection to the save file and its prepared upsert. Writes go through SQLite's C interface: the
/// ADO.NET layer retries a busy database for its whole command timeout (at least a second), and a frame
/// must not wait that long for a lock another program holds.
/// </summary>
internal sealed class SaveConnection : IDisposable
{
    /// <summary>How long a write waits for a lock before it counts as failed.</summary>
    public const int BusyWaitMs = 10;

    // Start-up reads go through ADO.NET and may wait this long (seconds) for a busy file.
    private const int OpenTimeoutSeconds = 2;

    private const string UpsertSql =
        "INSERT INTO prefs (key, kind, int_value, float_value, string_value) VALUES (?1, ?2, ?3, ?4, ?5) " +
        "ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, int_value = excluded.int_value, " +
        "float_value = excluded.float_value, string_value = excluded.string_value";

    private const int DbConfigEnableTrigger = 1003, DbConfigDefensive = 1010, DbConfigEnableView = 1015, DbConfigTrustedSchema = 1017;

    private readonly sqlite3 _h;
    private sqlite3_stmt? _upsert;

    private SaveConnection(SqliteConnection db)
    {
        Db = db;
        _h = db.Handle!;
    }

    public SqliteConnection Db { get; }

    /// <summary>SQLite opened the file for reading only (a write-protected file, or asked to).</summary>
    public bool IsReadOnly => raw.sqlite3_db_readonly(_h, "main") == 1;

    /// <summary>Opens the file with the schema treated as untrusted: its triggers and views never run.</summary>
    public static SaveConnection Open(string dataSource, SqliteOpenMode mode)
    {
        var db = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = dataSource,
            Mode = mode,
            Pooling = false, // a pooled handle would keep the file open after Dispose
            DefaultTimeout = OpenTimeoutSeconds,
        }.ToString());
        try
        {
            db.Open();
            var h = db.Handle!;
            raw.sqlite3_busy_timeout(h, BusyWaitMs);
            raw.sqlite3_db_config(h, DbConfigTrustedSchema, 0, out _);
            raw.sqlite3_db_config(h, DbConfigEnableTrigger, 0, out _);
            raw.sqlite3_db_config(h, DbConfigEnableView, 0, out _);
            raw.sqlite3_db_config(h, DbConfigDefensive, 1, out _);
            SaveSchema.Execute(db, "PRAGMA trusted_schema = OFF");
            return new SaveConnection(db);
        }
        catch
        {
            db.Dispose();
            throw;
        }
    }

    /// <summary>Writes one value in its own transaction; null on success.</summary>
    public SaveFailure? WriteOne(string key, PrefEntry entry) => Step(key, entry);

    /// <summary>Writes every value in one transaction, so all of them land or none; null on success.</summary>
    public SaveFailure? WriteAll(IEnumerable<KeyValuePair<string, PrefEntry>> entries)
    {
        int rc = raw.sqlite3_exec(_h, "BEGIN IMMEDIATE");
        if (rc != raw.SQLITE_OK) return Failure(rc);
        foreach (var (key, entry) in entries)
        {
            if (Step(key, entry) is { } failed)
            {
                Rollback();
                return failed;
            }
        }
        rc = raw.sqlite3_exec(_h, "COMMIT");
        if (rc == raw.SQLITE_OK) return null;
        var f = Failure(rc);
        Rollback();
        return f;
    }

    /// <summary>Takes the write lock and lets it go at once: tells whether a write could land now.</summary>
    public SaveFailure? ProbeWrite()
    {
        int rc = raw.sqlite3_exec(_h, "BEGIN IMMEDIATE");
        if (rc != raw.SQLITE_OK) return Failure(rc);
        Rollback();
        return null;
    }

    /// <summary>
    /// Moves the write-ahead log into the main file; the checkpoint syncs both to disk. Truncating also empties the
    /// log file, which costs another sync: worth it for an explicit flush, not for the frequent ones.
    /// </summary>
    public SaveFailure? Checkpoint(bool truncate)
    {
        int rc = raw.sqlite3_exec(_h, truncate ? "PRAGMA wal_checkpoint(TRUNCATE)" : "PRAGMA wal_checkpoint(PASSIVE)");
        return rc == raw.SQLITE_OK ? null : Failure(rc);
    }

    /// <summary>Writes the layout number into the file's header; null on success.</summary>
    public SaveFailure? StampVersion(int version)
    {
        int rc = raw.sqlite3_exec(_h, $"PRAGMA user_version = {version}");
        return rc == raw.SQLITE_OK ? null : Failure(rc);
    }

    /// <summary>How long later writes wait for a lock; the last writes at exit may wait longer.</summary>
    public void SetBusyWait(int ms) => raw.sqlite3_busy_timeout(_h, ms);

    private SaveFailure? Step(string key, PrefEntry e)
    {
        var s = Upsert();
        if (s == null) return Failure(raw.sqlite3_errcode(_h));
        raw.sqlite3_bind_text(s, 1, key);
        raw.sqlite3_bind_int(s, 2, (int)e.Kind);
        if (e.Kind == PrefKind.Int) raw.sqlite3_bind_int(s, 3, e.Int); else raw.sqlite3_bind_null(s, 3);
        // SQLite has no NaN; it is saved as NULL and reads 0.0 after a restart.
        if (e.Kind == PrefKind.Float && !float.IsNaN(e.Float)) raw.sqlite3_bind_double(s, 4, e.Float); else raw.sqlite3_bind_null(s, 4);
        if (e.Kind == PrefKind.String) raw.sqlite3_bind_text(s, 5, e.Text ?? ""); else raw.sqlite3_bind_null(s, 5);
        int rc = raw.sqlite3_step(s);
        var failed = rc == raw.SQLITE_DONE ? null : Failure(rc);
        raw.sqlite3_reset(s);
        raw.sqlite3_clear_bindings(s);
        return failed;
    }

    private sqlite3_stmt? Upsert()
    {
        if (_upsert != null) return _upsert;
        return raw.sqlite3_prepare_v2(_h, UpsertSql, out var stmt) == raw.SQLITE_OK ? _upsert = stmt : null;
    }

    private SaveFailure Failure(int rc) => SaveFailure.FromCode(rc, raw.sqlite3_errmsg(_h).utf8_to_string() ?? $"SQLite error {rc}");

    private void Rollback()
    {
        if (raw.sqlite3_get_autocommit(_h) == 0) raw.sqlite3_exec(_h, "ROLLBACK");
    }

    public void Dispose()
    {
        _upsert?.Dispose();
        _upsert = null;
        Db.Dispose();
    }
}
