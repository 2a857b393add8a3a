namespace Vexa.Packages.Vehicle;

/// <summary>How the on-screen controls steer: buttons, tilt, a steering wheel, or the walking joystick.</summary>
public enum MobileControllerMode
{
    TouchScreen = 0,
    Gyro = 1,
    SteeringWheel = 2,
    Joystick = 3,
}
