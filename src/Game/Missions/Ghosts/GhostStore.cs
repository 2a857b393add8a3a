using Vexa.Engine;
using Vexa.Game.Missions.Levels;

namespace Vexa.Game.Missions.Ghosts;

/// <summary>
/// The best run of each level and mission, one file each in "ghosts" beside the save (never in the saved
/// keys), at most <see cref="GhostCodec.MaxBytes"/> a ghost and <see cref="MaxTotalBytes"/> in all. A damaged
/// ghost is taken from the newest backup that holds it whole, else dropped, with a log line either way.
/// Without a data folder (tests, a save in memory) the ghosts live as long as the runtime.
/// </summary>
public sealed class GhostStore
{
    public const string FolderName = "ghosts";
    public const string Extension = ".ghost";
    public const long MaxTotalBytes = 16L * 1024 * 1024;

    private readonly string? _folder;
    private readonly Dictionary<string, byte[]> _memory = new(StringComparer.Ordinal);

    public GhostStore(string? dataFolder) =>
        _folder = string.IsNullOrWhiteSpace(dataFolder) ? null : Path.Combine(dataFolder, FolderName);

    /// <summary>The store of the running game's data folder.</summary>
    public static GhostStore Current =>
        Runtime.Current.Services.Get<GhostStore>() ?? Runtime.Current.Services.Add(new GhostStore(Runtime.Current.App.DataFolder));

    public string? Folder => _folder;

    /// <summary>The kept run of <paramref name="key"/>; null when there is none or it could not be read.</summary>
    public GhostRun? Load(string key)
    {
        if (!GhostKeys.IsValid(key)) return null;
        var bytes = ReadBytes(key);
        if (bytes == null) return null;
        var run = GhostCodec.Read(bytes, out var problem);
        if (run != null && run.Key == key) return run;
        problem ??= "it belongs to " + run!.Key;
        var restored = _folder == null ? null : GhostBackups.Restore(_folder, key, File(key));
        Debug.LogWarning(restored != null
            ? $"Ghost {key} was damaged ({problem}); the copy of its last backup is used."
            : $"Ghost {key} was damaged ({problem}) and has been dropped.");
        if (restored == null) Drop(key);
        return restored;
    }

    /// <summary>
    /// The kept run of <paramref name="key"/> if it was driven on the course fingerprinted <paramref name="course"/>
    /// (<see cref="LevelCourses"/>); a run of an earlier course is dropped, with a log line, and null returned.
    /// </summary>
    public GhostRun? Load(string key, uint course)
    {
        var run = Load(key);
        if (run == null || run.Course == course) return run;
        Debug.Log($"Ghost {key} was driven on an earlier course of its level and has been dropped.");
        Drop(key);
        return null;
    }

    /// <summary>Keeps <paramref name="run"/> when it beats the kept one of its course (or none is kept); true when it was kept.</summary>
    public bool KeepIfBest(GhostRun run)
    {
        if (!GhostKeys.IsValid(run.Key)) return false;
        if (Load(run.Key, run.Course) is { } kept && !kept.BeatenBy(run.Result)) return false;
        return Keep(run);
    }

    /// <summary>Writes <paramref name="run"/> over any kept one, within the bounds; never throws.</summary>
    public bool Keep(GhostRun run)
    {
        if (!GhostKeys.IsValid(run.Key)) return false;
        var bytes = GhostCodec.Write(run);
        if (bytes.Length > GhostCodec.MaxBytes)
        {
            Debug.LogWarning($"Ghost {run.Key} is {bytes.Length} bytes, over {GhostCodec.MaxBytes}: not kept.");
            return false;
        }
        if (TotalBytesBesides(run.Key) + bytes.Length > MaxTotalBytes)
        {
            Debug.LogWarning($"Ghost {run.Key} not kept: the ghosts would pass {MaxTotalBytes / (1024 * 1024)} MiB.");
            return false;
        }
        if (_folder == null)
        {
            _memory[run.Key] = bytes;
            return true;
        }
        var target = File(run.Key);
        var partial = target + ".partial";
        try
        {
            Directory.CreateDirectory(_folder);
            System.IO.File.WriteAllBytes(partial, bytes);
            System.IO.File.Move(partial, target, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"Ghost {run.Key} could not be written ({e.Message}).");
            TryDelete(partial);
            return false;
        }
    }

    /// <summary>Whether a ghost is kept for <paramref name="key"/> (not whether it still reads whole).</summary>
    public bool Has(string key) =>
        GhostKeys.IsValid(key) && (_folder == null ? _memory.ContainsKey(key) : System.IO.File.Exists(File(key)));

    /// <summary>The keys of the kept ghosts.</summary>
    public IEnumerable<string> Keys()
    {
        if (_folder == null) return _memory.Keys.ToList();
        if (!Directory.Exists(_folder)) return [];
        return Directory.EnumerateFiles(_folder, "*" + Extension).Select(f => Path.GetFileNameWithoutExtension(f)!).Where(GhostKeys.IsValid).ToList();
    }

    private long TotalBytesBesides(string key)
    {
        if (_folder == null) return _memory.Where(kv => kv.Key != key).Sum(kv => (long)kv.Value.Length);
        if (!Directory.Exists(_folder)) return 0;
        return new DirectoryInfo(_folder).EnumerateFiles("*" + Extension)
            .Where(f => !string.Equals(f.Name, key + Extension, StringComparison.Ordinal)).Sum(f => f.Length);
    }

    private byte[]? ReadBytes(string key)
    {
        if (_folder == null) return _memory.GetValueOrDefault(key);
        var file = File(key);
        try
        {
            var info = new FileInfo(file);
            if (!info.Exists) return null;
            // Reading no more than a ghost may have: a huge file is damage, not something to load.
            if (info.Length > GhostCodec.MaxBytes) return new byte[GhostCodec.MaxBytes + 1];
            return System.IO.File.ReadAllBytes(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"Ghost {key} could not be read ({e.Message}).");
            return null;
        }
    }

    private void Drop(string key)
    {
        if (_folder == null) _memory.Remove(key);
        else TryDelete(File(key));
    }

    private string File(string key) => Path.Combine(_folder!, key + Extension);

    private static void TryDelete(string file)
    {
        try { System.IO.File.Delete(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

}
