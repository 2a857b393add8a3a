namespace Vexa.Game.Missions.Levels;

/// <summary>How a parking level's target bay is entered.</summary>
public enum ParkingBayKind
{
    /// <summary>A bay in a row, driven into nose first.</summary>
    Forward,
    /// <summary>A bay in a row that counts only with the nose pointing out: the car backs in.</summary>
    Reverse,
    /// <summary>A space along a kerb between two parked cars.</summary>
    Parallel,
}
