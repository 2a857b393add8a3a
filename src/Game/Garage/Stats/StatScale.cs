using System.Globalization;
using Vexa.Game.Cars.Stats;
using Vexa.Game.UiKit;

namespace Vexa.Game.Garage.Stats;

/// <summary>
/// The four figures as bars: each filled over the roster's range, longer always better (a quicker 0–100 and a
/// shorter stop fill more), with the number beside it in its unit.
/// </summary>
public static class StatScale
{
    public const int Count = 4;

    public static Words Caption(int stat) => stat switch
    {
        0 => StatsTexts.TopSpeed,
        1 => StatsTexts.ZeroToHundred,
        2 => StatsTexts.Braking,
        _ => StatsTexts.Grip,
    };

    /// <summary>0..1 along the bar; a little of every bar is always shown, so the slowest car still has one.</summary>
    public static float Fill(int stat, CarStats s) => stat switch
    {
        0 => Along(s.TopSpeed, 120f, 360f),
        1 => Along(-s.ZeroToHundred, -13f, -3f),
        2 => Along(-s.Braking, -38f, -24f),
        _ => Along(s.GripG, 0.8f, 1.5f),
    };

    public static string Text(int stat, CarStats s) => stat switch
    {
        0 => s.TopSpeed.ToString("0", CultureInfo.InvariantCulture) + " km/h",
        1 => s.ZeroToHundred.ToString("0.0", CultureInfo.InvariantCulture) + " s",
        2 => s.Braking.ToString("0.0", CultureInfo.InvariantCulture) + " m",
        _ => s.GripG.ToString("0.00", CultureInfo.InvariantCulture) + " g",
    };

    /// <summary>The figure a shop sort orders by, larger first: a quicker 0–100 and a shorter stop rank higher.</summary>
    public static float Rank(int stat, CarStats s) => stat switch
    {
        0 => s.TopSpeed,
        1 => -s.ZeroToHundred,
        2 => -s.Braking,
        _ => s.Grip,
    };

    private static float Along(float v, float low, float high) => 0.06f + 0.94f * Math.Clamp((v - low) / (high - low), 0f, 1f);
}
