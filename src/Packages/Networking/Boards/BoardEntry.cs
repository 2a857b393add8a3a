namespace Vexa.Packages.Networking.Boards;

/// <summary>A player's best on a board: who (the id their session signed in with, and the name it showed), the car,
/// the time or score, when it was reached (milliseconds since 1970, ties go to the earlier) and whether the
/// board keeps its ghost.</summary>
public readonly record struct BoardEntry(string Player, string Name, int Car, float Value, long ReachedMs, bool HasGhost = false);
