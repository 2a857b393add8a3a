using Vexa.Engine;
using Vexa.Engine.Audio;
using Vexa.Game.Driving.City;
using Vexa.Packages.Traffic;
using Vexa.Packages.Vehicle;

namespace Vexa.Game.Driving.Traffic;

/// <summary>
/// The free-ride city's traffic: lanes along every road with turns at the crossings, lights, cycle lanes,
/// walkers' paths and zebras, and the system that keeps 40 cars, bicycles and 30 walkers around the
/// player. Built under the traffic object the "cityTraffic" setting and the "TrafikSistemi" group switch.
/// </summary>
public static class CityTraffic
{
    public const int Cars = 40, Bicycles = 5, Walkers = 30;

    public static TrafficSystem Build(GameObject trafficObject, bool missionRunning = false)
    {
        var roads = FreeRideCity.RoadLines;
        var grid = new GridTrafficNetwork { roadsAlongZ = roads, roadsAlongX = roads, roadWidth = FreeRideCity.RoadWidth };
        var network = grid.Build(trafficObject.transform);
        var system = trafficObject.AddComponent<TrafficSystem>();
        system.network = network;
        // A mission's course runs straight through the crossings: while one runs, only walkers share the city.
        system.carCount = missionRunning ? 0 : Cars;
        system.bicycleCount = missionRunning ? 0 : Bicycles;
        system.pedestrianCount = Walkers;
        // Close round the player: the city's draw distance is 140 m at low quality, and 40 cars spread wider look empty.
        system.spawnRadius = 120f;
        system.minSpawnDistance = 50f;
        system.despawnRadius = 145f;
        Dress(system);
        trafficObject.AddComponent<PlayerInTraffic>();
        return system;
    }

    /// <summary>Tags every new car as the missions' traffic-car target and lets walkers feel a hit.</summary>
    public static void Dress(TrafficSystem system)
    {
        // a few soft thumps shared round the walkers, so two knocks in a row differ
        var thuds = Enumerable.Range(1, 4).Select(i => ImpactSynth.Make(ImpactMaterial.Sand, 0.5f, (uint)i)).ToArray();
        int walkers = 0;
        system.Created += go =>
        {
            if (go.GetComponent<TrafficCar>() is { kind: not TrafficCarKind.Bicycle }) go.tag = TrafficTags.TrafficCar;
            if (go.GetComponent<PedestrianController>() != null)
            {
                go.AddComponent<AudioSource>();
                var hit = go.AddComponent<TrafikCarpisma>();
                hit.obje = go;
                hit.impact = thuds[walkers++ % thuds.Length];
            }
        };
    }
}
