using System.Globalization;
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Kits.Hud;
using Vexa.Game.Missions.Boards;
using Vexa.Game.Missions.Ghosts;
using Vexa.Game.Missions.LevelEnd;
using Vexa.Game.State;

namespace Vexa.Game.Missions.CityMissions;

/// <summary>
/// The mission-complete and time-over screens: the complete one marks the mission finished and counts its
/// reward up; both offer another try and the menu, the complete one the next mission too.
/// </summary>
public sealed class GorevSonuEkrani : Behaviour
{
    public const float CountUpSeconds = 1.2f;

    public bool complete;
    public Text? RewardText;
    public int Reward;
    /// <summary>The complete screen's line against the mission's ghost, when one was raced.</summary>
    public GhostEndLine? ghostLine;
    /// <summary>The complete screen's time of the run beside the kept best, hidden when the run was not timed.</summary>
    public RunResultRow? result;
    /// <summary>The mission's online board, beside the complete screen's box.</summary>
    public BoardPanel? board;
    private float _shownAt;

    protected override void OnEnable()
    {
        // Unscaled time keeps the count-up running even when timeScale is 0.
        _shownAt = Time.unscaledTime;
        if (!complete) return;
        int n = PlayerPrefs.GetInt(PrefKeys.Gorev);
        if (n >= 1 && n <= PrefKeys.MissionCount) PlayerPrefs.SetInt(PrefKeys.GorevBitti(n), 1);
    }

    protected override void Update()
    {
        if (RewardText == null) return;
        // The clamp holds the full reward once the time is up: for a reward of 500, 0.6 s gives k
        // = 0.5 and "+250", and from 1.2 s on it stays "+500".
        float k = Math.Clamp((Time.unscaledTime - _shownAt) / CountUpSeconds, 0f, 1f);
        RewardText.text = "+" + ((int)MathF.Round(Reward * k)).ToString("N0", CultureInfo.InvariantCulture);
    }

    public void Next()
    {
        int n = PlayerPrefs.GetInt(PrefKeys.Gorev);
        // After the last mission the choice wraps round to mission 1, so the stored number stays
        // within the catalogue.
        PlayerPrefs.SetInt(PrefKeys.Gorev, n >= PrefKeys.MissionCount ? 1 : n + 1);
        Retry();
    }

    public void Retry()
    {
        Time.timeScale = 1f;
        SceneManager.LoadScene("GameScene");
    }

    public void Menu()
    {
        Time.timeScale = 1f;
        // With this key at 0, CityMissionsBuilder.Build returns null, so a game scene opened later
        // has no mission until Sec sets it again.
        PlayerPrefs.SetInt(PrefKeys.GorevSistemi, 0);
        SceneManager.LoadScene("Menu");
    }

    public static GameObject Build(Transform canvas, bool complete)
    {
        var screen = HudKit.Screen(canvas, complete ? "GorevTamamlandi" : "SureBittiCanvas");
        // The complete screen is taller by the run's time, the line against the ghost and "Race your best".
        var box = HudKit.Panel(screen.transform, "Box", new Vector2(0.5f, 0.5f), new Vector2(complete ? -250 : 0, 0), new Vector2(640, complete ? 480 : 380));
        var end = screen.AddComponent<GorevSonuEkrani>();
        end.complete = complete;
        var top = new Vector2(0.5f, 1f);
        HudKit.Label(box.transform, "Title", complete ? MissionTexts.Complete : MissionTexts.TimeUp, top, new Vector2(0, -55), new Vector2(600, 64), 44f, complete ? HudKit.Good : HudKit.Bad);
        if (complete)
        {
            end.RewardText = HudKit.Label(box.transform, "Reward", "+0", top, new Vector2(0, -130), new Vector2(400, 70), 56f, HudKit.Accent);
            end.result = RunResultRow.Build(box.transform, -200);
            end.result.gameObject.SetActive(false);
            end.ghostLine = GhostHud.EndLine(box.transform, -25);
            end.board = BoardPanelLayout.Build(screen.transform, "Board", new Vector2(0.5f, 0.5f), new Vector2(330, 0), new Vector2(460, 560));
        }
        else
            HudKit.Label(box.transform, "Body", MissionTexts.TimeUpBody, top, new Vector2(0, -140), new Vector2(600, 60), 26f);
        var bottom = new Vector2(0.5f, 0f);
        var size = new Vector2(180, 60);
        // The complete screen's buttons sit lower, clear of "Race your best" above them.
        float y = complete ? 40 : 60;
        // The focus lands on the next mission, not on "Race your best" above it.
        if (complete) HudKit.Button(box.transform, "Next", MissionTexts.Next, bottom, new Vector2(-195, y), size, end, nameof(Next), HudKit.Good).focusFirst = true;
        HudKit.Button(box.transform, "Retry", MissionTexts.Retry, bottom, new Vector2(complete ? 0 : -100, y), size, end, nameof(Retry));
        HudKit.Button(box.transform, "Menu", MissionTexts.Menu, bottom, new Vector2(complete ? 195 : 100, y), size, end, nameof(Menu));
        if (complete) GhostHud.Toggle(box.transform, new Vector2(0.5f, 0.5f), new Vector2(0, -80), new Vector2(300, 46));
        screen.SetActive(false);
        return screen;
    }
}
