using Microsoft.Data.Sqlite;

namespace Vexa.Engine;

/// <summary>
/// The saved game state in one SQLite file. Reads come from memory (loaded at open); every write goes to the
/// file at once, so a killed process keeps every write that returned. A write that fails (a lock held by another
/// program, a read-only file, a full disk) stays readable, is kept, and is written again at most once a
/// second until it lands; <see cref="Health"/> says why meanwhile. Not thread-safe: the game uses it from the
/// main thread only.
/// </summary>
public sealed class SqlitePreferenceStore : IPreferenceStore
{
    /// <summary>How long kept writes wait before the next try.</summary>
    public const int RetryIntervalMs = 1000;

    // At exit the kept writes get one last, longer wait for the lock.
    private const int ExitBusyWaitMs = 1000;

    // Sqlite error codes that mean the file itself is bad, as opposed to busy, locked or unreachable.
    private static readonly int[] DamagedFileCodes = [11 /* CORRUPT */, 24 /* FORMAT */, 26 /* NOTADB */];

    private readonly Dictionary<string, PrefEntry> _values;
    private readonly Dictionary<string, PrefEntry> _pending = new(StringComparer.Ordinal);
    private readonly LogSink? _log;
    private SaveConnection _db;
    private OpenTransaction? _tx;
    private SaveFailure? _failure;
    private long _nextRetryMs;
    private bool _disposed;

    private SqlitePreferenceStore(SaveConnection db, Dictionary<string, PrefEntry> values, LogSink? log, string path)
    {
        _db = db;
        _values = values;
        _log = log;
        Path = path;
    }

    /// <summary>The file this store saves to.</summary>
    public string Path { get; }

    /// <summary>The save could only be opened for reading; writes are kept in memory and tried again.</summary>
    public bool OpenedReadOnly { get; private set; }

    /// <summary>Milliseconds for the retry timer; tests replace it.</summary>
    internal Func<long> Clock { get; set; } = () => Environment.TickCount64;

    /// <summary>
    /// Opens (or creates) the save file. Throws <see cref="UnreadableSaveException"/> when the file is not a
    /// readable save; other failures (no access at all) come through as they are and leave the file alone.
    /// A save that can be read but not written opens read-only, with its values.
    /// </summary>
    public static SqlitePreferenceStore Open(string path, LogSink? log = null)
    {
        SaveFileHeader.Check(path);
        try
        {
            return OpenWith(path, path, SqliteOpenMode.ReadWriteCreate, log);
        }
        catch (SqliteException e) when (!DamagedFileCodes.Contains(e.SqliteErrorCode) && File.Exists(path))
        {
            PrefsLog.Write(log, LogLevel.Warning, $"Save {path} cannot be opened for writing ({e.Message}); opening it read-only.");
            var store = OpenReadOnly(path, log);
            store.Fail(SaveFailure.FromCode(e.SqliteErrorCode, e.Message, path) is { Problem: not SaveProblem.Failed } f
                ? f
                : new SaveFailure(SaveProblem.ReadOnly, e.Message));
            return store;
        }
    }

    private static SqlitePreferenceStore OpenReadOnly(string path, LogSink? log)
    {
        try
        {
            return OpenWith(path, path, SqliteOpenMode.ReadOnly, log);
        }
        catch (SqliteException e) when (!DamagedFileCodes.Contains(e.SqliteErrorCode))
        {
            // In a folder that cannot be written SQLite cannot make the shared-memory file a reader needs;
            // immutable mode reads the file as it stands.
            var uri = new Uri(System.IO.Path.GetFullPath(path)).AbsoluteUri + "?immutable=1";
            return OpenWith(path, uri, SqliteOpenMode.ReadOnly, log);
        }
    }

    private static SqlitePreferenceStore OpenWith(string path, string dataSource, SqliteOpenMode mode, LogSink? log)
    {
        SaveConnection? db = null;
        try
        {
            db = SaveConnection.Open(dataSource, mode);
            if (db.IsReadOnly) SaveSchema.Check(db.Db);
            else SaveSchema.CheckOrCreate(db.Db);
            var values = SaveRowReader.ReadAll(db.Db, out int skipped, out int defaulted);
            if (skipped + defaulted > 0)
                PrefsLog.Write(log, LogLevel.Warning,
                    $"Save {path}: {skipped} unusable rows ignored, {defaulted} values unreadable and read as defaults.");
            var store = new SqlitePreferenceStore(db, values, log, path) { OpenedReadOnly = db.IsReadOnly };
            db = null;
            store.StartWriting();
            return store;
        }
        catch (SqliteException e) when (DamagedFileCodes.Contains(e.SqliteErrorCode))
        {
            throw new UnreadableSaveException(e.Message, e);
        }
        finally
        {
            db?.Dispose();
        }
    }

    // The values are in; whether the file takes writes is told now, not at the first purchase.
    private void StartWriting()
    {
        if (OpenedReadOnly)
        {
            FailReadOnly();
            return;
        }
        try
        {
            SaveSchema.Execute(_db.Db, "PRAGMA journal_mode = WAL");
            SaveSchema.Execute(_db.Db, "PRAGMA synchronous = NORMAL");
        }
        catch (SqliteException e)
        {
            PrefsLog.Write(_log, LogLevel.Warning, $"Save {Path}: write-ahead log not set up now ({e.Message}).");
        }
        if (_db.ProbeWrite() is { } f) Fail(f.At(Path));
    }

    public void SetInt(string key, int value) => Write(key, PrefEntry.OfInt(value));
    public void SetFloat(string key, float value) => Write(key, PrefEntry.OfFloat(value));

    public void SetString(string key, string value)
    {
        value ??= "";
        PrefLimits.CheckString(key, value);
        Write(key, PrefEntry.OfString(value));
    }

    public int GetInt(string key) => _values.TryGetValue(key, out var v) && v.Kind == PrefKind.Int ? v.Int : 0;
    public float GetFloat(string key) => _values.TryGetValue(key, out var v) && v.Kind == PrefKind.Float ? v.Float : 0f;
    public string GetString(string key) => _values.TryGetValue(key, out var v) && v.Kind == PrefKind.String ? v.Text ?? "" : "";
    public bool HasKey(string key) => _values.ContainsKey(key);
    public PrefKind? KindOf(string key) => _values.TryGetValue(key, out var v) ? v.Kind : null;
    public IReadOnlyCollection<string> Keys => _values.Keys;

    public SaveHealth Health => _failure is { } f ? new SaveHealth(f.Problem, f.Detail, _pending.Count) : SaveHealth.Ok;

    /// <summary>Writes made inside reach the file in one SQLite transaction on commit; nested scopes join the outer one.</summary>
    public PrefsTransaction BeginTransaction() =>
        (_tx ??= new OpenTransaction(_values, t => _tx = t, Persist)).Scope();

    /// <summary>Makes every write so far durable: kept writes are tried at once, then the log is checkpointed.</summary>
    public void Flush()
    {
        if (_pending.Count > 0) WritePending();
        if (_pending.Count > 0) return;
        if (_db.Checkpoint() is { } f) PrefsLog.Write(_log, LogLevel.Warning, $"Save {Path}: flush failed: {f.Detail}");
    }

    public void RetryPendingWrites()
    {
        if (_pending.Count == 0 || _disposed || Clock() < _nextRetryMs) return;
        WritePending();
    }

    private void Write(string key, PrefEntry entry)
    {
        ArgumentNullException.ThrowIfNull(key);
        bool had = _values.TryGetValue(key, out var old);
        if (had && old.SameAs(entry)) return;
        _values[key] = entry;
        if (_tx != null)
        {
            _tx.Record(key, had ? old : null, entry);
            return;
        }
        SaveFailure? failed = null;
        if (_pending.Count == 0 && (failed = _db.WriteOne(key, entry)) == null) return;
        _pending[key] = entry;
        AfterKeeping(failed);
    }

    private void Persist(Dictionary<string, PrefEntry> written)
    {
        if (written.Count == 0) return;
        SaveFailure? failed = null;
        if (_pending.Count == 0 && (failed = _db.WriteAll(written)) == null) return;
        foreach (var (k, v) in written) _pending[k] = v;
        AfterKeeping(failed);
    }

    // A write that failed just now waits for the retry; one kept behind earlier kept writes goes with them at once,
    // in one transaction, so nothing lands out of order.
    private void AfterKeeping(SaveFailure? failedNow)
    {
        if (failedNow != null) Fail(failedNow.At(Path));
        else RetryPendingWrites();
    }

    private void WritePending()
    {
        if (OpenedReadOnly && !TryReopenWritable()) return;
        if (_db.WriteAll(_pending) is { } failed)
        {
            Fail(failed.At(Path));
            return;
        }
        PrefsLog.Write(_log, LogLevel.Info, $"Save {Path}: writes reach the save again ({_pending.Count} kept changes written).");
        _pending.Clear();
        _failure = null;
    }

    // A save opened read-only starts taking writes once its file or folder can be written again.
    private bool TryReopenWritable()
    {
        try
        {
            var db = SaveConnection.Open(Path, SqliteOpenMode.ReadWrite);
            if (db.IsReadOnly)
            {
                db.Dispose();
                FailReadOnly();
                return false;
            }
            _db.Dispose();
            _db = db;
            OpenedReadOnly = false;
            StartWriting();
            return true;
        }
        catch (SqliteException e)
        {
            Fail(SaveFailure.FromCode(e.SqliteErrorCode, e.Message, Path));
            return false;
        }
    }

    private void FailReadOnly() => Fail(new SaveFailure(SaveProblem.ReadOnly, "the save file can only be read").At(Path));

    private void Fail(SaveFailure failure)
    {
        _nextRetryMs = Clock() + RetryIntervalMs;
        // One line per kind of trouble keeps the log readable while a lock is held for minutes.
        if (_failure?.Problem != failure.Problem)
            PrefsLog.Write(_log, LogLevel.Error,
                $"Save {Path}: writes are failing ({Describe(failure.Problem)}: {failure.Detail}); changes are kept and written again once the save can be written.");
        _failure = failure;
    }

    private static string Describe(SaveProblem p) => p switch
    {
        SaveProblem.Locked => "locked by another program",
        SaveProblem.ReadOnly => "read-only",
        SaveProblem.DiskFull => "disk full",
        _ => "write error",
    };

    /// <summary>Gives kept writes one last chance, then closes the file; never throws.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        try
        {
            if (_pending.Count > 0)
            {
                _db.SetBusyWait(ExitBusyWaitMs);
                WritePending();
                if (_pending.Count > 0)
                    PrefsLog.Write(_log, LogLevel.Error, $"Save {Path}: {_pending.Count} changes could not be saved before exit ({_failure?.Detail}).");
            }
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            PrefsLog.Write(_log, LogLevel.Error, $"Save {Path}: closing failed: {e.Message}");
        }
        finally
        {
            try { _db.Dispose(); }
            catch (Exception e) when (e is not OutOfMemoryException) { PrefsLog.Write(_log, LogLevel.Error, $"Save {Path}: closing failed: {e.Message}"); }
        }
    }
}
