/*
 * Checks how ground and vehicles act on each other: grip and splashes in mud and water, the mud
 * camera, terrain lowered under tyres, its coarse far mesh and the dirt mesh that sinks. Grip,
 * splash, camera and dirt tests call trigger events directly through Trigger, so no real overlap
 * is needed; the terrain tests advance frames and read the height data or meshes afterwards.
 * MudCar bundles a fixture, a cloned car and two zones, while Landscape and Lowered set up and
 * read a small height field.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Rendering;
using Vexa.Game.Driving.Ground;
using Vexa.Game.Scenes;
using Vexa.Game.Tests.Support;
using Vexa.Packages.Vehicle;

namespace Vexa.Game.Tests.Driving.Ground;

/// <summary>Grip in mud and water, splashes by speed, the landscape lowered at its edges and the pressed dirt mesh.</summary>
public class GroundTests
{
    /// <summary>
    /// A cloned car with one mud and one water zone to hand to its grip component. Disposing it
    /// disposes the fixture.
    /// </summary>
    private sealed class MudCar : IDisposable
    {
        /// <summary>
        /// Must stay above Mud and Water: initialisers run in written order, and Zone creates game
        /// objects that need the fixture's runtime.
        /// </summary>
        public GameFixture F { get; } = new();
        public CarController Car { get; }
        public SlowDownInMud Grip { get; }
        public Collider Mud { get; } = Zone("Mud");
        public Collider Water { get; } = Zone("Water");

        public MudCar()
        {
            // The resources must be registered before the car can be loaded by name.
            CarResources.Register(F.Runtime);
            Car = EngineObject.Instantiate(F.Runtime.Resources.Load("Vexa-1")!, new Vector3(0, 50f, 0), Quaternion.Identity).GetComponent<CarController>()!;
            Grip = Car.GetComponentInChildren<SlowDownInMud>()!;
            F.Frames(1);
        }

        private static Collider Zone(string tag)
        {
            var go = new GameObject(tag + "Zone") { tag = tag };
            // Far below the car, which starts at y = 50, so the physics does not raise trigger
            // events of its own.
            go.transform.position = new Vector3(0, -500, 0);
            var box = go.AddComponent<BoxCollider>();
            box.isTrigger = true;
            return box;
        }

        /// <summary>
        /// Distinct values over both friction directions of all wheels; a single entry means every
        /// wheel has the same grip both ways.
        /// </summary>
        public float[] Extremes() => Car.wheels.SelectMany(w => new[] { w.forwardFriction.extremumValue, w.sidewaysFriction.extremumValue }).Distinct().ToArray();

        public void Dispose() => F.Dispose();
    }

    [Fact]
    public void Mud_and_water_take_grip_and_leaving_either_gives_it_all_back()
    {
        using var m = new MudCar();
        Trigger.Enter(m.Grip, m.Mud);
        Assert.Equal([0.2f], m.Extremes());
        Assert.True(m.Grip.isInMud);
        Trigger.Enter(m.Grip, m.Water);
        // Water replaces the mud value: 0.7, not 0.7 of 0.2.
        Assert.Equal([0.7f], m.Extremes());
        Assert.True(m.Grip.isInWater);
        // out of the water while still in the mud: full grip, both flags down
        Trigger.Exit(m.Grip, m.Water);
        Assert.Equal([1f], m.Extremes());
        Assert.False(m.Grip.isInMud);
        Assert.False(m.Grip.isInWater);
        var plain = new GameObject("Kerb").AddComponent<BoxCollider>();
        Trigger.Enter(m.Grip, m.Mud);
        Trigger.Exit(m.Grip, plain);
        Assert.Equal([0.2f], m.Extremes()); // an untagged collider leaving changes no grip
    }

    /// <summary>
    /// The limit itself does not count: 5 shows nothing, 5.01 does.
    /// </summary>
    [Theory]
    [InlineData(5f, false)]
    [InlineData(5.01f, true)]
    [InlineData(0f, false)]
    public void Splashes_show_above_speed_five(float speed, bool shown)
    {
        using var m = new MudCar();
        Trigger.Enter(m.Grip, m.Mud);
        m.F.Vehicles.CarSpeed = speed;
        Trigger.Stay(m.Grip, m.Mud);
        Assert.Equal(shown, m.Grip.mudSplash!.activeSelf);
        Trigger.Stay(m.Grip, m.Water);
        Assert.Equal(shown, m.Grip.waterSplash!.activeSelf);
        // Leaving hides the splash whatever the speed is.
        Trigger.Exit(m.Grip, m.Mud);
        Assert.False(m.Grip.mudSplash.activeSelf);
    }

    [Fact]
    public void A_cloned_car_throws_its_own_droplets()
    {
        using var m = new MudCar();
        Trigger.Enter(m.Grip, m.Mud);
        m.F.Frames(3);
        var drops = m.Grip.mudSplash!.GetComponentsInChildren<SplashDrop>();
        Assert.NotEmpty(drops);
        // After three frames each droplet of the clone has left its origin, so the animation moves
        // the clone's own transforms and not those of the template.
        Assert.All(drops, d => Assert.NotEqual(d.origin, d.transform.localPosition));
    }

    [Fact]
    public void The_mud_camera_is_live_while_the_player_is_in_the_lot()
    {
        using var f = new GameFixture();
        var cam = new GameObject("MudCamera");
        var lot = GameFixture.Add<MudCameraController>("Lot");
        lot.mudCamera = cam;
        // The camera object starts active; the first frame has to switch it off.
        f.Frames(1);
        Assert.False(cam.activeSelf);
        var player = new GameObject("Probe") { tag = "Player" }.AddComponent<SphereCollider>();
        var other = new GameObject("Car") { tag = "Araba" }.AddComponent<SphereCollider>();
        // The wrong tag goes first, while the camera is still off, so a lot that reacted to any
        // collider would fail here.
        Trigger.Enter(lot, other);
        Assert.False(cam.activeSelf);
        Trigger.Enter(lot, player);
        Assert.True(cam.activeSelf);
        Trigger.Exit(lot, player);
        Assert.False(cam.activeSelf);
    }

    /// <summary>
    /// Builds a 17 by 17 field at half height with one object that presses on it. The caller owns
    /// the returned fixture and must dispose it.
    /// </summary>
    private static (GameFixture f, TerrainData data, TerrainDeformation rut) Landscape(Vector3 at, int size)
    {
        var f = new GameFixture();
        var data = new TerrainData(17) { size = new Vector3(16, 10, 16) }; // a cell per metre
        var full = new float[17, 17];
        for (int y = 0; y < 17; y++)
            for (int x = 0; x < 17; x++)
                full[y, x] = 0.5f;
        data.SetHeights(0, 0, full);
        var land = new GameObject("Land");
        land.AddComponent<Terrain>().terrainData = data;
        var rut = new GameObject("Tyre").AddComponent<TerrainDeformation>();
        // Position and size are set before the first frame, because that frame already does the
        // lowering.
        rut.transform.position = at;
        rut.size = size;
        f.Frames(1); // start, then one step lowers
        return (f, data, rut);
    }

    /// <summary>
    /// Height arrays are indexed row first, [y, x], while the cells are returned as (x, y).
    /// </summary>
    private static List<(int x, int y)> Lowered(TerrainData data)
    {
        var cells = new List<(int, int)>();
        var h = data.GetHeights(0, 0, 17, 17);
        for (int y = 0; y < 17; y++)
            for (int x = 0; x < 17; x++)
                if (h[y, x] < 0.5f) cells.Add((x, y));
        return cells;
    }

    [Theory]
    [InlineData(5.5f, 7.5f, 1, new[] { 5, 7 })]            // one cell
    [InlineData(5.5f, 7.5f, 2, new[] { 4, 6, 5, 6, 4, 7, 5, 7 })] // an even side starts below and left
    [InlineData(0.2f, 0.2f, 3, new[] { 0, 0, 1, 0, 0, 1, 1, 1 })] // at the corner: only the cells inside
    [InlineData(16.9f, 16.9f, 2, new[] { 16, 16 })]        // the far corner
    [InlineData(-30f, 4f, 3, new int[0])]                  // outside the field: nothing, no failure
    public void The_landscape_is_lowered_under_the_object_and_only_inside_the_field(float x, float z, int size, int[] cells)
    {
        var (f, data, _) = Landscape(new Vector3(x, 0, z), size);
        using var _f = f;
        // The attribute holds the pairs as a flat list: 4, 6, 5, 6 becomes (4, 6) and (5, 6). Both
        // lists are sorted, so the order of lowering does not matter.
        var expected = Enumerable.Range(0, cells.Length / 2).Select(i => (cells[2 * i], cells[2 * i + 1])).OrderBy(c => c).ToList();
        var lowered = Lowered(data).OrderBy(c => c).ToList();
        Assert.Equal(expected, lowered);
        // one physics step: one lowering
        foreach (var (cx, cy) in lowered) Assert.Equal(0.498f, data.GetHeights(cx, cy, 1, 1)[0, 0], 4);
    }

    [Fact]
    public void A_car_rolling_over_the_landscape_cuts_ruts_and_a_parked_one_does_not_sink()
    {
        using var f = new GameFixture();
        // 65 samples over 40 m give cells of 0.625 m.
        var data = new TerrainData(65) { size = new Vector3(40, 1, 40) };
        var flat = new float[65, 65];
        for (int y = 0; y < 65; y++)
            for (int x = 0; x < 65; x++)
                flat[y, x] = 0.5f;
        data.SetHeights(0, 0, flat);
        var land = new GameObject("Land");
        // Centres the land on the origin and puts its surface at y = 0: half of the 1 m height,
        // less 0.5.
        land.transform.position = new Vector3(-20, -0.5f, -20);
        land.AddComponent<Terrain>().terrainData = data;
        // Shares the height data with the visible terrain, so the car rolls on the same ground it
        // cuts.
        land.AddComponent<TerrainCollider>().terrainData = data;
        CarResources.Register(f.Runtime);
        var car = EngineObject.Instantiate(f.Runtime.Resources.Load("Vexa-1")!, new Vector3(0, 0.6f, -12f), Quaternion.Identity).GetComponent<CarController>()!;
        car.externalController = true;
        f.Frames(100);
        float Sum() => data.GetHeights(0, 0, 65, 65).Cast<float>().Sum();
        // Taken after 100 frames, so marks made by the landing and settling are not mistaken for
        // sinking while parked.
        float settled = Sum();
        f.Frames(100);
        Assert.Equal(settled, Sum()); // parked: no sinking
        car.inputs = new VehicleInputs { throttle = 0.5f };
        f.Frames(60);
        Assert.True(Sum() < settled - 0.5f, $"{settled} then {Sum()}");
        // the ruts lie along the way it went, not elsewhere
        var h = data.GetHeights(0, 0, 65, 65);
        // Row 64, column 0 is the corner at x = -20, z = 20, far to the side of a car that drives
        // forward along x = 0.
        Assert.Equal(0.5f, h[64, 0]);
    }

    [Fact]
    public void The_landscape_seen_from_afar_is_every_fourth_sample_and_follows_the_edits()
    {
        using var f = new GameFixture();
        var data = new TerrainData(17) { size = new Vector3(16, 1, 16) };
        var land = new GameObject("Land");
        land.AddComponent<Terrain>().terrainData = data;
        land.AddComponent<MeshRenderer>();
        land.AddComponent<TerrainPatchView>();
        f.Frames(1);
        var near = land.GetComponent<MeshFilter>()!.sharedMesh!;
        var far = near.farVersion!;
        Assert.Equal(17 * 17, near.vertexCount);
        // Of samples 0 to 16, every fourth is 0, 4, 8, 12 and 16, which makes five a side.
        Assert.Equal(5 * 5, far.vertexCount);
        Assert.Equal(TerrainPatchView.FarDistance, near.farDistance);

        data.SetHeights(8, 4, new float[,] { { 0.5f } }); // sample (8, 4): the far mesh's (2, 1)
        // The meshes fetched before the edit are read again after the next frame, so the view has
        // to update them in place and not swap in new ones.
        land.GetComponent<TerrainPatchView>()!.MarkDirty();
        f.Frames(1);
        Assert.Equal(0.5f, far.vertices[1 * 5 + 2].Y, 4);
        // Vertices run row by row, so sample (8, 4) is number 4 * 17 + 8 = 76 here and 1 * 5 + 2 =
        // 7 in the far mesh.
        Assert.Equal(new Vector3(8, 0.5f, 4), near.vertices[4 * 17 + 8]);
    }

    [Fact]
    public void Loose_dirt_sinks_within_the_radius_of_a_tyre_and_nowhere_else()
    {
        using var f = new GameFixture();
        var pad = new GameObject("Dirt");
        // A 4 m plane with four cells a side has its vertices 1 m apart, from -2 to 2.
        pad.AddComponent<MeshFilter>().sharedMesh = MeshFactory.Plane(4, 4, 4, 4);
        var source = pad.GetComponent<MeshFilter>()!.sharedMesh!;
        var soft = pad.AddComponent<DeformableGO>();
        soft.radius = 1f;
        soft.maxDeformDelta = 0.1f;
        Assert.NotSame(source, pad.GetComponent<MeshFilter>()!.sharedMesh); // its own copy
        var tyre = new GameObject("Tyre") { tag = "DirtRoad" }.AddComponent<SphereCollider>();
        tyre.transform.position = new Vector3(1f, 0, 0); // a vertex 1 m away at the middle counts
        Trigger.Stay(soft, tyre);
        var v = pad.GetComponent<MeshFilter>()!.sharedMesh!.vertices;
        var sunk = v.Where(p => p.Y < 0f).Select(p => (p.X, p.Z)).OrderBy(p => p).ToArray();
        // The tyre's own vertex and its four direct neighbours sink, as a distance of exactly 1
        // counts. The diagonal ones, about 1.41 m away, stay up.
        Assert.Equal([(0f, 0f), (1f, -1f), (1f, 0f), (1f, 1f), (2f, 0f)], sunk);
        Assert.All(v.Where(p => p.Y < 0f), p => Assert.Equal(-0.1f, p.Y, 5));
        var other = new GameObject("Shoe").AddComponent<SphereCollider>();
        Trigger.Stay(soft, other);
        // The untagged collider sits at the origin, where a press would sink three further
        // vertices, so a count of five shows it was ignored.
        Assert.Equal(5, pad.GetComponent<MeshFilter>()!.sharedMesh!.vertices.Count(p => p.Y < 0f));
        // The mesh the pad was given stays flat, so other objects that share it are not dented.
        Assert.All(source.vertices, p => Assert.Equal(0f, p.Y));
    }
}
