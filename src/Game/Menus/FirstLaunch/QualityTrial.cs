using Vexa.Game.Menus.SettingsMenu;
namespace Vexa.Game.Menus.FirstLaunch;

/// <summary>
/// Which graphics quality a machine can hold, judged from menu frames timed at that quality: the levels are
/// tried from the highest down, and the first whose frames, scaled to what free ride costs, fit the display's
/// frame budget is kept. Low needs no trial: it is what is left.
/// </summary>
public static class QualityTrial
{
    /// <summary>The levels tried, in order.</summary>
    public static readonly QualityLevel[] Order = [QualityLevel.High, QualityLevel.Medium];

    /// <summary>
    /// A free-ride frame with traffic, as the player gets it (the 3D view scaled to hold the rate), against one of
    /// the first menu frames at the same quality: 0.7 to 0.8 at high and 1.2 at medium in runs back to back on the
    /// software rasterizer (docs/rendering.md), so a little over the larger, to err towards the lower level.
    /// </summary>
    public const double FreeRidePerMenuFrame = 1.25;

    /// <summary>The display's rate when the system does not say.</summary>
    public const int DefaultRate = 60;

    /// <summary>Whether menu frames taking <paramref name="medianSeconds"/> leave free ride within the budget of <paramref name="displayRate"/> Hz.</summary>
    public static bool Holds(double medianSeconds, int displayRate)
    {
        double budget = 1.0 / (displayRate > 0 ? displayRate : DefaultRate);
        return medianSeconds > 0 && medianSeconds * FreeRidePerMenuFrame <= budget;
    }

    /// <summary>The level to keep once the trials have given their medians (in <see cref="Order"/>, possibly fewer).</summary>
    public static QualityLevel Pick(IReadOnlyList<double> medians, int displayRate)
    {
        for (int i = 0; i < Math.Min(medians.Count, Order.Length); i++)
            if (Holds(medians[i], displayRate)) return Order[i];
        return QualityLevel.Low;
    }

    public static double Median(List<double> samples)
    {
        if (samples.Count == 0) return 0;
        var sorted = samples.Order().ToList();
        int mid = sorted.Count / 2;
        return sorted.Count % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2;
    }
}
