using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Rendering;

namespace Vexa.Game.Kits.Drawing;

/// <summary>The one way to put a mesh on a model: a child object at a local position, drawn with its material(s).</summary>
public static class MeshParts
{
    public static GameObject Part(GameObject parent, string name, Mesh mesh, Material material, Vector3 at)
    {
        var go = Holder(parent, name, mesh, at);
        go.AddComponent<MeshRenderer>().sharedMaterial = material;
        return go;
    }

    /// <summary>A mesh with one material per submesh.</summary>
    public static GameObject Part(GameObject parent, string name, Mesh mesh, Material?[] materials, Vector3 at)
    {
        var go = Holder(parent, name, mesh, at);
        go.AddComponent<MeshRenderer>().sharedMaterials = materials;
        return go;
    }

    private static GameObject Holder(GameObject parent, string name, Mesh mesh, Vector3 at)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        go.transform.localPosition = at;
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        return go;
    }
}
