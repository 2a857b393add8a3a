/*
 * Cuts a planar polygon into triangles, returned as index triples into the caller's point list.
 * EarClip flattens the points to 2D, orders them counter-clockwise, then removes one convex corner
 * at a time whose triangle holds no other remaining corner. Cross decides both convexity and
 * containment, so both tests rely on that order.
 */
using System.Numerics;

namespace Vexa.Engine.Rendering;

/// <summary>Ear-clipping triangulation of a simple polygon lying in a plane.</summary>
public static class Triangulator
{
    public static List<(int, int, int)> EarClip(IReadOnlyList<Vector3> points, Vector3 normal)
    {
        var result = new List<(int, int, int)>();
        int n = points.Count;
        if (n < 3) return result;
        // Project onto the polygon's plane.
        var u = Vector3.Normalize(MathF.Abs(normal.Y) < 0.9f ? Vector3.Cross(Vector3.UnitY, normal) : Vector3.Cross(Vector3.UnitX, normal));
        // With a unit normal, u, v and normal are right-handed, so counter-clockwise in 2D is
        // counter-clockwise seen from the normal's tip.
        var v = Vector3.Cross(normal, u);
        var p = points.Select(q => new Vector2(Vector3.Dot(q, u), Vector3.Dot(q, v))).ToArray();
        var idx = Enumerable.Range(0, n).ToList();
        if (SignedArea(p) < 0) idx.Reverse();
        int guard = n * n;
        while (idx.Count > 3 && guard-- > 0)
        {
            bool clipped = false;
            for (int i = 0; i < idx.Count; i++)
            {
                int a = idx[(i + idx.Count - 1) % idx.Count], b = idx[i], c = idx[(i + 1) % idx.Count];
                // Skips reflex and nearly straight corners, which cannot be ears.
                if (Cross(p[a], p[b], p[c]) <= 1e-9f) continue;
                bool inside = false;
                foreach (int k in idx)
                    if (k != a && k != b && k != c && InTriangle(p[k], p[a], p[b], p[c])) { inside = true; break; }
                if (inside) continue;
                result.Add((a, b, c));
                idx.RemoveAt(i);
                clipped = true;
                break;
            }
            if (!clipped) break; // degenerate outline: fan the rest
        }
        // Usually three corners remain and this adds the last triangle; after an early stop it
        // still brings n points to n - 2 triangles.
        for (int i = 1; i + 1 < idx.Count; i++) result.Add((idx[0], idx[i], idx[i + 1]));
        return result;
    }

    private static float SignedArea(Vector2[] p)
    {
        float a = 0;
        for (int i = 0; i < p.Length; i++) { var q = p[i]; var r = p[(i + 1) % p.Length]; a += q.X * r.Y - r.X * q.Y; }
        return a * 0.5f;
    }

    private static float Cross(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    /// <summary>
    /// Expects a counter-clockwise triangle; a point on an edge counts as inside.
    /// </summary>
    private static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c) =>
        Cross(a, b, p) >= 0 && Cross(b, c, p) >= 0 && Cross(c, a, p) >= 0;
}
