/*
 * Covers what the driving rests on: how a path turns child objects into linked waypoints, and how
 * a crossing's light passes green between its two groups. The path tests build small paths by hand
 * or inspect the whole city network. The light tests start a known green, let the clock run and
 * then ask for states, walkers' permission or lamp materials.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Packages.Traffic;

namespace Vexa.Packages.Tests.Traffic;

/// <summary>Waypoint paths gather and link their nodes; a crossing's lights take turns.</summary>
public class PathAndLightTests
{
    /// <summary>
    /// Four nodes give 3 lines back plus 1 to close, and two give 1 + 1 over the same stretch. A
    /// single node has nothing to join, so it must not get a closing line to itself.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(2, 2)]
    [InlineData(4, 4)]
    public void A_path_draws_a_line_back_from_each_node_and_one_closing_line_once_it_has_two(int nodes, int lines)
    {
        using var f = new TrafficFixture();
        var segments = f.With(() => MakePath(nodes, closed: true).Segments().ToList());
        Assert.Equal(lines, segments.Count);
        if (nodes >= 2) Assert.Contains(segments, s => s.from.name == "N0" && s.to.name == "N" + (nodes - 1));
    }

    [Fact]
    public void Waking_gathers_the_whole_subtree_in_order_and_links_each_node_to_the_next()
    {
        using var f = new TrafficFixture();
        f.With(() =>
        {
            var open = MakePath(3, closed: false, nestLast: true);
            // N2 hangs below N1 here, so gathering only the direct children would miss it.
            Assert.Equal(["N0", "N1", "N2"], open.nodes.Select(n => n.name));
            // MakePath adds no waypoints itself; they have to be there once the path has woken.
            var w = open.nodes.Select(n => n.GetComponent<TrafficWaypoint>()!).ToArray();
            Assert.Same(w[1], w[0].next[0]);
            Assert.Same(w[2], w[1].next[0]);
            Assert.Empty(w[2].next);

            var loop = MakePath(3, closed: true);
            var last = loop.nodes[2].GetComponent<TrafficWaypoint>()!;
            Assert.Same(loop.nodes[0].GetComponent<TrafficWaypoint>(), last.next[0]);
        });
    }

    [Fact]
    public void Every_link_of_a_city_network_built_in_a_running_scene_is_a_short_step()
    {
        // An open lane linked last-to-first would send cars from a city edge straight back to the far one.
        using var f = new TrafficFixture();
        var links = f.With(() => f.Network.GetComponentsInChildren<TrafficWaypoint>()
            .SelectMany(w => w.next.Select(n => Vector3.Distance(w.position, n.position))).ToList());
        Assert.NotEmpty(links);
        // The outer roads lie 148 m apart, so a link back across the grid would go far over the
        // limit.
        Assert.True(links.Max() < 30f, $"a link of {links.Max():F0} m");
    }

    /// <summary>
    /// Call it with the runtime entered, as it creates game objects. nestLast hangs the last node
    /// under the one before it and so needs at least two nodes.
    /// </summary>
    private static MyCarPath MakePath(int count, bool closed, bool nestLast = false)
    {
        var go = new GameObject("Path");
        go.SetActive(false); // wakes when switched on, after its nodes and settings are in place
        for (int i = 0; i < count; i++)
        {
            var n = new GameObject("N" + i);
            var parent = nestLast && i == count - 1 ? go.transform.GetChild(go.transform.childCount - 1) : go.transform;
            n.transform.SetParent(parent, false);
            n.transform.position = new Vector3(0, 0, i * 10f);
        }
        var path = go.AddComponent<MyCarPath>();
        path.closed = closed;
        go.SetActive(true);
        return path;
    }

    /// <summary>
    /// Both groups are red between one's amber and the other's green, at 15.5 s and again at 32.5
    /// s; 33.1 s already lies in the next round. Times become whole steps, so 12.5 s is 625 of
    /// them.
    /// </summary>
    [Theory]
    [InlineData(0f, LightState.Green, LightState.Red)]
    [InlineData(11.9f, LightState.Green, LightState.Red)]
    [InlineData(12.5f, LightState.Amber, LightState.Red)]
    [InlineData(15.5f, LightState.Red, LightState.Red)]
    [InlineData(17f, LightState.Red, LightState.Green)]
    [InlineData(29.5f, LightState.Red, LightState.Amber)]
    [InlineData(32.5f, LightState.Red, LightState.Red)]
    [InlineData(33.1f, LightState.Green, LightState.Red)]
    public void The_two_phases_cycle_green_amber_red_in_turn_on_the_clock(float seconds, LightState group0, LightState group1)
    {
        using var f = new TrafficFixture();
        var light = f.Grid.LightAt(0, 0);
        f.With(() => light.StartGreen(0));
        f.Seconds(seconds);
        Assert.Equal(group0, light.StateFor(0));
        Assert.Equal(group1, light.StateFor(1));
    }

    [Fact]
    public void Walkers_may_cross_a_road_only_while_its_cars_have_red_and_the_other_way_has_green()
    {
        using var f = new TrafficFixture();
        var light = f.Grid.LightAt(1, 1);
        f.With(() => light.StartGreen(1));
        // Group 0 (roads along Z) has red: walking along X crosses them.
        Assert.Equal(0, light.GroupCrossedBy(Vector3.UnitX));
        Assert.True(light.PedestriansMayCross(0));
        Assert.False(light.PedestriansMayCross(1));
        // Group 0's cars still have red during this amber, so red for the cars is not enough to
        // let walkers start.
        f.Seconds(light.greenTime + 0.5f); // group 1 amber
        Assert.False(light.PedestriansMayCross(0));
    }

    [Fact]
    public void Lamps_show_the_state_of_their_own_group()
    {
        using var f = new TrafficFixture();
        var light = f.Grid.LightAt(1, 1);
        f.With(() => light.StartGreen(0));
        f.Step();
        var lamps = f.With(() => light.GetComponentsInChildren<Vexa.Engine.Rendering.MeshRenderer>());
        // Lamp names end in their group's number. Assert.Same demands the light's own material
        // objects, so a lamp given a copy would fail.
        Assert.All(lamps.Where(r => r.name == "Green0"), r => Assert.Same(light.litGreen, r.sharedMaterial));
        Assert.All(lamps.Where(r => r.name == "Red1"), r => Assert.Same(light.litRed, r.sharedMaterial));
        Assert.All(lamps.Where(r => r.name is "Red0" or "Green1" or "Amber0"), r => Assert.Same(light.unlit, r.sharedMaterial));
    }
}
