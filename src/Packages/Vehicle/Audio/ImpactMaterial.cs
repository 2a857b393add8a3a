namespace Vexa.Packages.Vehicle;

/// <summary>What a car hit, as heard.</summary>
public enum ImpactMaterial
{
    Wall = 0,
    Car = 1,
    Prop = 2,
    Cone = 3,
    Sand = 4,
}
