using System.Numerics;

namespace Vexa.Engine.Rendering;

/// <summary>The labels a camera shows this frame as one mesh in world space, each quad reading its own slot of the shared atlas.</summary>
internal sealed class LabelBatch
{
    private readonly Mesh _template = MeshFactory.Quad();
    private readonly List<Vector3> _vertices = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Vector2> _uv = new();
    private readonly List<int> _triangles = new();

    public LabelBatch() => Mesh.MarkDynamic();

    public Mesh Mesh { get; } = new("Labels");
    public int Count { get; private set; }

    public void Clear()
    {
        _vertices.Clear();
        _normals.Clear();
        _uv.Clear();
        _triangles.Clear();
        Count = 0;
    }

    /// <summary>Adds the unit quad placed by <paramref name="world"/>, its picture the atlas area from (u0, v0) to (u1, v1) (v up).</summary>
    public void Add(Matrix4x4 world, Vector2 uvMin, Vector2 uvMax)
    {
        int start = _vertices.Count;
        var verts = _template.VertexSpan;
        var normals = _template.NormalSpan;
        var uvs = _template.UvSpan;
        for (int i = 0; i < verts.Length; i++)
        {
            _vertices.Add(Vector3.Transform(verts[i], world));
            _normals.Add(Vector3.Normalize(Vector3.TransformNormal(normals[i], world)));
            _uv.Add(uvMin + uvs[i] * (uvMax - uvMin));
        }
        foreach (int t in _template.SubmeshSpan(0)) _triangles.Add(start + t);
        Count++;
    }

    /// <summary>Hands the collected quads to the mesh (one upload, one draw).</summary>
    public void Apply()
    {
        Mesh.Clear();
        Mesh.vertices = _vertices.ToArray();
        Mesh.normals = _normals.ToArray();
        Mesh.uv = _uv.ToArray();
        Mesh.triangles = _triangles.ToArray();
    }
}
