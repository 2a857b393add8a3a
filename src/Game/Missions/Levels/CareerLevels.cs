using Vexa.Engine;
using Vexa.Game.Missions.Careers;
using Vexa.Game.Missions.LevelEnd;
namespace Vexa.Game.Missions.Levels;

/// <summary>Builds the 40 career levels under their mode parents, all switched off, and hands them to the level starter.</summary>
public static class CareerLevels
{
    public static (GameObject Ramp, GameObject Drift, GameObject Parking) Build(LevelWiring w, StartLevel? starter = null)
    {
        var ramp = Parent("MegaRampParent");
        var drift = Parent("DriftParent");
        var parking = Parent("ParkingParent");
        var rampLevels = Levels(ramp, RampLevels.Count, i => RampLevels.Build(ramp.transform, i, w));
        var driftLevels = Levels(drift, DriftLevels.Count, i => DriftLevels.Build(drift.transform, i, w));
        var parkingLevels = Levels(parking, ParkingLevels.Count, i => ParkingLevels.Build(parking.transform, i, w));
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
        go.SetActive(false);
        return go;
    }

    private static GameObject?[] Levels(GameObject parent, int count, Func<int, GameObject> build)
    {
        var levels = new GameObject?[count];
        for (int i = 0; i < count; i++)
        {
            levels[i] = build(i);
            levels[i]!.SetActive(false);
        }
        return levels;
    }
}
