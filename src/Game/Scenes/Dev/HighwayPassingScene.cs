using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Rendering;
using Vexa.Game.Driving.Highway;

namespace Vexa.Game.Scenes.Dev;

/// <summary>
/// "HighwayPassing": the sunny highway and its traffic with no car of the player's, seen from a camera that
/// rides along behind a car moving over to pass a slower one, to watch the lane changes and the indicators.
/// </summary>
public static class HighwayPassingScene
{
    public const string Name = "HighwayPassing";

    public static void Build(Scene scene)
    {
        HighwayAtmosphere.Apply(HighwayWeather.Sunny);
        var level = new GameObject("HighwayLevel");
        HighwayWorld.Build(level.transform, HighwayWeather.Sunny);
        var traffic = HighwayScene.Traffic(level, HighwayWeather.Sunny);
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.transform.position = new Vector3(12f, 6f, -400f);
        cam.transform.LookAt(new Vector3(6f, 0f, -370f));
        var c = cam.AddComponent<Camera>();
        c.fieldOfView = 55f;
        c.farClipPlane = 600f;
        cam.AddComponent<PassingCamera>().traffic = traffic;
    }
}
