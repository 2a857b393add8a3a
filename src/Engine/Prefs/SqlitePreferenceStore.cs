using Microsoft.Data.Sqlite;

namespace Vexa.Engine;

/// <summary>
/// The saved game state in one SQLite file. Reads come from memory (loaded at open); every write goes to the
/// file at once, so a killed process keeps every write that returned. An update of several keys (a purchase, a
/// level's reward) is synced to disk before its commit returns, and single writes within a second, so a power
/// cut loses at most the last second of small changes. A write that fails (a lock held by another
/// program, a read-only file, a full disk) stays readable, is kept, and is written again at most once a
/// second until it lands; <see cref="Health"/> says why meanwhile. Not thread-safe: the game uses it from the
/// main thread only.
/// </summary>
public sealed class SqlitePreferenceStore : IPreferenceStore
{
    /// <summary>How long kept writes wait before the next try.</summary>
    public const int RetryIntervalMs = 1000;

    /// <summary>How long a write that landed may wait before it is synced to disk.</summary>
    public const int SyncIntervalMs = 1000;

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
    private long? _unsyncedSinceMs;
    private PrivateSaveCopy? _privateCopy;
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

    /// <summary>The layout number of a save written by a newer game, which this one only reads; null otherwise.</summary>
    public int? NewerVersion { get; private set; }

    /// <summary>Milliseconds for the retry and sync timers; tests replace it.</summary>
    internal Func<long> Clock { get; set; } = () => Environment.TickCount64;

    /// <summary>Whether a clean close leaves a backup of the save beside it (the game's own save does).</summary>
    internal bool KeepsBackups { get; set; }

    /// <summary>The time a backup is named after; tests replace it.</summary>
    internal Func<DateTime> BackupClock { get; set; } = () => DateTime.Now;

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
            // In a folder that cannot be written SQLite cannot make the shared-memory file a reader needs.
            // Immutable mode reads the main file as it stands, which is the whole save unless a killed game left
            // committed writes in the log: then a private copy of both is read, so what was committed shows.
            var wal = new FileInfo(path + "-wal");
            if (wal.Exists && wal.Length > 0) return OpenPrivateCopy(path, log);
            return OpenWith(path, SaveFileUri.Of(path, "immutable=1"), SqliteOpenMode.ReadOnly, log);
        }
    }

    private static SqlitePreferenceStore OpenPrivateCopy(string path, LogSink? log)
    {
        var copy = PrivateSaveCopy.Of(path);
        try
        {
            var store = OpenWith(path, copy.Path, SqliteOpenMode.ReadOnly, log);
            store._privateCopy = copy;
            return store;
        }
        catch
        {
            copy.Dispose();
            throw;
        }
    }

    private static SqlitePreferenceStore OpenWith(string path, string dataSource, SqliteOpenMode mode, LogSink? log)
    {
        SaveConnection? db = null;
        try
        {
            db = SaveConnection.Open(dataSource, mode);
            int version = SaveSchema.VersionOf(db.Db);
            // A newer game's layout is not ours to judge: its rows are read as far as they match, nothing is written.
            if (version > SaveSchema.Version) SaveSchema.CheckIntegrity(db.Db);
            else if (db.IsReadOnly) SaveSchema.Check(db.Db);
            else SaveSchema.CheckOrCreate(db.Db);
            var values = SaveRowReader.ReadAll(db.Db, out int skipped, out int defaulted);
            if (skipped + defaulted > 0)
                PrefsLog.Write(log, LogLevel.Warning,
                    $"Save {path}: {skipped} unusable rows ignored, {defaulted} values unreadable and read as defaults.");
            var store = new SqlitePreferenceStore(db, values, log, path)
            {
                OpenedReadOnly = db.IsReadOnly || version > SaveSchema.Version,
                NewerVersion = version > SaveSchema.Version ? version : null,
            };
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
        else if (SaveSchema.VersionOf(_db.Db) < SaveSchema.Version && _db.StampVersion(SaveSchema.Version) is { } g)
            PrefsLog.Write(_log, LogLevel.Warning, $"Save {Path}: layout number not written now ({g.Detail}).");
    }

    public void SetInt(string key, int value) => Write(key, PrefEntry.OfInt(value));
    public void SetFloat(string key, float value) => Write(key, PrefEntry.OfFloat(value));

    public void SetString(string key, string value)
    {
        value ??= "";
        PrefLimits.CheckKey(key);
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
        if (Sync(truncate: true) is { } f) PrefsLog.Write(_log, LogLevel.Warning, $"Save {Path}: flush failed: {f.Detail}");
    }

    public void WriteDue()
    {
        if (_disposed) return;
        if (_pending.Count > 0 && Clock() >= _nextRetryMs) WritePending();
        if (_unsyncedSinceMs is { } since && Clock() - since >= SyncIntervalMs) Sync();
    }

    // The checkpoint syncs the log, copies it into the main file and syncs that: what it covers survives a power cut.
    private SaveFailure? Sync(bool truncate = false)
    {
        if (OpenedReadOnly) return null;
        var failed = _db.Checkpoint(truncate);
        // A checkpoint held up by a reader is tried again at the next interval.
        _unsyncedSinceMs = failed == null ? null : Clock();
        return failed;
    }

    private void Write(string key, PrefEntry entry)
    {
        PrefLimits.CheckKey(key);
        bool had = _values.TryGetValue(key, out var old);
        if (had && old.SameAs(entry)) return;
        _values[key] = entry;
        if (_tx != null)
        {
            _tx.Record(key, had ? old : null, entry);
            return;
        }
        SaveFailure? failed = null;
        if (_pending.Count == 0 && NewerVersion == null && (failed = _db.WriteOne(key, entry)) == null)
        {
            _unsyncedSinceMs ??= Clock();
            return;
        }
        _pending[key] = entry;
        AfterKeeping(failed);
    }

    private void Persist(Dictionary<string, PrefEntry> written)
    {
        if (written.Count == 0) return;
        SaveFailure? failed = null;
        if (_pending.Count == 0 && NewerVersion == null && (failed = _db.WriteAll(written)) == null)
        {
            // What the player paid for or earned is on disk before the game says so.
            Sync();
            return;
        }
        foreach (var (k, v) in written) _pending[k] = v;
        AfterKeeping(failed);
    }

    // A write that failed just now waits for the retry; one kept behind earlier kept writes goes with them at once,
    // in one transaction, so nothing lands out of order.
    private void AfterKeeping(SaveFailure? failedNow)
    {
        if (failedNow != null) Fail(failedNow.At(Path));
        else WriteDue();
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
        Sync();
    }

    // A save opened read-only starts taking writes once its file or folder can be written again.
    private bool TryReopenWritable()
    {
        if (NewerVersion != null)
        {
            FailReadOnly();
            return false;
        }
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
            DropPrivateCopy();
            StartWriting();
            return true;
        }
        catch (SqliteException e)
        {
            Fail(SaveFailure.FromCode(e.SqliteErrorCode, e.Message, Path));
            return false;
        }
    }

    private void FailReadOnly() => Fail(NewerVersion is { } v
        ? new SaveFailure(SaveProblem.ReadOnly, $"the save was written by a newer version of the game (layout {v}); this one only reads it")
        : new SaveFailure(SaveProblem.ReadOnly, "the save file can only be read").At(Path));

    private void DropPrivateCopy()
    {
        _privateCopy?.Dispose();
        _privateCopy = null;
    }

    /// <summary>Leaves a checked copy of the save beside it (see <see cref="SaveBackups"/>) while it is healthy and ours to write.</summary>
    internal void BackUp(DateTime now)
    {
        if (OpenedReadOnly || _failure != null || _pending.Count > 0) return;
        SaveBackups.Make(_db.Db, Path, now, _log);
    }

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
            if (KeepsBackups) BackUp(BackupClock());
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            PrefsLog.Write(_log, LogLevel.Error, $"Save {Path}: closing failed: {e.Message}");
        }
        finally
        {
            try { _db.Dispose(); }
            catch (Exception e) when (e is not OutOfMemoryException) { PrefsLog.Write(_log, LogLevel.Error, $"Save {Path}: closing failed: {e.Message}"); }
            DropPrivateCopy();
        }
    }
}
