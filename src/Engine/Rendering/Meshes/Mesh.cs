using System.Numerics;

namespace Vexa.Engine.Rendering;

/// <summary>
/// Geometry on the CPU: vertices, normals, uvs, colours and one triangle list per submesh.
/// Editable at run time; the GPU copy is made lazily (and remade after edits) only when a window draws it.
/// </summary>
public sealed class Mesh
{
    private Vector3[] _vertices = Array.Empty<Vector3>();
    private Vector3[] _normals = Array.Empty<Vector3>();
    private Vector2[] _uv = Array.Empty<Vector2>();
    private Color[] _colors = Array.Empty<Color>();
    private readonly List<int[]> _submeshes = new() { Array.Empty<int>() };
    private Bounds _bounds;

    public Mesh(string name = "Mesh") => this.name = name;

    public string name { get; set; }

    /// <summary>Bumped by every edit so the GPU copy knows it is stale.</summary>
    public int version { get; private set; }

    /// <summary>A hint that the mesh is edited often (the GPU buffers are made dynamic).</summary>
    public bool isDynamic { get; private set; }
    public void MarkDynamic() => isDynamic = true;

    // Arrays are copied in and out, so an edit always goes through a setter and bumps the version.
    public Vector3[] vertices { get => (Vector3[])_vertices.Clone(); set { _vertices = (Vector3[])value.Clone(); Touch(); } }
    public Vector3[] normals { get => (Vector3[])_normals.Clone(); set { _normals = (Vector3[])value.Clone(); Touch(); } }
    public Vector2[] uv { get => (Vector2[])_uv.Clone(); set { _uv = (Vector2[])value.Clone(); Touch(); } }
    public Color[] colors { get => (Color[])_colors.Clone(); set { _colors = (Color[])value.Clone(); Touch(); } }

    /// <summary>All submeshes' triangles together; setting replaces them with one submesh.</summary>
    public int[] triangles
    {
        get => _submeshes.SelectMany(s => s).ToArray();
        set
        {
            Validate(value);
            _submeshes.Clear();
            _submeshes.Add((int[])value.Clone());
            Touch();
        }
    }

    public int vertexCount => _vertices.Length;
    public int subMeshCount
    {
        get => _submeshes.Count;
        set
        {
            while (_submeshes.Count < Math.Max(1, value)) _submeshes.Add(Array.Empty<int>());
            while (_submeshes.Count > Math.Max(1, value)) _submeshes.RemoveAt(_submeshes.Count - 1);
            Touch();
        }
    }

    public Bounds bounds { get => _bounds; set => _bounds = value; }

    /// <summary>A plainer stand-in the renderer draws instead beyond <see cref="farDistance"/> metres, where the detail is a few pixels.</summary>
    public Mesh? farVersion { get; private set; }
    public float farDistance { get; private set; }

    /// <summary>
    /// Gives this mesh a plainer stand-in for beyond <paramref name="distance"/> metres. Pick the distance where the
    /// mesh is a few pixels across, so the swap cannot be seen; the stand-in needs the same submeshes (materials).
    /// </summary>
    public void SetFarVersion(Mesh far, float distance)
    {
        if (far == this || far.subMeshCount != subMeshCount) throw new ArgumentException("A far version is another mesh with the same submeshes.", nameof(far));
        if (!(distance > 0f)) throw new ArgumentOutOfRangeException(nameof(distance));
        farVersion = far;
        farDistance = distance;
    }

    /// <summary>What to draw for a viewer <paramref name="distanceSq"/> square metres away.</summary>
    internal Mesh AtDistanceSq(float distanceSq) => farVersion != null && distanceSq > farDistance * farDistance ? farVersion : this;

    // Read-only views for the renderer, without copies.
    internal ReadOnlySpan<Vector3> VertexSpan => _vertices;
    internal ReadOnlySpan<Vector3> NormalSpan => _normals;
    internal ReadOnlySpan<Vector2> UvSpan => _uv;
    internal ReadOnlySpan<Color> ColorSpan => _colors;
    internal ReadOnlySpan<int> SubmeshSpan(int i) => _submeshes[i];

    public int[] GetTriangles(int submesh) => (int[])_submeshes[submesh].Clone();

    public void SetTriangles(int[] tris, int submesh, bool calculateBounds = true)
    {
        Validate(tris);
        if (submesh >= _submeshes.Count) subMeshCount = submesh + 1;
        _submeshes[submesh] = (int[])tris.Clone();
        Touch();
        if (calculateBounds) RecalculateBounds();
    }

    public void Clear()
    {
        _vertices = Array.Empty<Vector3>();
        _normals = Array.Empty<Vector3>();
        _uv = Array.Empty<Vector2>();
        _colors = Array.Empty<Color>();
        _submeshes.Clear();
        _submeshes.Add(Array.Empty<int>());
        _bounds = default;
        Touch();
    }

    /// <summary>Smooth normals from the triangles: each face adds its area-weighted normal to its corners.</summary>
    public void RecalculateNormals()
    {
        var n = new Vector3[_vertices.Length];
        foreach (var tris in _submeshes)
            for (int i = 0; i + 2 < tris.Length; i += 3)
            {
                int a = tris[i], b = tris[i + 1], c = tris[i + 2];
                var face = Vector3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a]);
                n[a] += face; n[b] += face; n[c] += face;
            }
        for (int i = 0; i < n.Length; i++)
            n[i] = n[i].LengthSquared() > 1e-20f ? Vector3.Normalize(n[i]) : i < _normals.Length ? _normals[i] : Vector3.UnitY; // unused vertices keep theirs
        _normals = n;
        Touch();
    }

    public void RecalculateBounds()
    {
        if (_vertices.Length == 0) { _bounds = default; return; }
        Vector3 lo = _vertices[0], hi = _vertices[0];
        foreach (var v in _vertices)
        {
            lo = Vector3.Min(lo, v);
            hi = Vector3.Max(hi, v);
        }
        _bounds.SetMinMax(lo, hi);
    }

    private void Validate(int[] tris)
    {
        if (tris.Length % 3 != 0) throw new ArgumentException("Triangle index count must be a multiple of 3.");
        foreach (int i in tris)
            if (i < 0 || i >= _vertices.Length) throw new ArgumentOutOfRangeException(nameof(tris), $"Index {i} is outside the {_vertices.Length} vertices.");
    }

    private void Touch() => version++;

    public override string ToString() => name;
}
