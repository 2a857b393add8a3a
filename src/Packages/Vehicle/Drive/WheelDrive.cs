namespace Vexa.Packages.Vehicle;

/// <summary>Which axle the engine drives.</summary>
public enum WheelDrive
{
    RWD = 0,
    FWD = 1,
    AWD = 2,
}
