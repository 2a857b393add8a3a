namespace Vexa.Game.Cars.Stats;

/// <summary>How one car drives at one engine level, as measured on the flat test track.</summary>
/// <param name="TopSpeed">km/h, flat out until the speed stops rising.</param>
/// <param name="ZeroToHundred">Seconds from standing to 100 km/h.</param>
/// <param name="Braking">Metres from 100 km/h to standing, full brakes.</param>
/// <param name="Grip">The steady sideways acceleration held on a 50 m circle, m/s².</param>
public readonly record struct CarStats(float TopSpeed, float ZeroToHundred, float Braking, float Grip)
{
    /// <summary>The grip in multiples of the game's gravity (twice the earth's, for weightier cars), as the garage shows it.</summary>
    public float GripG => Grip / (9.81f * CarDesign.GravityFactor);
}
