/*
 * Copies arrays through Mesh's cloning getters and setters, so editing the copy's geometry leaves
 * the source untouched.
 */
namespace Vexa.Engine.Rendering;

/// <summary>Deep copies of meshes.</summary>
public static class MeshCopy
{
    public static Mesh Of(Mesh src)
    {
        var m = new Mesh(src.name + " (Instance)")
        {
            vertices = src.vertices,
            normals = src.normals,
            uv = src.uv,
            colors = src.colors,
            subMeshCount = src.subMeshCount,
        };
        // Vertices are already set, which the index check in SetTriangles needs.
        for (int i = 0; i < src.subMeshCount; i++) m.SetTriangles(src.GetTriangles(i), i, false);
        m.bounds = src.bounds;
        if (src.isDynamic) m.MarkDynamic();
        return m;
    }
}
