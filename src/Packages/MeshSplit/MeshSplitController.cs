using Vexa.Engine;
using Vexa.Engine.Rendering;

namespace Vexa.Packages.MeshSplit;

/// <summary>
/// Cuts its object's mesh into grid pieces, each a child with its own mesh, renderer and optional
/// collider, so a large mesh is culled piece by piece. The object's own renderer is off while the pieces exist.
/// </summary>
public sealed class MeshSplitController : Behaviour
{
    public MeshSplitParameters Parameters = new();
    /// <summary>Editor aid only; nothing draws it while the game runs.</summary>
    public bool DrawGridGizmosWhenSelected;

    private Mesh? _baseMesh;
    private MeshRenderer? _baseRenderer;
    private List<GameObject>? _children;

    public IReadOnlyList<GameObject> Pieces => _children ?? (IReadOnlyList<GameObject>)Array.Empty<GameObject>();

    /// <summary>How many axes are cut (0 … 3).</summary>
    public int GetUsedAxisCount() =>
        (Parameters.SplitAxisX ? 1 : 0) + (Parameters.SplitAxisY ? 1 : 0) + (Parameters.SplitAxisZ ? 1 : 0);

    /// <summary>Rebuilds the pieces; returns false (with a logged error) when nothing can be cut.</summary>
    public bool Split()
    {
        DestroyChildren();
        if (GetUsedAxisCount() == 0)
        {
            Debug.LogError("You have to choose at least 1 axis.");
            return false;
        }
        var filter = GetComponent<MeshFilter>();
        if (filter?.sharedMesh is not { } mesh)
        {
            Debug.LogError("MeshFilter component is required.");
            return false;
        }
        _baseMesh = mesh;
        _baseRenderer = GetComponent<MeshRenderer>();
        if (_baseRenderer != null) _baseRenderer.enabled = false;
        _children = new List<GameObject>();
        foreach (var (key, piece) in new MeshSplitter(Parameters).Split(_baseMesh))
            _children.Add(CreateChild(key, piece));
        return true;
    }

    /// <summary>Removes the pieces and shows the whole mesh again.</summary>
    public void Clear()
    {
        DestroyChildren();
        if (_baseRenderer != null) _baseRenderer.enabled = true;
    }

    private GameObject CreateChild(CellKey key, Mesh mesh)
    {
        var go = new GameObject("SubMesh " + key);
        go.transform.SetParent(transform, false);
        if (Parameters.UseParentLayer) go.layer = gameObject.layer;
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        var renderer = go.AddComponent<MeshRenderer>();
        if (Parameters.UseParentMeshRendererSettings && _baseRenderer != null)
        {
            renderer.sharedMaterial = _baseRenderer.sharedMaterial;
            renderer.castShadows = _baseRenderer.castShadows;
            renderer.castBlobShadow = _baseRenderer.castBlobShadow;
            renderer.drawDistance = _baseRenderer.drawDistance;
        }
        if (Parameters.GenerateColliders)
        {
            var collider = go.AddComponent<MeshCollider>();
            collider.convex = Parameters.UseConvexColliders;
            collider.SetMesh(mesh.vertices, mesh.triangles);
        }
        return go;
    }

    private void DestroyChildren()
    {
        if (_children == null) return;
        foreach (var child in _children)
        {
            if (child.GetComponent<MeshFilter>() is { } f)
            {
                f.sharedMesh?.Clear();
                f.sharedMesh = null;
            }
            DestroyImmediate(child);
        }
        _children.Clear();
    }
}
