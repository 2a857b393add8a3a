using System.Numerics;

namespace Vexa.Engine.Rendering;

/// <summary>Swept meshes: wheels, extruded outlines and lofted bodies.</summary>
public static class ShapeMeshes
{
    /// <summary>
    /// A wheel rolling about X: submesh 0 is the tyre (a rounded ring with a darker sidewall in
    /// the vertex colours), submesh 1 the rim with <paramref name="spokes"/> spokes and a hub.
    /// </summary>
    public static Mesh Wheel(float radius, float width, int spokes = 5, int segments = 28)
    {
        var b = new MeshBuilder();
        float rimR = radius * 0.66f, hw = width * 0.5f;
        // Tyre cross-section (x across the tread, r from the axle), from the inner lip over the tread to the outer lip.
        var profile = new List<Vector2>();
        for (int i = 0; i <= 8; i++)
        {
            float a = MathF.PI * i / 8f;
            profile.Add(new Vector2(-MathF.Cos(a) * hw, rimR + (radius - rimR) * (0.35f + 0.65f * MathF.Sin(a))));
        }
        b.Submesh(0);
        Revolve(b, profile, segments, i => i is 0 or 1 or 7 or 8 ? new Color(0.55f, 0.55f, 0.58f) : Color.white);
        b.Submesh(1);
        b.VertexColor = Color.white;
        foreach (int side in new[] { -1, 1 }) RimFace(b, rimR, hw * 0.7f * side, spokes, segments, side);
        var m = b.Build("Wheel");
        return m;
    }

    /// <summary>
    /// The wheel as seen from afar (its <see cref="Mesh.farVersion"/>): the tyre's lips and tread in a few bands, the rim a
    /// flat disc without spokes; the same two submeshes and lip shading as <see cref="Wheel"/>.
    /// </summary>
    public static Mesh FarWheel(float radius, float width, int segments = 10)
    {
        var b = new MeshBuilder();
        float rimR = radius * 0.66f, hw = width * 0.5f;
        var profile = new List<Vector2>
        {
            new(-hw, rimR + (radius - rimR) * 0.35f), new(-hw * 0.7f, radius), new(hw * 0.7f, radius), new(hw, rimR + (radius - rimR) * 0.35f),
        };
        b.Submesh(0);
        Revolve(b, profile, segments, i => i is 0 or 3 ? new Color(0.55f, 0.55f, 0.58f) : Color.white);
        b.Submesh(1);
        b.VertexColor = Color.white;
        foreach (int side in new[] { -1, 1 }) Ring(b, 0f, rimR, hw * 0.7f * side, segments, new Vector3(side, 0, 0));
        return b.Build("FarWheel");
    }

    private static void Revolve(MeshBuilder b, List<Vector2> profile, int segments, Func<int, Color> tint)
    {
        var grid = new int[profile.Count, segments + 1];
        for (int p = 0; p < profile.Count; p++)
            for (int s = 0; s <= segments; s++)
            {
                float a = MathF.Tau * s / segments;
                var dir = new Vector3(0, MathF.Cos(a), MathF.Sin(a));
                b.VertexColor = tint(p);
                var pos = new Vector3(profile[p].X, 0, 0) + dir * profile[p].Y;
                grid[p, s] = b.Vertex(pos, Vector3.Normalize(dir * 0.6f + Vector3.UnitX * MathF.Sign(profile[p].X) * 0.4f + dir * 0.001f), new Vector2((float)s / segments * 8f, (float)p / (profile.Count - 1)));
            }
        for (int p = 0; p + 1 < profile.Count; p++)
            for (int s = 0; s < segments; s++)
            {
                var mid = (b.PositionOf(grid[p, s]) + b.PositionOf(grid[p + 1, s + 1])) * 0.5f;
                var outward = new Vector3(mid.X * 0.5f, mid.Y, mid.Z);
                b.Quad(grid[p, s], grid[p + 1, s], grid[p + 1, s + 1], grid[p, s + 1], outward);
            }
    }

    private static void RimFace(MeshBuilder b, float rimR, float x, int spokes, int segments, int side)
    {
        var n = new Vector3(side, 0, 0);
        // Outer lip ring.
        Ring(b, rimR * 0.86f, rimR, x, segments, n);
        // Hub.
        Ring(b, 0f, rimR * 0.22f, x + side * 0.02f, 12, n);
        // Spokes: flat bars from hub to lip.
        for (int s = 0; s < spokes; s++)
        {
            float a = MathF.Tau * s / spokes;
            var dir = new Vector3(0, MathF.Cos(a), MathF.Sin(a));
            var across = new Vector3(0, -MathF.Sin(a), MathF.Cos(a)) * rimR * 0.09f;
            var p0 = new Vector3(x + side * 0.015f, 0, 0) + dir * rimR * 0.2f;
            var p1 = new Vector3(x, 0, 0) + dir * rimR * 0.88f;
            int i0 = b.Vertex(p0 - across, n, new Vector2(0, 0));
            int i1 = b.Vertex(p1 - across * 0.7f, n, new Vector2(0, 1));
            int i2 = b.Vertex(p1 + across * 0.7f, n, new Vector2(1, 1));
            int i3 = b.Vertex(p0 + across, n, new Vector2(1, 0));
            b.Quad(i0, i1, i2, i3, n);
        }
    }

    private static void Ring(MeshBuilder b, float r0, float r1, float x, int segments, Vector3 n)
    {
        for (int s = 0; s < segments; s++)
        {
            float a0 = MathF.Tau * s / segments, a1 = MathF.Tau * (s + 1) / segments;
            var d0 = new Vector3(0, MathF.Cos(a0), MathF.Sin(a0));
            var d1 = new Vector3(0, MathF.Cos(a1), MathF.Sin(a1));
            var c = new Vector3(x, 0, 0);
            int i0 = b.Vertex(c + d0 * r0, n, new Vector2(0, 0));
            int i1 = b.Vertex(c + d0 * r1, n, new Vector2(0, 1));
            int i2 = b.Vertex(c + d1 * r1, n, new Vector2(1, 1));
            int i3 = b.Vertex(c + d1 * r0, n, new Vector2(1, 0));
            b.Quad(i0, i1, i2, i3, n);
        }
    }

    /// <summary>A closed 2D outline (in X, Y) swept along Z over <paramref name="depth"/>, centred, with both caps.</summary>
    public static Mesh Extrude(IReadOnlyList<Vector2> outline, float depth)
    {
        var b = new MeshBuilder();
        float hz = depth * 0.5f;
        var centroid = outline.Aggregate(Vector2.Zero, (s, p) => s + p) / outline.Count;
        float perimeter = 0f;
        for (int i = 0; i < outline.Count; i++)
        {
            var p = outline[i];
            var q = outline[(i + 1) % outline.Count];
            var edge = q - p;
            var outwardGuess = new Vector3(edge.Y, -edge.X, 0);
            var mid = (p + q) * 0.5f - centroid;
            if (Vector2.Dot(new Vector2(outwardGuess.X, outwardGuess.Y), mid) < 0) outwardGuess = -outwardGuess;
            var n = Vector3.Normalize(outwardGuess);
            float u0 = perimeter, u1 = perimeter += edge.Length();
            int a = b.Vertex(new Vector3(p, -hz), n, new Vector2(u0, 0));
            int c = b.Vertex(new Vector3(p, hz), n, new Vector2(u0, 1));
            int d = b.Vertex(new Vector3(q, hz), n, new Vector2(u1, 1));
            int e = b.Vertex(new Vector3(q, -hz), n, new Vector2(u1, 0));
            b.Quad(a, c, d, e, n);
        }
        b.Polygon(outline.Select(p => new Vector3(p, hz)).ToArray(), Vector3.UnitZ, p => new Vector2(p.X, p.Y));
        b.Polygon(outline.Select(p => new Vector3(p, -hz)).ToArray(), -Vector3.UnitZ, p => new Vector2(p.X, p.Y));
        return b.Build("Extrusion");
    }

    /// <summary>
    /// Joins cross-sections (closed rings with the same point count, in order along the body) into a
    /// skin, with the end rings capped. The normal of each quad points away from the loft's axis.
    /// u runs around the rings, v along the sections (0..1), so a print wraps the sides.
    /// </summary>
    public static Mesh Loft(IReadOnlyList<Vector3[]> sections, bool capEnds = true)
    {
        if (sections.Count < 2) throw new ArgumentException("A loft needs at least two sections.");
        int ringSize = sections[0].Length;
        if (sections.Any(s => s.Length != ringSize)) throw new ArgumentException("Every section needs the same number of points.");
        var b = new MeshBuilder();
        var centres = sections.Select(s => s.Aggregate(Vector3.Zero, (a, p) => a + p) / s.Length).ToArray();
        var grid = new int[sections.Count, ringSize + 1];
        for (int s = 0; s < sections.Count; s++)
            for (int k = 0; k <= ringSize; k++)
            {
                var p = sections[s][k % ringSize];
                grid[s, k] = b.Vertex(p, Vector3.Normalize(p - centres[s] + new Vector3(0, 1e-4f, 0)), new Vector2((float)k / ringSize, (float)s / (sections.Count - 1)));
            }
        for (int s = 0; s + 1 < sections.Count; s++)
            for (int k = 0; k < ringSize; k++)
            {
                var mid = (b.PositionOf(grid[s, k]) + b.PositionOf(grid[s + 1, k + 1])) * 0.5f;
                var outward = mid - (centres[s] + centres[s + 1]) * 0.5f;
                b.Quad(grid[s, k], grid[s + 1, k], grid[s + 1, k + 1], grid[s, k + 1], outward);
            }
        var mesh = b.Build("Loft");
        mesh.RecalculateNormals();
        if (!capEnds) return mesh;
        return WithCaps(mesh, sections, centres);
    }

    private static Mesh WithCaps(Mesh skin, IReadOnlyList<Vector3[]> sections, Vector3[] centres)
    {
        var b = new MeshBuilder();
        var v = skin.vertices; var n = skin.normals; var uv = skin.uv;
        for (int i = 0; i < v.Length; i++) b.Vertex(v[i], n[i], uv[i]);
        var tris = skin.triangles;
        for (int i = 0; i < tris.Length; i += 3)
        {
            var outward = Vector3.Cross(v[tris[i + 1]] - v[tris[i]], v[tris[i + 2]] - v[tris[i]]);
            b.Triangle(tris[i], tris[i + 1], tris[i + 2], outward);
        }
        foreach (var (ring, dir) in new[] { (0, centres[0] - centres[1]), (sections.Count - 1, centres[^1] - centres[^2]) })
            b.Polygon(sections[ring], Vector3.Normalize(dir), p => new Vector2(p.X, p.Y));
        return b.Build("Loft");
    }
}
