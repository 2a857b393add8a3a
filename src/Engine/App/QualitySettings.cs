namespace Vexa.Engine;

/// <summary>The engine's quality levels: 0 low, 1 medium, 2 high. The renderer reads the current one.</summary>
public static class QualitySettings
{
    public static readonly string[] names = { "Low", "Medium", "High" };

    public static int GetQualityLevel() => Runtime.Current.Quality.Level;

    public static void SetQualityLevel(int index, bool applyExpensiveChanges = true) =>
        Runtime.Current.Quality.Level = Math.Clamp(index, 0, names.Length - 1);

    /// <summary>
    /// Real sun shadows at the high level: true or false as the player chose, null for the default
    /// (<see cref="QualityState.SunShadowsByDefault"/>, on).
    /// </summary>
    public static bool? sunShadows
    {
        get => Runtime.Current.Quality.SunShadows;
        set => Runtime.Current.Quality.SunShadows = value;
    }

    /// <summary>Whether the high level draws sun shadows now: the player's choice, else the renderer's default.</summary>
    public static bool sunShadowsOn => Runtime.Current.Quality.SunShadows ?? Runtime.Current.Quality.SunShadowsByDefault;

    /// <summary>The share of the quality level's resolution the 3D view was last drawn at: below 1 while frames run over budget.</summary>
    public static float viewScale => Runtime.Current.Quality.ViewScale;
}

public sealed class QualityState
{
    public int Level { get; set; } = 2;
    public bool? SunShadows { get; set; }

    /// <summary>What high quality does about sun shadows until the player chooses.</summary>
    public bool SunShadowsByDefault { get; set; } = true;

    /// <summary>Set by the renderer each frame from its dynamic resolution (1 headless).</summary>
    public float ViewScale { get; set; } = 1f;
}
