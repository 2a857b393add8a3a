using System.Numerics;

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

    // Slanted rays cross many cells before they reach the ground; grid corners and edges must not let them slip through.
    [Theory]
    [InlineData(-20f, 20f, 0.3f, 10f, 5f, 0.6f)]
    [InlineData(25f, 9f, -25f, -3f, 5f, 3f)]
    [InlineData(0f, 30f, 0f, 0f, 5f, 0f)] // straight down onto a sample shared by six triangles
    [InlineData(-7f, 12f, 2f, 3f, 5f, 2f)] // along a cell edge
    public void SlantedRaysHitTheSurfaceWhereTheyCrossIt(float ox, float oy, float oz, float tx, float ty, float tz)
    {
        var (f, _) = FlatTerrain();
        using var __ = f;
        var origin = new Vector3(ox, oy, oz);
        var target = new Vector3(tx, ty, tz);
        var hit = f.Build(() => Physics.Raycast(origin, target - origin, out var h, 200f) ? h : default);
        Assert.NotNull(hit.collider);
        Assert.Equal(target.X, hit.point.X, 3);
        Assert.Equal(target.Y, hit.point.Y, 3);
        Assert.Equal(target.Z, hit.point.Z, 3);
        Assert.Equal(Vector3.Distance(origin, target), hit.distance, 3);
        Assert.Equal(1f, hit.normal.Y, 3);
        // From below, the one-sided surface is not hit.
        Assert.False(f.Build(() => Physics.Raycast(new Vector3(ox, 1f, oz), Vector3.UnitY, 100f)));
    }

    [Fact]
    public void QueriesOtherThanRaycastSeeTheTerrain()
    {
        var (f, data) = FlatTerrain();
        using var _ = f;
        f.Build(() =>
        {
            Assert.Single(Physics.RaycastAll(new Vector3(1.3f, 40, 2.2f), -Vector3.UnitY), h => h.collider.name == "Terrain" && MathF.Abs(h.point.Y - 5f) < 1e-3f);
            Assert.Contains(Physics.OverlapSphere(new Vector3(1.3f, 5.2f, 2.2f), 0.5f), c => c.name == "Terrain");
            Assert.Empty(Physics.OverlapSphere(new Vector3(1.3f, 6f, 2.2f), 0.5f));
            var terrain = GameObject.Find("Terrain")!.GetComponent<TerrainCollider>()!;
            Assert.Equal(5f, terrain.ClosestPoint(new Vector3(1.3f, 9f, 2.2f)).Y, 3);
            Assert.InRange(terrain.bounds.size.X, 64f, 64.01f);
        });
    }

    [Fact]
    public void ABodyOnALoweredAreaSinksWithTheGround()
    {
        var (f, data) = FlatTerrain();
        using var _ = f;
        var rb = f.Build(() => PhysicsFixture.DynamicBox("Crate", new Vector3(0.5f, 5.6f, 0.5f)));
        f.Step(150); // long enough to settle and fall asleep
        Assert.InRange(rb.transform.position.Y, 5.45f, 5.52f);

        // A 1 m deep pit of 6 × 6 samples around the crate, dug in one edit.
        var pit = data.GetHeights(29, 29, 6, 6);
        for (int y = 0; y < 6; y++) for (int x = 0; x < 6; x++) pit[y, x] -= 0.1f;
        data.SetHeights(29, 29, pit);
        f.Step(100);
        Assert.InRange(rb.transform.position.Y, 4.45f, 4.52f);

        // Lowered a little every step, as mud under a wheel is: the crate follows the ground.
        var digger = f.Build(() => new GameObject("Digger").AddComponent<AreaDigger>());
        digger.data = data;
        f.Step(50);
        f.Build(() => EngineObject.Destroy(digger));
        f.Step(50);
        Assert.InRange(rb.transform.position.Y, 3.95f, 4.02f);
        Assert.Equal(0.5f, rb.transform.position.X, 1);
    }

    private sealed class AreaDigger : Behaviour
    {
        public TerrainData? data;

        protected internal override void FixedUpdate()
        {
            var block = data!.GetHeights(29, 29, 6, 6);
            for (int y = 0; y < 6; y++) for (int x = 0; x < 6; x++) block[y, x] -= 0.001f;
            data.SetHeights(29, 29, block);
        }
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
