using System.Numerics;
using Vexa.Engine;
using Vexa.Game.Driving.City;
using Vexa.Game.Driving.Spawn;

namespace Vexa.Game.Scenes.Dev;

/// <summary>"OffRoad": the free-ride game scene with the car starting on the road by the soft-ground block, facing its mud lot.</summary>
public static class OffRoadScene
{
    public const string Name = "OffRoad";

    public static void Build(Scene scene)
    {
        GameSceneShell.Build(scene);
        // the city's spawn point clones the car when free ride switches the city on
        var spawn = scene.GetRootGameObjects().SelectMany(r => r.GetComponentsInChildren<SpawnLevel>(includeInactive: true))
            .FirstOrDefault(s => s.transform.parent?.name == "City");
        if (spawn == null) return;
        spawn.transform.position = FreeRideCity.OffRoadCentre + new Vector3(-13f, 0.4f, -FreeRideCity.BlockSize / 2f - FreeRideCity.RoadWidth / 2f);
        spawn.transform.rotation = Quaternion.Identity;
    }
}
