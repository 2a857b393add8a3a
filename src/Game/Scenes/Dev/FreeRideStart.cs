using System.Numerics;
using Vexa.Engine;
using Vexa.Game.Driving.Spawn;

namespace Vexa.Game.Scenes.Dev;

/// <summary>The free-ride game scene with the car starting somewhere else in the city, to look at one spot of it.</summary>
public static class FreeRideStart
{
    public static void Build(Scene scene, Vector3 at, Quaternion facing)
    {
        GameSceneShell.Build(scene);
        // the city's spawn point clones the car when free ride switches the city on
        var spawn = scene.GetRootGameObjects().SelectMany(r => r.GetComponentsInChildren<SpawnLevel>(includeInactive: true))
            .FirstOrDefault(s => s.transform.parent?.name == "City");
        if (spawn == null) return;
        spawn.transform.position = at;
        spawn.transform.rotation = facing;
    }
}
