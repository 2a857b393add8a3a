/*
 * Assembles the game scene's interface in code: one canvas object whose branches are made by
 * private helpers and returned as references in a LevelWiring. Build adds the end-level scripts to
 * the root first, because the helpers pass them to buttons as click targets and store finished
 * labels and screens in their fields. Clicks are bound by method name, and some children are
 * looked up later by object name, so both kinds of name are part of the contract. The class itself
 * keeps only anchor constants; everything else lives in the objects it creates.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Ads;
using Vexa.Game.Driving.Helpers;
using Vexa.Game.Driving.Hud;
using Vexa.Game.Driving.Map;
using Vexa.Game.Driving.OnFoot;
using Vexa.Game.Driving.Pause;
using Vexa.Game.Driving.Sensors;
using Vexa.Game.Kits.Hud;
using Vexa.Game.Missions.Boards;
using Vexa.Game.Missions.Ghosts;
using Vexa.Game.State;
using Vexa.Game.UiKit;
using Vexa.Packages.Navigation;

namespace Vexa.Game.Missions.LevelEnd;

/// <summary>
/// The game scene's canvas: level timer, drift and parking read-outs, the driving buttons, minimap,
/// and the end, fail, pause and big-map screens.
/// </summary>
public static class InGameCanvas
{
    /// <summary>
    /// Anchors are fractions of the parent with Y pointing up. An offset from a top anchor
    /// therefore needs a negative Y to move into the screen, and one from a right anchor a negative
    /// X.
    /// </summary>
    private static readonly Vector2 Top = new(0.5f, 1f), TopLeft = new(0f, 1f), TopRight = new(1f, 1f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f), BottomLeft = new(0f, 0f), BottomRight = new(1f, 0f);

    /// <param name="withStartLight">Level modes hold the driving buttons back until the start light says go.</param>
    /// <param name="restart">The pause menu's restart: the game scene's, or the test area's own.</param>
    public static LevelWiring Build(bool withStartLight, string restart = nameof(PauseMenu.YenidenBasla))
    {
        // The root comes first because every helper hangs its branch on it or adds components to
        // it.
        var root = new GameObject("InGameCanvas");
        root.AddComponent<RectTransform>();
        root.AddComponent<Canvas>().sortingOrder = CanvasOrder.InGame; // its screens cover the dashboard
        var end = root.AddComponent<EndLevelScript>();
        var screens = root.AddComponent<EndScreenFunctions>();
        var t = root.transform;

        var drive = Stretched(t, "DriveCanvas");
        var ui = Stretched(drive.transform, "UiCanvas");
        // Only the buttons' node is held back. Ready and Go hang on DriveCanvas itself, so they
        // can show while UiCanvas is still off.
        ui.SetActive(!withStartLight);
        // Ready, Go and UiCanvas are not handed out in the wiring, so their names under
        // DriveCanvas are what identifies them; keep those names when changing this part.
        HudKit.Label(drive.transform, "Ready", GameTexts.Ready, Centre, new Vector2(0, 80), new Vector2(500, 90), 64f, HudKit.Accent).gameObject.SetActive(false);
        var go = HudKit.Label(drive.transform, "Go", GameTexts.Go, Centre, new Vector2(0, 80), new Vector2(500, 110), 84f, HudKit.Good).gameObject;
        go.SetActive(false);
        go.AddComponent<AutoHide>().secondsToHide = 1.2f;

        var (timerTop, timerText) = Timer(t);
        GhostHud.Race(root);
        var drift = DriftReadouts(t);
        Count(t, end);
        Impact(t);
        // The canvas is passed along with the button node: the buttons go under the node and wait
        // with it, while the pause and map components go on the canvas, which stays active.
        DrivingButtons(ui.transform, end, t, restart);
        HudExtras.Build(ui.transform);
        // The mode is read once, here, so the preference must be stored before Build runs. Free
        // ride adds the exit-car button, parking adds the sensor display, and other modes get
        // neither.
        int mode = PlayerPrefs.GetInt(PrefKeys.GameplayType);
        if (mode == LevelModes.FreeRide) ExitCarButton.Build(ui.transform);
        if (mode == LevelModes.Parking) SensorDisplay.Build(ui.transform);
        // The fail screen needs the drive canvas because FailOffer stores it in the advert
        // component it creates.
        var fail = FailScreen(t, end, screens, drive);
        // EndLevel searches under this screen for the next-level button and then switches the
        // screen on, so the field has to be set before a run can finish.
        end.endScreen = EndScreen(t, end, screens);

        // The three messages at the end of this initializer are built while it runs, so they
        // become the last children of the canvas. Moving them changes the order of the children.
        return new LevelWiring
        {
            Canvas = root,
            End = end,
            DriveCanvas = drive,
            TimerTop = timerTop,
            TimerText = timerText,
            CanvasFail = fail,
            DriftScoresParent = drift.Scores,
            DriftComboParent = drift.Combo,
            TargetScoreTxt = drift.Target,
            AccumulatedScoreTxt = drift.Total,
            DriftScoreTxt = drift.Current,
            DriftComboMultiplierTxt = drift.Multiplier,
            DriftZoneSign = drift.Zone,
            SpeedCameraUi = Message(t, "SpeedCameraOk", GameTexts.SpeedCamera, HudKit.Good),
            SpeedFail = Message(t, "SpeedCameraFail", GameTexts.TooSlow, HudKit.Bad),
            GiftUi = Message(t, "GiftMessage", GameTexts.Gift, HudKit.Accent),
        };
    }

    private static GameObject Stretched(Transform parent, string name)
    {
        // Gives an empty node whose rectangle fills its parent, so children anchored to its
        // corners and edges land on those of the parent.
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.AddComponent<RectTransform>().Stretch();
        return go;
    }

    /// <summary>
    /// Returns the panel and its time label separately: the first is switched on when a level is
    /// timed, the second is rewritten as time runs.
    /// </summary>
    private static (GameObject, Text) Timer(Transform t)
    {
        var panel = HudKit.Panel(t, "TimerTop", Top, new Vector2(0, -20), new Vector2(200, 84));
        HudKit.Label(panel.transform, "Caption", GameTexts.Time, Top, new Vector2(0, -4), new Vector2(200, 24), 17f, HudKit.Accent);
        var text = HudKit.Label(panel.transform, "Time", "0:00.0", Centre, new Vector2(0, -10), new Vector2(200, 56), 38f);
        panel.gameObject.SetActive(false);
        return (panel.gameObject, text);
    }

    private static (GameObject Scores, GameObject Combo, Text Target, Text Total, Text Current, Text Multiplier, GameObject Zone) DriftReadouts(Transform t)
    {
        // The panel starts 20 below the top edge and is 96 high, so it ends at 116. The zone sign
        // starts at 124, which leaves a gap of 8; a taller panel here means moving the sign too.
        var scores = HudKit.Panel(t, "DriftScores", TopLeft, new Vector2(20, -20), new Vector2(260, 96));
        HudKit.Label(scores.transform, "TargetCaption", GameTexts.Target, TopLeft, new Vector2(12, -6), new Vector2(120, 36), 20f, HudKit.Accent).alignment = TextAnchor.MiddleLeft;
        var target = HudKit.Label(scores.transform, "Target", "0", TopRight, new Vector2(-12, -6), new Vector2(120, 36), 26f);
        HudKit.Label(scores.transform, "TotalCaption", GameTexts.Score, BottomLeft, new Vector2(12, 8), new Vector2(120, 40), 20f, HudKit.Accent).alignment = TextAnchor.MiddleLeft;
        var total = HudKit.Label(scores.transform, "Total", "0", BottomRight, new Vector2(-12, 8), new Vector2(140, 44), 34f);
        scores.gameObject.SetActive(false);

        // The current score takes the top 60 of the 120 units and the multiplier the bottom 50, so
        // 10 stay free between them.
        var combo = HudKit.Node(t, "DriftCombo", Centre, new Vector2(0, 220), new Vector2(400, 120));
        var current = HudKit.Label(combo.transform, "Current", "0", Top, Vector2.Zero, new Vector2(400, 60), 52f, HudKit.Accent);
        var mult = HudKit.Label(combo.transform, "Multiplier", "X1", new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(400, 50), 36f);
        combo.SetActive(false);

        // under the scores, lit while the car is on ground that scores
        var zone = HudKit.Panel(t, "DriftZone", TopLeft, new Vector2(20, -124), new Vector2(260, 40));
        HudKit.Label(zone.transform, "Caption", GameTexts.DriftZone, Centre, Vector2.Zero, new Vector2(260, 40), 22f, HudKit.Good);
        zone.gameObject.SetActive(false);
        // Scores, combo and zone sign are three separate roots, each switched off above, so that
        // each can be shown without the others.
        return (scores.gameObject, combo, target, total, current, mult, zone.gameObject);
    }

    private static void Count(Transform t, EndLevelScript end)
    {
        // The label stays active and is idle when empty: CancelCount clears the text instead of
        // hiding the object. CountDown waits a second before its first write, so a count from
        // three shows 2, 1, 0, and the level ends on 0.
        var count = HudKit.Label(t, "ParkingCount", "", Centre, new Vector2(0, 140), new Vector2(300, 140), 110f, HudKit.Good);
        end.countScreenText = count;
        end.countingScreen = count.gameObject;
    }

    /// <summary>A red frame round the screen and a caption that flash when the player's car crashes hard.</summary>
    private static void Impact(Transform t)
    {
        var frame = Stretched(t, "ImpactFlash");
        // The component sits on the canvas and not on the frame, because the frame is switched off
        // below and would take its own components with it.
        var flash = t.gameObject.AddComponent<ImpactFlash>();
        // Alpha is 0, so the bands are invisible even with the frame on until something raises it.
        var red = new Color(0.95f, 0.12f, 0.08f, 0f);
        flash.edges =
        [
            Edge(frame.transform, "Top", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, 28), red),
            Edge(frame.transform, "Bottom", new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, 28), red),
            Edge(frame.transform, "Left", new Vector2(0, 0), new Vector2(0, 1), new Vector2(28, 0), red),
            Edge(frame.transform, "Right", new Vector2(1, 0), new Vector2(1, 1), new Vector2(28, 0), red),
        ];
        flash.frame = frame;
        flash.caption = HudKit.Label(frame.transform, "Crash", GameTexts.Crash, Centre, new Vector2(0, 190), new Vector2(500, 80), 56f, HudKit.Bad).gameObject;
        frame.SetActive(false);
    }

    /// <summary>A band along one side: anchored to that side, as thick as <paramref name="size"/> across it.</summary>
    private static Image Edge(Transform parent, string name, Vector2 min, Vector2 max, Vector2 size, Color color)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        var rt = go.AddComponent<RectTransform>();
        rt.anchorMin = min;
        rt.anchorMax = max;
        // The pivot is the middle of the anchored side, which makes the band grow inwards. For the
        // top band, (0,1) and (1,1) give (0.5,1), so its 28 units hang down from the screen's
        // edge.
        rt.pivot = (min + max) * 0.5f;
        rt.anchoredPosition = Vector2.Zero;
        // Along the side the anchors already span the parent and the size only adds to that, so 0
        // means exactly full length. Across it the anchors coincide and the size is the thickness.
        rt.sizeDelta = size;
        var image = go.AddComponent<Image>();
        image.color = color;
        // Keeps the bands from catching touches meant for buttons beneath them.
        image.raycastTarget = false;
        return image;
    }

    private static void DrivingButtons(Transform ui, EndLevelScript end, Transform canvas, string restart)
    {
        var pause = canvas.gameObject.AddComponent<PauseMenu>();
        var bigMap = canvas.gameObject.AddComponent<BuyukHaritaAcKapat>();
        var s = new Vector2(150, 54);
        KeyHint.On(HudKit.Button(ui, "PauseButton", GameTexts.Pause, TopRight, new Vector2(-20, -20), new Vector2(64, 64), pause, nameof(PauseMenu.DuraklatButon)), InputAction.Pause);
        // The pause button covers 20 to 84 units from the right edge (20 + 64), so this one starts
        // at 96 with a gap of 12.
        KeyHint.On(HudKit.Button(ui, "MapButton", GameTexts.Map, TopRight, new Vector2(-96, -20), new Vector2(90, 64), bigMap, nameof(BuyukHaritaAcKapat.BuyukHaritayiAc)), InputAction.Map);
        HudKit.Button(ui, "RespawnButton", GameTexts.Respawn, BottomRight, new Vector2(-20, 90), s, end, nameof(EndLevelScript.RespawnPlayer));
        HudKit.Button(ui, "RepositionButton", GameTexts.Flip, BottomRight, new Vector2(-20, 20), s, end, nameof(EndLevelScript.RepositionPlayer));
        HandlingButtons(ui);
        MiniMapFrame(ui);
        // The panel is built after the menu component because its buttons target that component;
        // the finished panel then goes back into it. The advert place on the next line needs the
        // panel, so it comes last.
        pause.PauseMenuPaneli = PausePanel(pause, restart);
        AdPlaces.PausePanel(pause.PauseMenuPaneli);
        bigMap.BuyukHarita = BigMap(canvas, bigMap);
    }

    /// <summary>The driving-behaviour and drive-train buttons, each with its current setting under the caption.</summary>
    private static void HandlingButtons(Transform ui)
    {
        // The button is made without a target because its handler is a component on the button
        // itself, which cannot exist earlier. Bind connects the two afterwards; the drive-train
        // button below does the same.
        var behaviour = HudKit.Button(ui, "BehaviourButton", GameTexts.Handling, BottomRight, new Vector2(-180, 20), new Vector2(170, 54), null, "");
        var sw = behaviour.gameObject.AddComponent<SwitchDriving>();
        behaviour.onClick.Bind(sw, nameof(SwitchDriving.NextBehaviour));
        Caption(behaviour.transform);
        sw.BehaviourText = HudKit.Label(behaviour.transform, "Behaviour", "Normal", new Vector2(0.5f, 0f), new Vector2(0, 4), new Vector2(160, 24), 17f, HudKit.Accent);

        var drive = HudKit.Button(ui, "DriveTrainButton", GameTexts.Drive, BottomRight, new Vector2(-180, 90), new Vector2(170, 54), null, "");
        var dt = drive.gameObject.AddComponent<DriveTrainSwitch>();
        drive.onClick.Bind(dt, nameof(DriveTrainSwitch.ChangeDriveTrainByNbr));
        Caption(drive.transform);
        // The three labels share one spot and all start hidden. DriveTrainSwitch holds them all,
        // and only one should be lit at a time or the texts would print over each other.
        dt.RearDriveImg = DriveIcon(drive.transform, "RearDriveImg", "RWD");
        dt.FrontDriveImg = DriveIcon(drive.transform, "FrontDriveImg", "FWD");
        dt.AWDDriveImg = DriveIcon(drive.transform, "AWDDriveImg", "AWD");
    }

    /// <summary>Moves a button's caption to its upper half so a value fits below it.</summary>
    private static void Caption(Transform button)
    {
        // Relies on the button having a child named "Label" with a RectTransform and a Text. The
        // exclamation marks only silence the compiler, so a button without them throws here.
        var label = button.Find("Label")!.GetComponent<RectTransform>()!;
        label.Stretch(6, 24, 6, 4);
        label.GetComponent<Text>()!.resizeTextMaxSize = 18f;
    }

    private static GameObject DriveIcon(Transform button, string name, string code)
    {
        var icon = HudKit.Label(button, name, code, new Vector2(0.5f, 0f), new Vector2(0, 4), new Vector2(160, 24), 17f, HudKit.Accent);
        icon.gameObject.SetActive(false);
        return icon.gameObject;
    }

    private static void MiniMapFrame(Transform ui)
    {
        // The frame is 220 wide and the map inside it 204, which leaves a border of 8 on every
        // side; change the two sizes together.
        var frame = HudKit.Panel(ui, "MiniMap", BottomLeft, new Vector2(20, 20), new Vector2(220, 220), new Color(0.05f, 0.07f, 0.1f, 0.9f));
        frame.cornerRadius = 18f;
        var map = HudKit.Node(frame.transform, "Map", Centre, Vector2.Zero, new Vector2(204, 204)).AddComponent<MiniMap>();
        map.range = 50f; // the camera stays below the fog
    }

    // Its own canvas above every other one of the scene: a briefing, a countdown or an online panel built
    // later never covers it.
    private static GameObject PausePanel(PauseMenu pause, string restart)
    {
        var t = Ui.Canvas("PauseCanvas", CanvasOrder.Pause).transform;
        var screen = HudKit.Screen(t, "PausePanel");
        var box = HudKit.Panel(screen.transform, "Box", Centre, Vector2.Zero, new Vector2(420, 360));
        HudKit.Label(box.transform, "Title", GameTexts.Paused, Top, new Vector2(0, -20), new Vector2(400, 60), 44f, HudKit.Accent);
        var s = new Vector2(300, 60);
        Ui.GoesBack(HudKit.Button(box.transform, "Resume", GameTexts.Resume, Centre, new Vector2(0, 40), s, pause, nameof(PauseMenu.DevamEtButon), HudKit.Good));
        // The click target is the pause menu, so the name passed in must be a method of PauseMenu.
        // It is a plain string and nothing here checks it.
        HudKit.Button(box.transform, "Restart", GameTexts.Restart, Centre, new Vector2(0, -35), s, pause, restart);
        HudKit.Button(box.transform, "MainMenu", GameTexts.MainMenu, Centre, new Vector2(0, -110), s, pause, nameof(PauseMenu.AnaMenuyeDon));
        // Hangs beside the panel and not inside it, so the loading text can stay on after the
        // panel is hidden.
        var loading = HudKit.Label(t, "Loading", GameTexts.Loading, Centre, Vector2.Zero, new Vector2(400, 80), 40f).gameObject;
        loading.SetActive(false);
        pause.Loading = loading;
        return screen;
    }

    private static GameObject BigMap(Transform t, BuyukHaritaAcKapat bigMap)
    {
        var screen = HudKit.Screen(t, "BigMap");
        var box = HudKit.Panel(screen.transform, "Frame", Centre, Vector2.Zero, new Vector2(900, 620), new Color(0.05f, 0.07f, 0.1f, 0.95f));
        var map = HudKit.Node(box.transform, "Map", Centre, Vector2.Zero, new Vector2(880, 600)).AddComponent<MiniMap>();
        map.range = 215f; // the whole city fits
        // Without rotation and with a fixed centre the view does not follow the car, which is what
        // lets one range cover the city from wherever the player opens the map.
        map.rotateWithPlayer = false;
        map.drawGround = false; // the city's plan is painted instead: sharp at any size and never out of date
        map.fixedCentre = true;
        map.color = new Color(0.12f, 0.16f, 0.2f);
        var framing = screen.AddComponent<BigMapFraming>();
        framing.map = map;
        framing.legend = MapLegend.Build(box.transform);
        Ui.GoesBack(HudKit.Button(box.transform, "Close", GameTexts.Close, TopRight, new Vector2(-10, -10), new Vector2(56, 56), bigMap, nameof(BuyukHaritaAcKapat.BuyukHaritayiKapat), HudKit.Bad));
        return screen;
    }

    private static GameObject EndScreen(Transform t, EndLevelScript end, EndScreenFunctions screens)
    {
        var screen = HudKit.Screen(t, "EndScreen");
        // The level's online board stands beside the results.
        var box = HudKit.Panel(screen.transform, "Box", Centre, new Vector2(-250, 0), new Vector2(560, 620));
        // The results box spans -530 to 30 across the centre and the board 60 to 520, so 30 units
        // separate them. EndLevelScript submits the finished run through this field and skips that
        // when it is null.
        end.boardPanel = BoardPanelLayout.Build(screen.transform, "Board", Centre, new Vector2(290, 0), new Vector2(460, 620));
        HudKit.Label(box.transform, "Title", GameTexts.LevelComplete, Top, new Vector2(0, -20), new Vector2(540, 64), 46f, HudKit.Good);
        EndStars(box.transform, end);
        end.resultRow = RunResultRow.Build(box.transform, -186);
        HudKit.Label(box.transform, "Reward", GameTexts.Reward, Top, new Vector2(0, -236), new Vector2(540, 50), 34f, HudKit.Accent);
        // Two columns centred at -125 and 125, each 240 wide, span -245 to 245. That is the 490 of
        // the wide button above them, with 10 between the columns.
        var s = new Vector2(240, 58);
        // EndLevel finds this button by its name and hides it after a mode's last level. With 10
        // levels, finishing level 9 gives 9 + 1 < 10, which is false. Renaming it here breaks that
        // lookup.
        HudKit.Button(box.transform, "NextLevel", GameTexts.NextLevel, Centre, new Vector2(0, -60), new Vector2(490, 64), end, nameof(EndLevelScript.NextLevel), HudKit.Good);
        HudKit.Button(box.transform, "Replay", GameTexts.Replay, Centre, new Vector2(-125, -140), s, end, nameof(EndLevelScript.RestartLevel));
        HudKit.Button(box.transform, "FreeRide", GameTexts.FreeRide, Centre, new Vector2(125, -140), s, end, nameof(EndLevelScript.GoToMap));
        HudKit.Button(box.transform, "Garage", GameTexts.Garage, Centre, new Vector2(-125, -212), s, end, nameof(EndLevelScript.GoGarage));
        // Home and Garage both lead to the menu scene. Home goes through EndScreenFunctions, which
        // restores time and sound and loads directly, while Garage uses the load screen.
        HudKit.Button(box.transform, "Home", GameTexts.Home, Centre, new Vector2(125, -212), s, screens, nameof(EndScreenFunctions.GoHome));
        GhostHud.EndLine(box.transform, end, -2);
        GhostHud.Toggle(box.transform, Centre, new Vector2(0, -272), new Vector2(300, 46));
        return screen;
    }

    /// <summary>Three stars, dim under the ones earned: one image filled by thirds.</summary>
    private static void EndStars(Transform box, EndLevelScript end)
    {
        var sprite = StarSprite.Build();
        // The order matters: the dim row is made first and the bright one after it in the same
        // place, so the bright one covers it.
        foreach (var (name, color) in new[] { ("StarsEmpty", new Color(0.3f, 0.34f, 0.42f, 0.9f)), ("Stars", new Color(1f, 0.8f, 0.15f)) })
        {
            var img = HudKit.Node(box, name, Top, new Vector2(0, -92), new Vector2(264, 88)).AddComponent<Image>();
            img.sprite = sprite;
            img.color = color;
            img.raycastTarget = false;
            if (name != "Stars") continue;
            img.type = ImageType.Filled;
            // Empty until a run is rated. ShowResult then sets the fill to stars / 3, so two stars
            // fill about 0.67 of the row.
            img.fillAmount = 0f;
            end.starFiller = img;
        }
    }

    private static GameObject FailScreen(Transform t, EndLevelScript end, EndScreenFunctions screens, GameObject drive)
    {
        var screen = HudKit.Screen(t, "FailScreen");
        // This is the lose box. FailOffer receives it as the screen that follows when the player
        // declines the advert.
        var box = HudKit.Panel(screen.transform, "Box", Centre, Vector2.Zero, new Vector2(560, 300), new Color(0.07f, 0.09f, 0.13f, 1f));
        HudKit.Label(box.transform, "Title", GameTexts.LevelFailed, Top, new Vector2(0, -26), new Vector2(540, 70), 48f, HudKit.Bad);
        var reason = HudKit.Label(box.transform, "Reason", "", Top, new Vector2(0, -100), new Vector2(520, 44), 26f);
        reason.resizeTextForBestFit = true;
        reason.resizeTextMaxSize = 26f;
        reason.resizeTextMinSize = 14f;
        var failScreen = screen.AddComponent<LevelFailScreen>();
        failScreen.Reason = reason;
        var s = new Vector2(230, 60);
        HudKit.Button(box.transform, "Retry", GameTexts.TryAgain, Centre, new Vector2(-125, -55), s, end, nameof(EndLevelScript.RestartLevel), HudKit.Good);
        HudKit.Button(box.transform, "Home", GameTexts.Home, Centre, new Vector2(125, -55), s, screens, nameof(EndScreenFunctions.GoHome));
        // Has to come after the lose box, which it takes as an argument, and before the two
        // statements below: one looks up a label it creates, the other binds a button to the
        // component it returns.
        var offer = FailOffer.Build(screen, box.gameObject, drive, end);
        // The path must match the names FailOffer gives its panel and label. If either is renamed,
        // the chain yields null without an error and the offer has no reason label to fill.
        failScreen.OfferReason = screen.transform.Find("ContinueOffer")?.Find("Reason")?.GetComponent<Text>();
        HudKit.Button(box.transform, "FreeRide", AdTexts.ToMap, Centre, new Vector2(0, -121), new Vector2(220, 44), offer, nameof(RewardedAds.BackToMap));
        // Places for the mission-complete and time-over screens, filled by the mission flow.
        HudKit.Screen(t, "MissionComplete");
        HudKit.Screen(t, "TimeOver");
        return screen;
    }

    private static GameObject Message(Transform t, string name, Vexa.Game.UiKit.Words text, Color color)
    {
        var panel = HudKit.Panel(t, name, Top, new Vector2(0, -100), new Vector2(520, 64));
        HudKit.Label(panel.transform, "Text", text, Centre, Vector2.Zero, new Vector2(520, 64), 30f, color);
        // Code that shows a message only has to switch the panel on, as GiftReward does; hiding it
        // again after two seconds is left to this component. All messages share one position, so
        // two at once overlap.
        panel.gameObject.AddComponent<AutoHide>().secondsToHide = 2f;
        panel.gameObject.SetActive(false);
        return panel.gameObject;
    }
}
