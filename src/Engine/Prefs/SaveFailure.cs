namespace Vexa.Engine;

/// <summary>A write that did not reach the save file: what kind of trouble, and SQLite's own words.</summary>
internal sealed record SaveFailure(SaveProblem Problem, string Detail)
{
    /// <summary>
    /// Classifies an SQLite result code. A full disk often surfaces as a plain I/O error (the write-ahead log or
    /// its shared memory could not grow), so for I/O-like failures the free space where the save lives decides.
    /// </summary>
    public static SaveFailure FromCode(int code, string message, string? path = null)
    {
        var f = new SaveFailure(ProblemOf(code), message);
        return path != null ? f.At(path) : f;
    }

    /// <summary>This failure as told for the save at <paramref name="path"/>: an I/O-like one on a full disk is the full disk.</summary>
    public SaveFailure At(string path) =>
        Problem is SaveProblem.Failed or SaveProblem.ReadOnly && DiskIsFull(path) ? this with { Problem = SaveProblem.DiskFull } : this;

    private static SaveProblem ProblemOf(int code) => (code & 0xff) switch
    {
        5 /* BUSY */ or 6 /* LOCKED */ => SaveProblem.Locked,
        8 /* READONLY */ or 3 /* PERM */ => SaveProblem.ReadOnly,
        13 /* FULL */ => SaveProblem.DiskFull,
        _ => SaveProblem.Failed,
    };

    // The mount holding the file is the drive whose root is the longest prefix of its full path.
    private static bool DiskIsFull(string path)
    {
        try
        {
            var full = Path.GetFullPath(path);
            var drive = DriveInfo.GetDrives()
                .Where(d => full.StartsWith(d.RootDirectory.FullName, StringComparison.Ordinal))
                .MaxBy(d => d.RootDirectory.FullName.Length);
            return drive is { IsReady: true } && drive.AvailableFreeSpace < 64 * 1024;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return false;
        }
    }
}
