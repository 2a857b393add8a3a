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

    /// <summary>The figure with its unit; a car that never reaches 100 km/h shows a dash for its sprint and its stop.</summary>
    public static string Text(int stat, CarStats s) => Format(stat, Value(stat, s), signed: false);

    /// <summary>How far <paramref name="after"/> moves the figure from <paramref name="now"/>, signed, in its unit; a dash and the new figure when either has none.</summary>
    public static string Change(int stat, CarStats now, CarStats after)
    {
        float a = Value(stat, now), b = Value(stat, after);
        return float.IsNaN(a) || float.IsNaN(b) ? "\u2192 " + Text(stat, after) : Format(stat, b - a, signed: true);
    }

    private static float Value(int stat, CarStats s) => stat switch
    {
        0 => s.TopSpeed,
        1 => s.ZeroToHundred,
        2 => s.Braking,
        _ => s.GripG,
    };

    private static string Format(int stat, float v, bool signed)
    {
        if (float.IsNaN(v)) return "\u2014";
        var (format, unit) = stat switch { 0 => ("0", " km/h"), 1 => ("0.0", " s"), 2 => ("0.0", " m"), _ => ("0.00", " g") };
        string number = v.ToString(signed ? "+" + format + ";\u2212" + format + ";\u00b1" + format : format, CultureInfo.InvariantCulture);
        return number + unit;
    }

    /// <summary>The figure a shop sort orders by, larger first: a quicker 0–100 and a shorter stop rank higher.</summary>
    public static float Rank(int stat, CarStats s)
    {
        float r = stat switch
        {
            0 => s.TopSpeed,
            1 => -s.ZeroToHundred,
            2 => -s.Braking,
            _ => s.Grip,
        };
        return float.IsNaN(r) ? float.NegativeInfinity : r;
    }

    private static float Along(float v, float low, float high) =>
        float.IsNaN(v) ? 0.06f : 0.06f + 0.94f * Math.Clamp((v - low) / (high - low), 0f, 1f);
}
