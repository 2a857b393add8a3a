namespace Vexa.Engine;

/// <summary>How taking the data folder's lock went.</summary>
public enum FolderLockResult
{
    Acquired,
    /// <summary>Another running game holds the folder.</summary>
    InUse,
    /// <summary>No lock file can be made there (a read-only folder): nothing can write the save either.</summary>
    Unavailable,
}

/// <summary>
/// One game owns a data folder at a time: it holds an exclusive lock on a file there for the whole session, and on
/// Linux and macOS on the folder itself, so deleting the lock file lets no second game in (<see cref="FolderHold"/>).
/// The system drops the locks when the process ends, however it ends, so a crash never leaves the folder locked.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "vexa-drive.lock";

    private FileStream? _file;
    private FolderHold? _hold;

    private DataFolderLock(FileStream? file, FolderHold? hold = null)
    {
        _file = file;
        _hold = hold;
    }

    public static string PathIn(string folder) => System.IO.Path.Combine(folder, FileName);

    /// <summary>
    /// Takes the lock of <paramref name="folder"/>. The returned object holds it until disposed; it is null only
    /// when another game holds the folder. <paramref name="detail"/> explains a result other than Acquired.
    /// </summary>
    public static DataFolderLock? TryAcquire(string folder, out FolderLockResult result, out string detail)
    {
        var path = PathIn(folder);
        try
        {
            var file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            FolderHold? hold = null;
            if (!OperatingSystem.IsWindows())
            {
                try
                {
                    hold = FolderHold.TryTake(folder);
                    if (hold == null)
                    {
                        file.Dispose();
                        return InUse(folder, out result, out detail);
                    }
                }
                catch (Exception e) when (e is IOException or DllNotFoundException or EntryPointNotFoundException)
                {
                    // The lock file still guards the folder, as long as nobody deletes it.
                }
            }
            result = FolderLockResult.Acquired;
            detail = "";
            return new DataFolderLock(file, hold);
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            return InUse(folder, out result, out detail);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            result = FolderLockResult.Unavailable;
            detail = e.Message;
            return new DataFolderLock(null);
        }
    }

    private static DataFolderLock? InUse(string folder, out FolderLockResult result, out string detail)
    {
        result = FolderLockResult.InUse;
        detail = $"another Vexa Drive is using the data folder {folder}";
        return null;
    }

    // Unix reports the lock taken as EWOULDBLOCK (11 on Linux, 35 on macOS); Windows as a sharing or lock violation.
    private static bool IsHeldElsewhere(IOException e) =>
        OperatingSystem.IsWindows()
            ? (e.HResult & 0xFFFF) is 32 or 33
            : e.HResult is 11 or 35;

    public void Dispose()
    {
        try { _file?.Dispose(); }
        catch (IOException) { }
        _file = null;
        _hold?.Dispose();
        _hold = null;
    }
}
