using System.Globalization;

namespace Vexa.Engine;

/// <summary>
/// Opens the save in a data folder and leaves a checked backup of it. An unreadable save is moved aside (kept,
/// never deleted) and the game starts with a new one: the newest good backup with every value that could still be
/// read from the damaged file laid over it. A save that can be read but not written opens read-only, and so does
/// one written by a newer game; when the folder cannot be used at all the game runs on a store in memory.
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
            var store = SqlitePreferenceStore.Open(path, log);
            store.KeepsBackups = true;
            store.BackUp(now);
            // A save that opened read-only needs no notice of its own: the store's health says so for as long as it
            // lasts. One from a newer game does: the player should know why nothing sticks.
            var notice = store.NewerVersion == null ? null
                : "This saved game was made by a newer version of Vexa Drive. It is shown as it is, but nothing you do now will be saved; update the game to keep playing it.";
            return new OpenedPreferenceStore(store, notice);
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
        var backup = SaveBackups.NewestGood(path, log);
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
        var values = backup?.Values ?? new Dictionary<string, PrefEntry>(StringComparer.Ordinal);
        // The damaged file is newer than any backup: what it still holds wins.
        foreach (var (key, entry) in rescued) values[key] = entry;
        PrefsLog.Write(log, LogLevel.Error,
            $"Save {path} could not be read ({reason}); kept as {moved}, starting a new save with the {rescued.Count} values that could still be read"
            + (backup is { } b ? $" laid over the backup of {Stamp(b.Made)} ({b.Values.Count} values)." : " (no backup to start from)."));
        var notice = Notice(kept, rescued.Count, backup?.Made);
        try
        {
            var store = SqlitePreferenceStore.Open(path, log);
            store.KeepsBackups = true;
            CopyInto(store, values);
            return new OpenedPreferenceStore(store, notice);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return InMemory(path, e.Message, log, notice);
        }
    }

    private static string Notice(string kept, int rescued, DateTime? backupMade) => (rescued, backupMade) switch
    {
        (0, null) => $"Your saved game could not be read. It was kept as {kept} and the game starts fresh.",
        (_, null) => $"Your saved game was damaged. It was kept as {kept}; {rescued} saved values could still be read and were copied into a new save.",
        (0, { } made) => $"Your saved game could not be read. It was kept as {kept}; the game goes on from the backup of {Stamp(made)}.",
        (_, { } made) => $"Your saved game was damaged. It was kept as {kept}; the game goes on from the backup of {Stamp(made)}, with the {rescued} saved values that could still be read laid over it.",
    };

    private static string Stamp(DateTime t) => t.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture);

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
