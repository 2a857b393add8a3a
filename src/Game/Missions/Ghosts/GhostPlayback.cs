namespace Vexa.Game.Missions.Ghosts;

/// <summary>A recorded run read back at any time from the level's start, between its frames.</summary>
public sealed class GhostPlayback
{
    public GhostPlayback(GhostRun run) => Run = run;

    public GhostRun Run { get; }

    /// <summary>Whether the run has frames to show.</summary>
    public bool HasFrames => Run.Frames.Count > 0;

    /// <summary>The car at <paramref name="time"/>: held at the first frame before it and at the last one after.</summary>
    public GhostFrame At(float time)
    {
        var frames = Run.Frames;
        if (frames.Count == 0) return default;
        float at = time / Run.Interval;
        if (at <= 0f) return frames[0];
        int i = (int)at;
        if (i >= frames.Count - 1) return frames[^1];
        return GhostFrame.Lerp(frames[i], frames[i + 1], at - i);
    }

    /// <summary>Seconds behind the ghost at split <paramref name="index"/> (negative when ahead); null when it has no such split.</summary>
    public float? SplitAgainst(int index, float time) =>
        index >= 0 && index < Run.Splits.Count ? time - Run.Splits[index] : null;
}
