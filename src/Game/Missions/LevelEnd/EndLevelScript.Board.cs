using Vexa.Game.Missions.Boards;
using Vexa.Game.Missions.Ghosts;
using Vexa.Packages.Networking.Boards;

namespace Vexa.Game.Missions.LevelEnd;

// The end screen's online board: the finished run goes to it once, with its ghost, and the answer shows the top ten.
public sealed partial class EndLevelScript
{
    public BoardPanel? boardPanel;

    private void SubmitToBoard(int level, float result, GhostRun? run)
    {
        if (boardPanel == null) return;
        var ghost = run != null ? GhostCodec.Write(run) : [];
        if (ghost.Length > BoardChecks.MaxGhostBytes) ghost = [];
        boardPanel.Submit(new BoardSubmission(GhostKeys.Level(gameplayType, level), "", "", run?.Car ?? GhostRace.CarNumber(), result, ghost));
    }
}
