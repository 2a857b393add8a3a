/*
 * Checks the splitter at two levels. KeyOf and Split are tested on small hand-made meshes whose
 * triangle centroids are chosen to land in known cells; the controller is then tested on a game
 * object, where it turns the pieces into children and hides the source renderer. Splitting the
 * plain meshes needs no runtime, whereas tests that read the log or create objects enter one
 * first.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Rendering;
using Vexa.Packages.MeshSplit;

namespace Vexa.Packages.Tests.MeshSplit;

/// <summary>The grid splitter: which cell a triangle goes to, how pieces are built and named, and the controller's pieces.</summary>
public class MeshSplitTests
{
    /// <summary>One small triangle per centroid, each with its own three vertices and UVs.</summary>
    private static Mesh Triangles(params Vector3[] centroids)
    {
        var v = new List<Vector3>();
        var uv = new List<Vector2>();
        foreach (var c in centroids)
        {
            // The three offsets add up to zero, so the triangle's centroid is exactly c and a test
            // picks the cell by picking c.
            v.AddRange([c + new Vector3(-0.3f, 0, -0.3f), c + new Vector3(0, 0, 0.6f), c + new Vector3(0.3f, 0, -0.3f)]);
            // U carries the centroid's x and V the corner number, so a copied UV can be traced to
            // its source vertex.
            uv.AddRange([new Vector2(c.X, 0), new Vector2(c.X, 1), new Vector2(c.X, 2)]);
        }
        var m = new Mesh("Big") { vertices = v.ToArray(), uv = uv.ToArray() };
        // Indices simply count up: triangle i owns vertices 3i to 3i + 2 and shares none.
        m.triangles = Enumerable.Range(0, v.Count).ToArray();
        return m;
    }

    [Theory]
    [InlineData(8f, 0)]     // half a cell: the even cell, 0
    [InlineData(24f, 32)]   // one and a half: the even cell, 2
    [InlineData(-8f, 0)]
    [InlineData(-24f, -32)]
    [InlineData(8.01f, 16)]
    [InlineData(39.9f, 32)]
    [InlineData(40f, 32)]   // 2.5 cells: the even cell, 2
    public void A_triangle_goes_to_the_nearest_grid_point_with_halves_to_the_even_one(float x, int key)
    {
        var p = new MeshSplitParameters();
        // The key holds the grid point in mesh units, not a cell number. With cells of 16, 24 / 16
        // = 1.5 rounds to 2 and gives 32, 40 / 16 = 2.5 also rounds to 2, and 8.01 / 16 is just
        // over a half and gives 16.
        Assert.Equal(new CellKey(key, 0, 0), MeshSplitter.KeyOf(new Vector3(x, 0, 0), p));
    }

    [Fact]
    public void An_uncut_axis_gives_zero_so_the_mesh_is_cut_into_columns()
    {
        var p = new MeshSplitParameters { SplitAxisY = false };
        // With Y uncut, the triangle at height 50 joins the one at the origin, making 6 vertices;
        // x 20 is 1.25 cells and falls to 16.
        var pieces = new MeshSplitter(p).Split(Triangles(new(0, 0, 0), new(0, 50, 0), new(20, 90, 0)));
        Assert.Equal([new CellKey(0, 0, 0), new CellKey(16, 0, 0)], pieces.Select(x => x.key));
        Assert.Equal(6, pieces[0].mesh.vertexCount);
    }

    [Fact]
    public void Pieces_come_in_the_order_their_cells_first_got_a_triangle_and_share_no_vertices()
    {
        // By x, 41 and 42 both round to 3 cells, key 48; z 33 rounds to 2 cells, key 32. Cell 48
        // comes first because triangle 0 lands there, though its key is the largest.
        var mesh = Triangles(new(41, 0, 0), new(0, 0, 0), new(42, 0, 1), new(0, 0, 33));
        var pieces = new MeshSplitter(new MeshSplitParameters()).Split(mesh);
        Assert.Equal([new CellKey(48, 0, 0), new CellKey(0, 0, 0), new CellKey(0, 0, 32)], pieces.Select(x => x.key));
        var first = pieces[0].mesh;
        Assert.Equal("Submesh (48, 0, 0)", first.name);
        Assert.Equal([0, 1, 2, 3, 4, 5], first.triangles);
        // the source triangles 0 and 2, in that order, with their UVs
        Assert.Equal(mesh.vertices[..3].Concat(mesh.vertices[6..9]), first.vertices);
        Assert.Equal(mesh.uv[..3].Concat(mesh.uv[6..9]), first.uv);
        Assert.Empty(first.normals); // not carried: nothing is made up
    }

    [Fact]
    public void More_uv_channels_than_the_mesh_has_are_warned_about_and_lowered_for_later_splits()
    {
        using var rt = new Runtime(new RuntimeOptions { Log = new LogSink { EchoToConsole = false } });
        // Declared after the runtime, so it is disposed first and the scope is left before the
        // runtime goes.
        using var _ = rt.Enter();
        var p = new MeshSplitParameters { UvChannels = 3 };
        var pieces = new MeshSplitter(p).Split(Triangles(Vector3.Zero));
        Assert.True(rt.Log.Contains("Mesh split parameters have more uv channels (3) than mesh. Changing uv channels to 1"));
        // The caller's own parameters object is changed, so a later split that uses it starts from
        // 1.
        Assert.Equal(1, p.UvChannels);
        Assert.Equal(3, pieces[0].mesh.uv.Length);
    }

    [Fact]
    public void A_cell_bigger_than_sixteen_bit_indices_keeps_every_triangle_addressable()
    {
        // 22,000 triangles in one cell: 66,000 vertices, past what 16-bit indices reach
        var mesh = Triangles(Enumerable.Range(0, 22_000).Select(i => new Vector3(i * 1e-4f, 0, 0)).ToArray());
        // The centroids reach only to x 2.2, well inside the half cell of 50 around the origin, so
        // a single piece results.
        var pieces = new MeshSplitter(new MeshSplitParameters { GridSize = 100f }).Split(mesh);
        var piece = Assert.Single(pieces).mesh;
        Assert.Equal(66_000, piece.vertexCount);
        var tris = piece.triangles;
        // 65,999 is above the 16-bit limit of 65,535; cut to 16 bits it would become 463 and point
        // at another triangle's vertex.
        Assert.Equal(65_999, tris[^1]);
        Assert.Equal(mesh.vertices[65_999], piece.vertices[tris[^1]]);
    }

    [Fact]
    public void The_controller_builds_named_pieces_hides_the_whole_and_replaces_them_when_split_again()
    {
        using var rt = new Runtime(new RuntimeOptions { Log = new LogSink { EchoToConsole = false } });
        using var _ = rt.Enter();
        var go = new GameObject("City") { layer = 3 };
        go.AddComponent<MeshFilter>().sharedMesh = Triangles(new(0, 0, 0), new(41, 0, 0));
        var whole = go.AddComponent<MeshRenderer>();
        var mat = new Material(Shader.Lit) { name = "Facade" };
        whole.sharedMaterial = mat;
        whole.castShadows = false;
        var split = go.AddComponent<MeshSplitController>();
        split.Parameters.GenerateColliders = true;

        Assert.True(split.Split());
        Assert.False(whole.enabled);
        // The child objects are spelled SubMesh, while the meshes from the splitter are spelled
        // Submesh.
        Assert.Equal(["SubMesh (0, 0, 0)", "SubMesh (48, 0, 0)"], split.Pieces.Select(p => p.name));
        var piece = split.Pieces[0];
        Assert.Same(go.transform, piece.transform.parent);
        Assert.Equal(3, piece.layer);
        Assert.Same(mat, piece.GetComponent<MeshRenderer>()!.sharedMaterial);
        Assert.False(piece.GetComponent<MeshRenderer>()!.castShadows);
        Assert.NotNull(piece.GetComponent<MeshCollider>());

        var firstMesh = piece.GetComponent<MeshFilter>()!.sharedMesh!;
        // A second split must remove the earlier children and empty their meshes too; otherwise
        // the child count would grow to four and the old geometry would stay in memory.
        split.Split();
        Assert.True(piece.IsDestroyed);
        Assert.Equal(0, firstMesh.vertexCount);
        Assert.Equal(2, go.transform.childCount);

        split.Clear();
        Assert.True(whole.enabled);
        Assert.Equal(0, go.transform.childCount);
    }

    [Fact]
    public void Splitting_with_no_axis_or_no_mesh_logs_the_reason_and_makes_nothing()
    {
        using var rt = new Runtime(new RuntimeOptions { Log = new LogSink { EchoToConsole = false } });
        using var _ = rt.Enter();
        var bare = new GameObject("Bare").AddComponent<MeshSplitController>();
        Assert.False(bare.Split());
        Assert.True(rt.Log.Contains("MeshFilter component is required."));
        bare.Parameters.SplitAxisX = bare.Parameters.SplitAxisY = bare.Parameters.SplitAxisZ = false;
        Assert.Equal(0, bare.GetUsedAxisCount());
        // The mesh is still missing here, yet the axis message must appear, so the axis check
        // cannot sit behind an early return for the mesh.
        Assert.False(bare.Split());
        Assert.True(rt.Log.Contains("You have to choose at least 1 axis."));
        Assert.Empty(bare.Pieces);
    }
}
