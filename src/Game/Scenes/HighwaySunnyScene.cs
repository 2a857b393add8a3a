using Vexa.Engine;
using Vexa.Game.Driving.Highway;

namespace Vexa.Game.Scenes;

/// <summary>"HighwaySunny": the highway under a noon sun.</summary>
public static class HighwaySunnyScene
{
    public const string Name = HighwayScenes.Sunny;

    public static void Build(Scene scene) => HighwayScene.Build(HighwayWeather.Sunny);
}
