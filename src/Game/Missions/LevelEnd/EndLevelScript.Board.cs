using Vexa.Game.Missions.Boards;
using Vexa.Game.Missions.Ghosts;

namespace Vexa.Game.Missions.LevelEnd;

// The end screen's online board: the finished run goes to it once, with its ghost, and the answer shows the top ten.
public sealed partial class EndLevelScript
{
    public BoardPanel? boardPanel;

    private void SubmitToBoard(int level, float result, GhostRun? run) => boardPanel?.SubmitRun(GhostKeys.Level(gameplayType, level), result, run);
}
