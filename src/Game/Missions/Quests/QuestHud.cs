/*
 * Lays out two panels on the level's canvas and ties their buttons to handler methods by name.
 * Build makes the quest screen, then the popup, and hands both to a QuestLinks component, which
 * connects them to the triggers and the drag start line once the scene runs. A quest point opens
 * the screen, the HUD button opens the popup, and both lead on to QuestLevels.Load or
 * QuestDrag.Start.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Game.Kits.Hud;
using Vexa.Game.Missions.DragRace;
using Vexa.Game.Missions.LevelEnd;
using Vexa.Game.State;
using Vexa.Game.UiKit;

namespace Vexa.Game.Missions.Quests;

/// <summary>Builds the quest screen the city's quest points open and the quests popup with its HUD button and the ramp offer;
/// the quest points and the drag strip are linked when the scene starts (<see cref="QuestLinks"/>).</summary>
public static class QuestHud
{
    /// <summary>
    /// Anchors are fractions of the parent with y rising: (0.5, 1) is the middle of the top edge,
    /// (0.5, 0) that of the bottom edge.
    /// </summary>
    private static readonly Vector2 Top = new(0.5f, 1f), Centre = new(0.5f, 0.5f), Bottom = new(0.5f, 0f), TopRight = new(1f, 1f);

    public static QuestScreen Build(LevelWiring w)
    {
        var canvas = w.Canvas.transform;
        var screen = Screen(canvas);
        var popup = Popup(canvas);
        // Both fields must be set before QuestLinks.Start runs, since it skips whichever is null
        // and does not look again.
        var links = canvas.gameObject.AddComponent<QuestLinks>();
        (links.screen, links.popup) = (screen, popup);
        // Without a UiCanvas among the driving controls the button goes straight on the level's
        // canvas, so it is built either way.
        var ui = w.DriveCanvas.transform.Find("UiCanvas") ?? canvas;
        var open = HudKit.Button(ui, "QuestsButton", QuestTexts.Quests, TopRight, new Vector2(-318, -20), new Vector2(126, 64), popup, nameof(MissionsPopup.Open));
        open.gameObject.AddComponent<HideOnMission>();
        open.gameObject.AddComponent<HideObjOnMulti>();
        return screen;
    }

    private static QuestScreen Screen(Transform canvas)
    {
        // below the top strip, where the race clock and the tutorial card sit on a narrow window
        var panel = HudKit.Panel(canvas, "QuestScreen", Centre, new Vector2(0, 60), new Vector2(480, 236));
        var screen = panel.gameObject.AddComponent<QuestScreen>();
        var t = panel.transform;
        HudKit.Label(t, "Caption", QuestTexts.Quest, Top, new Vector2(0, -8), new Vector2(440, 26), 18f, HudKit.Accent);
        // Parking is just the starting text; ShowMode replaces it when a quest point is entered.
        screen.GameTypeTxt = HudKit.Label(t, "GameTypeTxt", QuestTexts.Parking.En, Top, new Vector2(0, -36), new Vector2(440, 56), 40f);
        screen.RewardObj = HudKit.Label(t, "RewardObj", QuestTexts.Reward, Top, new Vector2(0, -96), new Vector2(440, 32), 22f, HudKit.Good).gameObject;
        var s = new Vector2(260, 62);
        // This button and the drag button have the same place and size, so whoever opens the
        // screen must show one and hide the other, as QuestEnter does.
        screen.PlayQuestBtn = HudKit.Button(t, "PlayQuestBtn", Texts.Play, Bottom, new Vector2(-50, 22), s, screen, nameof(QuestScreen.LoadQuest), HudKit.Good).gameObject;
        screen.PlayDragBtn = HudKit.Button(t, "PlayDragBtn", QuestTexts.StartDrag, Bottom, new Vector2(-50, 22), s, screen, nameof(QuestScreen.GoToDrag), HudKit.Good).gameObject;
        Ui.GoesBack(HudKit.Button(t, "Close", Texts.CloseCaps, Bottom, new Vector2(140, 22), new Vector2(110, 62), screen, nameof(QuestScreen.Close)));
        panel.gameObject.SetActive(false);
        return screen;
    }

    private static MissionsPopup Popup(Transform canvas)
    {
        var root = HudKit.Screen(canvas, "MissionsPopup");
        var popup = root.AddComponent<MissionsPopup>();
        var box = HudKit.Panel(root.transform, "Box", Centre, Vector2.Zero, new Vector2(620, 420)).transform;
        HudKit.Label(box, "Title", QuestTexts.Quests, Top, new Vector2(0, -20), new Vector2(580, 56), 44f, HudKit.Accent);
        HudKit.Label(box, "Body", QuestTexts.ChooseQuest, Top, new Vector2(0, -76), new Vector2(580, 32), 22f);
        // At x -140 and 140, buttons 260 wide leave 20 units between the columns; rows at 30 and
        // -50 with height 66 leave 14.
        var s = new Vector2(260, 66);
        // The last argument is the mode StartGameType receives; the drag button has none because
        // GoToDrag takes no parameter.
        HudKit.Button(box, "Parking", QuestTexts.Parking, Centre, new Vector2(-140, 30), s, popup, nameof(MissionsPopup.StartGameType), HudKit.ButtonColor, LevelModes.Parking);
        HudKit.Button(box, "Drift", QuestTexts.Drifting, Centre, new Vector2(140, 30), s, popup, nameof(MissionsPopup.StartGameType), HudKit.ButtonColor, LevelModes.Drift);
        HudKit.Button(box, "Ramps", QuestTexts.Ramps, Centre, new Vector2(-140, -50), s, popup, nameof(MissionsPopup.StartGameType), HudKit.ButtonColor, LevelModes.Ramp);
        HudKit.Button(box, "Drag", QuestTexts.DragRace, Centre, new Vector2(140, -50), s, popup, nameof(MissionsPopup.GoToDrag), HudKit.ButtonColor);
        Ui.GoesBack(HudKit.Button(box, "Close", Texts.CloseCaps, Bottom, new Vector2(0, 22), new Vector2(220, 56), popup, nameof(MissionsPopup.Close), HudKit.Bad));

        // The offer script sits on the popup's root, not on the panel it shows: its OnEnable has
        // to run while that panel is still hidden.
        var offer = root.AddComponent<RampsLevelPopup>();
        var panel = HudKit.Panel(root.transform, "UnlockAllLevelsPopup", Centre, new Vector2(0, -268), new Vector2(620, 96));
        HudKit.Label(panel.transform, "Title", QuestTexts.UnlockAll, new Vector2(0f, 0.5f), new Vector2(20, 16), new Vector2(330, 34), 22f, HudKit.Accent);
        HudKit.Label(panel.transform, "Body", QuestTexts.UnlockAllBody, new Vector2(0f, 0.5f), new Vector2(20, -18), new Vector2(330, 28), 17f);
        HudKit.Button(panel.transform, "ToShop", QuestTexts.ToShop, new Vector2(1f, 0.5f), new Vector2(-106, 0), new Vector2(150, 52), offer, nameof(RampsLevelPopup.GoToShop), HudKit.Good);
        HudKit.Button(panel.transform, "Later", QuestTexts.Later, new Vector2(1f, 0.5f), new Vector2(-20, 0), new Vector2(76, 52), offer, nameof(RampsLevelPopup.HideOffer));
        panel.gameObject.SetActive(false);
        // Until this is set, OnEnable finds null and leaves the panel hidden.
        offer.UnlockAllLevelsPopup = panel.gameObject;
        return popup;
    }
}
