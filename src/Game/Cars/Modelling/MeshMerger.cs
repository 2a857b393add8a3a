using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Rendering;

namespace Vexa.Game.Cars.Modelling;

/// <summary>
/// Joins finished part meshes into one mesh, each part into a chosen submesh: a body drawn by one
/// renderer whose first material is the paint, however many panels it is made of.
/// </summary>
public sealed class MeshMerger
{
    private readonly MeshBuilder _b = new();

    /// <summary>Adds every submesh of a mesh (moved by <paramref name="place"/>) to submesh <paramref name="submesh"/>.</summary>
    public MeshMerger Add(Mesh mesh, int submesh, Matrix4x4? place = null, Color? tint = null)
    {
        var m = place ?? Matrix4x4.Identity;
        var v = mesh.vertices;
        var n = mesh.normals;
        var uv = mesh.uv;
        var c = mesh.colors;
        int first = _b.Count;
        for (int i = 0; i < v.Length; i++)
        {
            var col = i < c.Length ? c[i] : Color.white;
            _b.VertexColor = tint is { } t ? col * t : col;
            var normal = i < n.Length ? Vector3.TransformNormal(n[i], m) : Vector3.UnitY;
            if (normal.LengthSquared() > 1e-12f) normal = Vector3.Normalize(normal);
            _b.Vertex(Vector3.Transform(v[i], m), normal, i < uv.Length ? uv[i] : Vector2.Zero);
        }
        _b.Submesh(submesh);
        bool mirrored = m.GetDeterminant() < 0f;
        for (int s = 0; s < mesh.subMeshCount; s++)
        {
            var tris = mesh.GetTriangles(s);
            for (int i = 0; i + 2 < tris.Length; i += 3)
            {
                int a = first + tris[i], b = first + tris[i + 1], d = first + tris[i + 2];
                var face = Vector3.Cross(_b.PositionOf(b) - _b.PositionOf(a), _b.PositionOf(d) - _b.PositionOf(a));
                _b.Triangle(a, b, d, mirrored ? -face : face);
            }
        }
        return this;
    }

    public Mesh Build(string name) => _b.Build(name);

    /// <summary>A builder holding a copy of <paramref name="mesh"/>, for adding more faces to it.</summary>
    public static MeshBuilder Begin(Mesh mesh)
    {
        var b = new MeshBuilder();
        var v = mesh.vertices; var n = mesh.normals; var uv = mesh.uv; var c = mesh.colors;
        for (int i = 0; i < v.Length; i++)
        {
            b.VertexColor = i < c.Length ? c[i] : Color.white;
            b.Vertex(v[i], n[i], uv[i]);
        }
        for (int s = 0; s < mesh.subMeshCount; s++)
        {
            b.Submesh(s);
            var tris = mesh.GetTriangles(s);
            for (int i = 0; i + 2 < tris.Length; i += 3)
                b.Triangle(tris[i], tris[i + 1], tris[i + 2], Vector3.Cross(v[tris[i + 1]] - v[tris[i]], v[tris[i + 2]] - v[tris[i]]));
        }
        b.Submesh(0);
        return b;
    }
}
