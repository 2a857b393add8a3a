/*
 * Checks StaticBatching.Combine, which merges the boxes under a root into one mesh per material
 * and switches the merged renderers off, and also checks how often a camera with a render interval
 * draws. The merge tests build a small tree with Box, combine it, and then inspect the renderers
 * that are still enabled. World triangles taken before and after the merge are compared as sorted
 * text, so neither triangle order nor vertex order matters.
 */
using System.Numerics;
using Vexa.Engine.Rendering;

namespace Vexa.Engine.Tests.Rendering;

/// <summary>Merged static meshes draw exactly what the originals drew, and leave out what must stay separate.</summary>
public sealed class StaticBatchingTests : IDisposable
{
    private readonly EngineFixture _f = new();
    private readonly Material _stone = new(Shader.Lit) { name = "Stone" };
    private readonly Material _wood = new(Shader.Lit) { name = "Wood" };

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Position, rotation and scale are set after parenting and are local, so a box's world matrix
    /// also carries its parents' transforms. The merge has to bake those in.
    /// </summary>
    private static MeshRenderer Box(Transform parent, Vector3 at, Quaternion rot, Vector3 scale, Material mat, string name = "Box")
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = at;
        go.transform.localRotation = rot;
        go.transform.localScale = scale;
        go.AddComponent<MeshFilter>().sharedMesh = MeshFactory.Box(new Vector3(1f, 2f, 3f));
        var r = go.AddComponent<MeshRenderer>();
        r.sharedMaterial = mat;
        return r;
    }

    // Every triangle as its three world corners and its face normal, in a comparable form.
    private static List<string> WorldTriangles(IEnumerable<MeshRenderer> renderers)
    {
        var list = new List<string>();
        foreach (var r in renderers)
        {
            var mesh = r.GetComponent<MeshFilter>()!.sharedMesh!;
            var m = r.transform.localToWorldMatrix;
            var v = mesh.vertices;
            var t = mesh.triangles;
            for (int i = 0; i < t.Length; i += 3)
            {
                var (a, b, c) = (Vector3.Transform(v[t[i]], m), Vector3.Transform(v[t[i + 1]], m), Vector3.Transform(v[t[i + 2]], m));
                // Taken from the winding before the corners are sorted. Sorting loses the winding,
                // so without the normal a triangle turned inside out would compare as equal.
                var n = Vector3.Normalize(Vector3.Cross(b - a, c - a));
                // Three decimals absorb the small float differences left by moving vertices
                // through another space, and ordering the corners makes the starting vertex
                // irrelevant.
                var corners = new[] { a, b, c }.Select(p => $"{p.X:F3},{p.Y:F3},{p.Z:F3}").Order();
                list.Add(string.Join(" ", corners) + $" n{n.X:F2},{n.Y:F2},{n.Z:F2}");
            }
        }
        // Sorted because a merged mesh may hold its triangles in another order. Duplicates stay in
        // the list, so a triangle that is drawn twice shows up as a difference.
        list.Sort();
        return list;
    }

    [Fact]
    public void Merged_meshes_keep_every_world_triangle_its_facing_and_normals_per_material()
    {
        var root = new GameObject("City");
        root.transform.position = new Vector3(5f, 0f, -3f);
        var parent = new GameObject("Block");
        parent.transform.SetParent(root.transform, false);
        parent.transform.localRotation = Rotation.Euler(0, 30, 0);
        var originals = new[]
        {
            Box(parent.transform, new Vector3(1, 2, 3), Rotation.Euler(10, 20, 30), Vector3.One, _stone),
            Box(parent.transform, new Vector3(-4, 0, 9), Quaternion.Identity, new Vector3(2f, 0.5f, 1f), _stone),
            Box(root.transform, new Vector3(0, 1, 0), Quaternion.Identity, new Vector3(1f, 3f, 1f), _wood),
        };
        var mirrored = Box(root.transform, new Vector3(0, 1, 0), Quaternion.Identity, new Vector3(-1f, 1f, 1f), _wood);
        // Must be read before Combine, as the expected result. The mirrored box is left out
        // because it isn't to be merged.
        var before = originals.GroupBy(r => r.sharedMaterial!).ToDictionary(g => g.Key, g => WorldTriangles(g));

        // The result counts merged source renderers, not batches: two stone and one wood give 3,
        // while only two batches come out.
        Assert.Equal(3, StaticBatching.Combine(root.transform));

        Assert.All(originals, r => Assert.False(r.enabled));
        Assert.True(mirrored.enabled); // its faces are turned as drawn; merging would turn them back
        // Switched off by hand so that the enabled renderers found next are the batches alone.
        mirrored.enabled = false;
        var batches = root.GetComponentsInChildren<MeshRenderer>().Where(r => r.enabled).ToList();
        Assert.Equal(2, batches.Count);
        foreach (var b in batches)
        {
            Assert.Equal(before[b.sharedMaterial!], WorldTriangles([b]));
            var mesh = b.GetComponent<MeshFilter>()!.sharedMesh!;
            // Stored normals agree with the faces they belong to.
            var v = mesh.vertices; var n = mesh.normals; var t = mesh.triangles;
            for (int i = 0; i < t.Length; i += 3)
            {
                var face = Vector3.Normalize(Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]));
                // Tests the first corner of each triangle. A dot product above 0.99 allows about 8
                // degrees between the stored normal and the face.
                Assert.True(Vector3.Dot(face, n[t[i]]) > 0.99f);
            }
        }
    }

    [Fact]
    public void Transparent_shadow_casting_and_switched_off_renderers_stay_as_they_are()
    {
        var root = new GameObject("City");
        root.SetActive(false); // levels are built switched off
        var kept = Box(root.transform, Vector3.Zero, Quaternion.Identity, Vector3.One, _stone);
        var glass = Box(root.transform, Vector3.One, Quaternion.Identity, Vector3.One, new Material(Shader.Lit) { color = new Color(1, 1, 1, 0.5f) });
        var shadow = Box(root.transform, Vector3.One, Quaternion.Identity, Vector3.One, _stone);
        shadow.castBlobShadow = true;
        var hidden = Box(root.transform, Vector3.One, Quaternion.Identity, Vector3.One, _stone);
        // Only the object is switched off; the renderer's own enabled flag stays true, which is
        // why the check below can expect it to be true.
        hidden.gameObject.SetActive(false);

        // The root is inactive too, yet one box is merged. An inactive root must therefore not
        // count as switched off, while an inactive object below it does.
        Assert.Equal(1, StaticBatching.Combine(root.transform));

        Assert.False(kept.enabled);
        Assert.True(glass.enabled && shadow.enabled && hidden.enabled);
        root.SetActive(true);
        Assert.Single(root.GetComponentsInChildren<MeshRenderer>(), r => r.gameObject.name == StaticBatching.BatchName);
    }

    [Fact]
    public void Cells_split_the_merge_so_far_apart_pieces_can_be_culled()
    {
        var root = new GameObject("City");
        Box(root.transform, new Vector3(10, 0, 10), Quaternion.Identity, Vector3.One, _stone);
        Box(root.transform, new Vector3(20, 0, 20), Quaternion.Identity, Vector3.One, _stone);
        Box(root.transform, new Vector3(210, 0, 10), Quaternion.Identity, Vector3.One, _stone);

        // With cells of 100 units, the pieces at 10 and 20 share one, while the piece at 210 lies
        // 200 away in X and can't be in the same cell. One material therefore gives two batches.
        StaticBatching.Combine(root.transform, 100f);

        var batches = root.GetComponentsInChildren<MeshRenderer>().Where(r => r.enabled).ToList();
        Assert.Equal(2, batches.Count);
        Assert.Contains(batches, b => b.bounds.Contains(new Vector3(10, 0, 10)) && b.bounds.Contains(new Vector3(20, 0, 20)));
        Assert.DoesNotContain(batches, b => b.bounds.Contains(new Vector3(10, 0, 10)) && b.bounds.Contains(new Vector3(210, 0, 10)));
    }

    [Theory]
    [InlineData(1, "1111111")]
    [InlineData(3, "1001001")]
    [InlineData(0, "1111111")]
    public void A_texture_camera_draws_on_its_interval_starting_with_the_first_frame(int interval, string expected)
    {
        var cam = new GameObject("MapCam").AddComponent<Camera>();
        cam.renderInterval = interval;
        // No frame runs between the calls, so each call to DueThisFrame itself counts as a frame,
        // and asking twice in one frame would shift the rhythm. An interval of 3 draws on calls 0,
        // 3 and 6; 0 behaves like 1.
        var drawn = string.Concat(Enumerable.Range(0, 7).Select(_ => cam.DueThisFrame() ? "1" : "0"));
        Assert.Equal(expected, drawn);
    }
}
