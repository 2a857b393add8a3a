namespace Vexa.Engine;

/// <summary>
/// Looks at the save's bytes before SQLite does: SQLite silently deletes a -wal file beside a main file
/// shorter than one page, and a file that is not a database at all needs no SQLite to tell.
/// </summary>
internal static class SaveFileHeader
{
    private static readonly byte[] Magic = "SQLite format 3\0"u8.ToArray();
    private const int HeaderLength = 100;

    /// <summary>Throws <see cref="UnreadableSaveException"/> when the files on disk cannot be a save this game wrote.</summary>
    public static void Check(string path)
    {
        long length = File.Exists(path) ? new FileInfo(path).Length : 0;
        var wal = new FileInfo(path + "-wal");
        if (length == 0)
        {
            if (wal.Exists && wal.Length > 0) throw new UnreadableSaveException("a write-ahead log without its database");
            return;
        }
        if (length < HeaderLength) throw new UnreadableSaveException($"only {length} bytes long");
        var head = new byte[Magic.Length];
        using (var f = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite))
            f.ReadExactly(head);
        if (!head.AsSpan().SequenceEqual(Magic)) throw new UnreadableSaveException("not a database file");
    }
}
