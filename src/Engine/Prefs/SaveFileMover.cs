using System.Globalization;

namespace Vexa.Engine;

/// <summary>Moves an unreadable save out of the way under a dated name, with its -wal and -shm, so nothing is lost.</summary>
internal static class SaveFileMover
{
    // The main file goes last: while it stays, a retry after a failed move still finds the save.
    private static readonly string[] Companions = ["-wal", "-shm"];

    /// <summary>The new path of the main file.</summary>
    public static string MoveAside(string path, DateTime now)
    {
        var target = FreeName(path, now);
        foreach (var suffix in Companions.Append(""))
            if (File.Exists(path + suffix)) File.Move(path + suffix, target + suffix);
        return target;
    }

    private static string FreeName(string path, DateTime now)
    {
        var stamp = now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var baseName = $"{path}.unreadable-{stamp}";
        var name = baseName;
        for (int i = 2; Taken(name); i++) name = $"{baseName}-{i}";
        return name;
    }

    private static bool Taken(string name) => Companions.Append("").Any(s => File.Exists(name + s));
}
