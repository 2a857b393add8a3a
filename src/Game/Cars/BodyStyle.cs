namespace Vexa.Game.Cars;

/// <summary>The body types of the roster; each shapes the greenhouse and the tail its own way.</summary>
public enum BodyStyle
{
    Hatchback,
    Saloon,
    Estate,
    Coupe,
    Pickup,
    Van,
    Suv,
    Muscle,
    Sports,
    Super,
}
