namespace Vexa.Engine;

/// <summary>The engine's quality levels: 0 low, 1 medium, 2 high. The renderer reads the current one.</summary>
public static class QualitySettings
{
    public static readonly string[] names = { "Low", "Medium", "High" };

    public static int GetQualityLevel() => Runtime.Current.Quality.Level;

    public static void SetQualityLevel(int index, bool applyExpensiveChanges = true) =>
        Runtime.Current.Quality.Level = Math.Clamp(index, 0, names.Length - 1);
}

public sealed class QualityState
{
    public int Level { get; set; } = 2;
}
