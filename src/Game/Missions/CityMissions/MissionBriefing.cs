using System.Globalization;
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Kits.Hud;
using Vexa.Game.Missions.Ghosts;
using Vexa.Packages.Timer;

namespace Vexa.Game.Missions.CityMissions;

/// <summary>The briefing before a mission's countdown: what to do, the time and the reward, and the start button.</summary>
public sealed class MissionBriefing : Behaviour
{
    public Text? Title, Objective, Details;
    /// <summary>The clock of the mission being briefed; the start button starts it.</summary>
    public GorevScripti? Current;

    public void Show(MissionInfo m, GorevScripti clock)
    {
        Current = clock;
        if (Title != null) Title.text = GameTexts.InStoredLanguage(MissionTexts.Mission) + " " + m.Number.ToString(CultureInfo.InvariantCulture) + " · " + GameTexts.InStoredLanguage(MissionTexts.Title(m));
        if (Objective != null) Objective.text = GameTexts.InStoredLanguage(MissionTexts.ObjectiveOf(m));
        if (Details != null)
            Details.text = GameTexts.InStoredLanguage(MissionTexts.TimeLimit) + ": " + ClockText.Format(m.Seconds) + "    "
                + GameTexts.InStoredLanguage(MissionTexts.Reward) + ": " + m.Reward.ToString("N0", CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Does nothing while no mission has been shown yet, as Current is still null.
    /// </summary>
    public void Basla() => Current?.Basla();

    public static MissionBriefing Build(Transform canvas)
    {
        var screen = HudKit.Screen(canvas, "Brifing");
        var box = HudKit.Panel(screen.transform, "Box", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(760, 440));
        var b = screen.AddComponent<MissionBriefing>();
        var top = new Vector2(0.5f, 1f);
        b.Title = HudKit.Label(box.transform, "Title", "", top, new Vector2(0, -50), new Vector2(700, 56), 38f, HudKit.Accent);
        b.Objective = HudKit.Label(box.transform, "Objective", "", top, new Vector2(0, -130), new Vector2(700, 80), 30f);
        b.Objective.wrap = true;
        b.Details = HudKit.Label(box.transform, "Details", "", top, new Vector2(0, -190), new Vector2(700, 44), 24f, HudKit.Good);
        // The focus lands on the start, not on "Race your best" above it.
        HudKit.Button(box.transform, "Start", MissionTexts.Start, new Vector2(0.5f, 0f), new Vector2(0, 52), new Vector2(280, 70), b, nameof(Basla), HudKit.Good).focusFirst = true;
        // Beside the start, for a mission already completed once: its best run, played back instead of driven.
        GhostHud.WatchButton(screen, box.transform, mission: true, new Vector2(0.5f, 0f), new Vector2(258, 52), new Vector2(220, 56));
        // Between the details and the start: whether this run, and the ones after it, race the kept best.
        GhostHud.Toggle(box.transform, new Vector2(0.5f, 0.5f), new Vector2(0, -54), new Vector2(300, 46));
        screen.SetActive(false);
        return b;
    }
}
