using System.Globalization;

namespace Vexa.Packages.Timer;

/// <summary>How every clock of the game reads: minutes, seconds and tenths ("1:05.3").</summary>
public static class ClockText
{
    /// <summary>A time taken, to the nearest tenth.</summary>
    public static string Format(float seconds) => FromTenths(MathF.Round(Safe(seconds) * 10f, MidpointRounding.AwayFromZero));

    /// <summary>A time left, rounded up to the tenth: it reads 0:00.0 only once the time is up.</summary>
    public static string Left(float seconds) => FromTenths(MathF.Ceiling(Safe(seconds) * 10f - 1e-3f));

    private static float Safe(float seconds) => float.IsFinite(seconds) ? Math.Clamp(seconds, 0f, 359_999f) : 0f;

    private static string FromTenths(float value)
    {
        int tenths = (int)value;
        return (tenths / 600).ToString(CultureInfo.InvariantCulture) + ":" + (tenths / 10 % 60).ToString("00", CultureInfo.InvariantCulture)
            + "." + (tenths % 10).ToString(CultureInfo.InvariantCulture);
    }
}
