using System.Runtime.InteropServices;

namespace Vexa.Engine;

/// <summary>
/// An exclusive lock on the data folder itself (flock on the directory, Linux and macOS). A lock file can be
/// deleted while its lock is held, and the next game would make a new one and lock that; the folder cannot go
/// without taking the save with it. Windows needs none: an open lock file cannot be deleted there.
/// </summary>
internal sealed partial class FolderHold : IDisposable
{
    private const int LockExclusive = 2, LockNonBlocking = 4;
    private int _fd;

    private FolderHold(int fd) => _fd = fd;

    /// <summary>The hold, or null when another process holds the folder; throws <see cref="IOException"/> when it cannot be taken.</summary>
    public static FolderHold? TryTake(string folder)
    {
        int closeOnExec = OperatingSystem.IsMacOS() ? 0x1000000 : 0x80000;
        int fd = Open(folder, closeOnExec);
        if (fd < 0) throw new IOException($"the data folder cannot be opened for locking (error {Marshal.GetLastPInvokeError()})");
        // A child process being started holds a copy of every descriptor until it runs its program, so a lock just
        // let go may still look held for a moment: a few quick tries tell that from a game that holds it.
        for (int attempt = 0; ; attempt++)
        {
            if (Flock(fd, LockExclusive | LockNonBlocking) == 0) return new FolderHold(fd);
            int error = Marshal.GetLastPInvokeError();
            // EWOULDBLOCK is 11 on Linux and 35 on macOS.
            if (error is 11 or 35 && attempt < 10)
            {
                Thread.Sleep(5);
                continue;
            }
            Close(fd);
            if (error is 11 or 35) return null;
            throw new IOException($"the data folder cannot be locked (error {error})");
        }
    }

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static partial int Flock(int fd, int operation);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);

    public void Dispose()
    {
        if (_fd < 0) return;
        Close(_fd);
        _fd = -1;
    }
}
