using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Kits.Hud;
using Vexa.Game.Platform;

namespace Vexa.Game.Missions.LevelEnd;

/// <summary>An end screen's row with the run's time (or score) beside the best so far, tagged when it is a new best.</summary>
public sealed class RunResultRow : Behaviour
{
    public GameObject? timeCaption, scoreCaption, newBest;
    public Text? result, best;

    /// <summary>Fills the row; <paramref name="beatenBest"/> lights the tag.</summary>
    public void Show(bool score, float run, float bestSoFar, bool beatenBest)
    {
        gameObject.SetActive(true);
        Ui.SetActive(timeCaption, !score);
        Ui.SetActive(scoreCaption, score);
        Ui.SetText(result, EndLevelScript.Format(score, run));
        Ui.SetText(best, EndLevelScript.Format(score, bestSoFar));
        Ui.SetActive(newBest, beatenBest);
    }

    /// <summary>The row <paramref name="y"/> below the top of <paramref name="box"/>, a time row until shown.</summary>
    public static RunResultRow Build(Transform box, float y)
    {
        var row = HudKit.Node(box, "Result", new Vector2(0.5f, 1f), new Vector2(0, y), new Vector2(520, 40)).AddComponent<RunResultRow>();
        var t = row.transform;
        row.timeCaption = HudKit.Label(t, "TimeCaption", GameTexts.Time, new Vector2(0f, 0.5f), new Vector2(20, 0), new Vector2(110, 36), 22f, HudKit.Accent).gameObject;
        row.scoreCaption = HudKit.Label(t, "ScoreCaption", GameTexts.Score, new Vector2(0f, 0.5f), new Vector2(20, 0), new Vector2(110, 36), 22f, HudKit.Accent).gameObject;
        row.scoreCaption.SetActive(false);
        row.result = HudKit.Label(t, "ResultValue", "", new Vector2(0f, 0.5f), new Vector2(130, 0), new Vector2(130, 40), 32f);
        HudKit.Label(t, "BestCaption", GameTexts.Best, new Vector2(1f, 0.5f), new Vector2(-140, 0), new Vector2(110, 36), 22f, HudKit.Accent);
        row.best = HudKit.Label(t, "BestValue", "", new Vector2(1f, 0.5f), new Vector2(-10, 0), new Vector2(130, 40), 32f);
        // Above the row's right end, so a long translation shrinks rather than runs over what is above it.
        var tag = HudKit.Label(t, "NewBest", GameTexts.NewBest, new Vector2(1f, 0.5f), new Vector2(-10, 34), new Vector2(136, 28), 20f, HudKit.Good);
        (tag.alignment, tag.resizeTextForBestFit, tag.resizeTextMaxSize, tag.resizeTextMinSize) = (TextAnchor.MiddleRight, true, 20f, 12f);
        row.newBest = tag.gameObject;
        row.newBest.SetActive(false);
        return row;
    }
}
