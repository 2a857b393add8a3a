/*
 * Assembles the mission widgets of the HUD and keeps the references other code drives them by.
 * Build adds a count panel to the existing countdown box, then creates the start countdown, the
 * briefing and both end screens on the level's canvas, all inactive. MissionPresenter later writes
 * a mission's texts and reward into them, and HizGorevi passes the complete screen, drive canvas
 * and pause button on to a MissionCompletion.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Kits.Hud;
using Vexa.Game.Missions.LevelEnd;

namespace Vexa.Game.Missions.CityMissions;

/// <summary>The mission parts of the game scene's HUD: clock and count, start countdown, briefing, complete and time-over screens.</summary>
public sealed class MissionHud
{
    public required GameObject Root { get; init; }
    public required Text TimeLabel { get; init; }
    public required GameObject ScorePanel { get; init; }
    public required Text ScoreText { get; init; }
    public required Text ScoreGoal { get; init; }
    public required GameObject Countdown { get; init; }
    public required MissionBriefing Briefing { get; init; }
    public required GameObject Complete { get; init; }
    public required GameObject TimeUp { get; init; }
    public required GameObject DriveCanvas { get; init; }
    public GameObject? PauseButton { get; init; }

    private static readonly Vector2 Top = new(0.5f, 1f), Centre = new(0.5f, 0.5f);

    /// <summary>Builds into the mission countdown box of the HUD and the in-game canvas.</summary>
    public static MissionHud Build(GameObject countdownBox, LevelWiring w)
    {
        var canvas = w.Canvas.transform;
        // The box must already hold a child named "Time" with a Text on it; the null checks are
        // suppressed here, so a renamed child fails during the build.
        var time = countdownBox.transform.Find("Time")!.GetComponent<Text>()!;
        var score = HudKit.Panel(countdownBox.transform, "SkorTexti", new Vector2(0.5f, 0f), new Vector2(0, -36), new Vector2(240, 44));
        // Starts hidden. MissionPresenter sets the goal text without activating the panel, so
        // showing it is a separate step.
        score.gameObject.SetActive(false);
        HudKit.Label(score.transform, "Caption", MissionTexts.Targets, new Vector2(0f, 0.5f), new Vector2(62, 0), new Vector2(110, 40), 20f, HudKit.Accent);
        var count = HudKit.Label(score.transform, "PuanText", "0", new Vector2(0f, 0.5f), new Vector2(148, 0), new Vector2(56, 40), 28f);
        var goal = HudKit.Label(score.transform, "Goal", "/ 0", new Vector2(0f, 0.5f), new Vector2(204, 0), new Vector2(60, 40), 22f);

        var countdown = HudKit.Screen(canvas, "geriSayacObje");
        HudKit.Label(countdown.transform, "Ready", MissionTexts.GetReady, Centre, new Vector2(0, 110), new Vector2(700, 60), 40f, HudKit.Accent);
        countdown.AddComponent<CountdownDisplay>().label =
            HudKit.Label(countdown.transform, "Number", "3", Centre, new Vector2(0, 20), new Vector2(300, 140), 120f);
        countdown.SetActive(false);

        // Looked up by name under the drive canvas, and kept nullable because MissionCompletion
        // skips a pause button that is null.
        var pause = Vexa.Game.Platform.Ui.FindDeep(w.DriveCanvas, "PauseButton");
        return new MissionHud
        {
            Root = countdownBox,
            TimeLabel = time,
            ScorePanel = score.gameObject,
            ScoreText = count,
            ScoreGoal = goal,
            Countdown = countdown,
            Briefing = MissionBriefing.Build(canvas),
            Complete = GorevSonuEkrani.Build(canvas, complete: true),
            TimeUp = GorevSonuEkrani.Build(canvas, complete: false),
            DriveCanvas = w.DriveCanvas,
            PauseButton = pause,
        };
    }
}
