/*
 * Checks the traffic simulation without a player or a rendered scene: how many cars, bicycles and
 * walkers are kept around a focus point, how walkers treat a crossing light, and how the car mover
 * answers its inputs. TrafficFixture holds the road network, the traffic system and the clock.
 * Changes to objects go through its With, and Seconds then runs the simulation before the result
 * is read. Distances and times are chosen so that the expected outcome is reached with room to
 * spare.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Animation;
using Vexa.Packages.Traffic;

namespace Vexa.Packages.Tests.Traffic;

/// <summary>The traffic keeps its numbers around the player; walkers cross at zebras on their green.</summary>
public class CrowdTests
{
    [Fact]
    public void Counts_stay_steady_as_the_player_moves_and_those_left_behind_are_replaced_nearby()
    {
        using var f = new TrafficFixture();
        f.With(() =>
        {
            f.System.carCount = 16;
            f.System.bicycleCount = 2;
            f.System.pedestrianCount = 10;
            f.System.spawnRadius = 80f;
            f.System.minSpawnDistance = 30f;
            f.System.despawnRadius = 100f;
            f.Focus.position = new Vector3(-74, 0, -74);
        });
        f.Seconds(1f);
        Assert.Equal((16, 2, 10), (f.System.Cars.Count, f.System.Bicycles.Count, f.System.Pedestrians.Count));

        // The focus jumps about 209 units diagonally. Whatever was within 100 of the old place is
        // now at least 109 away, beyond despawnRadius, so the crowd has to be replaced and cannot
        // simply drive along.
        f.With(() => f.Focus.position = new Vector3(74, 0, 74));
        f.Seconds(12f);
        Assert.Equal((16, 2, 10), (f.System.Cars.Count, f.System.Bicycles.Count, f.System.Pedestrians.Count));
        Assert.True(f.System.Replaced > 0);
        Assert.All(f.System.Cars, c => Assert.True(Vector3.Distance(c.transform.position, f.Focus.position) < 100f));
        Assert.DoesNotContain(f.System.Cars, c => c.wrecked);
    }

    [Fact]
    public void A_car_destroyed_by_someone_else_is_replaced()
    {
        using var f = new TrafficFixture(cars: 6);
        // One step lets the system spawn its cars; before it there would be no victim to pick.
        f.Step();
        var victim = f.System.Cars[0];
        f.With(() => EngineObject.Destroy(victim.gameObject));
        f.Seconds(1f);
        Assert.Equal(6, f.System.Cars.Count);
        Assert.DoesNotContain(victim, f.System.Cars);
    }

    [Fact]
    public void A_walker_waits_at_the_kerb_until_the_zebra_has_green_then_crosses()
    {
        using var f = new TrafficFixture();
        var light = f.With(() => f.CentreLight(0)); // the roads along Z have green: no crossing them
        // The zebra across the road at x = 0, north end of the blocks south of the centre crossing.
        var corner = f.Network.walkNodes.OrderBy(n => Vector3.Distance(n.position, new Vector3(-9.8f, 0, -9.8f))).First();
        var zebra = corner.next.First(n => n.onRoad);
        // A pavement neighbour further out along X, so the walker comes up to the corner from the
        // side away from the road it is to cross.
        var before = corner.next.First(n => !n.onRoad && n.position.X < corner.position.X - 1f);
        var walker = f.With(() => f.System.SpawnWalker(before, corner, 0.7f));
        // The corner leads to at least two nodes, so the plan names the zebra as the one to take
        // after it.
        walker.Path!.Plan(corner, zebra);
        f.Seconds(10f);
        // The corner lies near X = -9.8 and the road is centred on x = 0, so a walker still short
        // of -7 has not set out across it.
        Assert.True(walker.transform.position.X < -7f, $"stepped onto the road at {walker.transform.position}");
        Assert.True(walker.waitingToCross);

        f.With(() => light.StartGreen(1));
        // From the near side to beyond X = 7 is at least 14 units, so 14 seconds are enough only
        // for a walker that sets off promptly at more than a unit per second.
        f.Seconds(14f);
        Assert.True(walker.transform.position.X > 7f, $"did not cross: {walker.transform.position}");
    }

    [Fact]
    public void A_walker_switched_off_stops_walking_and_falls()
    {
        using var f = new TrafficFixture();
        var from = f.Network.walkNodes.First(n => n.name == "Pavement");
        var walker = f.With(() => f.System.SpawnWalker(from, from.next[0], 0.2f));
        f.Seconds(1f);
        var animator = f.With(() => walker.GetComponentInChildren<Animator>()!);
        // The animation has to be running first, or the zero speed checked after switching off
        // would prove nothing.
        Assert.True(animator.GetFloat("Speed") > 0.5f, $"speed {animator.GetFloat("Speed")} walker {walker.speed} at {walker.transform.position} target {walker.Path?.Target?.position} waiting {walker.waitingToCross}");
        f.With(() => walker.enabled = false);
        var at = walker.transform.position;
        f.Seconds(1f);
        Assert.Equal(0f, animator.GetFloat("Speed"));
        Assert.True(walker.fallen);
        Assert.True(walker.transform.position.Y < at.Y - 0.5f, "it should fall (there is no ground here)");
        // A dot product of 0.999 is a tilt of about 2.6 degrees, so the body has to lean visibly
        // and not just drop upright.
        Assert.True(Vector3.Dot(walker.transform.up, Vector3.UnitY) < 0.999f, "it should topple");
    }

    [Theory]
    [InlineData(1f, 0f, 1)]   // throttle pulls forward
    [InlineData(-1f, -1f, -1)] // the vertical axis held back: brake, then reverse from rest
    [InlineData(0f, 1f, 0)]   // a positive foot brake does nothing
    public void The_mover_answers_its_acceleration_and_foot_brake(float acceleration, float footBrake, int direction)
    {
        using var f = new TrafficFixture();
        var mover = f.With(() =>
        {
            var go = new GameObject("Mover");
            return go.AddComponent<TrafficCarMover>();
        });
        // Move is called once and the simulation then runs for two seconds, so the mover has to
        // hold on to its last inputs.
        mover.Move(acceleration, footBrake, 0f, 0f);
        f.Seconds(2f);
        // Rounding to two decimals before taking the sign makes tiny drift count as standing
        // still, which the row expecting 0 needs.
        Assert.Equal(direction, MathF.Sign(MathF.Round(mover.speed, 2)));
        Assert.Equal(direction, MathF.Sign(MathF.Round(mover.transform.position.Z, 2)));
    }

    [Fact]
    public void Positive_steering_turns_the_mover_to_the_right()
    {
        using var f = new TrafficFixture();
        var mover = f.With(() => new GameObject("Mover").AddComponent<TrafficCarMover>());
        // The foot brake is positive here, which the rows above show to have no effect, so only
        // the throttle and the steering act.
        mover.Move(1f, 1f, 0f, 1f);
        f.Seconds(2f);
        Assert.True(mover.transform.position.X > 0.5f);
        // The mover starts out facing along Z, so 0.2 along X means it has turned by more than
        // about 11 degrees and has not merely slid sideways.
        Assert.True(Vector3.Dot(mover.transform.forward, Vector3.UnitX) > 0.2f);
    }
}
