namespace Vexa.Packages.Vehicle;

/// <summary>What the tyres roll on, as heard.</summary>
public enum TyreSurface
{
    Asphalt = 0,
    Gravel = 1,
    Mud = 2,
    Water = 3,
}
