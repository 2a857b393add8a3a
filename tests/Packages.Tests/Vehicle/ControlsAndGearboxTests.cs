/*
 * Covers the player's controls and the gearbox, from the on-screen layout to how the car answers
 * the pedals. The gearbox tests step a bare Gearbox by hand with chosen revs and speeds, so no
 * physics interferes. The others run a whole car in DrivingFixture, where a step is 0.02 s. Gears
 * are counted from zero, so currentGear 0 is first.
 */
using Vexa.Engine;
using Vexa.Packages.Vehicle;

namespace Vexa.Packages.Tests.Vehicle;

/// <summary>The control setting picks the on-screen layout; the gearbox cuts drive while shifting and finds reverse.</summary>
public class ControlsAndGearboxTests
{
    [Theory]
    [InlineData(1, true, MobileControllerMode.TouchScreen)]
    [InlineData(2, true, MobileControllerMode.SteeringWheel)]
    [InlineData(3, true, MobileControllerMode.Gyro)]
    [InlineData(3, false, MobileControllerMode.TouchScreen)] // no sensor to tilt: the buttons
    [InlineData(0, true, MobileControllerMode.Joystick)]
    [InlineData(7, true, MobileControllerMode.Joystick)]
    public void The_canvas_reads_kontrol_when_it_starts(int kontrol, bool tiltSensor, MobileControllerMode expected)
    {
        using var f = new DrivingFixture();
        MobileControlsCanvas? canvas = null;
        f.With(() =>
        {
            Runtime.Current.Input.HasTiltSensor = tiltSensor;
            // A known starting mode lets the 0 and 7 cases show that an unknown setting changes
            // nothing.
            VehicleSettings.mobileController = MobileControllerMode.Joystick; // "other values leave the mode"
            PlayerPrefs.SetInt("kontrol", kontrol);
            canvas = MobileControlsLayout.Build();
            return 0;
        });
        // The stored setting is applied when the canvas starts, so a step has to run before the
        // mode is read.
        f.Step();
        Assert.Equal(expected, f.With(() => VehicleSettings.mobileController));
        // Wheel and buttons are each tied to one mode; with gyro or joystick both are hidden.
        Assert.Equal(expected == MobileControllerMode.SteeringWheel, canvas!.steeringWheel!.activeSelf);
        Assert.Equal(expected == MobileControllerMode.TouchScreen, canvas.leftButton!.activeSelf);
    }

    [Fact]
    public void The_gearbox_cuts_drive_for_the_shift_delay_then_engages_the_next_gear()
    {
        var g = new Gearbox { gearShiftingDelay = 0.3f };
        // Revs of 6900 out of 7000 under full throttle ask for an upshift, and the drive ratio is
        // zero from that same step.
        g.Step(0.02f, rpm: 6900f, maxRpm: 7000f, forwardSpeed: 15f, throttle: 1f, brake: 0f);
        Assert.True(g.changingGear);
        Assert.Equal(0f, g.EngagedRatio);
        // 16 steps make 0.32 s, just past the 0.3 s delay. Revs of 4000 keep a second shift from
        // starting.
        for (int i = 0; i < 16; i++) g.Step(0.02f, 4000f, 7000f, 15f, 1f, 0f);
        Assert.False(g.changingGear);
        Assert.Equal(1, g.currentGear);
        Assert.Equal(g.gearRatios[1], g.EngagedRatio);
    }

    [Theory]
    [InlineData(5000f, 0)] // coasting downhill below the limit: the gear holds and brakes with the engine
    [InlineData(6950f, 1)] // run up to the limit by a slope with the throttle shut: it shifts up
    public void Off_the_throttle_the_gearbox_shifts_up_only_at_the_engines_limit(float rpm, int expectedGear)
    {
        var g = new Gearbox { gearShiftingDelay = 0.3f };
        g.Step(0.02f, rpm, maxRpm: 7000f, forwardSpeed: 25f, throttle: 0f, brake: 0f);
        // The revs fall to 60 per cent, as 6950 to 4170, so the wait brings no further upshift.
        for (int i = 0; i < 16; i++) g.Step(0.02f, rpm * 0.6f, 7000f, 25f, 0f, 0f);
        Assert.Equal(expectedGear, g.currentGear);
    }

    [Fact]
    public void A_car_stopped_in_a_high_gear_drops_to_first_at_once()
    {
        var g = new Gearbox { gearShiftingDelay = 0.3f };
        // Each round forces one upshift and waits it out, taking the box from 0 to 3.
        for (int gear = 0; gear < 3; gear++)
        {
            g.Step(0.02f, rpm: 6900f, maxRpm: 7000f, forwardSpeed: 20f, throttle: 1f, brake: 0f);
            for (int i = 0; i < 16; i++) g.Step(0.02f, 4000f, 7000f, 20f, 1f, 0f);
        }
        Assert.Equal(3, g.currentGear);
        // A single step must go from 3 straight to 0, with no shift delay and drive already
        // engaged, or the car could not pull away.
        g.Step(0.02f, rpm: 1000f, maxRpm: 7000f, forwardSpeed: 0f, throttle: 1f, brake: 0f);
        Assert.Equal(0, g.currentGear);
        Assert.False(g.changingGear);
        Assert.Equal(g.gearRatios[0], g.EngagedRatio);
    }

    [Fact]
    public void Pressing_the_throttle_while_the_engine_cranks_pulls_away_at_once()
    {
        using var f = new DrivingFixture();
        // Stopping and restarting puts the engine back to cranking, so the throttle that follows
        // arrives before it runs.
        f.With(() => { f.Car.StopEngine(); f.Car.StartEngine(); return 0; });
        f.Drive(throttle: 1);
        f.Step(10);
        Assert.True(f.Car.engineRunning);
        Assert.True(f.Car.forwardSpeed > 3f, $"{f.Car.forwardSpeed:F1} km/h after 0.2 s");
    }

    [Fact]
    public void A_tapped_key_creeps_the_car_while_a_held_key_pulls_away_in_full()
    {
        float Creep(float holdSeconds, int steps)
        {
            // With external off, the car takes its pedals from the simulated keyboard. A new
            // fixture for each call starts both runs from rest.
            using var f = new DrivingFixture(external: false);
            f.With(() => { f.Runtime.Input.Hold(Key.W, holdSeconds); return 0; });
            float z0 = f.Z;
            f.Step(steps);
            return f.Z - z0;
        }
        // Both runs last 50 steps, or one second; the tap is released after a tenth of that and
        // the car rolls on.
        float tap = Creep(0.1f, 50), hold = Creep(2f, 50);
        // a 0.1 s tap at full pedal would roll it about 7 cm; fed in, it moves a couple, and a held key still launches
        Assert.InRange(tap, 0.005f, 0.04f);
        Assert.True(hold > 2.5f, $"{hold:F2} m in 1 s of a held key");
    }

    [Fact]
    public void Holding_the_brake_at_a_standstill_selects_reverse_and_the_car_backs_up()
    {
        using var f = new DrivingFixture();
        f.Drive(brake: 1);
        // Three seconds leave time to select reverse and then pass 10 km/h backwards, which reads
        // as a negative forward speed.
        f.Step(150);
        Assert.Equal("R", f.Car.GearLabel);
        Assert.True(f.Car.forwardSpeed < -10f, $"{f.Car.forwardSpeed} km/h");
        Assert.True(f.Car.reverseLightsOn);
    }

    [Fact]
    public void Steering_lock_shrinks_with_speed()
    {
        using var f = new DrivingFixture();
        Assert.Equal(f.Car.steerAngle, f.Car.SteerAngleAt(0f));
        // Beyond the reference speed the angle stays at its high-speed value; at twice that speed
        // it has shrunk no further.
        Assert.Equal(f.Car.highspeedsteerAngle, f.Car.SteerAngleAt(f.Car.highspeedsteerAngleAtspeed * 2f));
        Assert.InRange(f.Car.SteerAngleAt(f.Car.highspeedsteerAngleAtspeed / 2f), f.Car.highspeedsteerAngle, f.Car.steerAngle);
    }
}
