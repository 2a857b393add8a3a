using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Vexa.Engine;

/// <summary>
/// Rolling copies of the last good saves beside the save (save.db.backup-YYYYMMDD-HHMMSS), made with SQLite's
/// online backup and kept only when they pass an integrity check. A damaged save is rebuilt on the newest one.
/// </summary>
internal static class SaveBackups
{
    /// <summary>How many copies are kept; the oldest goes when a new one is made.</summary>
    public const int Generations = 3;

    private const string Infix = ".backup-";
    private const string StampFormat = "yyyyMMdd-HHmmss";

    /// <summary>Copies the open save into a new backup and drops the oldest beyond <see cref="Generations"/>; never throws.</summary>
    public static void Make(SqliteConnection source, string path, DateTime now, LogSink? log)
    {
        var target = FreeName(path, now);
        var partial = target + ".partial";
        try
        {
            using (var dest = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = partial, Pooling = false }.ToString()))
            {
                dest.Open();
                source.BackupDatabase(dest);
                // A copy is a plain file that needs no -wal or -shm beside it.
                SaveSchema.Execute(dest, "PRAGMA journal_mode = DELETE");
                SaveSchema.CheckIntegrity(dest);
            }
            File.Move(partial, target);
            foreach (var old in Newest(path).Skip(Generations)) File.Delete(old.File);
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException or UnreadableSaveException)
        {
            PrefsLog.Write(log, LogLevel.Warning, $"Save {path}: no backup made ({e.Message}).");
            TryDelete(partial);
        }
    }

    /// <summary>The values of the newest backup that still reads whole, and when it was made; null when there is none.</summary>
    public static (Dictionary<string, PrefEntry> Values, DateTime Made)? NewestGood(string path, LogSink? log)
    {
        foreach (var (file, made) in Newest(path))
        {
            try
            {
                using var db = SaveConnection.Open(file, SqliteOpenMode.ReadOnly);
                SaveSchema.Check(db.Db);
                return (SaveRowReader.ReadAll(db.Db, out _, out _), made);
            }
            catch (Exception e) when (e is SqliteException or IOException or UnreadableSaveException or InvalidOperationException)
            {
                PrefsLog.Write(log, LogLevel.Warning, $"Save backup {file} cannot be used ({e.Message}).");
            }
        }
        return null;
    }

    /// <summary>The backups of the save at <paramref name="path"/>, newest first.</summary>
    public static List<(string File, DateTime Made)> Newest(string path)
    {
        var folder = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path))!;
        var prefix = System.IO.Path.GetFileName(path) + Infix;
        var found = new List<(string, DateTime)>();
        if (!Directory.Exists(folder)) return found;
        foreach (var file in Directory.EnumerateFiles(folder, prefix + "*"))
        {
            var rest = System.IO.Path.GetFileName(file)[prefix.Length..];
            if (rest.Length < StampFormat.Length || rest.EndsWith(".partial", StringComparison.Ordinal)) continue;
            if (DateTime.TryParseExact(rest[..StampFormat.Length], StampFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var made))
                found.Add((file, made));
        }
        // Names sort by time; a "-2" of the same second sorts after its first.
        return found.OrderByDescending(f => System.IO.Path.GetFileName(f.Item1), StringComparer.Ordinal).ToList();
    }

    private static string FreeName(string path, DateTime now)
    {
        var baseName = path + Infix + now.ToString(StampFormat, CultureInfo.InvariantCulture);
        var name = baseName;
        for (int i = 2; File.Exists(name); i++) name = $"{baseName}-{i}";
        return name;
    }

    private static void TryDelete(string file)
    {
        try { File.Delete(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
