namespace Vexa.Packages.Vehicle;

/// <summary>The driving behaviours, in the order the behaviour button steps through them.</summary>
public enum BehaviorType
{
    Simulator = 0,
    Racing = 1,
    SemiArcade = 2,
    Drift = 3,
    Fun = 4,
    Custom = 5,
}
