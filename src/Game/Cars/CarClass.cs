namespace Vexa.Game.Cars;

/// <summary>What kind of car a roster car is, as the shop and the selector name it.</summary>
public enum CarClass
{
    City,
    Family,
    Suv,
    OffRoad,
    Pickup,
    Van,
    Sports,
    Muscle,
    Super,
}
