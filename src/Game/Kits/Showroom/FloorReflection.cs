using System.Numerics;
using System.Runtime.CompilerServices;
using Vexa.Engine;
using Vexa.Engine.Rendering;

namespace Vexa.Game.Kits.Showroom;

/// <summary>
/// The glossy floor's reflection: an upside-down twin of every renderer under <see cref="Source"/>, kept below
/// the floor plane each frame, seen through the semi-transparent floor. The twins' meshes are mirrored
/// copies with their faces turned back, so no mirrored transform ever reaches the renderer.
/// </summary>
public sealed class FloorReflection : Behaviour
{
    public Transform? Source;
    /// <summary>The height of the mirroring surface.</summary>
    public float PlaneY;

    private static readonly ConditionalWeakTable<Mesh, Mesh> MirroredMeshes = new();
    private readonly Dictionary<MeshRenderer, MeshRenderer> _twins = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<MeshRenderer> _seen = new(ReferenceEqualityComparer.Instance);
    private readonly List<MeshRenderer> _gone = new();

    protected override void LateUpdate()
    {
        if (Source == null || Source.IsDestroyed) return;
        _seen.Clear();
        foreach (var r in Source.GetComponentsInChildren<MeshRenderer>())
        {
            var wear = r.sharedMaterials; // a copy each read: read once a frame
            if (!Reflects(r, wear)) continue;
            if (!_twins.TryGetValue(r, out var twin) || twin.IsDestroyed) _twins[r] = twin = Twin(r, transform);
            Follow(r, twin, PlaneY, wear);
            twin.gameObject.SetActive(true);
            _seen.Add(r);
        }
        _gone.Clear();
        foreach (var (r, twin) in _twins)
        {
            if (_seen.Contains(r)) continue;
            if (r.IsDestroyed) _gone.Add(r); // a part swapped out for good takes its twin with it
            else if (!twin.IsDestroyed) twin.gameObject.SetActive(false);
        }
        foreach (var r in _gone)
        {
            Destroy(_twins[r].gameObject);
            _twins.Remove(r);
        }
    }

    /// <summary>Adds a mirrored twin below <paramref name="planeY"/> for each renderer under <paramref name="root"/>, once; for parts that never move.</summary>
    public static void MirrorStatic(Transform root, float planeY)
    {
        var holder = new GameObject("Reflection");
        holder.transform.SetParent(root, false);
        foreach (var r in root.GetComponentsInChildren<MeshRenderer>())
        {
            var wear = r.sharedMaterials;
            if (Reflects(r, wear)) Follow(r, Twin(r, holder.transform), planeY, wear);
        }
    }

    // See-through surfaces (the floor itself, glass pools) are what the reflection is seen through, not in.
    private static bool Reflects(MeshRenderer r, Material?[] wear)
    {
        if (!r.enabled || MeshOf(r) is null) return false;
        return !wear.Any(m => m != null && (m.isTransparent || m.color.a < 0.999f));
    }

    /// <summary>
    /// The mesh turned upside down (y negated) with its winding reversed, so its outside still faces out. The normals
    /// turn with it: the faces next to the floor, which are the ones the reflection shows, then catch the ceiling's light.
    /// </summary>
    public static Mesh Mirrored(Mesh mesh) => MirroredMeshes.GetValue(mesh, m =>
    {
        var copy = MeshCopy.Of(m);
        copy.name = m.name + " (Mirrored)";
        copy.vertices = m.vertices.Select(v => v with { Y = -v.Y }).ToArray();
        copy.normals = m.normals.Select(n => n with { Y = -n.Y }).ToArray();
        for (int s = 0; s < m.subMeshCount; s++)
        {
            var tris = m.GetTriangles(s);
            for (int i = 0; i + 2 < tris.Length; i += 3) (tris[i + 1], tris[i + 2]) = (tris[i + 2], tris[i + 1]);
            copy.SetTriangles(tris, s, false);
        }
        copy.RecalculateBounds();
        return copy;
    });

    private static Mesh? MeshOf(MeshRenderer r) => r.GetComponent<MeshFilter>()?.sharedMesh;

    private static MeshRenderer Twin(MeshRenderer source, Transform parent)
    {
        var go = new GameObject(source.gameObject.name + " Reflection");
        go.transform.SetParent(parent, false);
        go.AddComponent<MeshFilter>().sharedMesh = Mirrored(MeshOf(source)!);
        var r = go.AddComponent<MeshRenderer>();
        r.castShadows = false;
        r.sharedMaterials = source.sharedMaterials;
        return r;
    }

    // The reflection of a placement in the plane y = h: the position mirrored, the rotation conjugated by the
    // mirror; with the mesh mirrored too, every vertex lands on its reflection.
    private static void Follow(MeshRenderer source, MeshRenderer twin, float h, Material?[] wear)
    {
        if (!Matrix4x4.Decompose(source.transform.localToWorldMatrix, out var scale, out var rot, out var pos)) return;
        twin.transform.position = new Vector3(pos.X, 2f * h - pos.Y, pos.Z);
        twin.transform.rotation = new Quaternion(-rot.X, rot.Y, -rot.Z, rot.W);
        twin.transform.localScale = scale;
        // A paint change may give the source its own materials: follow them.
        if (!wear.SequenceEqual(twin.sharedMaterials, ReferenceEqualityComparer.Instance)) twin.sharedMaterials = wear;
    }
}
