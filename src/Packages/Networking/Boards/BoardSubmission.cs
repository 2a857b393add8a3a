namespace Vexa.Packages.Networking.Boards;

/// <summary>A finished run offered to a board; <see cref="Ghost"/> is the run's recording (empty for none).</summary>
public sealed record BoardSubmission(string Board, string Player, string Name, int Car, float Value, byte[] Ghost);

/// <summary>What became of a submission.</summary>
public enum BoardVerdict : byte
{
    /// <summary>A board read, no submission.</summary>
    Read = 0,
    /// <summary>The run is the player's new best on the board.</summary>
    Improved = 1,
    /// <summary>Taken, but the player's best stands.</summary>
    NotImproved = 2,
    Refused = 3,
    /// <summary>The board's store did not answer in time.</summary>
    Unanswered = 4,
}
