namespace Vexa.Engine;

/// <summary>
/// A copy of a save and its write-ahead log in a folder of its own under the temp folder, for reading a save
/// whose folder cannot be written (SQLite needs to write beside a log it reads). Disposing deletes it.
/// </summary>
internal sealed class PrivateSaveCopy : IDisposable
{
    private const string Prefix = "vexa-drive-save-";
    private string? _folder;

    private PrivateSaveCopy(string folder, string path)
    {
        _folder = folder;
        Path = path;
    }

    /// <summary>The copy of the main file.</summary>
    public string Path { get; }

    public static PrivateSaveCopy Of(string save)
    {
        DropStale();
        var folder = Directory.CreateTempSubdirectory(Prefix).FullName;
        var copy = new PrivateSaveCopy(folder, System.IO.Path.Combine(folder, System.IO.Path.GetFileName(save)));
        try
        {
            File.Copy(save, copy.Path);
            File.Copy(save + "-wal", copy.Path + "-wal");
            return copy;
        }
        catch
        {
            copy.Dispose();
            throw;
        }
    }

    // A game killed while reading such a copy leaves it behind; a day later it is nobody's.
    private static void DropStale()
    {
        try
        {
            foreach (var dir in new DirectoryInfo(System.IO.Path.GetTempPath()).EnumerateDirectories(Prefix + "*"))
                if (dir.LastWriteTimeUtc < DateTime.UtcNow.AddDays(-1)) Delete(dir.FullName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    private static void Delete(string folder)
    {
        try { Directory.Delete(folder, recursive: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    public void Dispose()
    {
        if (_folder == null) return;
        Delete(_folder);
        _folder = null;
    }
}
