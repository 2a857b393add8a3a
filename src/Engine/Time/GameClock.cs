namespace Vexa.Engine;

/// <summary>The clock of one runtime: scaled and unscaled time, the fixed step and its accumulator.</summary>
public sealed class GameClock
{
    public const float DefaultFixedDeltaTime = 0.02f;

    /// <summary>The most game time one frame may advance, so a stall does not run hundreds of physics steps.</summary>
    public float maximumDeltaTime = 0.25f;

    public float timeScale = 1f;
    public float fixedDeltaTime = DefaultFixedDeltaTime;
    public float time { get; private set; }
    public float unscaledTime { get; private set; }
    public float fixedTime { get; private set; }
    public float frameDeltaTime { get; private set; }
    public float unscaledDeltaTime { get; private set; }
    public int frameCount { get; private set; }
    public bool inFixedStep { get; internal set; }
    internal double accumulator;

    /// <summary>Advances the clock by one frame of real time and returns how many fixed steps are due.</summary>
    internal int BeginFrame(float realDelta)
    {
        realDelta = Math.Max(0f, realDelta);
        unscaledDeltaTime = realDelta;
        unscaledTime += realDelta;
        float scale = Math.Max(0f, timeScale);
        frameDeltaTime = Math.Min(realDelta, maximumDeltaTime) * scale;
        time += frameDeltaTime;
        frameCount++;
        accumulator += frameDeltaTime;
        int steps = 0;
        while (accumulator >= fixedDeltaTime - 1e-7)
        {
            accumulator -= fixedDeltaTime;
            steps++;
        }
        if (accumulator < 0) accumulator = 0;
        return steps;
    }

    internal void AdvanceFixed() => fixedTime += fixedDeltaTime;
}
