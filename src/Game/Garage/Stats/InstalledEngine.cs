using Vexa.Engine;
using Vexa.Game.Garage.Roster;
using Vexa.Game.State;

namespace Vexa.Game.Garage.Stats;

/// <summary>Which of the measured engine levels a car has now: 0 as bought, 1 to 3 once an upgrade is fitted.</summary>
public static class InstalledEngine
{
    public static int Level(CarListing car)
    {
        string key = PrefKeys.CarEngine(car.Slot);
        return PlayerPrefs.HasKey(key) ? Math.Clamp(PlayerPrefs.GetInt(key) + 1, 0, 3) : 0;
    }

    public static Cars.Stats.CarStats StatsOf(CarListing car) => car.Stats(Level(car));
}
