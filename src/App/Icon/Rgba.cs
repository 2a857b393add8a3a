/*
 * Holds straight-alpha colours for layering with Over, and lets samples be premultiplied, summed
 * and divided before WriteStraight undoes the premultiplying, so transparent samples do not darken
 * an edge's colour.
 */
namespace Vexa.App.Icon;

/// <summary>A colour with alpha, channels 0 to 1, for painting and averaging the icon's samples.</summary>
internal readonly record struct Rgba(float R, float G, float B, float A)
{
    public static Rgba Rgb(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f, 1f);

    public static Rgba Lerp(Rgba a, Rgba b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    public Rgba WithAlpha(float a) => this with { A = a };

    /// <summary>This colour painted over <paramref name="below"/>.</summary>
    public Rgba Over(Rgba below)
    {
        float a = A + below.A * (1 - A);
        // Nothing visible in either layer; returning here avoids dividing by zero. Otherwise 0.35
        // black over an opaque colour gives weights 0.35 and 0.65.
        if (a <= 0) return default;
        float wTop = A / a, wUnder = below.A * (1 - A) / a;
        return new(R * wTop + below.R * wUnder, G * wTop + below.G * wUnder, B * wTop + below.B * wUnder, a);
    }

    public Rgba Premultiplied() => new(R * A, G * A, B * A, A);

    public static Rgba operator +(Rgba x, Rgba y) => new(x.R + y.R, x.G + y.G, x.B + y.B, x.A + y.A);
    public static Rgba operator /(Rgba x, float d) => new(x.R / d, x.G / d, x.B / d, x.A / d);

    /// <summary>Writes a premultiplied average as straight 8-bit RGBA.</summary>
    public void WriteStraight(byte[] to, int at)
    {
        // A fully transparent average has no colour to recover, so it is written as zeros.
        float inv = A > 0 ? 1f / A : 0f;
        to[at] = Byte(R * inv);
        to[at + 1] = Byte(G * inv);
        to[at + 2] = Byte(B * inv);
        to[at + 3] = Byte(A);
    }

    private static byte Byte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
