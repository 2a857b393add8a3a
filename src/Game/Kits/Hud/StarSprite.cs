using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Rendering;
namespace Vexa.Game.Kits.Hud;

/// <summary>
/// Three five-pointed stars side by side, white with a soft top light so the image's colour tints them;
/// each star fills exactly a third, so a horizontal fill of s / 3 shows s stars.
/// </summary>
public static class StarSprite
{
    public const int Stars = 3;
    private const int Cell = 64;
    private static readonly Vector2[] Outline = Points();

    public static Texture2D Build() =>
        ProceduralTextures.Build(Cell * Stars, Cell, (u, v) => Pixel(u * Stars % 1f, v), "Stars");

    private static Color Pixel(float u, float v)
    {
        var p = new Vector2(u - 0.5f, v - 0.52f);
        float d = SignedDistance(p) * Cell; // pixels, negative inside
        if (d > 1f) return Color.clear;
        float alpha = Math.Clamp(0.5f - d, 0f, 1f);
        // Lighter towards the top point, darker towards the rim: reads as a raised badge under any tint.
        float shade = 0.78f + 0.22f * (1f - v) - (d > -3f ? 0.18f : 0f);
        return new Color(shade, shade, shade, alpha);
    }

    /// <summary>Outer points at radius 0.44 of the cell, inner corners at 0.18, the first point upwards (towards row 0).</summary>
    private static Vector2[] Points()
    {
        var pts = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            float a = -MathF.PI / 2f + i * MathF.PI / 5f;
            float r = i % 2 == 0 ? 0.44f : 0.18f;
            pts[i] = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }
        return pts;
    }

    internal static float SignedDistance(Vector2 p)
    {
        float best = float.MaxValue;
        bool inside = false;
        for (int i = 0, j = Outline.Length - 1; i < Outline.Length; j = i++)
        {
            Vector2 a = Outline[j], b = Outline[i];
            if ((b.Y > p.Y) != (a.Y > p.Y) && p.X < (a.X - b.X) * (p.Y - b.Y) / (a.Y - b.Y) + b.X) inside = !inside;
            var ab = b - a;
            float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
            best = MathF.Min(best, Vector2.Distance(p, a + ab * t));
        }
        return inside ? -best : best;
    }
}
