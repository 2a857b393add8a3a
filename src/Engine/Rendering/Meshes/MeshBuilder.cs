using System.Numerics;

namespace Vexa.Engine.Rendering;

/// <summary>
/// Collects vertices and triangles for a mesh. Triangles are wound so they face a given outward
/// direction (clockwise seen from the front, normal = cross(b - a, c - a)), the engine's convention.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> _v = new();
    private readonly List<Vector3> _n = new();
    private readonly List<Vector2> _uv = new();
    private readonly List<Color> _c = new();
    private readonly List<List<int>> _subs = new() { new List<int>() };
    private int _sub;

    public Color VertexColor { get; set; } = Color.white;
    public int Count => _v.Count;

    /// <summary>Triangles added from now on go to this submesh.</summary>
    public MeshBuilder Submesh(int index)
    {
        while (_subs.Count <= index) _subs.Add(new List<int>());
        _sub = index;
        return this;
    }

    public int Vertex(Vector3 p, Vector3 n, Vector2 uv)
    {
        _v.Add(p); _n.Add(n); _uv.Add(uv); _c.Add(VertexColor);
        return _v.Count - 1;
    }

    public Vector3 PositionOf(int i) => _v[i];

    /// <summary>Adds a triangle, flipped if needed so its face points along <paramref name="outward"/>.</summary>
    public void Triangle(int a, int b, int c, Vector3 outward)
    {
        var face = Vector3.Cross(_v[b] - _v[a], _v[c] - _v[a]);
        var t = _subs[_sub];
        if (Vector3.Dot(face, outward) >= 0f) { t.Add(a); t.Add(b); t.Add(c); }
        else { t.Add(a); t.Add(c); t.Add(b); }
    }

    public void Quad(int a, int b, int c, int d, Vector3 outward)
    {
        Triangle(a, b, c, outward);
        Triangle(a, c, d, outward);
    }

    /// <summary>A flat rectangle centred at <paramref name="center"/>, facing <paramref name="normal"/>.</summary>
    public void Face(Vector3 center, Vector3 normal, Vector3 up, float halfWidth, float halfHeight, Vector2 uvScale)
    {
        var right = Vector3.Normalize(Vector3.Cross(up, -normal));
        up = Vector3.Normalize(up) * halfHeight;
        right *= halfWidth;
        int a = Vertex(center - right - up, normal, new Vector2(0, 0));
        int b = Vertex(center - right + up, normal, new Vector2(0, uvScale.Y));
        int c = Vertex(center + right + up, normal, uvScale);
        int d = Vertex(center + right - up, normal, new Vector2(uvScale.X, 0));
        Quad(a, b, c, d, normal);
    }

    /// <summary>A flat polygon (convex or not) through these points, facing <paramref name="normal"/>.</summary>
    public void Polygon(IReadOnlyList<Vector3> points, Vector3 normal, Func<Vector3, Vector2> uvOf)
    {
        var idx = points.Select(p => Vertex(p, normal, uvOf(p))).ToArray();
        foreach (var (a, b, c) in Triangulator.EarClip(points, normal))
            Triangle(idx[a], idx[b], idx[c], normal);
    }

    public Mesh Build(string name)
    {
        var m = new Mesh(name) { vertices = _v.ToArray(), normals = _n.ToArray(), uv = _uv.ToArray(), colors = _c.ToArray() };
        m.subMeshCount = _subs.Count;
        for (int i = 0; i < _subs.Count; i++) m.SetTriangles(_subs[i].ToArray(), i, false);
        m.RecalculateBounds();
        return m;
    }
}
