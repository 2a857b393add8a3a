using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Rendering;

namespace Vexa.Packages.Traffic;

/// <summary>What a surface of a traffic car is made of; each has one material whatever the car's paint.</summary>
internal enum BodySlot { Paint, Trim, Glass, HeadLamp, TailLamp, Plate, Cargo, Sign, Frame, Skin }

/// <summary>
/// Gathers a traffic car's shell, glass, lamps and trim into one mesh, a submesh per <see cref="BodySlot"/>, so
/// a car of a kind is a handful of instanced draws whatever its colour. Every quad carries its own vertex
/// colour (shade baked in: darker low down and in the arches) over normals smoothed across the loft.
/// </summary>
internal sealed class TrafficBodyBuilder
{
    private readonly List<Vector3> _v = new();
    private readonly List<Vector3> _n = new();
    private readonly List<Color> _c = new();
    private readonly List<int>[] _tris = Enum.GetValues<BodySlot>().Select(_ => new List<int>()).ToArray();

    /// <summary>
    /// A skin through closed rings of equal length, front to back; <paramref name="style"/> gives each quad
    /// (band between rings s and s + 1, segment k from point k to k + 1) its slot and shade, or no slot to leave it
    /// out. Both ends are capped.
    /// </summary>
    public void Loft(IReadOnlyList<Vector3[]> rings, Func<int, int, (BodySlot? slot, float shade)> style, (BodySlot slot, float shade) caps)
    {
        int n = rings[0].Length, s = rings.Count;
        var centres = rings.Select(r => r.Aggregate(Vector3.Zero, (a, p) => a + p) / n).ToArray();
        var normals = new Vector3[s, n];
        for (int b = 0; b + 1 < s; b++)
            for (int k = 0; k < n; k++)
            {
                var face = FaceNormal(rings, centres, b, k);
                normals[b, k] += face; normals[b, (k + 1) % n] += face;
                normals[b + 1, k] += face; normals[b + 1, (k + 1) % n] += face;
            }
        for (int b = 0; b + 1 < s; b++)
            for (int k = 0; k < n; k++)
            {
                int k1 = (k + 1) % n;
                Vector3 p0 = rings[b][k], p1 = rings[b][k1], p2 = rings[b + 1][k1], p3 = rings[b + 1][k];
                var face = FaceNormal(rings, centres, b, k);
                if (face.LengthSquared() < 1e-10f) continue; // a collapsed quad (the cabin's sides over the bonnet)
                var (chosen, shade) = style(b, k);
                if (chosen is not { } slot) continue;
                float low = MathF.Min(MathF.Min(p0.Y, p1.Y), MathF.Min(p2.Y, p3.Y)), high = MathF.Max(MathF.Max(p0.Y, p1.Y), MathF.Max(p2.Y, p3.Y));
                Color Tone(Vector3 p) => Shade(slot, shade, high > low + 1e-4f ? (p.Y - low) / (high - low) : 1f);
                int a = Add(p0, Smooth(normals[b, k], face), Tone(p0)), c1 = Add(p1, Smooth(normals[b, k1], face), Tone(p1));
                int c2 = Add(p2, Smooth(normals[b + 1, k1], face), Tone(p2)), c3 = Add(p3, Smooth(normals[b + 1, k], face), Tone(p3));
                Quad(slot, a, c1, c2, c3, face);
            }
        foreach (var (ring, dir) in new[] { (0, centres[0] - centres[1]), (s - 1, centres[^1] - centres[^2]) })
        {
            var outward = Vector3.Normalize(dir);
            var col = new Color(caps.shade, caps.shade, caps.shade);
            int centre = Add(centres[ring], outward, col);
            var idx = rings[ring].Select(p => Add(p, outward, col)).ToArray();
            for (int k = 0; k < n; k++) Triangle(caps.slot, centre, idx[k], idx[(k + 1) % n], outward);
        }
    }

    /// <summary>A flat rectangle facing <paramref name="normal"/>, <paramref name="up"/> along its height.</summary>
    public void Face(BodySlot slot, Vector3 centre, Vector3 normal, Vector3 up, float halfWidth, float halfHeight, float shade = 1f)
    {
        var right = Vector3.Normalize(Vector3.Cross(up, -normal)) * halfWidth;
        var u = Vector3.Normalize(up) * halfHeight;
        Color top = Shade(slot, shade, 1f), foot = Shade(slot, shade, 0f);
        int a = Add(centre - right - u, normal, foot), b = Add(centre - right + u, normal, top);
        int c = Add(centre + right + u, normal, top), d = Add(centre + right - u, normal, foot);
        Quad(slot, a, b, c, d, normal);
    }

    /// <summary>A rectangle facing out of the side (x) of the car, between two lengths and two heights.</summary>
    public void Side(BodySlot slot, float x, float z0, float z1, float y0, float y1, float shade = 1f) =>
        Face(slot, new Vector3(x, (y0 + y1) * 0.5f, (z0 + z1) * 0.5f), Vector3.UnitX * MathF.Sign(x), Vector3.UnitY, MathF.Abs(z1 - z0) * 0.5f, MathF.Abs(y1 - y0) * 0.5f, shade);

    /// <summary>A rectangle facing along z (+1 the front, -1 the back), between two widths and two heights.</summary>
    public void End(BodySlot slot, float z, int facing, float x0, float x1, float y0, float y1, float shade = 1f) =>
        Face(slot, new Vector3((x0 + x1) * 0.5f, (y0 + y1) * 0.5f, z), Vector3.UnitZ * facing, Vector3.UnitY, MathF.Abs(x1 - x0) * 0.5f, MathF.Abs(y1 - y0) * 0.5f, shade);

    /// <summary>A box, turned by <paramref name="turn"/> about its centre; <paramref name="skipBottom"/> leaves out the face nobody sees.</summary>
    public void Box(BodySlot slot, Vector3 centre, Vector3 size, float shade = 1f, Quaternion? turn = null, bool skipBottom = false)
    {
        var q = turn ?? Quaternion.Identity;
        var h = size * 0.5f;
        (Vector3 n, Vector3 up, float w, float hh, float d)[] faces =
        [
            (Vector3.UnitX, Vector3.UnitY, h.Z, h.Y, h.X), (-Vector3.UnitX, Vector3.UnitY, h.Z, h.Y, h.X),
            (Vector3.UnitZ, Vector3.UnitY, h.X, h.Y, h.Z), (-Vector3.UnitZ, Vector3.UnitY, h.X, h.Y, h.Z),
            (Vector3.UnitY, Vector3.UnitZ, h.X, h.Z, h.Y), (-Vector3.UnitY, Vector3.UnitZ, h.X, h.Z, h.Y),
        ];
        for (int i = 0; i < faces.Length; i++)
        {
            if (skipBottom && i == 5) continue;
            var (n, up, w, hh, d) = faces[i];
            var tn = Vector3.Transform(n, q);
            // Top and bottom faces shade a little differently so a box's edges read.
            Face(slot, centre + tn * d, tn, Vector3.Transform(up, q), w, hh, shade * (i == 4 ? 1f : i == 5 ? 0.6f : 0.9f));
        }
    }

    /// <summary>A square bar of <paramref name="thickness"/> from <paramref name="a"/> to <paramref name="b"/>.</summary>
    public void Tube(BodySlot slot, Vector3 a, Vector3 b, float thickness, float shade = 1f)
    {
        var d = b - a;
        float len = d.Length();
        var dir = d / len;
        var axis = Vector3.Cross(Vector3.UnitZ, dir);
        float dot = Math.Clamp(Vector3.Dot(Vector3.UnitZ, dir), -1f, 1f);
        var turn = axis.LengthSquared() < 1e-8f
            ? (dot > 0f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI))
            : Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(dot));
        Box(slot, (a + b) * 0.5f, new Vector3(thickness, thickness, len), shade, turn);
    }

    /// <summary>A half disc in the plane x = <paramref name="x"/> over a wheel: the dark inside of an arch.</summary>
    public void ArchLiner(float x, float z, float y, float radius, int segments)
    {
        var normal = Vector3.UnitX * MathF.Sign(x);
        var col = new Color(0.5f, 0.5f, 0.5f);
        int centre = Add(new Vector3(x, y - 0.05f, z), normal, col);
        var rim = Enumerable.Range(0, segments + 1).Select(i =>
        {
            float a = MathF.PI * i / segments;
            return Add(new Vector3(x, y + MathF.Sin(a) * radius, z + MathF.Cos(a) * radius), normal, col);
        }).ToArray();
        for (int i = 0; i < segments; i++) Triangle(BodySlot.Trim, centre, rim[i], rim[i + 1], normal);
    }

    /// <summary>The slots that have triangles, in order: the renderer's materials follow them.</summary>
    public BodySlot[] Slots => Enum.GetValues<BodySlot>().Where(s => _tris[(int)s].Count > 0).ToArray();

    /// <summary>The mesh with one submesh for each of <paramref name="slots"/> (an unused one stays empty).</summary>
    public Mesh Build(string name, IReadOnlyList<BodySlot> slots)
    {
        var m = new Mesh(name) { vertices = _v.ToArray(), normals = _n.ToArray(), uv = new Vector2[_v.Count], colors = _c.ToArray() };
        m.subMeshCount = slots.Count;
        for (int i = 0; i < slots.Count; i++) m.SetTriangles(_tris[(int)slots[i]].ToArray(), i, false);
        m.RecalculateBounds();
        return m;
    }

    // Glass darkens towards its foot, the sky's reflection fading out of it, so a pane reads as glass from any side.
    private static Color Shade(BodySlot slot, float shade, float up)
    {
        float s = slot == BodySlot.Glass ? shade * (0.5f + 0.5f * up) : shade;
        return new Color(s, s, s);
    }

    private static Vector3 FaceNormal(IReadOnlyList<Vector3[]> rings, Vector3[] centres, int b, int k)
    {
        int n = rings[0].Length, k1 = (k + 1) % n;
        Vector3 p0 = rings[b][k], p1 = rings[b][k1], p2 = rings[b + 1][k1], p3 = rings[b + 1][k];
        var face = Vector3.Cross(p2 - p0, p3 - p1);
        var outward = (p0 + p2) * 0.5f - (centres[b] + centres[b + 1]) * 0.5f;
        return Vector3.Dot(face, outward) < 0f ? -face : face;
    }

    // Smooth across the loft, but never so far that a quad looks lit from behind.
    private static Vector3 Smooth(Vector3 summed, Vector3 face)
    {
        var n = summed.LengthSquared() > 1e-12f ? Vector3.Normalize(summed) : Vector3.Normalize(face);
        var f = Vector3.Normalize(face);
        return Vector3.Dot(n, f) < 0.35f ? Vector3.Normalize(n + f) : n;
    }

    private int Add(Vector3 p, Vector3 n, Color c)
    {
        _v.Add(p); _n.Add(n); _c.Add(c);
        return _v.Count - 1;
    }

    private void Triangle(BodySlot slot, int a, int b, int c, Vector3 outward)
    {
        var face = Vector3.Cross(_v[b] - _v[a], _v[c] - _v[a]);
        var t = _tris[(int)slot];
        if (Vector3.Dot(face, outward) >= 0f) { t.Add(a); t.Add(b); t.Add(c); }
        else { t.Add(a); t.Add(c); t.Add(b); }
    }

    private void Quad(BodySlot slot, int a, int b, int c, int d, Vector3 outward)
    {
        Triangle(slot, a, b, c, outward);
        Triangle(slot, a, c, d, outward);
    }
}
