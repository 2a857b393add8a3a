using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Rendering;
namespace Vexa.Game.Kits.Drawing;

/// <summary>Copies what a part looks like (its meshes and materials, nothing else) into a plain object tree.</summary>
public static class RendererCopy
{
    /// <summary>A component-free copy of the visible renderers under <paramref name="source"/>, posed as they sit on it.</summary>
    public static GameObject Copy(GameObject source, Transform parent)
    {
        var root = new GameObject(source.name + " (look)");
        root.transform.SetParent(parent, false);
        Walk(source.transform, source.transform, root.transform);
        return root;
    }

    private static void Walk(Transform t, Transform top, Transform into)
    {
        if (t != top && !t.gameObject.activeSelf) return;
        var filter = t.gameObject.GetComponent<MeshFilter>();
        var renderer = t.gameObject.GetComponent<MeshRenderer>();
        if (filter?.sharedMesh != null && renderer != null && renderer.enabled)
        {
            var go = new GameObject(t.gameObject.name);
            go.transform.SetParent(into, false);
            go.transform.localPosition = top.InverseTransformPoint(t.position);
            go.transform.localRotation = Quaternion.Normalize(Quaternion.Inverse(top.rotation) * t.rotation);
            go.transform.localScale = t.lossyScale / Safe(top.lossyScale);
            go.AddComponent<MeshFilter>().sharedMesh = filter.sharedMesh;
            go.AddComponent<MeshRenderer>().sharedMaterials = renderer.sharedMaterials;
        }
        foreach (var child in t.children.ToArray()) Walk(child, top, into);
    }

    private static Vector3 Safe(Vector3 s) => new(s.X == 0 ? 1 : s.X, s.Y == 0 ? 1 : s.Y, s.Z == 0 ? 1 : s.Z);
}
