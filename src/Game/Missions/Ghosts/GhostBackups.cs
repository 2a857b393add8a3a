using System.Globalization;
using Vexa.Engine;

namespace Vexa.Game.Missions.Ghosts;

/// <summary>
/// Copies of the ghost folder made when the save is backed up (ghosts.backup-YYYYMMDD-HHMMSS beside it), the
/// newest <see cref="Generations"/> kept; a damaged ghost comes back from the newest copy that reads whole.
/// </summary>
public static class GhostBackups
{
    public const int Generations = 3;
    private const string Infix = ".backup-";
    private const string StampFormat = "yyyyMMdd-HHmmss";

    /// <summary>Copies the ghosts of <paramref name="dataFolder"/> and drops the oldest copies; never throws.</summary>
    public static void Make(string dataFolder, DateTime now, LogSink? log)
    {
        var folder = Path.Combine(dataFolder, GhostStore.FolderName);
        if (!Directory.Exists(folder) || !Directory.EnumerateFiles(folder, "*" + GhostStore.Extension).Any()) return;
        var target = folder + Infix + now.ToString(StampFormat, CultureInfo.InvariantCulture);
        var partial = target + ".partial";
        try
        {
            if (Directory.Exists(target)) return;
            Directory.CreateDirectory(partial);
            foreach (var file in Directory.EnumerateFiles(folder, "*" + GhostStore.Extension))
                File.Copy(file, Path.Combine(partial, Path.GetFileName(file)));
            Directory.Move(partial, target);
            foreach (var old in Newest(folder).Skip(Generations)) Directory.Delete(old, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log?.Write(LogLevel.Warning, $"Ghosts {folder}: no backup made ({e.Message}).");
            try { if (Directory.Exists(partial)) Directory.Delete(partial, recursive: true); }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException) { }
        }
    }

    /// <summary>The newest backed-up copy of <paramref name="key"/> that reads whole, copied back to <paramref name="target"/>; null when none does.</summary>
    public static GhostRun? Restore(string folder, string key, string target)
    {
        foreach (var copy in Newest(folder))
        {
            var file = Path.Combine(copy, key + GhostStore.Extension);
            try
            {
                if (!File.Exists(file) || new FileInfo(file).Length > GhostCodec.MaxBytes) continue;
                var bytes = File.ReadAllBytes(file);
                if (GhostCodec.Read(bytes, out _) is not { } run || run.Key != key) continue;
                File.WriteAllBytes(target, bytes);
                return run;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
        return null;
    }

    /// <summary>The backup folders of the ghost folder <paramref name="folder"/>, newest first.</summary>
    public static List<string> Newest(string folder)
    {
        var parent = Path.GetDirectoryName(Path.GetFullPath(folder))!;
        var prefix = Path.GetFileName(folder) + Infix;
        if (!Directory.Exists(parent)) return [];
        return Directory.EnumerateDirectories(parent, prefix + "*")
            .Where(d => !d.EndsWith(".partial", StringComparison.Ordinal))
            .OrderByDescending(d => Path.GetFileName(d), StringComparer.Ordinal).ToList();
    }
}
