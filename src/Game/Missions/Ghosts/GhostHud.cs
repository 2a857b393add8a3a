using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Kits.Hud;
using Vexa.Game.Missions.LevelEnd;
using Vexa.Game.UiKit;

namespace Vexa.Game.Missions.Ghosts;

/// <summary>The ghost's pieces of the in-game canvas: the split under the timer, the end screen's line and its "Race your best".</summary>
public static class GhostHud
{
    private static readonly Vector2 Top = new(0.5f, 1f), Centre = new(0.5f, 0.5f);

    /// <summary>The race on the canvas root, with its split box under the level timer.</summary>
    public static GhostRace Race(GameObject canvas)
    {
        var race = canvas.AddComponent<GhostRace>();
        var panel = HudKit.Panel(canvas.transform, "GhostSplit", Top, new Vector2(0, -112), new Vector2(230, 46));
        Fit(HudKit.Label(panel.transform, "Caption", GhostTexts.Ghost, new Vector2(0f, 0.5f), new Vector2(14, 0), new Vector2(86, 40), 15f, HudKit.Accent), TextAnchor.MiddleLeft);
        race.splitText = HudKit.Label(panel.transform, "Split", "", new Vector2(1f, 0.5f), new Vector2(-12, 0), new Vector2(130, 44), 28f);
        race.splitText.alignment = TextAnchor.MiddleRight;
        race.splitPanel = panel.gameObject;
        panel.gameObject.SetActive(false);
        race.watchBar = WatchBar(canvas.transform, race);
        return race;
    }

    /// <summary>The bar under a watched run: pause, slower, the speed, faster, and back to the menu.</summary>
    private static GhostWatchBar WatchBar(Transform canvas, GhostRace race)
    {
        var panel = HudKit.Panel(canvas, "GhostWatch", new Vector2(0.5f, 0f), new Vector2(0, 24), new Vector2(560, 76));
        var bar = panel.gameObject.AddComponent<GhostWatchBar>();
        bar.race = race;
        HudKit.Label(panel.transform, "Caption", GhostTexts.Watch, new Vector2(0.5f, 1f), new Vector2(0, 20), new Vector2(560, 28), 18f, HudKit.Accent);
        var s = new Vector2(64, 52);
        bar.pauseText = HudKit.Button(panel.transform, "Pause", GameTexts.Pause, Centre, new Vector2(-220, 0), s, bar, nameof(GhostWatchBar.TogglePause)).transform.Find("Label")!.GetComponent<Text>();
        HudKit.Button(panel.transform, "Slower", Words.Same("\u2212"), Centre, new Vector2(-130, 0), s, bar, nameof(GhostWatchBar.Slower));
        bar.speedText = HudKit.Label(panel.transform, "Speed", "1×", Centre, new Vector2(-40, 0), new Vector2(100, 52), 30f);
        HudKit.Button(panel.transform, "Faster", Words.Same("+"), Centre, new Vector2(50, 0), s, bar, nameof(GhostWatchBar.Faster));
        HudKit.Button(panel.transform, "Leave", GameTexts.Home, Centre, new Vector2(190, 0), new Vector2(150, 52), bar, nameof(GhostWatchBar.Leave), HudKit.Bad);
        panel.gameObject.SetActive(false);
        return bar;
    }

    /// <summary>The career end screen's line against the ghost (hidden when the run raced none).</summary>
    public static void EndLine(Transform box, EndLevelScript end, float y) => end.ghostLine = EndLine(box, y);

    /// <summary>An end screen's line against the ghost, hidden until a finish against one shows it.</summary>
    public static GhostEndLine EndLine(Transform box, float y)
    {
        var row = HudKit.Node(box, "GhostResult", Centre, new Vector2(0, y), new Vector2(520, 40));
        var line = row.AddComponent<GhostEndLine>();
        Fit(HudKit.Label(row.transform, "Caption", GhostTexts.VsGhost, new Vector2(0f, 0.5f), new Vector2(20, 0), new Vector2(170, 36), 22f, HudKit.Accent), TextAnchor.MiddleLeft);
        line.difference = HudKit.Label(row.transform, "Difference", "", new Vector2(0.5f, 0.5f), new Vector2(0, 0), new Vector2(150, 40), 30f);
        line.beaten = Fit(HudKit.Label(row.transform, "Beaten", GhostTexts.GhostBeaten, new Vector2(1f, 0.5f), new Vector2(-10, 0), new Vector2(170, 36), 20f, HudKit.Good), TextAnchor.MiddleRight).gameObject;
        line.beaten.SetActive(false);
        row.SetActive(false);
        return line;
    }

    /// <summary>"Watch best run" on <paramref name="host"/>'s screen, hidden until there is a kept run to watch.</summary>
    public static WatchBestRun WatchButton(GameObject host, Transform parent, bool mission, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var watch = host.AddComponent<WatchBestRun>();
        watch.mission = mission;
        watch.button = HudKit.Button(parent, "WatchBestRun", GhostTexts.Watch, anchor, position, size, watch, nameof(WatchBestRun.Watch)).gameObject;
        watch.button.SetActive(false);
        return watch;
    }

    // Longer translations shrink to their box instead of running into the figure beside them.
    private static Text Fit(Text t, TextAnchor alignment)
    {
        (t.alignment, t.wrap, t.overflow) = (alignment, false, TextOverflow.Shrink);
        return t;
    }

    /// <summary>"Race your best" with its lit box, for the level and mission screens before and after a run.</summary>
    public static RaceYourBestToggle Toggle(Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var toggle = HudKit.Panel(parent, "RaceYourBest", anchor, position, size).gameObject.AddComponent<RaceYourBestToggle>();
        var button = HudKit.Button(toggle.transform, "Button", GhostTexts.RaceYourBest, Centre, new Vector2(size.Y * 0.5f, 0), new Vector2(size.X - size.Y, size.Y), toggle, nameof(RaceYourBestToggle.Toggle));
        button.GetComponent<Image>()!.color = new Color(0, 0, 0, 0);
        var box = HudKit.Panel(toggle.transform, "Box", new Vector2(0f, 0.5f), new Vector2(size.Y * 0.55f, 0), new Vector2(size.Y * 0.56f, size.Y * 0.56f), HudKit.Good);
        box.cornerRadius = size.Y * 0.12f;
        box.shadowSize = 0f;
        box.raycastTarget = false;
        toggle.box = box;
        var tick = HudKit.Label(box.transform, "Tick", "\u2713", Centre, Vector2.Zero, new Vector2(size.Y * 0.56f, size.Y * 0.56f), size.Y * 0.45f);
        toggle.tick = tick.gameObject;
        return toggle;
    }
}
