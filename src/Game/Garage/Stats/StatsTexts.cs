/*
 * Holds the stats panel's wording as Words looked up by key: StatScale.Caption picks the four
 * figure captions, CarStatsPanelBuilder picks YourCar or WithChange for the marker's key, and
 * CarStatsPanel asks Class for the line under the car's name.
 */
using Vexa.Game.Cars;
using Vexa.Game.UiKit;

namespace Vexa.Game.Garage.Stats;

/// <summary>The car stats' captions, the shop's sort and the car classes.</summary>
public static class StatsTexts
{
    public static readonly Words TopSpeed = Words.Named("Stats.TopSpeed");
    public static readonly Words ZeroToHundred = Words.Named("Stats.ZeroToHundred");
    public static readonly Words Braking = Words.Named("Stats.Braking");
    public static readonly Words Grip = Words.Named("Stats.Grip");
    public static readonly Words YourCar = Words.Named("Stats.YourCar");
    public static readonly Words WithChange = Words.Named("Stats.WithChange");
    public static readonly Words Sort = Words.Named("Stats.Sort");
    public static readonly Words Price = Words.Named("Stats.Price");

    /// <summary>
    /// The last arm catches every class not listed above it, so a class added to CarClass reads as
    /// Class.Super until it gets its own arm.
    /// </summary>
    public static Words Class(CarClass c) => c switch
    {
        CarClass.City => Words.Named("Class.City"),
        CarClass.Family => Words.Named("Class.Family"),
        CarClass.Suv => Words.Named("Class.Suv"),
        CarClass.OffRoad => Words.Named("Class.OffRoad"),
        CarClass.Pickup => Words.Named("Class.Pickup"),
        CarClass.Van => Words.Named("Class.Van"),
        CarClass.Sports => Words.Named("Class.Sports"),
        CarClass.Muscle => Words.Named("Class.Muscle"),
        _ => Words.Named("Class.Super"),
    };
}
