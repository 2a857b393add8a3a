using Vexa.Engine;
using Vexa.Game.Driving.Highway;

namespace Vexa.Game.Scenes;

/// <summary>"HighwayRainy": the highway in the rain, on a wet road with less grip.</summary>
public static class HighwayRainyScene
{
    public const string Name = HighwayScenes.Rainy;

    public static void Build(Scene scene) => HighwayScene.Build(HighwayWeather.Rainy);
}
