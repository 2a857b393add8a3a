using Vexa.Engine;
using Vexa.Engine.UI;

namespace Vexa.Game.Missions.Ghosts;

/// <summary>An end screen's line against the ghost raced: the difference, green when beaten, red when not, and "GHOST BEATEN!".</summary>
public sealed class GhostEndLine : Behaviour
{
    public Text? difference;
    public GameObject? beaten;

    /// <summary>Shows <paramref name="outcome"/>; a run that raced no ghost hides the line.</summary>
    public void Show(GhostOutcome? outcome, bool points)
    {
        gameObject.SetActive(outcome != null);
        if (outcome is not { } o) return;
        if (difference != null)
        {
            difference.text = GhostSplits.Text(o.Delta, points);
            difference.color = GhostSplits.ColorOf(o);
        }
        beaten?.SetActive(o.Beaten);
    }
}
