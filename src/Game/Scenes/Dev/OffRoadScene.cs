using System.Numerics;
using Vexa.Engine;
using Vexa.Game.Driving.City;

namespace Vexa.Game.Scenes.Dev;

/// <summary>"OffRoad": the free-ride game scene with the car starting on the road by the soft-ground block, facing its mud lot.</summary>
public static class OffRoadScene
{
    public const string Name = "OffRoad";

    public static void Build(Scene scene) => FreeRideStart.Build(scene,
        FreeRideCity.OffRoadCentre + new Vector3(-13f, 0.4f, -FreeRideCity.BlockSize / 2f - FreeRideCity.RoadWidth / 2f), Quaternion.Identity);
}
