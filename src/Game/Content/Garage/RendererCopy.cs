using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Rendering;

namespace Vexa.Game.Content.Garage;

/// <summary>Copies what a part looks like (its meshes and materials, nothing else) into a plain object tree.</summary>
public static class RendererCopy
{
    /// <summary>A component-free copy of the visible renderers under <paramref name="source"/>, posed as they sit on it.</summary>
    public static GameObject Copy(GameObject source, Transform parent)
    {
        var root = new GameObject(source.name + " (look)");
        root.transform.SetParent(parent, false);
        Matrix4x4.Invert(source.transform.localToWorldMatrix, out var toSource);
        Walk(source.transform, source.transform, root.transform, toSource);
        return root;
    }

    private static void Walk(Transform t, Transform top, Transform into, Matrix4x4 toSource)
    {
        if (t != top && !t.gameObject.activeSelf) return;
        var filter = t.gameObject.GetComponent<MeshFilter>();
        var renderer = t.gameObject.GetComponent<MeshRenderer>();
        if (filter?.sharedMesh != null && renderer != null && renderer.enabled)
        {
            var go = new GameObject(t.gameObject.name);
            go.transform.SetParent(into, false);
            if (Matrix4x4.Decompose(t.localToWorldMatrix * toSource, out var scale, out var rotation, out var position))
            {
                go.transform.localPosition = position;
                go.transform.localRotation = rotation;
                go.transform.localScale = scale;
            }
            go.AddComponent<MeshFilter>().sharedMesh = filter.sharedMesh;
            go.AddComponent<MeshRenderer>().sharedMaterials = renderer.sharedMaterials;
        }
        foreach (var child in t.children.ToArray()) Walk(child, top, into, toSource);
    }
}
