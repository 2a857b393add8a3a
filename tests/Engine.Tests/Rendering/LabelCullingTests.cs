using System.Numerics;
using Vexa.Engine.Rendering;

namespace Vexa.Engine.Tests.Rendering;

/// <summary>World labels are drawn only where a player could see them, and all that are drawn share one batch.</summary>
public sealed class LabelCullingTests : IDisposable
{
    private readonly EngineFixture _f = new();
    private readonly Camera _cam;

    public LabelCullingTests()
    {
        _cam = new GameObject("Cam").AddComponent<Camera>();
        _cam.fieldOfView = 60f;
    }

    public void Dispose() => _f.Dispose();

    private bool Shows(Vector3 at, float height, float drawDistance = 600f)
    {
        var view = _cam.worldToCameraMatrix * Camera.Projection(_cam.fieldOfView, 16f / 9f, _cam.nearClipPlane, _cam.farClipPlane);
        float focal = LabelCulling.FocalPixels(_cam.fieldOfView, 720);
        return LabelCulling.Shows(at, height, height * 4f, new Frustum(view), _cam.transform.position, focal, drawDistance);
    }

    [Theory]
    [InlineData(0f, 1f, 10f, 0.45f, true)]     // ahead
    [InlineData(0f, 1f, -10f, 0.45f, false)]   // behind the camera
    [InlineData(60f, 1f, 10f, 0.45f, false)]   // far off to the side
    [InlineData(0f, 1f, 40f, 0.1f, true)]      // a plate 1.5 px tall
    [InlineData(0f, 1f, 80f, 0.1f, false)]     // a plate under a pixel tall
    [InlineData(0f, 1f, 700f, 2f, false)]      // past the draw distance though big enough to see
    public void A_label_shows_only_in_view_within_reach_and_a_pixel_tall(float x, float y, float z, float height, bool shows) =>
        Assert.Equal(shows, Shows(new Vector3(x, y, z), height));

    [Fact]
    public void A_label_just_outside_the_side_of_the_view_still_shows_while_its_edge_reaches_in()
    {
        // 60° vertical at 16:9 is about 45.8° to each side; the centre is past it, the 1.8 m wide quad is not.
        float edge = 10f * MathF.Tan(45.8f * Mathf.Deg2Rad);
        Assert.True(Shows(new Vector3(edge + 0.5f, 0f, 10f), 0.45f));
        Assert.False(Shows(new Vector3(edge + 2f, 0f, 10f), 0.45f));
    }

    [Fact]
    public void The_batch_holds_one_quad_a_label_with_each_reading_its_own_atlas_area()
    {
        var batch = new LabelBatch();
        batch.Add(Matrix4x4.CreateTranslation(0, 0, 5), new Vector2(0f, 0.5f), new Vector2(0.25f, 1f));
        batch.Add(Matrix4x4.CreateScale(2f) * Matrix4x4.CreateTranslation(10, 0, 5), new Vector2(0.5f, 0f), new Vector2(1f, 0.5f));
        batch.Apply();
        var mesh = batch.Mesh;
        Assert.Equal(1, mesh.subMeshCount);
        Assert.Equal(8, mesh.vertexCount);
        Assert.Equal(12, mesh.triangles.Length);
        var v = mesh.vertices;
        var uv = mesh.uv;
        Assert.All(v.Take(4), p => Assert.InRange(p.X, -0.5f, 0.5f));
        Assert.All(v.Skip(4), p => Assert.InRange(p.X, 9f, 11f));
        Assert.All(uv.Take(4), t => { Assert.InRange(t.X, 0f, 0.25f); Assert.InRange(t.Y, 0.5f, 1f); });
        Assert.All(uv.Skip(4), t => { Assert.InRange(t.X, 0.5f, 1f); Assert.InRange(t.Y, 0f, 0.5f); });
        // each quad's triangles use only its own corners
        var t = mesh.triangles;
        Assert.All(t.Take(6), i => Assert.InRange(i, 0, 3));
        Assert.All(t.Skip(6), i => Assert.InRange(i, 4, 7));
        batch.Clear();
        batch.Apply();
        Assert.Equal(0, mesh.vertexCount);
    }

    [Fact]
    public void Atlas_slots_never_overlap_and_a_full_atlas_says_so()
    {
        var packer = new ShelfPacker(100, 130, 64, 2);
        var placed = new List<(int X, int Y, int W)>();
        foreach (int w in new[] { 40, 50, 30, 60 })
        {
            Assert.True(packer.TryPlace(w, out int x, out int y));
            placed.Add((x, y, w));
        }
        Assert.False(packer.TryPlace(10, out _, out _)); // the second row is full and a third would pass the bottom
        for (int i = 0; i < placed.Count; i++)
        {
            var a = placed[i];
            Assert.True(a.X + a.W <= 100 && a.Y + 64 <= 130);
            for (int j = i + 1; j < placed.Count; j++)
            {
                var b = placed[j];
                bool apart = a.X + a.W <= b.X || b.X + b.W <= a.X || a.Y + 64 <= b.Y || b.Y + 64 <= a.Y;
                Assert.True(apart, $"{a} overlaps {b}");
            }
        }
        Assert.False(packer.TryPlace(101, out _, out _));
        packer.Reset();
        Assert.True(packer.TryPlace(100, out int rx, out int ry));
        Assert.Equal((0, 0), (rx, ry));
    }
}
