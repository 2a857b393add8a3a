/*
 * Generates simple solids and flat shapes from a few dimensions. Each public method fills a fresh
 * MeshBuilder with vertices, joins them by the indices it got back, and ends with Build, so calls
 * share nothing but the read-only BoxFaces table. Winding is left to the builder: the code passes
 * an outward direction, and a wrong one would turn the triangle inside out. Faces that add their
 * own vertices meet in hard edges, while equal normals on neighbouring pieces look smooth.
 */
using System.Numerics;

namespace Vexa.Engine.Rendering;

/// <summary>Procedural primitive meshes, centred on the origin unless stated (Y up, Z forward).</summary>
public static class MeshFactory
{
    /// <summary>
    /// Outward normal and up axis of the six faces. The two must be perpendicular unit axes,
    /// because the box methods take their cross product as the face's right axis.
    /// </summary>
    private static readonly (Vector3 N, Vector3 Up)[] BoxFaces =
    {
        (Vector3.UnitX, Vector3.UnitY), (-Vector3.UnitX, Vector3.UnitY),
        (Vector3.UnitY, Vector3.UnitZ), (-Vector3.UnitY, -Vector3.UnitZ),
        (Vector3.UnitZ, Vector3.UnitY), (-Vector3.UnitZ, Vector3.UnitY),
    };

    public static Mesh Box(Vector3 size, float uvPerMetre = 0f)
    {
        var b = new MeshBuilder();
        var h = size * 0.5f;
        foreach (var (n, up) in BoxFaces)
        {
            // For the +X face this is +Z, so a size of (2, 1, 4) gives hw = 2 and hh = 0.5. With
            // uvPerMetre = 0.5 the uv then spans 2 by 0.5; with 0 it spans 1 by 1.
            var right = Vector3.Cross(up, -n);
            float hw = MathF.Abs(Vector3.Dot(h, Abs(right))), hh = MathF.Abs(Vector3.Dot(h, Abs(up)));
            var uv = uvPerMetre > 0 ? new Vector2(hw * 2 * uvPerMetre, hh * 2 * uvPerMetre) : Vector2.One;
            b.Face(n * Vector3.Dot(h, Abs(n)), n, up, hw, hh, uv);
        }
        return b.Build("Box");
    }

    /// <summary>A box with rounded edges of <paramref name="radius"/>: a subdivided cube pushed out to the rounded shape.</summary>
    public static Mesh RoundedBox(Vector3 size, float radius, int steps = 4)
    {
        var b = new MeshBuilder();
        var h = size * 0.5f;
        // Limited to the smallest half size so that core cannot go negative. Size (2, 1, 4) with
        // radius 0.8 gives radius 0.5 and core (0.5, 0, 1.5).
        radius = MathF.Min(radius, MathF.Min(h.X, MathF.Min(h.Y, h.Z)));
        var core = h - new Vector3(radius);
        int n = Math.Max(2, steps * 2 + 1);
        foreach (var (normal, up) in BoxFaces)
        {
            var right = Vector3.Cross(up, -normal);
            var grid = new int[n + 1, n + 1];
            for (int i = 0; i <= n; i++)
                for (int j = 0; j <= n; j++)
                {
                    // Spread grid points so the flat middle gets one span and the rounded rims the rest.
                    var p = normal * h * Abs(normal) + right * Spread(i, n) * h * Abs(right) + up * Spread(j, n) * h * Abs(up);
                    // The nearest point of the core box, from which the vertex is set back out by
                    // radius. For a 2 m cube with radius 0.5, the corner (1, 1, 1) has inner (0.5,
                    // 0.5, 0.5) and lands at about 0.79 on each axis.
                    var inner = Vector3.Clamp(p, -core, core);
                    var dir = p - inner;
                    // With radius 0 the point lies on the core and dir is zero, so the face normal
                    // stands in.
                    var nn = dir.LengthSquared() > 1e-12f ? Vector3.Normalize(dir) : normal;
                    grid[i, j] = b.Vertex(inner + nn * radius, nn, new Vector2((float)i / n, (float)j / n));
                }
            for (int i = 0; i < n; i++)
                for (int j = 0; j < n; j++)
                    b.Quad(grid[i, j], grid[i, j + 1], grid[i + 1, j + 1], grid[i + 1, j], normal);
        }
        return b.Build("RoundedBox");
    }

    /// <summary>
    /// Maps a grid index evenly onto -1 to 1: for n = 9, index 0 gives -1, 3 gives about -0.33 and
    /// 9 gives 1.
    /// </summary>
    private static float Spread(int i, int n)
    {
        float t = (float)i / n * 2f - 1f;
        return t;
    }

    /// <summary>An upright cylinder (axis Y) with caps.</summary>
    public static Mesh Cylinder(float radius, float height, int segments = 24)
    {
        var b = new MeshBuilder();
        float hh = height * 0.5f;
        for (int s = 0; s < segments; s++)
        {
            // Each segment has its own four vertices, so the last one can end at u = 1 where the
            // first starts at u = 0. Neighbours compute matching normals, which keeps the side
            // smooth.
            float a0 = s * MathF.Tau / segments, a1 = (s + 1) * MathF.Tau / segments;
            var n0 = new Vector3(MathF.Cos(a0), 0, MathF.Sin(a0));
            var n1 = new Vector3(MathF.Cos(a1), 0, MathF.Sin(a1));
            float u0 = (float)s / segments, u1 = (float)(s + 1) / segments;
            int a = b.Vertex(n0 * radius + new Vector3(0, -hh, 0), n0, new Vector2(u0, 0));
            int c = b.Vertex(n0 * radius + new Vector3(0, hh, 0), n0, new Vector2(u0, 1));
            int d = b.Vertex(n1 * radius + new Vector3(0, hh, 0), n1, new Vector2(u1, 1));
            int e = b.Vertex(n1 * radius + new Vector3(0, -hh, 0), n1, new Vector2(u1, 0));
            b.Quad(a, c, d, e, n0 + n1);
        }
        // The caps add rim vertices with vertical normals instead of reusing the side's, which
        // keeps the rim a hard edge.
        Cap(b, radius, hh, segments, 1);
        Cap(b, radius, -hh, segments, -1);
        return b.Build("Cylinder");
    }

    private static void Cap(MeshBuilder b, float radius, float y, int segments, int sign)
    {
        var n = new Vector3(0, sign, 0);
        int centre = b.Vertex(new Vector3(0, y, 0), n, new Vector2(0.5f, 0.5f));
        int first = -1, prev = -1;
        for (int s = 0; s <= segments; s++)
        {
            float a = s * MathF.Tau / segments;
            var p = new Vector3(MathF.Cos(a) * radius, y, MathF.Sin(a) * radius);
            // The last step returns to the first rim vertex to close the fan: 24 segments make 24
            // rim vertices and 24 triangles.
            int i = s == segments ? first : b.Vertex(p, n, new Vector2(0.5f + MathF.Cos(a) * 0.5f, 0.5f + MathF.Sin(a) * 0.5f));
            if (s == 0) first = i;
            else b.Triangle(centre, prev, i, n);
            prev = i;
        }
    }

    public static Mesh Sphere(float radius, int rings = 12, int segments = 24)
    {
        var b = new MeshBuilder();
        // One extra column repeats the first at angle Tau, so u can reach 1 at the seam instead of
        // jumping back to 0.
        var grid = new int[rings + 1, segments + 1];
        for (int r = 0; r <= rings; r++)
        {
            float phi = MathF.PI * r / rings;
            for (int s = 0; s <= segments; s++)
            {
                float th = MathF.Tau * s / segments;
                var n = new Vector3(MathF.Sin(phi) * MathF.Cos(th), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(th));
                grid[r, s] = b.Vertex(n * radius, n, new Vector2((float)s / segments, 1f - (float)r / rings));
            }
        }
        for (int r = 0; r < rings; r++)
            for (int s = 0; s < segments; s++)
            {
                // The sphere is centred on the origin, so the sum of two opposite corners points
                // outward.
                var outward = b.PositionOf(grid[r, s]) + b.PositionOf(grid[r + 1, s + 1]);
                // All vertices of a pole row share one position, so a quad there would contain a
                // triangle of no area. The first and last rings therefore get a single triangle,
                // with its direction taken from the two corners off the pole.
                if (r == 0) b.Triangle(grid[r, s], grid[r + 1, s], grid[r + 1, s + 1], b.PositionOf(grid[r + 1, s]) + b.PositionOf(grid[r + 1, s + 1]));
                else if (r == rings - 1) b.Triangle(grid[r, s], grid[r + 1, s], grid[r, s + 1], b.PositionOf(grid[r, s]) + b.PositionOf(grid[r, s + 1]));
                else b.Quad(grid[r, s], grid[r + 1, s], grid[r + 1, s + 1], grid[r, s + 1], outward);
            }
        return b.Build("Sphere");
    }

    /// <summary>A flat ground plane in XZ facing up, split into <paramref name="cellsX"/> by <paramref name="cellsZ"/> quads (for deformation and splitting).</summary>
    public static Mesh Plane(float width, float depth, int cellsX = 1, int cellsZ = 1, float uvPerMetre = 0f)
    {
        var b = new MeshBuilder();
        // At least one cell each way, which also keeps the divisions below from dividing by zero.
        cellsX = Math.Max(1, cellsX);
        cellsZ = Math.Max(1, cellsZ);
        var grid = new int[cellsX + 1, cellsZ + 1];
        for (int x = 0; x <= cellsX; x++)
            for (int z = 0; z <= cellsZ; z++)
            {
                float fx = (float)x / cellsX, fz = (float)z / cellsZ;
                var p = new Vector3((fx - 0.5f) * width, 0, (fz - 0.5f) * depth);
                // With a scale, uv follows the position and is 0 at the centre: 10 m at 0.5 per
                // metre runs from -2.5 to 2.5.
                var uv = uvPerMetre > 0 ? new Vector2(p.X, p.Z) * uvPerMetre : new Vector2(fx, fz);
                grid[x, z] = b.Vertex(p, Vector3.UnitY, uv);
            }
        for (int x = 0; x < cellsX; x++)
            for (int z = 0; z < cellsZ; z++)
                b.Quad(grid[x, z], grid[x, z + 1], grid[x + 1, z + 1], grid[x + 1, z], Vector3.UnitY);
        var m = b.Build("Plane");
        m.MarkDynamic();
        return m;
    }

    /// <summary>A wedge standing on the ground, rising along +Z from 0 to <paramref name="height"/> over <paramref name="length"/>.</summary>
    public static Mesh Ramp(float width, float height, float length)
    {
        var b = new MeshBuilder();
        float w = width * 0.5f, l = length * 0.5f;
        var bl = new Vector3(-w, 0, -l); var br = new Vector3(w, 0, -l);
        var fl = new Vector3(-w, 0, l); var fr = new Vector3(w, 0, l);
        var tl = new Vector3(-w, height, l); var tr = new Vector3(w, height, l);
        // Perpendicular to the slope's direction (0, height, length), since the products cancel.
        // Height 1 and length 2 give about (0, 0.89, -0.45).
        var slopeN = Vector3.Normalize(new Vector3(0, length, -height));
        Vector2 Uv(Vector3 p) => new(p.X / width + 0.5f, (p.Z + l) / length);
        // The factor 4 makes v run from 0 to 4 up the slope.
        b.Polygon(new[] { bl, br, tr, tl }, slopeN, p => new Vector2(p.X / width + 0.5f, (p.Z + l) / length * 4f));
        b.Polygon(new[] { fl, fr, tr, tl }, Vector3.UnitZ, Uv);
        b.Polygon(new[] { bl, fl, tl }, -Vector3.UnitX, p => new Vector2(p.Z / length, p.Y / height));
        b.Polygon(new[] { br, fr, tr }, Vector3.UnitX, p => new Vector2(p.Z / length, p.Y / height));
        b.Polygon(new[] { bl, br, fr, fl }, -Vector3.UnitY, Uv);
        return b.Build("Ramp");
    }

    /// <summary>A 1×1 quad in XY facing -Z (towards a camera looking along +Z).</summary>
    public static Mesh Quad(float width = 1f, float height = 1f)
    {
        var b = new MeshBuilder();
        // Facing -Z with Y up makes the face's right axis +X, so u grows along +X and v along +Y.
        b.Face(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY, width * 0.5f, height * 0.5f, Vector2.One);
        return b.Build("Quad");
    }

    private static Vector3 Abs(Vector3 v) => Vector3.Abs(v);
}
