using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Rendering;
using Vexa.Game.Driving.City;
using Vexa.Game.Driving.Traffic;
using Vexa.Game.Missions.LevelEnd;

namespace Vexa.Game.Scenes.Dev;

/// <summary>
/// "TrafficCrossing": the free-ride city and its traffic seen from a camera on a post over one of the
/// middle crossings, with no car of the player's, to watch the lights, the queues and the zebras.
/// </summary>
public static class TrafficCrossingScene
{
    public const string Name = "TrafficCrossing";

    public static void Build(Scene scene)
    {
        DayAtmosphere.Apply();
        var wiring = InGameCanvas.Build(withStartLight: false);
        wiring.Canvas!.SetActive(false);
        var city = new GameObject("CityParent");
        CityActivities.Build(FreeRideCity.Build(city.transform, CityActivities.Features(wiring)));
        foreach (var spawn in GameObject.FindObjectsOfType<Vexa.Game.Driving.Spawn.SpawnLevel>(true)) spawn.gameObject.SetActive(false);
        var traffic = new GameObject("CityTraffic");
        traffic.transform.SetParent(city.transform, false);
        CityTraffic.Build(traffic);

        float road = FreeRideCity.RoadLines[2];
        var crossing = new Vector3(road, 0f, road);
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        // Over the road south of the crossing, looking up it: the queue at the stop line, the zebras, the side streets.
        cam.transform.position = crossing + new Vector3(2.5f, 13f, -34f);
        cam.transform.LookAt(crossing + new Vector3(0f, 0f, -2f));
        var c = cam.AddComponent<Camera>();
        c.fieldOfView = 55f;
        c.farClipPlane = 300f;
    }
}
