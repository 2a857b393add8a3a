using Vexa.Game.Missions.Ghosts;

namespace Vexa.Game.Missions.LevelEnd;

// The end screen's line against the ghost raced.
public sealed partial class EndLevelScript
{
    public GhostEndLine? ghostLine;

    /// <summary>How the finished run stood against its ghost; null when it raced none.</summary>
    public GhostOutcome? lastGhost { get; private set; }

    private void ShowGhost(GhostOutcome? outcome, bool points)
    {
        lastGhost = outcome;
        ghostLine?.Show(outcome, points);
    }
}
