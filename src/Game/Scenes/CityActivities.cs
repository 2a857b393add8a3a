using System.Numerics;
using Vexa.Engine;
using Vexa.Game.Driving.City;
using Vexa.Game.Missions.DragRace;
using Vexa.Game.Missions.Fuel;
using Vexa.Game.Missions.LevelEnd;
using Vexa.Game.Missions.Quests;
using Vexa.Game.Missions.Track;
using Vexa.Game.Multiplayer.Drag;

namespace Vexa.Game.Scenes;

/// <summary>What other features set up in the free-ride city: its stations and working pieces, the drag strip and the quest points.
/// Built here, where every feature is in reach, so the city itself names none of them.</summary>
public static class CityActivities
{
    /// <summary>What the city builds in as it goes up: the gas stations on its lots, the gift boxes, speed cameras,
    /// checkpoints and bus stops on its streets.</summary>
    public static CityFeatures Features(LevelWiring w) =>
        new((t, name, at, yaw) => GasStation.Build(t, name, at, yaw), t => CityTrackPieces.Build(t, w));

    /// <summary>Builds into <paramref name="city"/>, the city <see cref="FreeRideCity.Build"/> returned.</summary>
    public static void Build(GameObject city)
    {
        var t = city.transform;
        var dragStart = DragStrip.Build(t, FreeRideCity.EdgeRoad, FreeRideCity.DragStartZ, FreeRideCity.Spawn + new Vector3(6f, 0f, 10f));
        var dragQuest = DragQuestZone.Build(t, dragStart).transform.position;
        // Quest points on quiet stretches: the parking lot's entrance and two lanes clear of the speed cameras.
        float lanes = FreeRideCity.BlockCentre(0, 3).Z;
        QuestPoints.Build(t, parking: FreeRideCity.BlockCentre(0, 1) + new Vector3(0f, 0.2f, -22f),
            drift: new Vector3(FreeRideCity.RoadLines[0] + 3.5f, 0f, lanes), race: new Vector3(FreeRideCity.RoadLines[4] + 3.5f, 0f, lanes),
            drag: dragQuest with { Y = 0f });
    }
}
