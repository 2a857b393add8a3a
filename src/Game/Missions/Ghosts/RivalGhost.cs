namespace Vexa.Game.Missions.Ghosts;

/// <summary>
/// Another player's run to race or watch in place of the kept best (a board's top run): handed over by the level
/// screen, held until the next game scene takes it, and used there only for its own level.
/// </summary>
public static class RivalGhost
{
    public static GhostRun? Requested { get; set; }

    /// <summary>The name shown for the run's driver.</summary>
    public static string? Driver { get; set; }

    public static (GhostRun? Run, string? Driver) Take()
    {
        var taken = (Requested, Driver);
        (Requested, Driver) = (null, null);
        return taken;
    }
}
