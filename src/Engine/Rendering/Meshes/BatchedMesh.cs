/*
 * Merges submeshes of other meshes into one vertex list and one triangle list. Each Append adds
 * only the vertices its submesh uses, and Build then copies the lists into a Mesh with a single
 * submesh. The four vertex lists grow in step, so one index fits them all.
 */
using System.Numerics;

namespace Vexa.Engine.Rendering;

/// <summary>One merged static mesh being filled: submeshes of other meshes appended in a common space.</summary>
internal sealed class BatchedMesh
{
    private readonly List<Vector3> _vertices = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Vector2> _uv = new();
    private readonly List<Color> _colors = new();
    private readonly List<int> _triangles = new();

    /// <summary>Adds the vertices submesh <paramref name="sub"/> uses, moved by <paramref name="m"/>.</summary>
    public void Append(Mesh mesh, int sub, Matrix4x4 m)
    {
        var tris = mesh.SubmeshSpan(sub);
        var remap = new Dictionary<int, int>();
        var used = new List<int>();
        // A vertex gets its new index when first met. With 10 vertices stored and a triangle 7, 3,
        // 5, the map is 7 to 10, 3 to 11 and 5 to 12; a repeat adds nothing.
        foreach (int i in tris)
            if (remap.TryAdd(i, _vertices.Count + used.Count)) used.Add(i);
        AddVertices(mesh, used, m);
        for (int t = 0; t < tris.Length; t += 3)
        {
            int a = remap[tris[t]], b = remap[tris[t + 1]], c = remap[tris[t + 2]];
            _triangles.Add(a); _triangles.Add(b); _triangles.Add(c);
        }
    }

    private void AddVertices(Mesh mesh, List<int> used, Matrix4x4 m)
    {
        var verts = mesh.VertexSpan;
        var normals = mesh.NormalSpan; var uvs = mesh.UvSpan; var cols = mesh.ColorSpan;
        // Normals go through the inverse transpose so scaled boxes keep them square to their faces.
        var normalMatrix = Matrix4x4.Invert(m, out var inv) ? Matrix4x4.Transpose(inv) : m;
        // Must follow the order of used, since the indices in remap count on it.
        foreach (int i in used)
        {
            _vertices.Add(Vector3.Transform(verts[i], m));
            var n = i < normals.Length ? Vector3.TransformNormal(normals[i], normalMatrix) : Vector3.UnitY;
            // A zero-length normal stays zero, as normalizing it would give NaN.
            _normals.Add(n.LengthSquared() > 0 ? Vector3.Normalize(n) : n);
            _uv.Add(i < uvs.Length ? uvs[i] : Vector2.Zero);
            _colors.Add(i < cols.Length ? cols[i] : Color.white);
        }
    }

    public Mesh Build(string name)
    {
        var mesh = new Mesh(name)
        {
            vertices = _vertices.ToArray(),
            normals = _normals.ToArray(),
            uv = _uv.ToArray(),
            colors = _colors.ToArray(),
        };
        // The vertices must be set first, because SetTriangles checks indices against them.
        mesh.SetTriangles(_triangles.ToArray(), 0);
        mesh.RecalculateBounds();
        return mesh;
    }
}
