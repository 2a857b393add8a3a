using System.Numerics;

namespace Vexa.Engine.Rendering;

/// <summary>
/// Merges the opaque meshes under a root that never move into one mesh per material and grid cell, so
/// a city of boxes costs a few draw calls. The originals keep their objects and colliders; only their
/// renderers are switched off, and later edits of their meshes are not followed. Cells keep the merged
/// pieces small enough to cull.
/// </summary>
public static class StaticBatching
{
    /// <summary>The name of the objects holding the merged meshes.</summary>
    public const string BatchName = "StaticBatch";

    /// <summary>
    /// Merges the enabled renderers of the objects switched on under <paramref name="root"/> (opaque, shared materials, no blob shadow or own
    /// draw distance) into children of it, grouped by material and by <paramref name="cellSize"/> metres of the
    /// root's plane (0: one cell). Returns how many renderers were merged.
    /// </summary>
    public static int Combine(Transform root, float cellSize = 0f)
    {
        var toRoot = root.worldToLocalMatrix;
        var parts = new Dictionary<(Material, int, int), BatchedMesh>();
        var merged = new List<MeshRenderer>();
        foreach (var r in root.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            if (!ActiveUnder(r.transform, root) || !Mergeable(r, out var mesh)) continue;
            var m = r.transform.localToWorldMatrix * toRoot;
            if (m.GetDeterminant() < 0f) continue; // mirrored: it draws with its faces turned, leave it be
            var centre = Vector3.Transform(mesh.bounds.center, m);
            var (cx, cz) = cellSize > 0 ? ((int)MathF.Floor(centre.X / cellSize), (int)MathF.Floor(centre.Z / cellSize)) : (0, 0);
            for (int s = 0; s < mesh.subMeshCount; s++)
            {
                var key = (r.MaterialAt(s)!, cx, cz);
                if (!parts.TryGetValue(key, out var part)) parts[key] = part = new BatchedMesh();
                part.Append(mesh, s, m);
            }
            merged.Add(r);
        }
        foreach (var ((mat, _, _), part) in parts)
        {
            var go = new GameObject(BatchName);
            go.transform.SetParent(root, false);
            go.AddComponent<MeshFilter>().sharedMesh = part.Build(BatchName + " " + mat.name);
            go.AddComponent<MeshRenderer>().sharedMaterial = mat;
        }
        foreach (var r in merged) r.enabled = false;
        return merged.Count;
    }

    // The root itself may still be off while a level is built; what is switched off below it stays out.
    private static bool ActiveUnder(Transform t, Transform root)
    {
        for (; t != null && t != root; t = t.parent!)
            if (!t.gameObject.activeSelf) return false;
        return t == root;
    }

    private static bool Mergeable(MeshRenderer r, out Mesh mesh)
    {
        mesh = r.Mesh!;
        if (!r.enabled || r.Mesh is not { } m || r.castBlobShadow || r.drawDistance > 0) return false;
        if (r.gameObject.name == BatchName) return false;
        if (r.GetComponentInParent<Rigidbody>() is { isKinematic: false }) return false; // it can be knocked away: a merged copy would stay behind
        mesh = m;
        for (int s = 0; s < m.subMeshCount; s++)
            if (r.MaterialAt(s) is not { } mat || mat.isTransparent || mat.color.a < 0.999f) return false;
        return true;
    }
}
