/*
 * Gives the fuel popup and stations one shared set of captions, looked up by key when the class is
 * first used.
 */
using Vexa.Game.UiKit;

namespace Vexa.Game.Missions.Fuel;

/// <summary>The fuel popup's and the gas stations' texts, by key; their words are in UiKit/Languages.</summary>
public static class FuelTexts
{
    public static readonly Words OutOfFuel = Words.Named("Fuel.OutOfFuel");
    public static readonly Words GasStation = Words.Named("Fuel.GasStation");
    public static readonly Words Body = Words.Named("Fuel.Body");
    public static readonly Words Tank = Words.Named("Fuel.Tank");
    /// <summary>
    /// A pattern, not a finished caption: FuelPlaces formats it with the refill price before
    /// putting it on the button.
    /// </summary>
    public static readonly Words Pay = Words.Named("Fuel.Pay");
    public static readonly Words NoAdvert = Words.Named("Fuel.NoAdvert");
    public static readonly Words NoCoinsTitle = Words.Named("Fuel.NoCoinsTitle");
    public static readonly Words NoCoinsBody = Words.Named("Fuel.NoCoinsBody");
    public static readonly Words Ok = Words.Named("Fuel.Ok");
    public static readonly Words FuelButton = Words.Named("Fuel.FuelButton");
    /// <summary>
    /// Used twice by each station, on the canopy edge and on the pylon.
    /// </summary>
    public static readonly Words PumpSign = Words.Named("Fuel.PumpSign");
}
