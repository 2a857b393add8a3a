using Jitter2.LinearMath;

namespace Vexa.Engine;

/// <summary>
/// Triangles and ray walks of a height field in its own frame (corner at the origin, +X and +Z).
/// Cell (x, y) is split along its (x+1, y)–(x, y+1) diagonal into two triangles facing up.
/// </summary>
internal static class TerrainGeometry
{
    public static JVector Vertex(TerrainData data, in JVector scale, int x, int y) =>
        new(x * scale.X, data.Sample(x, y) * scale.Y, y * scale.Z);

    /// <summary>Corners of triangle <paramref name="k"/> (0 or 1) of a cell, counter-clockwise seen from above.</summary>
    public static void Triangle(TerrainData data, in JVector scale, int x, int y, int k, out JVector a, out JVector b, out JVector c)
    {
        if (k == 0)
        {
            a = Vertex(data, scale, x, y);
            b = Vertex(data, scale, x, y + 1);
            c = Vertex(data, scale, x + 1, y);
        }
        else
        {
            a = Vertex(data, scale, x + 1, y);
            b = Vertex(data, scale, x, y + 1);
            c = Vertex(data, scale, x + 1, y + 1);
        }
    }

    /// <summary>One-sided ray test: rays from below a triangle miss it, as they do a mesh's back faces.</summary>
    public static bool RayTriangle(in JVector o, in JVector d, in JVector a, in JVector b, in JVector c, out float lambda, out JVector normal)
    {
        lambda = 0f;
        normal = JVector.Cross(b - a, c - a);
        float facing = JVector.Dot(normal, d);
        if (facing >= 0f) return false;
        float t = JVector.Dot(normal, a - o) / facing;
        if (t < 0f) return false;
        var p = o + d * t;
        if (JVector.Dot(JVector.Cross(b - a, p - a), normal) < 0f) return false;
        if (JVector.Dot(JVector.Cross(c - b, p - b), normal) < 0f) return false;
        if (JVector.Dot(JVector.Cross(a - c, p - c), normal) < 0f) return false;
        lambda = t;
        JVector.NormalizeInPlace(ref normal);
        return true;
    }

    /// <summary>
    /// Walks the cells of [x0, x1) × [y0, y1) under the ray in order (a 2D DDA over X and Z) and
    /// returns the first triangle hit; <paramref name="box"/> is the block's local bounds.
    /// </summary>
    public static bool RayCells(TerrainData data, in JVector scale, in JBoundingBox box, int x0, int y0, int x1, int y1,
        in JVector o, in JVector d, out float lambda, out JVector normal)
    {
        lambda = 0f;
        normal = JVector.Zero;
        if (!Clip(box, o, d, out float t0, out float t1)) return false;
        var start = o + d * t0;
        int cx = Math.Clamp((int)MathF.Floor(start.X / scale.X), x0, x1 - 1);
        int cy = Math.Clamp((int)MathF.Floor(start.Z / scale.Z), y0, y1 - 1);
        int stepX = d.X > 0f ? 1 : -1, stepY = d.Z > 0f ? 1 : -1;
        float nextX = Boundary(o.X, d.X, (d.X > 0f ? cx + 1 : cx) * scale.X);
        float nextY = Boundary(o.Z, d.Z, (d.Z > 0f ? cy + 1 : cy) * scale.Z);
        float deltaX = d.X != 0f ? scale.X / MathF.Abs(d.X) : float.PositiveInfinity;
        float deltaY = d.Z != 0f ? scale.Z / MathF.Abs(d.Z) : float.PositiveInfinity;
        while (true)
        {
            if (RayCell(data, scale, cx, cy, o, d, out lambda, out normal)) return true;
            if (nextX < nextY)
            {
                if (nextX > t1) return false;
                cx += stepX;
                nextX += deltaX;
            }
            else
            {
                if (nextY > t1) return false;
                cy += stepY;
                nextY += deltaY;
            }
            if (cx < x0 || cx >= x1 || cy < y0 || cy >= y1) return false;
        }
    }

    private static bool RayCell(TerrainData data, in JVector scale, int x, int y, in JVector o, in JVector d, out float lambda, out JVector normal)
    {
        bool hit = false;
        lambda = float.MaxValue;
        normal = JVector.Zero;
        for (int k = 0; k < 2; k++)
        {
            Triangle(data, scale, x, y, k, out var a, out var b, out var c);
            if (!RayTriangle(o, d, a, b, c, out float t, out var n) || t >= lambda) continue;
            (hit, lambda, normal) = (true, t, n);
        }
        return hit;
    }

    private static float Boundary(float o, float d, float at) => d != 0f ? (at - o) / d : float.PositiveInfinity;

    /// <summary>Slab test of the ray against a box: the lambda range inside it, starting no earlier than 0.</summary>
    private static bool Clip(in JBoundingBox box, in JVector o, in JVector d, out float t0, out float t1)
    {
        t0 = 0f;
        t1 = float.MaxValue;
        return Slab(o.X, d.X, box.Min.X, box.Max.X, ref t0, ref t1)
            && Slab(o.Y, d.Y, box.Min.Y, box.Max.Y, ref t0, ref t1)
            && Slab(o.Z, d.Z, box.Min.Z, box.Max.Z, ref t0, ref t1);
    }

    private static bool Slab(float o, float d, float min, float max, ref float t0, ref float t1)
    {
        if (d == 0f) return o >= min && o <= max;
        float a = (min - o) / d, b = (max - o) / d;
        if (a > b) (a, b) = (b, a);
        t0 = MathF.Max(t0, a);
        t1 = MathF.Min(t1, b);
        return t0 <= t1;
    }
}
