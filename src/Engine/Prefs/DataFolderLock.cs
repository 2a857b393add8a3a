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
/// One game owns a data folder at a time: it holds an exclusive lock on a file there for the whole session.
/// The system drops the lock when the process ends, however it ends, so a crash never leaves the folder locked.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "vexa-drive.lock";

    private FileStream? _file;

    private DataFolderLock(FileStream? file) => _file = file;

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
            result = FolderLockResult.Acquired;
            detail = "";
            return new DataFolderLock(file);
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            result = FolderLockResult.InUse;
            detail = $"another Vexa Drive is using the data folder {folder}";
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            result = FolderLockResult.Unavailable;
            detail = e.Message;
            return new DataFolderLock(null);
        }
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
    }
}
