using System.Numerics;
using Vexa.Engine;
using Vexa.Game.Driving.City;

namespace Vexa.Game.Scenes.Dev;

/// <summary>"ShowCamera": the free-ride game scene with the car starting on the street the show camera's pole watches, short of its stretch.</summary>
public static class ShowCameraScene
{
    public const string Name = "ShowCamera";

    public static void Build(Scene scene) =>
        FreeRideStart.Build(scene, FreeRideCity.ShowCameraRoad + new Vector3(3.5f, 0.4f, -28f), Quaternion.Identity);
}
