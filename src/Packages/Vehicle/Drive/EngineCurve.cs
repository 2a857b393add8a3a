namespace Vexa.Packages.Vehicle;

/// <summary>The share of peak engine torque available at an rpm: soft at idle, full mid-range, fading at the limiter.</summary>
public static class EngineCurve
{
    public static float TorqueFactor(float rpm, float minRpm, float maxRpm)
    {
        if (maxRpm <= minRpm) return 1f;
        float t = Math.Clamp((rpm - minRpm) / (maxRpm - minRpm), 0f, 1f);
        // 0.7 at idle, 1.0 around 60 % of the range, 0.8 at the limiter
        if (t < 0.6f) return 0.7f + 0.3f * (t / 0.6f) * (2f - t / 0.6f);
        float u = (t - 0.6f) / 0.4f;
        return 1f - 0.2f * u * u;
    }
}
