using Vexa.Engine;
using Vexa.Game.Missions.Ghosts;
using Vexa.Game.Platform;

namespace Vexa.Game.Missions.LevelEnd;

// The end screen's line against the ghost raced: the difference, green when beaten, red when not.
public sealed partial class EndLevelScript
{
    public GameObject? ghostRow;
    public Component? ghostDifference;
    public GameObject? ghostBeatenLabel;

    /// <summary>How the finished run stood against its ghost; null when it raced none.</summary>
    public GhostOutcome? lastGhost { get; private set; }

    private void ShowGhost(GhostOutcome? outcome, bool points)
    {
        lastGhost = outcome;
        Ui.SetActive(ghostRow, outcome != null);
        if (outcome is not { } o) return;
        Ui.SetText(ghostDifference, GhostSplits.Text(o.Delta, points));
        if (ghostDifference is Vexa.Engine.UI.Text text) text.color = GhostSplits.ColorOf(o);
        Ui.SetActive(ghostBeatenLabel, o.Beaten);
    }
}
