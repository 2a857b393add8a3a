using Vexa.Engine;
using Vexa.Game.Missions.Levels;

namespace Vexa.Game.Missions.Ghosts;

/// <summary>
/// A recorded run of one level or mission: the car and paint it was driven with, its result, the time at each
/// checkpoint and the car's frames at a steady interval from the level's start.
/// </summary>
public sealed class GhostRun
{
    /// <summary>The run's level or mission (<see cref="GhostKeys"/>).</summary>
    public required string Key { get; init; }
    /// <summary>The <see cref="LevelCourses"/> fingerprint of the course it was driven on; 0 when not known (missions, drift, ghosts from before courses were told apart).</summary>
    public uint Course { get; init; }
    /// <summary>The selected-car number it was driven with (1 … 17).</summary>
    public int Car { get; init; } = 1;
    public Color Paint { get; init; } = new(1f, 1f, 1f);
    /// <summary>Seconds, or points when <see cref="HigherIsBetter"/>.</summary>
    public float Result { get; init; }
    public bool HigherIsBetter { get; init; }
    /// <summary>Seconds between frames.</summary>
    public float Interval { get; init; } = GhostRecorder.StartInterval;
    /// <summary>Seconds from the level's start at each checkpoint passed, in order.</summary>
    public IReadOnlyList<float> Splits { get; init; } = [];
    public IReadOnlyList<GhostFrame> Frames { get; init; } = [];

    /// <summary>Seconds from the first frame to the last.</summary>
    public float Duration => Frames.Count < 2 ? 0f : (Frames.Count - 1) * Interval;

    /// <summary>Whether <paramref name="result"/> beats this run.</summary>
    public bool BeatenBy(float result) => HigherIsBetter ? result > Result : result < Result;
}
