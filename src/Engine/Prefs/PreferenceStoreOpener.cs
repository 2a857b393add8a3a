namespace Vexa.Engine;

/// <summary>
/// Opens the save in a data folder. An unreadable save is moved aside (kept, never deleted) and the game
/// starts with a new one holding every value that could still be read; a save that can be read but not
/// written opens read-only; when the folder cannot be used at all the game runs on a store in memory.
/// </summary>
public static class PreferenceStoreOpener
{
    public static OpenedPreferenceStore Open(string folder, LogSink? log = null) => Open(folder, log, DateTime.Now);

    internal static OpenedPreferenceStore Open(string folder, LogSink? log, DateTime now)
    {
        var path = DataFolder.DatabasePath(folder);
        try
        {
            if (!File.Exists(path)) Directory.CreateDirectory(folder);
            // A save that opened read-only needs no notice of its own: the store's health says so for as long as it lasts.
            return new OpenedPreferenceStore(SqlitePreferenceStore.Open(path, log), null);
        }
        catch (UnreadableSaveException e)
        {
            return StartFresh(path, e.Message, log, now);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return InMemory(path, e.Message, log);
        }
    }

    private static OpenedPreferenceStore StartFresh(string path, string reason, LogSink? log, DateTime now)
    {
        var rescued = SaveRecovery.ReadWhatRemains(path, log);
        string moved;
        try
        {
            moved = SaveFileMover.MoveAside(path, now);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return InMemory(path, $"{reason}; moving it aside failed: {e.Message}", log);
        }
        var kept = System.IO.Path.GetFileName(moved);
        PrefsLog.Write(log, LogLevel.Error,
            $"Save {path} could not be read ({reason}); kept as {moved}, starting a new save with the {rescued.Count} values that could still be read.");
        var notice = rescued.Count == 0
            ? $"Your saved game could not be read. It was kept as {kept} and the game starts fresh."
            : $"Your saved game was damaged. It was kept as {kept}; {rescued.Count} saved values could still be read and were copied into a new save.";
        try
        {
            var store = SqlitePreferenceStore.Open(path, log);
            CopyInto(store, rescued);
            return new OpenedPreferenceStore(store, notice);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return InMemory(path, e.Message, log, notice);
        }
    }

    private static void CopyInto(IPreferenceStore store, Dictionary<string, PrefEntry> rows)
    {
        if (rows.Count == 0) return;
        using var tx = store.BeginTransaction();
        foreach (var (key, e) in rows)
        {
            switch (e.Kind)
            {
                case PrefKind.Int: store.SetInt(key, e.Int); break;
                case PrefKind.Float: store.SetFloat(key, e.Float); break;
                default: store.SetString(key, e.Text ?? ""); break;
            }
        }
        tx.Commit();
    }

    private static OpenedPreferenceStore InMemory(string path, string reason, LogSink? log, string? earlierNotice = null)
    {
        PrefsLog.Write(log, LogLevel.Error, $"Save {path} could not be opened ({reason}); progress of this session will not be saved.");
        // The store's health tells the player for the whole session; only a save moved aside needs its own word.
        var store = new MemoryPreferenceStore { Health = new SaveHealth(SaveProblem.NotOpened, reason, 0) };
        return new OpenedPreferenceStore(store, earlierNotice);
    }
}
