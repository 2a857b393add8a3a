/*
 * Checks when a traffic car may change lanes, on a straight highway and around the grid's centre
 * crossing. The driving tests put a slow truck ahead of a faster car, step the runtime and follow
 * the car's X: facing +Z, a lane is a fixed X and left is the smaller one. Extremes gathered
 * during the run are asserted at its end, so a brief wrong move still fails. The last test drives
 * nothing and checks the neighbour links between waypoints instead.
 */
using System.Numerics;
using Vexa.Packages.Traffic;

namespace Vexa.Packages.Tests.Traffic;

/// <summary>Traffic cars get past slower ones by changing lanes where the road allows it, only into free room, and only there.</summary>
public class LaneChangeTests
{
    private static TrafficFixture TwoLaneHighway() => new(highway: new HighwayNetwork { length = 900f, lanesPerDirection = 2 });

    [Fact]
    public void A_car_behind_a_slower_one_signals_moves_to_the_free_lane_passes_and_moves_back()
    {
        using var f = TwoLaneHighway();
        float inner = f.Highway!.LaneX(0), outer = f.Highway.LaneX(1);
        var truck = f.HighwayCar(lane: 1, z: -300f, cruise: 8f, TrafficCarKind.Truck);
        var car = f.HighwayCar(lane: 1, z: -340f, cruise: 14f);

        bool signalledFirst = false, passed = false, leftLampsLit = false, rightLampsLitGoingLeft = false;
        float leftLane = -1f, reachedLane = -1f, biggestStep = 0f, closest = float.MaxValue;
        var last = car.transform.position;
        // 1750 steps are 35 s. Closing at 6 m/s, the car would make up the 40 m between centres in
        // about 7 s, which leaves time to signal, pass and return.
        for (int i = 0; i < 1750; i++)
        {
            f.Step();
            float t = i * TrafficFixture.Dt;
            var p = car.transform.position;
            // Side -1 is left. It has to be seen while the car is still within 5 cm of its lane's
            // centre, otherwise the signal came with the move and not before it.
            if (car.laneChange.side == -1 && MathF.Abs(p.X - outer) < 0.05f) signalledFirst = true;
            if (car.laneChange.side == -1 && car.indicators is { leftLamps: { } l, rightLamps: { } r })
            {
                // Gathered over the steps of the move: one lit step is enough for the left lamps,
                // and one is too many for the right.
                leftLampsLit |= l.enabled;
                rightLampsLitGoingLeft |= r.enabled;
            }
            // -1 means not yet, so each time is taken once: the first when the car is 0.2 m off
            // its lane, the second when it is within 0.2 m of the inner one. Their difference is
            // how long the move took.
            if (leftLane < 0f && MathF.Abs(p.X - outer) > 0.2f) leftLane = t;
            if (leftLane >= 0f && reachedLane < 0f && MathF.Abs(p.X - inner) < 0.2f) reachedLane = t;
            if (MathF.Abs(p.X - inner) < 0.3f && p.Z > truck.transform.position.Z + 10f) passed = true;
            biggestStep = MathF.Max(biggestStep, MathF.Abs(p.X - last.X));
            // Counts only while the two are less than 1.9 m apart sideways. Side by side in
            // different lanes the lengthwise gap is negative without any contact.
            if (MathF.Abs(p.X - truck.transform.position.X) < 1.9f)
                closest = MathF.Min(closest, MathF.Abs(p.Z - truck.transform.position.Z) - car.halfLength - truck.halfLength);
            last = p;
        }
        var end = car.transform.position;
        Assert.True(signalledFirst, "moved over without signalling first");
        Assert.True(leftLampsLit && !rightLampsLitGoingLeft, $"indicators: left lit {leftLampsLit}, right lit {rightLampsLitGoingLeft} while moving left");
        Assert.True(reachedLane > leftLane && leftLane >= 0f, $"never reached the inner lane (left its lane at {leftLane:F1} s)");
        Assert.InRange(reachedLane - leftLane, 1.2f, 5f);
        // 0.06 m in a 0.02 s step is 3 m/s sideways, so a car set straight onto the other lane
        // would fail.
        Assert.True(biggestStep < 0.06f, $"jumped {biggestStep:F3} m sideways in one step");
        Assert.True(passed, $"did not get past the truck: car at {end}, truck at {truck.transform.position}");
        Assert.True(MathF.Abs(end.X - outer) < 0.3f && end.Z > truck.transform.position.Z + 10f, $"did not move back to the right ahead of the truck: {end}");
        Assert.True(closest > 1f, $"came within {closest:F2} m of the truck");
        Assert.False(car.wrecked || truck.wrecked);
    }

    [Theory]
    [InlineData(0f, 8f)] // level with it, as slow as the truck
    [InlineData(-25f, 14f)] // coming up fast behind
    public void A_car_keeps_its_lane_while_the_lane_beside_is_taken(float behind, float speed)
    {
        using var f = TwoLaneHighway();
        float outer = f.Highway!.LaneX(1);
        var truck = f.HighwayCar(lane: 1, z: -300f, cruise: 8f, TrafficCarKind.Truck);
        var car = f.HighwayCar(lane: 1, z: -315f, cruise: 14f);
        // HighwayCar starts the car at its cruise of 14 m/s. Only 15 m behind the truck's centre,
        // it is slowed to the truck's 8 m/s but still wants to go faster.
        car.mover!.speed = 8f;
        var other = f.HighwayCar(lane: 0, z: -315f + behind, cruise: speed);

        float strayed = 0f, closest = float.MaxValue;
        for (int i = 0; i < 400; i++)
        {
            f.Step();
            var p = car.transform.position;
            bool otherNotPast = other.transform.position.Z - other.halfLength < p.Z + car.halfLength + 1f;
            // Once the other's tail is more than 1 m ahead of the car's nose, moving over is
            // allowed and no longer counts. The one from behind gains 6 m/s at first, so it would
            // draw level after about 4 s of the 8 s run.
            if (otherNotPast) strayed = MathF.Max(strayed, MathF.Abs(p.X - outer));
            closest = MathF.Min(closest, truck.transform.position.Z - p.Z - car.halfLength - truck.halfLength);
        }
        Assert.True(strayed < 0.15f, $"moved {strayed:F2} m towards a lane that was taken");
        Assert.True(closest > 1f, $"closed to {closest:F2} m behind the truck");
        Assert.False(car.wrecked || other.wrecked);
    }

    [Fact]
    public void A_car_held_up_in_a_crossing_keeps_its_lane_through_it_and_never_moves_into_the_oncoming_lanes()
    {
        using var f = new TrafficFixture();
        f.With(() => f.CentreLight(0));
        // Both in the outer lane, going straight on: the way past is the inner lane, beside the oncoming ones.
        var lorry = f.NorthboundCar(lane: 1, metresBeforeStop: 4f, TrafficCarKind.Truck);
        var car = f.NorthboundCar(lane: 1, metresBeforeStop: 16f);
        var stop = f.Grid.StopNode(1, 1, 0, 1)!;
        lorry.Path!.Plan(stop, stop.next[0]);
        car.Path!.Plan(stop, stop.next[0]);
        // Only the lorry's cruise speed is lowered. The car starts at the same 3.5 m/s, 12 m
        // behind, and is held up as soon as it tries to speed up.
        lorry.cruiseSpeed = 3.5f;
        lorry.mover!.speed = car.mover!.speed = 3.5f;
        float inner = f.Grid.StopNode(1, 1, 0, 0)!.position.X, outer = stop.position.X;
        float stopLine = stop.position.Z, exit = f.Grid.ExitNode(1, 1, 0, 1)!.position.Z;

        float heldInside = 0f, strayedInside = 0f, leftmost = float.MaxValue;
        for (int i = 0; i < 1200; i++)
        {
            f.Step();
            var p = car.transform.position;
            if (p.Z > stopLine && p.Z < exit)
            {
                strayedInside = MathF.Max(strayedInside, MathF.Abs(p.X - outer));
                // Time spent behind a vehicle between stop line and exit. If it exceeds patience
                // plus signal time, the car had reason enough to change lanes there and still did
                // not.
                if (car.blocked && car.leaderIsVehicle) heldInside += TrafficFixture.Dt;
            }
            leftmost = MathF.Min(leftmost, p.X);
        }
        Assert.True(heldInside > car.laneChange.patience + car.laneChange.signalSeconds, $"held up only {heldInside:F1} s in the crossing");
        Assert.True(strayedInside < 0.15f, $"moved {strayedInside:F2} m across inside the crossing");
        Assert.True(leftmost < inner + 0.3f, $"never moved to the free lane after the crossing (x down to {leftmost:F2})");
        // The check before shows that the car reached the inner lane, this one that it went no
        // further.
        Assert.True(leftmost > inner - 0.3f, $"moved on towards the oncoming lanes, to x = {leftmost:F2}");
        Assert.True(car.transform.position.Z > lorry.transform.position.Z, "did not get past the lorry");
        Assert.False(car.wrecked || lorry.wrecked);
    }

    /// <summary>
    /// Going straight on is the control: with the same gap and speeds the car does pull out, so
    /// staying put before the turn comes from the route and not from the set-up.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_car_held_up_before_a_turn_it_must_take_keeps_its_lane(bool turning)
    {
        using var f = new TrafficFixture();
        f.With(() => f.CentreLight(0));
        var lorry = f.NorthboundCar(lane: 1, metresBeforeStop: 36f, TrafficCarKind.Truck);
        var car = f.NorthboundCar(lane: 1, metresBeforeStop: 46f);
        var stop = f.Grid.StopNode(1, 1, 0, 1)!;
        lorry.Path!.Plan(stop, stop.next[0]);
        car.Path!.Plan(stop, turning ? stop.next[1] : stop.next[0]); // the right turn, or straight on
        lorry.cruiseSpeed = 3.5f;
        lorry.mover!.speed = car.mover!.speed = 3.5f;
        float outer = stop.position.X, strayed = 0f;
        // Stops at the stop line, since following the curve beyond it would count as straying.
        for (int i = 0; i < 600 && car.transform.position.Z < stop.position.Z; i++)
        {
            f.Step();
            strayed = MathF.Max(strayed, MathF.Abs(car.transform.position.X - outer));
        }
        if (turning) Assert.True(strayed < 0.15f, $"moved {strayed:F2} m out of the lane it turns from");
        else Assert.True(strayed > 3f, $"stayed behind the lorry on a straight run (strayed {strayed:F2} m)");
    }

    [Fact]
    public void Lanes_are_neighbours_only_beside_one_running_the_same_way_and_never_at_a_stop_line_or_in_a_crossing()
    {
        using var city = new TrafficFixture();
        using var highway = new TrafficFixture(highway: new HighwayNetwork { length = 600f, lanesPerDirection = 3 });
        foreach (var (f, spacing) in new[] { (city, 3.5f), (highway, 3.75f) })
        {
            var nodes = f.With(() => f.Network.GetComponentsInChildren<TrafficWaypoint>());
            var linked = nodes.Where(n => n.right != null).ToList();
            Assert.NotEmpty(linked);
            Assert.All(nodes.Where(n => n.light != null), n => Assert.True(n.left == null && n.right == null, $"stop line at {n.position} is linked"));
            foreach (var node in linked)
            {
                var beside = node.right!;
                Assert.Same(node, beside.left);
                if (node.next[0].right is not { } nextBeside) continue; // the end of a straight run
                Assert.Same(nextBeside, beside.next[0]); // the two lanes run on together the same way
                var along = Vector3.Normalize(node.next[0].position - node.position);
                // The vector is the heading turned a quarter to the right: (0, 0, 1) becomes (1,
                // 0, 0). A neighbour on the left would give a negative distance.
                Assert.Equal(spacing, Vector3.Dot(beside.position - node.position, new Vector3(along.Z, 0f, -along.X)), 0.01f); // on the right, one lane over
            }
        }
        // The curves through a crossing are never linked.
        var turns = city.Grid.StopNode(1, 1, 0, 1)!.next.Skip(1).ToList();
        // Skip(1) drops the way straight on. With an empty list the next check would pass without
        // testing anything.
        Assert.NotEmpty(turns);
        Assert.All(turns, n => Assert.True(n.left == null && n.right == null));
    }
}
