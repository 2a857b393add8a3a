using Vexa.Engine;
using Vexa.Game.Missions.Careers;
using Vexa.Game.Missions.LevelEnd;
namespace Vexa.Game.Missions.Levels;

/// <summary>
/// The 40 career levels under their mode parents, all switched off, handed to the level starter. Each is an empty
/// named object until it is first switched on: a game scene shows one level at most, and laying every course
/// up front cost most of the scene's build and its memory.
/// </summary>
public static class CareerLevels
{
    public static (GameObject Ramp, GameObject Drift, GameObject Parking) Build(LevelWiring w, StartLevel? starter = null)
    {
        var ramp = Parent("MegaRampParent");
        var drift = Parent("DriftParent");
        var parking = Parent("ParkingParent");
        var rampLevels = Levels(RampLevels.Count, i => RampLevels.Shell(ramp.transform, i), (t, i) => RampLevels.Lay(t, i, w));
        var driftLevels = Levels(DriftLevels.Count, i => DriftLevels.Shell(drift.transform, i), (t, i) => DriftLevels.Lay(t, i, w));
        var parkingLevels = Levels(ParkingLevels.Count, i => ParkingLevels.Shell(parking.transform, i), (t, i) => ParkingLevels.Lay(t, i, w));
        if (starter != null)
        {
            starter.levels = rampLevels;
            starter.DriftLevels = driftLevels;
            starter.ParkingLevels = parkingLevels;
            starter.MegaRampParent = ramp;
            starter.DriftParent = drift;
            starter.ParkingParent = parking;
        }
        return (ramp, drift, parking);
    }

    private static GameObject Parent(string name)
    {
        var go = new GameObject(name);
        // Switched off before any child is added, so the levels' components do not wake while
        // being built, even where a builder switches an object on, as DriftLevels does with its
        // judge.
        go.SetActive(false);
        return go;
    }

    private static GameObject?[] Levels(int count, Func<int, GameObject> shell, Action<Transform, int> lay)
    {
        var levels = new GameObject?[count];
        for (int i = 0; i < count; i++)
        {
            var level = shell(i);
            level.SetActive(false);
            int index = i;
            DeferredContent.Add(level, t => lay(t, index));
            levels[i] = level;
        }
        return levels;
    }
}
