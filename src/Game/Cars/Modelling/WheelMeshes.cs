using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Rendering;

namespace Vexa.Game.Cars.Modelling;

/// <summary>
/// Wheels of unit radius and unit width rolling about X (the car scales the "wheel" child to its
/// tyre size): submesh 0 the tyre, submesh 1 the rim with its own design on both faces.
/// </summary>
public static class WheelMeshes
{
    /// <summary>
    /// Slices round the barrel and the flat rings; the tyre uses twice as many. The number has to
    /// be even, or the tread blocks of a knobbly tyre would not match where the ring closes.
    /// </summary>
    private const int Segments = 36;
    private static readonly Dictionary<(RimStyle, bool), Mesh> Cache = new();
    private static readonly object Gate = new();

    /// <summary>The shared mesh of a rim design; knobbly tyres have a deeper sidewall and tread blocks.</summary>
    public static Mesh Get(RimStyle style, bool knobbly = false)
    {
        lock (Gate)
        {
            if (!Cache.TryGetValue((style, knobbly), out var m))
            {
                Cache[(style, knobbly)] = m = Build(style, knobbly);
                m.SetFarVersion(BuildFar(knobbly), FarDistance);
            }
            return m;
        }
    }

    /// <summary>Past this many metres a wheel is a dozen pixels across: a plain tyre and a flat rim stand in for it.</summary>
    public const float FarDistance = 30f;

    /// <summary>Where the rim meets the tyre, as a share of the tyre radius.</summary>
    public static float RimShare(bool knobbly) => knobbly ? 0.58f : 0.68f;

    public static Mesh Build(RimStyle style, bool knobbly)
    {
        var b = new MeshBuilder();
        float rim = RimShare(knobbly);
        b.Submesh(0);
        Tyre(b, rim, knobbly);
        b.Submesh(1);
        Barrel(b, rim);
        foreach (int side in new[] { -1, 1 }) Face(b, style, rim, side);
        var mesh = b.Build("Wheel " + style + (knobbly ? " Knobbly" : ""));
        return mesh;
    }

    /// <summary>The far version: the same two submeshes, a tyre of few bands and a flat disc for each rim face.</summary>
    public static Mesh BuildFar(bool knobbly)
    {
        var b = new MeshBuilder();
        float rim = RimShare(knobbly);
        b.Submesh(0);
        Tyre(b, rim, knobbly: false, steps: 4, around: 16);
        b.Submesh(1);
        b.VertexColor = new Color(0.8f, 0.8f, 0.82f);
        foreach (int side in new[] { -1, 1 }) Disc(b, rim, side * 0.42f, side, 12);
        return b.Build("Wheel far" + (knobbly ? " Knobbly" : ""));
    }

    private static void Tyre(MeshBuilder b, float rim, bool knobbly) =>
        // A road tyre's tread is smooth: fewer bands and sections than the knobbly one's blocks need look
        // the same from the chase camera and in the garage, at well under half the triangles.
        Tyre(b, rim, knobbly, knobbly ? 12 : 8, knobbly ? Segments * 2 : Segments * 4 / 3);

    private static void Tyre(MeshBuilder b, float rim, bool knobbly, int steps, int around)
    {
        const float hw = 0.5f;
        var profile = new List<Vector2>();
        for (int i = 0; i <= steps; i++)
        {
            float a = MathF.PI * i / steps;
            float bulge = MathF.Pow(MathF.Max(0f, MathF.Sin(a)), 0.35f);
            profile.Add(new Vector2(-MathF.Cos(a) * hw * (0.86f + 0.14f * bulge), rim + (1f - rim) * (0.08f + 0.92f * bulge)));
        }
        var grid = new int[profile.Count, around + 1];
        const int lip = 1; // the bands next to each rim lip are darker
        for (int p = 0; p < profile.Count; p++)
            for (int s = 0; s <= around; s++)
            {
                float ang = MathF.Tau * s / around;
                var dir = new Vector3(0, MathF.Cos(ang), MathF.Sin(ang));
                bool tread = p >= steps / 4 && p <= steps - steps / 4;
                float r = profile[p].Y;
                if (knobbly && tread) r *= 1f + 0.035f * Block(s, p);
                b.VertexColor = tread ? new Color(0.75f, 0.75f, 0.76f) : p <= lip || p >= steps - lip ? new Color(0.55f, 0.55f, 0.57f) : Color.white;
                var pos = new Vector3(profile[p].X, 0, 0) + dir * r;
                grid[p, s] = b.Vertex(pos, dir, new Vector2((float)s / around * 6f, (float)p / steps));
            }
        for (int p = 0; p + 1 < profile.Count; p++)
            for (int s = 0; s < around; s++)
            {
                var mid = (b.PositionOf(grid[p, s]) + b.PositionOf(grid[p + 1, s + 1])) * 0.5f;
                b.Quad(grid[p, s], grid[p + 1, s], grid[p + 1, s + 1], grid[p, s + 1], new Vector3(mid.X * 0.6f, mid.Y, mid.Z));
            }
    }

    /// <summary>
    /// Columns go in pairs: s 0 and 1 are raised, 2 and 3 sunk, and so on. Rows past 6 are shifted
    /// by one pair, which staggers the blocks on the two halves of the tread.
    /// </summary>
    private static float Block(int s, int p) => ((s / 2 + (p > 6 ? 1 : 0)) % 2 == 0) ? 1f : -0.4f;

    // The inner drum seen between the spokes, and a brake disc behind them.
    private static void Barrel(MeshBuilder b, float rim)
    {
        b.VertexColor = new Color(0.45f, 0.45f, 0.47f);
        for (int s = 0; s < Segments; s++)
        {
            var d0 = Dir(MathF.Tau * s / Segments) * rim * 0.97f;
            var d1 = Dir(MathF.Tau * (s + 1) / Segments) * rim * 0.97f;
            int a = b.Vertex(d0 + new Vector3(-0.44f, 0, 0), -Vector3.Normalize(d0), Vector2.Zero);
            int c = b.Vertex(d0 + new Vector3(0.44f, 0, 0), -Vector3.Normalize(d0), Vector2.UnitX);
            int d = b.Vertex(d1 + new Vector3(0.44f, 0, 0), -Vector3.Normalize(d1), Vector2.One);
            int e = b.Vertex(d1 + new Vector3(-0.44f, 0, 0), -Vector3.Normalize(d1), Vector2.UnitY);
            b.Quad(a, c, d, e, -(d0 + d1));
        }
        b.VertexColor = new Color(0.3f, 0.3f, 0.32f);
        foreach (int side in new[] { -1, 1 }) Disc(b, rim * 0.62f, side * 0.16f, side, Segments * 2 / 3);
    }

    private static void Face(MeshBuilder b, RimStyle style, float rim, int side)
    {
        b.VertexColor = Color.white;
        float face = side * 0.40f;
        // Lip: a flat ring with a bevel into the tyre.
        Annulus(b, rim * 0.87f, rim * 1.0f, face + side * 0.03f, face + side * 0.045f, side);
        switch (style)
        {
            case RimStyle.FiveSpoke: Spokes(b, rim, side, 5, 0.17f, 0.12f, 0f, 0f); break;
            case RimStyle.TenSpoke: Spokes(b, rim, side, 10, 0.075f, 0.06f, 0f, 0f); break;
            case RimStyle.SplitSpoke:
                Spokes(b, rim, side, 5, 0.07f, 0.05f, 0.11f, 0f);
                Spokes(b, rim, side, 5, 0.07f, 0.05f, -0.11f, 0f);
                break;
            case RimStyle.Mesh:
                Spokes(b, rim, side, 14, 0.04f, 0.035f, 0f, 0.32f);
                Spokes(b, rim, side, 14, 0.04f, 0.035f, 0f, -0.32f);
                break;
            case RimStyle.Turbine: Spokes(b, rim, side, 12, 0.05f, 0.09f, 0f, 0.55f); break;
            case RimStyle.Dish: Holed(b, rim, side, 8, 0.42f, 0.72f, 0.5f); break;
            case RimStyle.ThreeSpoke: Spokes(b, rim, side, 3, 0.34f, 0.2f, 0f, 0.08f); break;
            case RimStyle.Steel: Holed(b, rim, side, 6, 0.58f, 0.76f, 0.35f); break;
        }
        // Hub and centre cap.
        Disc(b, rim * 0.24f, face + side * 0.035f, side, Segments / 2);
        b.VertexColor = new Color(0.7f, 0.7f, 0.72f);
        Disc(b, rim * 0.09f, face + side * 0.05f, side, Segments / 3);
        b.VertexColor = Color.white;
    }

    /// <summary>Spokes as shallow bars from hub to lip; <paramref name="offset"/> turns a set, <paramref name="twist"/> sweeps the lip end round.</summary>
    private static void Spokes(MeshBuilder b, float rim, int side, int count, float hubWidth, float lipWidth, float offset, float twist)
    {
        float face = side * 0.40f;
        for (int i = 0; i < count; i++)
        {
            float a0 = MathF.Tau * i / count + offset;
            float a1 = a0 + twist;
            var h = Dir(a0) * rim * 0.22f;
            var l = Dir(a1) * rim * 0.9f;
            var hAcross = Across(a0) * rim * hubWidth * 0.5f;
            var lAcross = Across(a1) * rim * lipWidth * 0.5f;
            float xh = face + side * 0.03f, xl = face + side * 0.005f, back = -side * 0.05f;
            var n = new Vector3(side, 0, 0);
            var p0 = new Vector3(xh, 0, 0) + h - hAcross;
            var p1 = new Vector3(xl, 0, 0) + l - lAcross;
            var p2 = new Vector3(xl, 0, 0) + l + lAcross;
            var p3 = new Vector3(xh, 0, 0) + h + hAcross;
            QuadOf(b, p0, p1, p2, p3, n);
            // Sides give the spoke depth when the wheel is seen at an angle.
            b.VertexColor = new Color(0.62f, 0.62f, 0.64f);
            var off = new Vector3(back, 0, 0);
            QuadOf(b, p0, p1, p1 + off, p0 + off, -Vector3.Normalize(hAcross + lAcross));
            QuadOf(b, p3, p2, p2 + off, p3 + off, Vector3.Normalize(hAcross + lAcross));
            b.VertexColor = Color.white;
        }
    }

    /// <summary>A solid face with round-ish windows cut in one band of it.</summary>
    private static void Holed(MeshBuilder b, float rim, int side, int holes, float inner, float outer, float holeShare)
    {
        const int radial = 6;
        int around = holes * 6;
        float x = side * 0.41f;
        var n = new Vector3(side, 0, 0);
        Annulus(b, rim * 0.22f, rim * inner, x + side * 0.02f, x, side);
        Annulus(b, rim * outer, rim * 0.9f, x, x - side * 0.01f, side);
        for (int r = 0; r < radial; r++)
        {
            float r0 = rim * (inner + (outer - inner) * r / radial), r1 = rim * (inner + (outer - inner) * (r + 1) / radial);
            float rc = (r + 0.5f) / radial - 0.5f;
            for (int s = 0; s < around; s++)
            {
                float ac = ((s % 6) + 0.5f) / 6f - 0.5f;
                // Each window has a cell of 6 by 6 quads, and a quad is dropped when its centre
                // falls inside an ellipse. With holeShare 0.5, column 2 (ac = -0.083) adds 0.11 to
                // at most 0.69 from the row, so it is open in all six rows; column 1 (ac = -0.25)
                // already gives 1 by itself and stays solid.
                if (rc * rc * 4f + ac * ac * 4f / (holeShare * holeShare) < 1f) continue; // the window
                float a0 = MathF.Tau * s / around, a1 = MathF.Tau * (s + 1) / around;
                QuadOf(b, new Vector3(x, 0, 0) + Dir(a0) * r0, new Vector3(x, 0, 0) + Dir(a0) * r1, new Vector3(x, 0, 0) + Dir(a1) * r1, new Vector3(x, 0, 0) + Dir(a1) * r0, n);
            }
        }
    }

    private static void Annulus(MeshBuilder b, float r0, float r1, float x0, float x1, int side)
    {
        for (int s = 0; s < Segments; s++)
        {
            float a0 = MathF.Tau * s / Segments, a1 = MathF.Tau * (s + 1) / Segments;
            var n = new Vector3(side, 0, 0);
            QuadOf(b, new Vector3(x0, 0, 0) + Dir(a0) * r0, new Vector3(x1, 0, 0) + Dir(a0) * r1, new Vector3(x1, 0, 0) + Dir(a1) * r1, new Vector3(x0, 0, 0) + Dir(a1) * r0, n);
        }
    }

    /// <summary>A flat disc as a fan: small discs (hub, cap) need fewer sections than the rim's rings.</summary>
    private static void Disc(MeshBuilder b, float radius, float x, int side, int segments)
    {
        var n = new Vector3(side, 0, 0);
        var c = new Vector3(x, 0, 0);
        int centre = b.Vertex(c, n, new Vector2(0.5f, 0.5f));
        for (int s = 0; s < segments; s++)
        {
            float a0 = MathF.Tau * s / segments, a1 = MathF.Tau * (s + 1) / segments;
            int i0 = b.Vertex(c + Dir(a0) * radius, n, new Vector2(0, 0));
            int i1 = b.Vertex(c + Dir(a1) * radius, n, new Vector2(1, 0));
            b.Triangle(centre, i0, i1, n);
        }
    }

    private static void QuadOf(MeshBuilder b, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Vector3 n)
    {
        // Four vertices of its own per quad let colour and normal change sharply at its edges
        // instead of blending into the neighbour.
        int i0 = b.Vertex(p0, n, new Vector2(0, 0));
        int i1 = b.Vertex(p1, n, new Vector2(0, 1));
        int i2 = b.Vertex(p2, n, new Vector2(1, 1));
        int i3 = b.Vertex(p3, n, new Vector2(1, 0));
        b.Quad(i0, i1, i2, i3, n);
    }

    /// <summary>
    /// Angle 0 points up (+Y) and grows toward +Z. Across is the same direction a quarter turn on,
    /// so it runs along the rim at that angle.
    /// </summary>
    private static Vector3 Dir(float a) => new(0, MathF.Cos(a), MathF.Sin(a));
    private static Vector3 Across(float a) => new(0, -MathF.Sin(a), MathF.Cos(a));
}
