/*
 * Measures a car on a flat straight and holds the figures to set ranges. Each test gets its own
 * fixture, already settled on its springs for one second, sets the pedals with Drive and then
 * steps by count or with StepUntil. Distances are differences in f.Z, since the car drives along
 * Z. Speeds are in km/h, positions in metres.
 */
using System.Numerics;
using Vexa.Packages.Vehicle;
using Xunit.Abstractions;

namespace Vexa.Packages.Tests.Vehicle;

/// <summary>Headless physics: the car rests, accelerates, brakes and tops out within the game's figures.</summary>
public class DrivingFigureTests(ITestOutputHelper output)
{
    [Fact]
    public void A_car_left_alone_rests_on_its_springs_and_stays_still()
    {
        using var f = new DrivingFixture();
        var start = f.Car.transform.position;
        f.Step(250);
        var end = f.Car.transform.position;
        // Compression near 0 would mean a wheel hanging free and near 1 a spring pressed to its
        // stop, so both ends are shut out.
        Assert.All(f.Car.wheels, w => Assert.True(w.isGrounded && w.compression is > 0.1f and < 0.9f, $"{w.wheelPosition} compression {w.compression}"));
        Assert.True(Vector3.Distance(start, end) < 0.01f, $"moved {Vector3.Distance(start, end)} m");
        Assert.True(f.Car.speed < 0.1f);
    }

    [Fact]
    public void An_ordinary_car_reaches_100_in_5_to_12_seconds_and_stops_from_100_within_50_metres()
    {
        using var f = new DrivingFixture();
        f.Drive(throttle: 1);
        float? t = f.StepUntil(() => f.Car.speed >= 100f, 20f);
        // Read after 100 km/h is reached, so the distance covers only the braking.
        float z0 = f.Z;
        f.Drive(brake: 1);
        float? stop = f.StepUntil(() => f.Car.speed < 0.5f, 10f);
        float distance = f.Z - z0;
        output.WriteLine($"0-100 km/h {t:F2} s, 100-0 {distance:F1} m in {stop:F2} s");
        // If the car never reaches 100 the time is null and becomes 99, which falls outside the
        // range and fails.
        Assert.InRange(t ?? 99f, 5f, 12f);
        Assert.NotNull(stop);
        // From 27.8 m/s, 50 m needs about 7.7 m/s² of braking, while under 10 m would take nearly
        // 4 g.
        Assert.InRange(distance, 10f, 50f);
    }

    [Fact]
    public void A_fast_tune_passes_200_on_the_straight_but_not_its_top_speed()
    {
        using var f = new DrivingFixture(TestCarBuilder.Fast());
        f.Drive(throttle: 1);
        // 2000 steps are 40 s. The ground ends 2900 m ahead of the start, so a car averaging over
        // 261 km/h would run off it.
        f.Step(2000);
        output.WriteLine($"top speed {f.Car.speed:F1} km/h in gear {f.Car.GearLabel}");
        Assert.InRange(f.Car.speed, 200f, f.Car.topSpeed + 2f);
    }

    [Fact]
    public void Braking_without_abs_locks_the_wheels_and_stops_later()
    {
        float Distance(bool abs)
        {
            using var f = new DrivingFixture();
            f.Car.ABS = abs;
            f.Drive(throttle: 1);
            f.StepUntil(() => f.Car.speed >= 100f, 20f);
            float z0 = f.Z;
            f.Drive(brake: 1);
            f.StepUntil(() => f.Car.speed < 0.5f, 10f);
            return f.Z - z0;
        }
        Assert.True(Distance(abs: false) > Distance(abs: true) + 3f);
    }

    [Fact]
    public void The_same_inputs_give_the_same_run()
    {
        Vector3 Run()
        {
            using var f = new DrivingFixture();
            f.Drive(throttle: 1, steer: 0.4f);
            f.Step(200);
            f.Drive(brake: 0.5f, steer: -1f, handbrake: 1f);
            f.Step(60);
            return f.Car.transform.position;
        }
        // Compared without tolerance: each run has its own runtime, and any state leaking between
        // them or any unordered step would show here.
        Assert.Equal(Run(), Run());
    }

    [Fact]
    public void A_car_landing_from_a_jump_settles_without_bouncing_or_sinking_through()
    {
        using var f = new DrivingFixture();
        float rest = f.Car.transform.position.Y;
        f.Car.rigid!.position = f.Car.transform.position + new Vector3(0, 3f, 0);
        f.Car.rigid.velocity = new Vector3(0, -4f, 15f);
        float lowest = float.MaxValue, highestAfterTouch = float.MinValue;
        bool touched = false;
        for (int i = 0; i < 200; i++)
        {
            f.Step();
            float y = f.Car.transform.position.Y;
            lowest = MathF.Min(lowest, y);
            touched |= f.Car.wheels.Any(w => w.isGrounded);
            // The fall itself must not count as a bounce, so heights are recorded only after a
            // wheel has touched and 41 steps have passed.
            if (touched && i > 40) highestAfterTouch = MathF.Max(highestAfterTouch, y);
        }
        // The top of the ground lies at y = 0.
        Assert.True(lowest > 0f, $"sank to {lowest}");
        Assert.True(highestAfterTouch < rest + 0.15f, $"bounced to {highestAfterTouch} (rest {rest})");
        Assert.InRange(f.Car.transform.position.Y, rest - 0.05f, rest + 0.05f);
    }

    [Fact]
    public void The_player_keys_drive_the_car()
    {
        using var f = new DrivingFixture(external: false);
        f.Runtime.Input.Hold(Engine.Key.W, 2f);
        f.Step(100);
        Assert.True(f.Car.forwardSpeed > 20f, $"{f.Car.forwardSpeed} km/h");
    }
}
