namespace Vexa.Engine.Rendering;

/// <summary>A cache of GPU copies that the shared budget may ask to let go of its oldest entries.</summary>
internal interface IGpuCachePart
{
    /// <summary>Every entry that could be released: its key and the frame it was last used.</summary>
    void CollectEntries(List<GpuCacheEntry> into);

    /// <summary>Releases one entry; it is made again if it is drawn later.</summary>
    void Release(object key);
}

internal readonly record struct GpuCacheEntry(IGpuCachePart Owner, object Key, long LastUsed);

/// <summary>
/// The frame clock the renderer's GPU caches age their entries by, and their shared memory budget. An entry not
/// used for <see cref="IdleFrames"/> is released; and whenever the copies together pass <see cref="BudgetBytes"/>
/// (quick scene reloads can leave many scenes' worth behind within those frames), the least recently used go
/// first until they fit again. Entries drawn in the last <see cref="KeepRecentFrames"/> frames are never
/// released by the budget, so a scene larger than the budget still draws without uploading every frame.
/// </summary>
internal sealed class GpuCache
{
    /// <summary>An entry not used for this many frames (about half a minute at 60 fps) is released.</summary>
    public const long IdleFrames = 1800;

    /// <summary>How often the caches look for idle entries.</summary>
    public const long SweepEvery = 300;

    /// <summary>GPU copies and render targets kept before the oldest are released (one scene needs a fraction of it).</summary>
    public const long DefaultBudgetBytes = 128L * 1024 * 1024;

    public const long KeepRecentFrames = 10;

    /// <summary>Past the budget, the caches look for what old scenes left at most this often.</summary>
    public const long BudgetSweepEvery = 60;

    private long _lastBudgetSweep = long.MinValue / 2;

    private readonly List<IGpuCachePart> _parts = new();
    private readonly List<GpuCacheEntry> _scratch = new();

    public long BudgetBytes { get; set; } = DefaultBudgetBytes;

    /// <summary>Bytes of all GPU copies now, as the caches report uploads and releases.</summary>
    public long Bytes { get; private set; }

    /// <summary>Frames drawn so far; advanced once per window frame.</summary>
    public long Frame { get; private set; }

    public bool Idle(long lastUsed) => Frame - lastUsed > IdleFrames;

    public void Register(IGpuCachePart part) => _parts.Add(part);

    public void Added(long bytes) => Bytes += bytes;

    public void Removed(long bytes) => Bytes = Math.Max(0, Bytes - bytes);

    /// <summary>Advances the clock; true on the frames a sweep is due: every <see cref="SweepEvery"/> frames, and
    /// sooner while the copies are over the budget (draw groups of old scenes keep their meshes and targets alive
    /// until a sweep lets them go).</summary>
    public bool NextFrame()
    {
        bool due = ++Frame % SweepEvery == 0;
        if (!due && Bytes > BudgetBytes && Frame - _lastBudgetSweep >= BudgetSweepEvery) due = true;
        if (due) _lastBudgetSweep = Frame;
        return due;
    }

    /// <summary>Releases the least recently used copies until the total fits the budget; returns how many went.</summary>
    public int TrimToBudget()
    {
        if (Bytes <= BudgetBytes) return 0;
        _scratch.Clear();
        foreach (var p in _parts) p.CollectEntries(_scratch);
        _scratch.Sort((a, b) => a.LastUsed.CompareTo(b.LastUsed));
        int released = 0;
        foreach (var e in _scratch)
        {
            if (Bytes <= BudgetBytes || Frame - e.LastUsed < KeepRecentFrames) break;
            e.Owner.Release(e.Key);
            released++;
        }
        _scratch.Clear();
        return released;
    }
}
