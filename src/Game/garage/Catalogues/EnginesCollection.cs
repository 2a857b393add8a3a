namespace Vexa.Game.Garage;

/// <summary>One engine level a car can be upgraded to.</summary>
public sealed class EnginesCollection
{
    public int Price;
}
