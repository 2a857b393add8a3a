using System.Numerics;
using Vexa.Engine;

namespace Vexa.Engine.Tests.Simulation;

public class TerrainTests
{
    // 65 × 65 samples over 64 m × 64 m, 10 m tall, flat at half height, corner at (-32, 0, -32).
    private static (PhysicsFixture, TerrainData) FlatTerrain()
    {
        var f = new PhysicsFixture();
        var data = new TerrainData(65) { size = new Vector3(64, 10, 64) };
        var flat = new float[65, 65];
        for (int y = 0; y < 65; y++) for (int x = 0; x < 65; x++) flat[y, x] = 0.5f;
        data.SetHeights(0, 0, flat);
        f.Build(() =>
        {
            var go = new GameObject("Terrain");
            go.transform.position = new Vector3(-32, 0, -32);
            go.AddComponent<Terrain>().terrainData = data;
            go.AddComponent<TerrainCollider>().terrainData = data;
        });
        return (f, data);
    }

    // Points on a triangle edge or vertex can slip between Jitter2's triangles, so probes sit inside cells.
    private static float GroundAt(PhysicsFixture f, float x, float z) => f.Build(() =>
        Physics.Raycast(new Vector3(x, 50, z), -Vector3.UnitY, out var hit, 100f) ? hit.point.Y : float.NaN);

    [Fact]
    public void LoweringABlockMovesRayHitsThereOnly()
    {
        var (f, data) = FlatTerrain();
        using var _ = f;
        Assert.Equal(5f, GroundAt(f, 0.3f, 0.6f), 3);

        // Cells (32..33, 32..33) in the field are the square from world (0, 0) to (1, 1).
        var block = data.GetHeights(32, 32, 2, 2);
        for (int y = 0; y < 2; y++) for (int x = 0; x < 2; x++) block[y, x] -= 0.2f;
        data.SetHeights(32, 32, block);

        Assert.Equal(3f, GroundAt(f, 0.3f, 0.6f), 3);
        Assert.Equal(5f, GroundAt(f, 10.3f, 10.6f), 3);
        Assert.Equal(5f, GroundAt(f, -10.3f, 20.6f), 3);
        Assert.Equal("Terrain", f.Build(() => Physics.Raycast(new Vector3(0.3f, 50, 0.6f), -Vector3.UnitY, out var h) ? h.collider.name : ""));
    }

    [Fact]
    public void RepeatedSmallEditsEveryStepKeepLowering()
    {
        var (f, data) = FlatTerrain();
        using var _ = f;
        var digger = f.Build(() => new GameObject("Digger").AddComponent<Digger>());
        digger.data = data;
        f.Step(50);
        // 50 steps × 0.002 of 10 m below 5 m, at the sample under the digger.
        Assert.Equal(4f, data.GetHeight(32, 32), 3);
        // Inside the cell next to that sample: 0.7 of its drop (barycentric weight).
        Assert.Equal(4.3f, GroundAt(f, 0.1f, 0.2f), 2);
        Assert.Equal(5f, GroundAt(f, 3.3f, 3.6f), 3);
    }

    [Fact]
    public void BlocksAtTheEdgeAreClippedAndValuesClamped()
    {
        var data = new TerrainData(5);
        data.SetHeights(-1, 3, new float[,] { { 2f, 0.25f, float.NaN }, { 1f, 1f, 1f } });
        Assert.Equal(0.25f, data.GetHeights(0, 3, 1, 1)[0, 0]);
        Assert.Equal(0f, data.GetHeights(1, 3, 1, 1)[0, 0]);
        Assert.Equal(1f, data.GetHeights(0, 4, 1, 1)[0, 0]);
        // Reads past the edge repeat the border sample.
        var outside = data.GetHeights(-2, 4, 3, 2);
        Assert.Equal(new[] { 1f, 1f, 1f, 1f, 1f, 1f }, outside.Cast<float>());
    }

    [Fact]
    public void ABodyRestsOnTheTerrainSurface()
    {
        var (f, _) = FlatTerrain();
        using var __ = f;
        var rb = f.Build(() => PhysicsFixture.DynamicBox("Crate", new Vector3(3.3f, 7f, -2.1f)));
        f.Step(200);
        Assert.InRange(rb.transform.position.Y, 5.45f, 5.52f);
        Assert.Equal(3.3f, rb.transform.position.X, 2);
    }

    private sealed class Digger : Behaviour
    {
        public TerrainData? data;

        protected internal override void FixedUpdate()
        {
            var block = data!.GetHeights(32, 32, 1, 1);
            block[0, 0] -= 0.002f;
            data.SetHeights(32, 32, block);
        }
    }
}
