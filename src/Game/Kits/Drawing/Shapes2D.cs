using System.Numerics;
namespace Vexa.Game.Kits.Drawing;

/// <summary>Signed distances of flat shapes (negative inside), for drawing decals and part pictures in code.</summary>
public static class Shapes2D
{
    public static float Circle(Vector2 p, Vector2 c, float r) => Vector2.Distance(p, c) - r;

    public static float Box(Vector2 p, Vector2 c, Vector2 half)
    {
        var d = Vector2.Abs(p - c) - half;
        return Vector2.Max(d, Vector2.Zero).Length() + MathF.Min(MathF.Max(d.X, d.Y), 0f);
    }

    /// <summary>A star with <paramref name="points"/> tips between radii inner and outer.</summary>
    public static float Star(Vector2 p, Vector2 c, float inner, float outer, int points, float turn = 0f)
    {
        var q = p - c;
        float a = MathF.Atan2(q.Y, q.X) + turn, r = q.Length();
        float k = MathF.Abs(((a / MathF.Tau * points) % 1f + 1f) % 1f - 0.5f) * 2f;
        return r - (inner + (outer - inner) * (1f - k) * (1f - k));
    }

    /// <summary>Inside a polygon (even-odd), as -1 or 1 times the distance to the nearest edge.</summary>
    public static float Polygon(Vector2 p, IReadOnlyList<Vector2> pts)
    {
        float best = float.MaxValue;
        bool inside = false;
        for (int i = 0, j = pts.Count - 1; i < pts.Count; j = i++)
        {
            var a = pts[j];
            var b = pts[i];
            var e = b - a;
            float t = Math.Clamp(Vector2.Dot(p - a, e) / MathF.Max(e.LengthSquared(), 1e-9f), 0f, 1f);
            best = MathF.Min(best, Vector2.Distance(p, a + e * t));
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < a.X + (p.Y - a.Y) / (b.Y - a.Y) * e.X) inside = !inside;
        }
        return inside ? -best : best;
    }
}
