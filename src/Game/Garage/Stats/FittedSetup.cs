using Vexa.Engine;
using Vexa.Game.Cars.Stats;
using Vexa.Game.Garage.Roster;
using Vexa.Game.State;

namespace Vexa.Game.Garage.Stats;

/// <summary>What a car has fitted now, as the stats read it: the engine level bought and the suspension bought at each end.</summary>
public static class FittedSetup
{
    /// <summary>0 as bought, 1 to 3 once an engine upgrade is fitted.</summary>
    public static int EngineLevel(int carId)
    {
        string key = PrefKeys.CarEngine(carId);
        return PlayerPrefs.HasKey(key) ? Math.Clamp(PlayerPrefs.GetInt(key) + 1, 0, CarStatsTable.Levels - 1) : 0;
    }

    public static CarSetup Of(int carId) =>
        CarSetup.With(EngineLevel(carId), Stored(PrefKeys.CarSuspensionFront(carId)), Stored(PrefKeys.CarSuspensionRear(carId)));

    public static CarStats StatsOf(CarListing car) => car.Stats(Of(car.Slot));

    private static float? Stored(string key) => PlayerPrefs.HasKey(key) ? PlayerPrefs.GetFloat(key) : null;
}
