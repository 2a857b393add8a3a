using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Rendering;

namespace Vexa.Game.Cars.Modelling;

/// <summary>
/// Skins rings (closed outlines in X-Y, each at its own Z, all with the same point count) into a
/// mesh with smooth normals. UVs: u runs along the rings (first ring 0, last 1); v runs by arc
/// length from the ring's first point to its far side and back, so a print on a body whose rings
/// start at the bottom centre shows the same on both flanks.
/// </summary>
public static class LoftBuilder
{
    public static Mesh Build(IReadOnlyList<Vector3[]> rings, bool capEnds, Func<Vector3, int, Color>? tint = null, string name = "Loft")
    {
        if (rings.Count < 2) throw new ArgumentException("A loft needs at least two rings.");
        int n = rings[0].Length;
        if (n < 3 || rings.Any(r => r.Length != n)) throw new ArgumentException("Every ring needs the same number (at least 3) of points.");
        var b = new MeshBuilder();
        var grid = new int[rings.Count, n + 1];
        for (int s = 0; s < rings.Count; s++)
        {
            var v = MirroredArc(rings[s]);
            for (int k = 0; k <= n; k++)
            {
                var p = rings[s][k % n];
                b.VertexColor = tint?.Invoke(p, s) ?? Color.white;
                grid[s, k] = b.Vertex(p, Vector3.UnitY, new Vector2((float)s / (rings.Count - 1), v[k % n]));
            }
        }
        for (int s = 0; s + 1 < rings.Count; s++)
        {
            float turn = SignedArea(rings[s]) >= 0f ? 1f : -1f;
            for (int k = 0; k < n; k++)
            {
                var p = b.PositionOf(grid[s, k]);
                var q = b.PositionOf(grid[s, k + 1]);
                var edge = q - p;
                // Outward of a counter-clockwise ring is the edge turned clockwise.
                var outward = new Vector3(edge.Y, -edge.X, 0f) * turn;
                if (outward.LengthSquared() < 1e-12f) outward = p - Centre(rings[s]);
                b.Quad(grid[s, k], grid[s + 1, k], grid[s + 1, k + 1], grid[s, k + 1], outward);
            }
        }
        var skin = b.Build(name);
        skin.RecalculateNormals();
        if (!capEnds) return skin;
        return WithCaps(skin, rings, tint, name);
    }

    private static Mesh WithCaps(Mesh skin, IReadOnlyList<Vector3[]> rings, Func<Vector3, int, Color>? tint, string name)
    {
        var b = MeshMerger.Begin(skin);
        foreach (var (ring, index, dir) in new[] { (rings[0], 0, Centre(rings[0]) - Centre(rings[1])), (rings[^1], rings.Count - 1, Centre(rings[^1]) - Centre(rings[^2])) })
        {
            if (dir.LengthSquared() < 1e-12f) continue;
            b.VertexColor = tint?.Invoke(Centre(ring), index) ?? Color.white;
            b.Polygon(ring, Vector3.Normalize(new Vector3(0, 0, dir.Z)), p => new Vector2(p.X, p.Y));
        }
        return b.Build(name);
    }

    private static float[] MirroredArc(Vector3[] ring)
    {
        int n = ring.Length;
        var acc = new float[n + 1];
        for (int k = 1; k <= n; k++) acc[k] = acc[k - 1] + Vector3.Distance(ring[k - 1], ring[k % n]);
        float half = MathF.Max(acc[n] * 0.5f, 1e-6f);
        var v = new float[n];
        for (int k = 0; k < n; k++) v[k] = acc[k] <= half ? acc[k] / half : (acc[n] - acc[k]) / half;
        return v;
    }

    private static Vector3 Centre(Vector3[] ring) => ring.Aggregate(Vector3.Zero, (a, p) => a + p) / ring.Length;

    private static float SignedArea(Vector3[] ring)
    {
        float a = 0f;
        for (int i = 0; i < ring.Length; i++)
        {
            var p = ring[i];
            var q = ring[(i + 1) % ring.Length];
            a += p.X * q.Y - q.X * p.Y;
        }
        return a * 0.5f;
    }
}
