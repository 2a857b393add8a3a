/*
 * Checks how behaviours, engine upgrades and grip alter a car, each time on a fresh driving
 * fixture. The first tests apply behaviours in various orders and read the values straight back,
 * because every change has to start from the recorded handling and not from what the last one
 * left. The later ones drive the car and judge by speed, time and distance.
 */
using Vexa.Packages.Vehicle;

namespace Vexa.Packages.Tests.Vehicle;

/// <summary>Behaviours change and restore the recorded values; drive train and surface grip change how the car drives.</summary>
public class BehaviourAndGripTests
{
    [Theory]
    [InlineData(BehaviorType.Simulator)]
    [InlineData(BehaviorType.Racing)]
    [InlineData(BehaviorType.SemiArcade)]
    [InlineData(BehaviorType.Drift)]
    [InlineData(BehaviorType.Fun)]
    public void Custom_restores_the_nine_recorded_values_after_any_behaviour(BehaviorType other)
    {
        using var f = new DrivingFixture();
        var car = f.Car;
        var recorded = car.recordedHandling;
        car.ApplyBehavior(other);
        // Disturbs drag and grip on top of the behaviour, so Custom has to put them back even if
        // the behaviour itself left them alone.
        car.rigid!.angularDrag = 3f;
        car.wheels[0].SetFrictionExtremum(0.2f);
        car.ApplyBehavior(BehaviorType.Custom);
        Assert.Equal(recorded, HandlingSnapshot.Of(car));
        Assert.True(car.ABS && car.TCS && car.ESP && car.steeringHelper && car.tractionHelper);
        Assert.Equal(1f, car.rigid.angularDrag);
        Assert.Equal(car.tuning!.grip, car.wheels[0].forwardFriction.extremumValue);
    }

    [Fact]
    public void Drift_adds_900_torque_once_and_fun_puts_the_recorded_torque_back()
    {
        using var f = new DrivingFixture();
        var car = f.Car;
        float recorded = car.recordedHandling.engineTorque;
        car.ApplyBehavior(BehaviorType.Drift);
        // The second call must start from the recorded torque again; adding to the current one
        // would give 1800 extra.
        car.ApplyBehavior(BehaviorType.Drift);
        Assert.Equal(recorded + 900f, car.engineTorque);
        Assert.False(car.ABS);
        car.ApplyBehavior(BehaviorType.Fun);
        Assert.Equal(recorded, car.engineTorque);
    }

    [Theory]
    [InlineData(BehaviorType.Custom, 0f)]
    [InlineData(BehaviorType.Fun, 0f)]
    [InlineData(BehaviorType.Drift, 900f)]
    [InlineData(BehaviorType.Simulator, 0f)]
    public void An_engine_upgrade_survives_every_behaviour_and_never_adds_up(BehaviorType type, float behaviourExtra)
    {
        using var f = new DrivingFixture();
        var car = f.Car;
        float model = car.engineTorque;
        car.SetEngineTorqueBonus(150f);
        // Setting the same bonus twice must count once. With Drift the total is model + 150 + 900
        // = model + 1050, also after going through Custom and back.
        car.SetEngineTorqueBonus(150f);
        car.ApplyBehavior(type);
        car.ApplyBehavior(BehaviorType.Custom);
        car.ApplyBehavior(type);
        Assert.Equal(model + 150f + behaviourExtra, car.engineTorque, 3);

        // A new tuning (another model's values) keeps the upgrade too, and a smaller one replaces it.
        car.ApplyTuning(car.tuning!);
        car.SetEngineTorqueBonus(50f);
        car.ApplyBehavior(BehaviorType.Custom);
        Assert.Equal(model + 50f, car.engineTorque, 3);
        // The upgrade stays out of the recorded value; if it were recorded, each restore could add
        // it again.
        Assert.Equal(model, car.recordedHandling.engineTorque, 3);
    }

    [Fact]
    public void The_global_behaviour_is_what_apply_behaviour_uses()
    {
        using var f = new DrivingFixture();
        f.With(() =>
        {
            VehicleSettings.behaviorType = (int)BehaviorType.Drift;
            f.Car.ApplyBehavior();
            return 0;
        });
        Assert.Equal(f.Car.recordedHandling.engineTorque + 900f, f.Car.engineTorque);
    }

    [Theory]
    [InlineData(WheelDrive.FWD, true)]
    [InlineData(WheelDrive.RWD, false)]
    [InlineData(WheelDrive.AWD, true)]
    public void Only_the_driven_axle_pulls(WheelDrive drive, bool frontDriven)
    {
        using var f = new DrivingFixture();
        f.Car.wheelDrive = drive;
        // With no grip at the rear, only the front wheels can move the car: FWD and AWD still get
        // away, RWD does not.
        foreach (var w in f.Car.wheels)
            if (!w.isFront) w.SetFrictionExtremum(0f); // rear wheels on ice
        f.Drive(throttle: 1);
        f.Step(150);
        Assert.Equal(frontDriven, f.Car.forwardSpeed > 10f);
    }

    [Fact]
    public void Mud_grip_makes_the_car_slower_to_accelerate_and_to_stop()
    {
        (float accel, float stop) Run(float grip)
        {
            using var f = new DrivingFixture();
            foreach (var w in f.Car.wheels) w.SetFrictionExtremum(grip);
            f.Drive(throttle: 1);
            // 99 stands in when 50 is not reached within 30 s, so a tarmac run that fails to get
            // there cannot satisfy the comparison.
            float t = f.StepUntil(() => f.Car.speed >= 50f, 30f) ?? 99f;
            float z0 = f.Z;
            f.Drive(brake: 1);
            f.StepUntil(() => f.Car.speed < 0.5f, 30f);
            return (t, f.Z - z0);
        }
        var tarmac = Run(1f);
        var mud = Run(0.2f);
        Assert.True(mud.accel > tarmac.accel * 2f, $"mud {mud.accel} s, tarmac {tarmac.accel} s");
        // If grip alone limited braking, a fifth of it would make the stop about five times as
        // long, so a factor of three leaves a margin.
        Assert.True(mud.stop > tarmac.stop * 3f, $"mud {mud.stop} m, tarmac {tarmac.stop} m");
    }

    [Fact]
    public void In_the_drift_behaviour_a_flick_of_the_handbrake_starts_a_drift_that_holds_through_the_corner()
    {
        using var f = new DrivingFixture();
        f.Car.ApplyBehavior(BehaviorType.Drift);
        f.Drive(throttle: 1);
        f.StepUntil(() => f.Car.speed >= 70f, 20f);
        f.Drive(throttle: 1, steer: 1, handbrake: 1);
        f.Step(20);
        int drifting = 0;
        // The handbrake is no longer asked for and the steering eases to 0.6, so the drift has to
        // last on throttle and steering alone.
        f.Drive(throttle: 1, steer: 0.6f);
        for (int i = 0; i < 100; i++)
        {
            f.Step();
            if (f.Car.isDrifting) drifting++;
        }
        Assert.True(drifting > 50, $"drifting {drifting} of 100 steps");
        // A car that spun to a halt could still have drifted for more than half the steps, so the
        // speed is checked as well.
        Assert.True(f.Car.speed > 25f, "still moving, not spun out");
    }
}
