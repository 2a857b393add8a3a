namespace Vexa.Engine;

/// <summary>Game-code view of the current runtime's clock.</summary>
public static class Time
{
    private static GameClock C => Runtime.Current.Clock;

    /// <summary>Seconds of game time in this frame; inside a physics step, the fixed step.</summary>
    public static float deltaTime => C.inFixedStep ? C.fixedDeltaTime : C.frameDeltaTime;
    public static float unscaledDeltaTime => C.unscaledDeltaTime;
    public static float fixedDeltaTime { get => C.fixedDeltaTime; set => C.fixedDeltaTime = Math.Max(0.001f, value); }
    public static float timeScale { get => C.timeScale; set => C.timeScale = Math.Max(0f, value); }
    public static float time => C.time;
    public static float timeSinceLevelLoad => C.time - Runtime.Current.Scenes.LevelLoadTime;
    public static float unscaledTime => C.unscaledTime;
    public static float realtimeSinceStartup => C.unscaledTime;
    public static float fixedTime => C.fixedTime;
    public static int frameCount => C.frameCount;
}
