namespace Vexa.Engine;

/// <summary>
/// Opens the save in a data folder. An unreadable save is moved aside (kept, never deleted) and the game
/// starts with an empty one; when the folder cannot be used at all the game runs on a store in memory.
/// </summary>
public static class PreferenceStoreOpener
{
    public static OpenedPreferenceStore Open(string folder, LogSink? log = null) => Open(folder, log, DateTime.Now);

    internal static OpenedPreferenceStore Open(string folder, LogSink? log, DateTime now)
    {
        var path = DataFolder.DatabasePath(folder);
        try
        {
            Directory.CreateDirectory(folder);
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
        string moved;
        try
        {
            moved = SaveFileMover.MoveAside(path, now);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return InMemory(path, $"{reason}; moving it aside failed: {e.Message}", log);
        }
        PrefsLog.Write(log, LogLevel.Error, $"Save {path} could not be read ({reason}); kept as {moved}, starting with an empty save.");
        var notice = $"Your saved game could not be read. It was kept as {System.IO.Path.GetFileName(moved)} and the game starts fresh.";
        try
        {
            return new OpenedPreferenceStore(SqlitePreferenceStore.Open(path, log), notice);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return InMemory(path, e.Message, log, notice);
        }
    }

    private static OpenedPreferenceStore InMemory(string path, string reason, LogSink? log, string? earlierNotice = null)
    {
        PrefsLog.Write(log, LogLevel.Error, $"Save {path} could not be opened ({reason}); progress of this session will not be saved.");
        var notice = "Your saved game could not be opened, so progress in this session will not be saved.";
        return new OpenedPreferenceStore(new MemoryPreferenceStore(), earlierNotice != null ? earlierNotice + " " + notice : notice);
    }
}
