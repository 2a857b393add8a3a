using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.UI;

namespace Vexa.Packages.Vehicle;

/// <summary>A round gauge: a dark face, a scale with ticks and numbers, a red zone, a needle and a digital read-out.</summary>
public sealed class DialGauge : Graphic
{
    public float value;
    public float maxValue = 240f;
    /// <summary>Value per numbered tick.</summary>
    public float majorStep = 20f;
    /// <summary>Numbers are shown divided by this (1000 for rpm).</summary>
    public float labelDivisor = 1f;
    /// <summary>
    /// The default lies beyond the end of the scale, so no red zone is drawn until a lower value is
    /// set.
    /// </summary>
    public float redFrom = float.MaxValue;
    public string readout = "";
    public string unit = "";
    public Color accent = new(1f, 0.42f, 0.1f);

    private const float StartAngle = 225f, Sweep = 270f; // from lower left, clockwise

    public override void Draw(IUIPainter p, Rect r, float parentAlpha)
    {
        float a = parentAlpha * alpha;
        float R = MathF.Min(r.width, r.height) * 0.5f;
        var c = r.center;
        p.Sector(c, 0f, R, 0f, 360f, new Color(0.04f, 0.05f, 0.07f, 0.82f * a));
        p.Sector(c, R * 0.95f, R, 0f, 360f, new Color(1f, 1f, 1f, 0.18f * a));
        // The floor of 1 keeps the divisions by max valid when maxValue is zero or negative.
        float max = MathF.Max(1f, maxValue);
        // With redFrom 180 on a 240 scale, the arc starts at 225 + 270 * 0.75 = 427.5 degrees and
        // spans the remaining 67.5.
        if (redFrom < max) p.Sector(c, R * 0.8f, R * 0.88f, Angle(redFrom / max), Sweep * (1f - redFrom / max), new Color(0.9f, 0.15f, 0.12f, 0.9f * a));
        p.Sector(c, R * 0.88f, R * 0.92f, StartAngle, Sweep * Math.Clamp(value / max, 0f, 1f), accent.WithAlpha(a));
        Ticks(p, c, R, max, a);
        Needle(p, c, R, Math.Clamp(value / max, 0f, 1f), a);
        Label(p, readout, c + new Vector2(0, R * 0.42f), R * 0.34f, Color.white.WithAlpha(a), true);
        Label(p, unit, c + new Vector2(0, R * 0.68f), R * 0.13f, new Color(0.75f, 0.78f, 0.82f, a), false);
    }

    private void Ticks(IUIPainter p, Vector2 c, float R, float max, float a)
    {
        int majors = (int)MathF.Floor(max / MathF.Max(1e-3f, majorStep));
        int every = NumberEvery(p, R, max, majors);
        for (int i = 0; i <= majors * 2; i++)
        {
            float t = i * majorStep * 0.5f / max;
            if (t > 1f) break;
            bool major = i % 2 == 0;
            float deg = Angle(t);
            p.Sector(c, R * (major ? 0.72f : 0.78f), R * 0.86f, deg - (major ? 0.9f : 0.5f), major ? 1.8f : 1f, Color.white.WithAlpha((major ? 0.95f : 0.55f) * a));
            if (!major || i / 2 % every != 0) continue;
            var dir = Dir(deg);
            Label(p, (i / 2 * majorStep / labelDivisor).ToString("0"), c + dir * R * 0.58f, R * 0.13f, new Color(0.86f, 0.88f, 0.9f, a), false);
        }
    }

    /// <summary>
    /// Every how many major ticks a number is written: neighbouring numbers on the ring must be further
    /// apart than the widest of them is wide (a fast car's 320 km/h scale would run its numbers together).
    /// </summary>
    private int NumberEvery(IUIPainter p, float R, float max, int majors)
    {
        float widest = p.Measure((majors * majorStep / labelDivisor).ToString("0"), R * 0.13f, false).X * 1.15f;
        float stepRad = Sweep * majorStep / max * Mathf.Deg2Rad;
        for (int k = 1; k < majors; k++)
            if (2f * R * 0.58f * MathF.Sin(k * stepRad * 0.5f) >= widest) return k;
        return Math.Max(1, majors);
    }

    private void Needle(IUIPainter p, Vector2 c, float R, float t, float a)
    {
        float deg = Angle(t);
        p.Sector(c, R * 0.1f, R * 0.84f, deg - 1.6f, 3.2f, accent.WithAlpha(a));
        p.Sector(c, 0f, R * 0.11f, 0f, 360f, new Color(0.16f, 0.17f, 0.2f, a));
    }

    private static float Angle(float t) => StartAngle + Sweep * t;

    /// <summary>
    /// Zero degrees points up and y grows downwards: 225 degrees gives about (-0.71, 0.71), the
    /// lower left.
    /// </summary>
    private static Vector2 Dir(float deg) => new(MathF.Sin(deg * Mathf.Deg2Rad), -MathF.Cos(deg * Mathf.Deg2Rad));

    internal static void Label(IUIPainter p, string s, Vector2 centre, float size, Color col, bool bold)
    {
        if (string.IsNullOrEmpty(s)) return;
        var m = p.Measure(s, size, bold);
        p.Glyphs(s, centre - m * 0.5f, size, col, bold);
    }
}
