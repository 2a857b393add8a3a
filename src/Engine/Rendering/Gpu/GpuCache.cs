namespace Vexa.Engine.Rendering;

/// <summary>The frame clock the renderer's GPU caches age their entries by.</summary>
internal sealed class GpuCache
{
    /// <summary>An entry not used for this many frames (about half a minute at 60 fps) is released.</summary>
    public const long IdleFrames = 1800;

    /// <summary>How often the caches look for idle entries.</summary>
    public const long SweepEvery = 300;

    /// <summary>Frames drawn so far; advanced once per window frame.</summary>
    public long Frame { get; private set; }

    public bool Idle(long lastUsed) => Frame - lastUsed > IdleFrames;

    /// <summary>Advances the clock; true on the frames a sweep is due.</summary>
    public bool NextFrame() => ++Frame % SweepEvery == 0;
}
