namespace Vexa.Game.Driving.Highway;

/// <summary>The names of the highway scenes.</summary>
public static class HighwayScenes
{
    public const string Sunny = "HighwaySunny";
    public const string Night = "HighwayNight";
    public const string Rainy = "HighwayRainy";

    /// <summary>The scene a highway menu choice loads: 3 rainy, 2 night, anything else sunny.</summary>
    public static string ForLevel(int levelIndex) => levelIndex switch
    {
        3 => Rainy,
        2 => Night,
        _ => Sunny,
    };
}
