/*
 * Drives traffic cars up to and through the centre crossing of a small road grid and checks how
 * they behave. Each test builds its own fixture, fixes the centre light, places cars on the
 * northbound middle road and steps the runtime in 0.02 s frames. Some sample positions after every
 * step, others read only the state at the end. Northbound is +Z and eastbound +X, so progress and
 * gaps are plain differences of coordinates.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Packages.Traffic;

namespace Vexa.Packages.Tests.Traffic;

/// <summary>Traffic cars keep to their paths, stop for red lights and for what is ahead, and recover when stuck.</summary>
public class DrivingTests
{
    /// <summary>
    /// Compares each position in the turn with a polyline built from the same waypoints, so cutting
    /// the corner and swinging wide both show up as distance.
    /// </summary>
    [Theory]
    [InlineData(TrafficCarKind.Sedan)]
    [InlineData(TrafficCarKind.Bus)]
    public void A_car_keeps_to_its_path_through_a_right_turn(TrafficCarKind kind)
    {
        using var f = new TrafficFixture();
        f.With(() => f.CentreLight(0));
        var car = f.NorthboundCar(lane: 1, metresBeforeStop: 25f, kind);
        var stop = f.Grid.StopNode(1, 1, 0, 1)!;
        var exit = f.Grid.ExitNode(1, 1, 1, 1)!; // eastbound, outer lane
        var turnStart = stop.next.First(n => n != stop.next[0]);
        // Take the turn: the route's next choice after the stop line is the curve.
        var line = new List<Vector3> { f.Grid.ExitNode(1, 0, 0, 1)!.position, stop.position };
        // The curve has to lead to the exit through next[0] links, because only reaching that node
        // ends the walk.
        for (var n = turnStart; n != exit; n = n.next[0]) line.Add(n.position);
        line.Add(exit.position);
        line.Add(exit.next[0].position);
        car.Path!.Plan(stop, turnStart);

        float worst = 0f;
        // At most 800 steps, or 16 s. The run goes on to 10 m past the exit so that straightening
        // out is measured too.
        for (int i = 0; i < 800 && car.transform.position.X < exit.position.X + 10f; i++)
        {
            f.Step();
            worst = MathF.Max(worst, TrafficFixture.DistanceToPolyline(car.transform.position, line));
        }
        Assert.True(car.transform.position.X > exit.position.X, $"the car did not get round the corner: {car.transform.position}");
        Assert.True(worst < 1.0f, $"strayed {worst:F2} m from the path");
        // Above 0.97 the car faces within about 14 degrees of east.
        Assert.True(Vector3.Dot(car.transform.forward, Vector3.UnitX) > 0.97f);
        Assert.False(car.wrecked);
    }

    [Fact]
    public void A_car_stops_before_a_red_light_and_goes_on_green()
    {
        using var f = new TrafficFixture();
        var light = f.With(() => f.CentreLight(1)); // the roads along Z have red
        var car = f.NorthboundCar(lane: 0, metresBeforeStop: 40f);
        var stop = f.Grid.StopNode(1, 1, 0, 0)!;
        f.Seconds(15f);
        Assert.True(car.transform.position.Z < stop.position.Z, "ran the red light");
        Assert.True(stop.position.Z - car.transform.position.Z < 8f, "stopped far short of the line");
        Assert.True(MathF.Abs(car.mover!.speed) < 0.2f);
        Assert.True(car.waitingAtLight);

        // Gives the green straight to the roads along Z. The long green time set by CentreLight
        // still holds, so it cannot run out in the 6 s that follow.
        f.With(() => light.StartGreen(0));
        f.Seconds(6f);
        Assert.True(car.transform.position.Z > stop.position.Z + 10f, "did not go on green");
        Assert.Equal(0f, car.blockedTime);
    }

    [Fact]
    public void A_car_stops_behind_the_players_car_without_touching_it()
    {
        using var f = new TrafficFixture();
        f.With(() => f.CentreLight(0));
        var car = f.NorthboundCar(lane: 0, metresBeforeStop: 45f);
        car.mover!.speed = 12f;
        var player = f.With(() =>
        {
            var go = new GameObject("Player");
            go.transform.position = car.transform.position + new Vector3(0, 0, 28f);
            go.AddComponent<BoxCollider>().size = new Vector3(1.9f, 1.4f, 4.4f);
            go.AddComponent<TrafficObstacle>();
            return go;
        });
        float closest = float.MaxValue;
        for (int i = 0; i < 500; i++)
        {
            f.Step();
            // Bumper to bumper: the obstacle is 4.4 m long, so 2.2 m is its half, and the car's
            // own half comes off too.
            closest = MathF.Min(closest, player.transform.position.Z - car.transform.position.Z - 2.2f - car.halfLength);
        }
        // The lower bound demands room to spare; the upper one proves that the car drove up
        // instead of halting far back.
        Assert.True(closest is > 1.0f and < 6f, $"closest {closest:F2} m, speed {car.mover.speed:F2}, at {car.transform.position}, desired {car.desiredSpeed}");
        Assert.True(car.mover.speed < 0.2f);
        Assert.False(car.wrecked);
    }

    [Fact]
    public void A_follower_keeps_its_gap_behind_a_slower_car()
    {
        using var f = new TrafficFixture();
        f.With(() => f.CentreLight(0));
        var leader = f.NorthboundCar(lane: 0, metresBeforeStop: 30f, TrafficCarKind.Truck);
        var follower = f.NorthboundCar(lane: 0, metresBeforeStop: 47f);
        // As slow beside it: no way past, so the follower must follow.
        var beside = f.NorthboundCar(lane: 1, metresBeforeStop: 30f, TrafficCarKind.Van);
        // Both lanes ahead are held to 5 m/s while the follower starts at 12 m/s, 17 m back
        // between centres, so it has to brake to match them.
        leader.cruiseSpeed = beside.cruiseSpeed = 5f;
        follower.mover!.speed = 12f;
        float closest = float.MaxValue;
        for (int i = 0; i < 400; i++)
        {
            f.Step();
            closest = MathF.Min(closest, leader.transform.position.Z - follower.transform.position.Z - leader.halfLength - follower.halfLength);
        }
        Assert.True(closest > 1.5f, $"closed to {closest:F2} m");
        Assert.True(follower.mover.speed is > 3.5f and < 6.5f, $"follower at {follower.mover.speed:F2} m/s, leader {leader.mover!.speed:F2}, gap {closest:F2}");
    }

    [Fact]
    public void A_car_blocked_out_of_view_for_too_long_is_put_somewhere_else()
    {
        using var f = new TrafficFixture();
        f.With(() => f.CentreLight(0));
        var car = f.NorthboundCar(lane: 0, metresBeforeStop: 40f);
        // The fixture asks for no cars by default. A target of one matches the placed car, which
        // is why exactly one must remain at the end.
        f.System.carCount = 1;
        f.With(() =>
        {
            var wall = new GameObject("Block");
            // Flattening and normalising the heading puts the block 8 m ahead on the level,
            // whatever the car's pitch.
            wall.transform.position = car.transform.position + Vector3.Normalize(new Vector3(car.transform.forward.X, 0, car.transform.forward.Z)) * 8f;
            wall.AddComponent<TrafficObstacle>();
        });
        // Blocked time can only build up once the car is held up, hence the 2 s on top of the
        // limit.
        f.Seconds(car.stuckSeconds + 2f);
        Assert.True(f.System.Replaced >= 1, $"blocked {car.blockedTime:F1} s, speed {car.mover!.speed:F2}, desired {car.desiredSpeed:F2}, blocked {car.blocked}, light {car.waitingAtLight}");
        Assert.Single(f.System.Cars);
    }

    [Fact]
    public void A_car_knocked_by_a_heavy_hit_is_handed_to_the_physics_and_later_replaced_out_of_view()
    {
        using var f = new TrafficFixture();
        f.With(() => f.CentreLight(0));
        var car = f.NorthboundCar(lane: 0, metresBeforeStop: 30f);
        f.System.carCount = 1;
        f.With(() =>
        {
            var ram = new GameObject("Ram");
            // The box is 2 m wide, so its near face starts 3 m from the car's centre line. At 15
            // m/s it covers that in 0.2 s, well inside the 0.6 s wait.
            ram.transform.position = car.transform.position + new Vector3(-4f, 0.9f, 0f);
            ram.AddComponent<BoxCollider>().size = new Vector3(2f, 1.2f, 4f);
            var body = ram.AddComponent<Rigidbody>();
            body.mass = 2000f;
            body.useGravity = false;
            body.velocity = new Vector3(15f, 0f, 0f);
        });
        f.Seconds(0.6f);
        Assert.True(car.wrecked);
        // Taken now, because the same car object may be moved elsewhere before the distance is
        // compared.
        var wreck = car.transform.position;
        f.Seconds(4f);
        Assert.True(f.System.Replaced >= 1);
        // The pool hands the same object out again: back on a lane elsewhere, upright and driving.
        var again = Assert.Single(f.System.Cars);
        Assert.False(again.wrecked);
        Assert.True(Vector3.Distance(again.transform.position, wreck) > 5f);
        Assert.True(Vector3.Dot(again.transform.up, Vector3.UnitY) > 0.99f);
    }

    [Fact]
    public void A_queue_behind_a_red_light_waits_without_counting_as_stuck()
    {
        using var f = new TrafficFixture();
        f.With(() => f.CentreLight(1)); // red for the roads along Z, long enough to outlast the stuck time
        var first = f.NorthboundCar(lane: 0, metresBeforeStop: 12f);
        var second = f.NorthboundCar(lane: 0, metresBeforeStop: 30f);
        float furthest = second.transform.position.Z, backed = 0f;
        // Runs 4 s past the stuck limit, so a queue counted as blocked would have time to be
        // replaced.
        for (int i = 0; i < (int)((second.stuckSeconds + 4f) / TrafficFixture.Dt); i++)
        {
            f.Step();
            furthest = MathF.Max(furthest, second.transform.position.Z);
            // Keeps the largest drop from the furthest point so far: after 10.0 m and then 9.9 m
            // it is 0.1 m. Comparing only start and end would miss a car that backs off and creeps
            // forward again.
            backed = MathF.Max(backed, furthest - second.transform.position.Z);
        }
        Assert.True(first.waitingAtLight);
        Assert.True(second.queued);
        Assert.Equal(0f, second.blockedTime);
        Assert.True(backed < 0.3f, $"backed off {backed:F2} m while queueing");
        Assert.Equal(0, f.System.Replaced);
    }
}
