namespace Vexa.Game.Garage.Catalogues;

/// <summary>The price of a suspension setting.</summary>
public sealed class SuspensionsCollection
{
    public int Price;
}
