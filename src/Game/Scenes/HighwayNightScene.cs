using Vexa.Engine;
using Vexa.Game.Driving.Highway;

namespace Vexa.Game.Scenes;

/// <summary>"HighwayNight": the highway after dark, lamps and head lamps lit.</summary>
public static class HighwayNightScene
{
    public const string Name = HighwayScenes.Night;

    public static void Build(Scene scene) => HighwayScene.Build(HighwayWeather.Night);
}
