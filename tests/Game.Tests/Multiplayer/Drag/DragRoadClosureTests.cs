/*
 * Builds a drag strip and parks four road users on and around it, then compares which survive
 * before and during a race. Park places each one on its own short link between two waypoints, so
 * its position relative to the strip is known. The race is started directly with StartDrag after
 * the player's car has been assigned.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Game.Multiplayer.Drag;
using Vexa.Game.Tests.Support;
using Vexa.Packages.Traffic;

namespace Vexa.Game.Tests.Multiplayer.Drag;

/// <summary>While a drag race runs, the road users on the strip are taken off; elsewhere, and outside a race, the traffic stays.</summary>
public sealed class DragRoadClosureTests : IDisposable
{
    private readonly GameFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void OnlyTheStripIsClearedAndOnlyDuringARace()
    {
        var city = new GameObject("City").transform;
        var start = DragStrip.Build(city, 40f, -100f, new Vector3(0f, 0.5f, -120f));
        var root = new GameObject("Traffic");
        var system = root.AddComponent<TrafficSystem>();
        // With the automatic counts at zero, the four parked here are the only road users.
        system.carCount = system.bicycleCount = system.pedestrianCount = 0;
        // at the finish's crossing, on the strip's far lane, beside the strip on the pavement's far side, and behind the start
        var onFinish = Park(system, root, new Vector3(40f, 0f, -100f + DragStrip.Length + 4f), TrafficCarKind.Van);
        var onLane = Park(system, root, new Vector3(45f, 0f, 0f), TrafficCarKind.Bicycle);
        var beside = Park(system, root, new Vector3(40f + DragStrip.Width, 0f, 0f), TrafficCarKind.Sedan);
        var behind = Park(system, root, new Vector3(40f, 0f, -120f), TrafficCarKind.Sedan);
        var (_, car, _) = _f.Car(new Vector3(40f, 0f, -100f));
        start.CarRoot = car;
        _f.Seconds(1f);
        // A full second without a race must remove nobody, so the later removals can be put down
        // to StartDrag.
        Assert.All(new[] { onFinish, onLane, beside, behind }, c => Assert.False(c.IsDestroyed));

        start.StartDrag();
        _f.Seconds(1f);

        Assert.True(onFinish.IsDestroyed);
        Assert.True(onLane.IsDestroyed);
        Assert.False(beside.IsDestroyed);
        Assert.False(behind.IsDestroyed);
    }

    private static TrafficCar Park(TrafficSystem system, GameObject root, Vector3 at, TrafficCarKind kind)
    {
        // The link runs from 5 units before the spot to 5 after it along z. The one behind the
        // start therefore spans -125 to -115, short of the line at -100.
        var a = Node(root, at - new Vector3(0f, 0f, 5f));
        var b = Node(root, at + new Vector3(0f, 0f, 5f));
        a.Link(b);
        return system.Spawn(kind, a, b);
    }

    private static TrafficWaypoint Node(GameObject parent, Vector3 at)
    {
        var go = new GameObject("Node");
        go.transform.SetParent(parent.transform, false);
        // The position is set in world space after parenting, so the node lands at the given point
        // wherever the parent stands.
        go.transform.position = at;
        return go.AddComponent<TrafficWaypoint>();
    }
}
