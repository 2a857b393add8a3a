namespace Vexa.Game.Driving.Traffic;

/// <summary>The tags the traffic's objects carry for the rest of the game.</summary>
public static class TrafficTags
{
    /// <summary>Traffic cars: the target of the knock-over mission counts this tag.</summary>
    public const string TrafficCar = "Trafik Arabalar";
}
