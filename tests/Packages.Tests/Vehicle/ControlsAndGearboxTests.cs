using Vexa.Engine;
using Vexa.Packages.Vehicle;

namespace Vexa.Packages.Tests.Vehicle;

/// <summary>The control setting picks the on-screen layout; the gearbox cuts drive while shifting and finds reverse.</summary>
public class ControlsAndGearboxTests
{
    [Theory]
    [InlineData(1, MobileControllerMode.TouchScreen)]
    [InlineData(2, MobileControllerMode.SteeringWheel)]
    [InlineData(3, MobileControllerMode.Gyro)]
    [InlineData(0, MobileControllerMode.Joystick)]
    [InlineData(7, MobileControllerMode.Joystick)]
    public void The_canvas_reads_kontrol_when_it_starts(int kontrol, MobileControllerMode expected)
    {
        using var f = new DrivingFixture();
        VehicleSettings.mobileController = MobileControllerMode.Joystick; // "other values leave the mode"
        MobileControlsCanvas? canvas = null;
        f.With(() =>
        {
            PlayerPrefs.SetInt("kontrol", kontrol);
            canvas = MobileControlsLayout.Build();
            return 0;
        });
        f.Step();
        Assert.Equal(expected, VehicleSettings.mobileController);
        Assert.Equal(expected == MobileControllerMode.SteeringWheel, canvas!.steeringWheel!.activeSelf);
        Assert.Equal(expected == MobileControllerMode.TouchScreen, canvas.leftButton!.activeSelf);
        VehicleSettings.mobileController = MobileControllerMode.TouchScreen;
    }

    [Fact]
    public void The_gearbox_cuts_drive_for_the_shift_delay_then_engages_the_next_gear()
    {
        var g = new Gearbox { gearShiftingDelay = 0.3f };
        g.Step(0.02f, rpm: 6900f, maxRpm: 7000f, forwardSpeed: 15f, throttle: 1f, brake: 0f);
        Assert.True(g.changingGear);
        Assert.Equal(0f, g.EngagedRatio);
        for (int i = 0; i < 16; i++) g.Step(0.02f, 4000f, 7000f, 15f, 1f, 0f);
        Assert.False(g.changingGear);
        Assert.Equal(1, g.currentGear);
        Assert.Equal(g.gearRatios[1], g.EngagedRatio);
    }

    [Fact]
    public void Holding_the_brake_at_a_standstill_selects_reverse_and_the_car_backs_up()
    {
        using var f = new DrivingFixture();
        f.Drive(brake: 1);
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
        Assert.Equal(f.Car.highspeedsteerAngle, f.Car.SteerAngleAt(f.Car.highspeedsteerAngleAtspeed * 2f));
        Assert.InRange(f.Car.SteerAngleAt(f.Car.highspeedsteerAngleAtspeed / 2f), f.Car.highspeedsteerAngle, f.Car.steerAngle);
    }
}
