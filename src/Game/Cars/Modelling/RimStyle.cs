namespace Vexa.Game.Cars.Modelling;

/// <summary>The rim designs the wheel builder knows; the wheel catalogue offers one per entry.</summary>
public enum RimStyle
{
    FiveSpoke,
    TenSpoke,
    SplitSpoke,
    Mesh,
    Turbine,
    Dish,
    ThreeSpoke,
    Steel,
}
