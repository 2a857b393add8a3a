using System.Numerics;
using Vexa.Engine.Rendering;

namespace Vexa.Engine.Tests.Rendering;

/// <summary>The kept sun shadow map notices moved casters, and a caster that keeps moving leaves it for good.</summary>
public sealed class ShadowCastersTests : IDisposable
{
    private readonly EngineFixture _f = new();

    public void Dispose() => _f.Dispose();

    private static MeshRenderer Caster(string name)
    {
        var go = new GameObject(name);
        go.AddComponent<MeshFilter>().sharedMesh = MeshFactory.Box(Vector3.One);
        return go.AddComponent<MeshRenderer>();
    }

    // What a redraw does: every admitted renderer goes in, and their matrices are read.
    private static void Redraw(ShadowCasters casters, params MeshRenderer[] renderers)
    {
        casters.Begin();
        foreach (var r in renderers)
        {
            if (!casters.Admits(r)) continue;
            _ = r.transform.localToWorldMatrix;
            casters.Add(r);
        }
    }

    [Fact]
    public void A_caster_that_keeps_moving_leaves_the_map_while_still_ones_stay()
    {
        var casters = new ShadowCasters();
        var house = Caster("House");
        var arrow = Caster("Arrow");
        Redraw(casters, house, arrow);
        Assert.False(casters.AnyMoved());

        for (int move = 1; move <= ShadowCasters.MovesToLeave; move++)
        {
            Assert.True(casters.Casts(arrow));
            arrow.transform.position += Vector3.UnitX;
            Assert.True(casters.AnyMoved());
            Redraw(casters, house, arrow);
        }

        Assert.False(casters.Casts(arrow));
        Assert.True(casters.Casts(house));
        arrow.transform.position += Vector3.UnitX;
        Assert.False(casters.AnyMoved()); // the arrow no longer makes the map stale
        house.transform.position += Vector3.UnitZ;
        Assert.True(casters.AnyMoved()); // a still caster still does, once
        Redraw(casters, house, arrow);
        Assert.True(casters.Casts(house));
    }

    [Fact]
    public void A_parent_moving_counts_for_the_caster_under_it()
    {
        var casters = new ShadowCasters();
        var gate = Caster("Gate");
        var hinge = new GameObject("Hinge");
        gate.transform.SetParent(hinge.transform, false);
        Redraw(casters, gate);
        hinge.transform.rotation = Rotation.Euler(0f, 90f, 0f);
        Assert.True(casters.AnyMoved());
    }
}

/// <summary>The world remembers which renderers came and went, so a kept shadow map can tell whether a change concerns it.</summary>
public sealed class RenderWorldChangesTests : IDisposable
{
    private readonly EngineFixture _f = new();

    public void Dispose() => _f.Dispose();

    private static MeshRenderer Renderer(string name)
    {
        var go = new GameObject(name);
        go.AddComponent<MeshFilter>().sharedMesh = MeshFactory.Box(Vector3.One);
        return go.AddComponent<MeshRenderer>();
    }

    [Fact]
    public void The_renderers_that_came_or_went_since_a_version_are_listed_until_it_is_too_long_ago()
    {
        var world = RenderWorld.Of(_f.Runtime);
        var house = Renderer("House");
        int seen = world.Version;
        var lamp = Renderer("Lamp");
        house.enabled = false;
        var changed = new List<Renderer>();
        Assert.True(world.ChangedSince(seen, changed));
        Assert.Equal(new Renderer[] { lamp, house }, changed);

        changed.Clear();
        Assert.True(world.ChangedSince(world.Version, changed));
        Assert.Empty(changed);

        for (int i = 0; i < 5000; i++) lamp.enabled = !lamp.enabled; // a long blink
        Assert.False(world.ChangedSince(seen, changed)); // too long ago to say: the caller redraws
    }
}
