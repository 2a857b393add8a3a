namespace Vexa.Packages.Vehicle;

/// <summary>Whether the car plays its engine sound.</summary>
public enum EngineSoundMode
{
    Off = 0,
    On = 1,
}
