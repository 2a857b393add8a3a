namespace Vexa.Game.Tests.Cars.Figures;

/// <summary>What a car is for, which sets the launch it should manage.</summary>
public enum CarClass
{
    /// <summary>Everyday cars: 0–100 km/h in 5 to 12 s.</summary>
    Ordinary,
    /// <summary>Sports and super cars: 3 to 6 s.</summary>
    Sporty,
    /// <summary>Vans, pickups and big SUVs: slower than an ordinary car, still within 12 s.</summary>
    Heavy,
}
