/*
 * Tests the small components that connect the traffic package to the game. Input tests hold keys
 * and read what CarControl passed to the mover, or how the car moved. Collision tests place a car
 * or detector on a known course and let physics bring about the contact, then look for the outcome
 * in the walker, the log or the mission's counter. Walker and Node build the smallest path a
 * pedestrian needs, and CityTraffic.Dress has to run before anything is spawned so that it
 * receives the game's tags and components.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Game.Driving.Traffic;
using Vexa.Game.Tests.Support;
using Vexa.Packages.Traffic;

namespace Vexa.Game.Tests.Driving.Traffic;

/// <summary>The game's small traffic pieces: the input bridge, the constant mover and the walker knock-down.</summary>
public sealed class TrafficPiecesTests : IDisposable
{
    private readonly GameFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Theory]
    [InlineData(Key.S, -1f)] // held back: a negative acceleration and a negative foot brake, so it brakes and reverses
    [InlineData(Key.W, 1f)]
    public void The_vertical_axis_goes_to_both_acceleration_and_foot_brake(Key key, float sign)
    {
        var go = new GameObject("Car");
        var mover = go.AddComponent<TrafficCarMover>();
        var control = go.AddComponent<CarControl>();
        // The bridge finds the mover by itself on its own object, so the mover is added before it.
        Assert.Same(mover, control.mover);
        _f.Runtime.Input.Hold(key, 10f);
        _f.Runtime.Input.Hold(Key.Space, 10f);
        _f.Runtime.Input.Hold(Key.D, 10f);
        // The axis is given 1.5 seconds to reach its full value, and the keys are held longer than
        // that so they do not let go during the test.
        _f.Seconds(1.5f);
        Assert.Equal(sign, mover.lastAcceleration, 2);
        // Compared without a tolerance: both arguments must come from one reading of the axis,
        // sign included.
        Assert.Equal(mover.lastAcceleration, mover.lastFootBrake);
        Assert.Equal(1f, mover.lastHandbrake);
        Assert.Equal(1f, mover.lastSteering, 2);
    }

    [Fact]
    public void Held_back_from_rest_the_car_reverses()
    {
        var go = new GameObject("Car");
        var mover = go.AddComponent<TrafficCarMover>();
        go.AddComponent<CarControl>();
        _f.Runtime.Input.Hold(Key.S, 10f);
        _f.Seconds(2f);
        // Forward is +Z, so both a negative speed and a falling Z are asked for. The speed alone
        // would not show that the object really moved.
        Assert.True(mover.speed < -0.5f);
        Assert.True(go.transform.position.Z < -0.5f);
    }

    [Fact]
    public void The_mover_moves_at_its_constant_velocity()
    {
        var go = new GameObject("Cloud");
        go.transform.position = new Vector3(1, 2, 3);
        go.AddComponent<Movement>().movementVector = new Vector3(2f, 0f, -1f);
        _f.Seconds(2f);
        var p = go.transform.position;
        // After two seconds X is 1 + 2 * 2 = 5, Y stays at 2 and Z is 3 - 1 * 2 = 1.
        Assert.Equal(5f, p.X, 2);
        Assert.Equal(2f, p.Y, 2);
        Assert.Equal(1f, p.Z, 2);
    }

    /// <summary>
    /// Three ways to be counted as a car: the traffic tag, the Player tag, or being the active car
    /// while untagged. The last row has the same body and speed but none of these, so the impact by
    /// itself must not knock the walker down.
    /// </summary>
    [Theory]
    [InlineData(TrafficTags.TrafficCar, false, true, "Trafikte araba çarpıştı")]
    [InlineData("Player", false, true, "Oyuncu arabası vurdu")]
    [InlineData("Untagged", true, true, "Oyuncu arabası vurdu")] // the active player car, whatever its root's tag
    [InlineData("Untagged", false, false, null)]
    public void A_walker_hit_by_a_car_stops_walking(string tag, bool isPlayerCar, bool knocked, string? log)
    {
        var walker = Walker(new Vector3(0, 0, 0));
        _f.Frames(2);
        var car = new GameObject("Car") { tag = tag };
        // The car's front starts 2.1 from the walker's centre and moves at 8 units a second, so
        // they meet after about a quarter of a second, well within the one second that is run.
        car.transform.position = walker.transform.position + new Vector3(-3f, 1f, 0f);
        car.AddComponent<BoxCollider>().size = new Vector3(1.8f, 1.2f, 1.8f);
        var body = car.AddComponent<Rigidbody>();
        body.mass = 1200f;
        // There is no ground in this scene; without gravity the car keeps its height and does not
        // drop below the walker on the way.
        body.useGravity = false;
        body.velocity = new Vector3(8f, 0f, 0f);
        if (isPlayerCar) _f.Vehicles.ActiveCar = car;
        _f.Seconds(1f);
        Assert.Equal(!knocked, walker.enabled);
        if (log != null) Assert.True(_f.Runtime.Log.Contains(log));
        else Assert.False(_f.Runtime.Log.Contains("Oyuncu arabası vurdu") || _f.Runtime.Log.Contains("Trafikte araba çarpıştı"));
    }

    [Fact]
    public void A_traffic_car_driving_into_the_knock_over_missions_detector_is_counted_and_replaced()
    {
        var root = new GameObject("Traffic");
        var grid = new GridTrafficNetwork { roadsAlongZ = [-74f, 0f, 74f], roadsAlongX = [-74f, 0f, 74f] };
        var system = root.AddComponent<TrafficSystem>();
        system.network = grid.Build(root.transform);
        // The system is to keep one car on the road. That makes the replacement at the end
        // visible: the count is back at 1, but with another object.
        system.carCount = 1;
        system.bicycleCount = system.pedestrianCount = 0;
        CityTraffic.Dress(system);
        // Holds the middle crossing's light green for far longer than the six seconds run, so that
        // the car is not kept waiting before it reaches the detector.
        grid.LightAt(1, 1).greenTime = 1000f;
        grid.LightAt(1, 1).StartGreen(0);
        var from = grid.ExitNode(1, 0, 0, 0)!;
        var car = system.Spawn(TrafficCarKind.Sedan, from, from.next[0], 0.1f);
        Assert.Equal(TrafficTags.TrafficCar, car.tag);
        var detector = new GameObject("Detector");
        // Placed on the waypoint the car is heading for. Raised by 1 and 2 high, the box covers
        // the height from 0 to 2 above it.
        detector.transform.position = from.next[0].position + new Vector3(0, 1f, 0);
        var trigger = detector.AddComponent<BoxCollider>();
        trigger.isTrigger = true;
        trigger.size = new Vector3(3f, 2f, 3f);
        var counter = detector.AddComponent<Vexa.Game.Missions.CityMissions.TrafikCarpmaScripti>();
        _f.Seconds(6f);
        Assert.Equal(1, counter.puan);
        Assert.True(car.IsDestroyed);
        Assert.Single(system.Cars);
        // One car remains in the list, but it must be a new one; the car that was hit is
        // destroyed.
        Assert.NotSame(car, system.Cars[0]);
    }

    /// <summary>A walker as the city's traffic dresses it, standing on a short pavement path.</summary>
    private PedestrianController Walker(Vector3 at)
    {
        var root = new GameObject("Traffic");
        var system = root.AddComponent<TrafficSystem>();
        // With all counts at zero the system adds no road users of its own, so nothing but the
        // test's car can reach the walker.
        system.carCount = system.bicycleCount = system.pedestrianCount = 0;
        CityTraffic.Dress(system);
        var a = Node(root, at);
        var b = Node(root, at + new Vector3(0, 0, 0.2f));
        a.Link(b);
        var w = system.SpawnWalker(a, b, 0f);
        // A walker that stands still stays in the car's line, while its controller remains
        // enabled. The caller can therefore take a disabled controller as the sign of a
        // knock-down.
        w.walkSpeed = 0f;
        Assert.NotNull(w.GetComponent<TrafikCarpisma>());
        return w;
    }

    private static TrafficWaypoint Node(GameObject parent, Vector3 at)
    {
        var go = new GameObject("Node");
        go.transform.SetParent(parent.transform, false);
        // The world position is set after parenting, so the node ends up at the given point
        // wherever its parent stands.
        go.transform.position = at;
        return go.AddComponent<TrafficWaypoint>();
    }
}
