/*
 * Runs ray and overlap queries against a column of four boxes and compares the colliders, heights
 * and distances they report. Column builds a fresh scene for each test that needs one, and the
 * queries go through f.Build so that the fixture's runtime is current for the static Physics
 * calls. No test steps the simulation, so colliders must be visible to queries as soon as they are
 * created, disabled or deactivated. The layer-name test needs no scene.
 */
using System.Numerics;

namespace Vexa.Engine.Tests.Simulation; // not ".Physics": that would hide the Physics query class

public class QueryTests
{
    // A column of colliders under a ray cast straight down from y = 20:
    // "Water" trigger on layer Water (top 10), "Roof" on layer 8 (top 6), "Hidden" on Ignore Raycast (top 4), "Ground" on Default (top 0).
    private static PhysicsFixture Column()
    {
        var f = new PhysicsFixture();
        f.Build(() =>
        {
            PhysicsFixture.Ground();
            PhysicsFixture.Box("Water", new Vector3(0, 9, 0), new Vector3(4, 2, 4), trigger: true).layer = 4;
            PhysicsFixture.Box("Roof", new Vector3(0, 5.5f, 0), new Vector3(4, 1, 4)).layer = 8;
            PhysicsFixture.Box("Hidden", new Vector3(0, 3.5f, 0), new Vector3(4, 1, 4)).layer = 2;
        });
        return f;
    }

    /// <summary>
    /// Each row removes what would be hit first. The default mask leaves out layer 2, so "Hidden"
    /// appears only in the third row, where bit 8 is cleared to drop the roof and Ignore drops the
    /// water. The last row selects only the water's layer but ignores triggers, so nothing is hit
    /// and top is unused.
    /// </summary>
    [Theory]
    [InlineData(Physics.DefaultRaycastLayers, QueryTriggerInteraction.UseGlobal, "Water", 10f)]
    [InlineData(Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore, "Roof", 6f)]
    [InlineData(Physics.AllLayers & ~(1 << 8), QueryTriggerInteraction.Ignore, "Hidden", 4f)]
    [InlineData(1 << 0, QueryTriggerInteraction.Collide, "Ground", 0f)]
    [InlineData(1 << 4, QueryTriggerInteraction.Ignore, null, 0f)]
    public void RaycastHonoursLayersAndTriggers(int mask, QueryTriggerInteraction triggers, string? expected, float top)
    {
        using var f = Column();
        f.Build(() =>
        {
            bool hit = Physics.Raycast(new Vector3(0, 20, 0), -Vector3.UnitY, out var h, 100f, mask, triggers);
            Assert.Equal(expected != null, hit);
            if (!hit) return;
            Assert.Equal(expected, h.collider.name);
            Assert.Equal(top, h.point.Y, 3);
            // The ray starts at y = 20 and points straight down, so distance is the drop to the
            // top face: 20 - 6 = 14 for the roof.
            Assert.Equal(20f - top, h.distance, 3);
            Assert.Equal(1f, h.normal.Y, 3);
            Assert.Same(h.collider.transform, h.transform);
        });
    }

    [Fact]
    public void RaycastStopsAtMaxDistanceSkipsDisabledAndIgnoresTheColliderItStartsIn()
    {
        using var f = Column();
        f.Build(() =>
        {
            // A length of 9.9 ends at y = 10.1, just above the water's top at 10.
            Assert.False(Physics.Raycast(new Vector3(0, 20, 0), -Vector3.UnitY, out _, 9.9f));
            GameObject.Find("Water")!.SetActive(false);
            // Two ways of leaving a query are covered: the water's whole object is deactivated,
            // while the roof loses only its collider. The next top face is then "Hidden" at 4.
            GameObject.Find("Roof")!.GetComponent<BoxCollider>()!.enabled = false;
            Assert.True(Physics.Raycast(new Vector3(0, 20, 0), -Vector3.UnitY, out var h, 100f, Physics.AllLayers));
            Assert.Equal("Hidden", h.collider.name);
            // From inside "Hidden" the ray reports what lies below, not its own start box.
            Assert.True(Physics.Raycast(new Vector3(0, 3.5f, 0), -Vector3.UnitY, out h, 100f, Physics.AllLayers));
            Assert.Equal("Ground", h.collider.name);
        });
    }

    [Fact]
    public void RaycastAllReportsEachColliderOnceNearestFirst()
    {
        using var f = Column();
        f.Build(() =>
        {
            // AllLayers brings in "Hidden", and the trigger is reported although no trigger option
            // is given. The second call drops both, through its mask and through Ignore.
            var hits = Physics.RaycastAll(new Vector3(0, 20, 0), -Vector3.UnitY, 100f, Physics.AllLayers);
            Assert.Equal(new[] { "Water", "Roof", "Hidden", "Ground" }, hits.Select(h => h.collider.name));
            Assert.Equal(new[] { "Roof", "Ground" },
                Physics.RaycastAll(new Vector3(0, 20, 0), -Vector3.UnitY, 100f, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore).Select(h => h.collider.name));
        });
    }

    [Theory]
    [InlineData(Physics.AllLayers, QueryTriggerInteraction.Collide, new[] { "Ground", "Hidden", "Roof", "Water" })]
    [InlineData(Physics.AllLayers, QueryTriggerInteraction.Ignore, new[] { "Ground", "Hidden", "Roof" })]
    [InlineData((1 << 4) | (1 << 8), QueryTriggerInteraction.UseGlobal, new[] { "Roof", "Water" })]
    public void OverlapBoxFiltersByLayerAndTrigger(int mask, QueryTriggerInteraction triggers, string[] expected)
    {
        using var f = Column();
        f.Build(() =>
        {
            // The second argument is half extents: 5 around y = 5 spans 0 to 10, which touches the
            // ground's top face and reaches into the water. The names are sorted before comparing,
            // so the test fixes no result order.
            var found = Physics.OverlapBox(new Vector3(1, 5, 1), new Vector3(0.5f, 5f, 0.5f), Quaternion.Identity, mask, triggers);
            Assert.Equal(expected, found.Select(c => c.name).OrderBy(n => n));
        });
    }

    [Fact]
    public void OverlapIsExactForRotatedBoxesAndNonAllocStopsAtTheArrayLength()
    {
        using var f = Column();
        f.Build(() =>
        {
            // The axis-aligned bounds of this tilted probe reach the roof; the probe itself does not.
            var tilted = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f);
            Assert.Empty(Physics.OverlapBox(new Vector3(3.6f, 7.6f, 0), new Vector3(1.2f, 0.05f, 0.5f), tilted));
            // Radius 1 reaches down to 5.9, inside the roof, and up to 7.9, short of the water's
            // underside at 8. Radius 0.8 stops at 6.1, above the roof.
            Assert.Equal(new[] { "Roof" }, Physics.OverlapSphere(new Vector3(0, 6.9f, 0), 1f).Select(c => c.name));
            Assert.Empty(Physics.OverlapSphere(new Vector3(0, 6.9f, 0), 0.8f));

            var results = new Collider[2];
            // The probe spans y from -1 to 11, the full column, but the count returned is limited
            // by the two slots. An empty array gives 0.
            int n = Physics.OverlapBoxNonAlloc(new Vector3(0, 5, 0), new Vector3(1, 6, 1), results);
            Assert.Equal(2, n);
            Assert.All(results, Assert.NotNull);
            Assert.Equal(0, Physics.OverlapBoxNonAlloc(new Vector3(0, 5, 0), Vector3.One, Array.Empty<Collider>()));
        });
    }

    [Fact]
    public void LayerNamesAndMasks()
    {
        Assert.Equal(0, LayerMask.NameToLayer("Default"));
        Assert.Equal(2, LayerMask.NameToLayer("Ignore Raycast"));
        Assert.Equal("Water", LayerMask.LayerToName(4));
        Assert.Equal(-1, LayerMask.NameToLayer("NoSuchLayer"));
        Assert.True(LayerMask.SetLayerName(9, "Traffic"));
        // Layer 4 already carries the name "Water", so renaming it is refused, while layer 9
        // accepted a name.
        Assert.False(LayerMask.SetLayerName(4, "Lava"));
        // A name with no layer adds no bit to the mask, although NameToLayer gives -1 for it.
        Assert.Equal((1 << 9) | (1 << 5), LayerMask.GetMask("Traffic", "UI", "NoSuchLayer"));
        Assert.Equal("", LayerMask.LayerToName(40));
    }

    [Fact]
    public void ColliderBoundsAndClosestPoint()
    {
        using var f = Column();
        f.Build(() =>
        {
            var roof = GameObject.Find("Roof")!.GetComponent<BoxCollider>()!;
            Assert.Equal(new Vector3(-2, 5, -2), roof.bounds.min);
            Assert.Equal(new Vector3(2, 6, 2), roof.bounds.max);
            var p = roof.ClosestPoint(new Vector3(0, 10, 0));
            Assert.Equal(6f, p.Y, 2);
            // A point inside the box is its own closest point; one above it lands on the top face.
            Assert.Equal(new Vector3(0.5f, 5.5f, 0), roof.ClosestPoint(new Vector3(0.5f, 5.5f, 0)));
        });
    }
}
