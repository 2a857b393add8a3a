namespace Vexa.Game.Platform;

/// <summary>The vehicle package's touch-control layouts, by the package's own numbers.</summary>
public enum MobileControlMode
{
    TouchScreen = 0,
    Gyro = 1,
    SteeringWheel = 2,
    Joystick = 3,
}
