/*
 * Puts together the online HUD in code: one canvas object with the chat, challenge and race pieces
 * below it. Build is the entry point, and the private methods each make one group of widgets.
 * Nothing created is kept in this class; the pieces are handed to fields of OnlineRoomManager,
 * InRoomChat, DragCanvas and a few smaller components, which drive them afterwards. Buttons are
 * bound by target object and method name, so a component has to exist before the button that calls
 * it is bound. Creation order is also drawing order, with later children covering earlier ones.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Kits.Hud;
using Vexa.Game.Multiplayer.Chat;
using Vexa.Game.Multiplayer.Drag;
using Vexa.Game.Multiplayer.Room;
using Vexa.Packages.Networking;

namespace Vexa.Game.Multiplayer;

/// <summary>The game scene's online layer: the room manager, the chat panel with its status line, the
/// challenge button and the race popups. The race pieces are built offline too, for the drag strip.</summary>
public static class OnlineHud
{
    /// <summary>
    /// Anchors as fractions of the parent, with (0, 0) at its bottom left and (1, 1) at its top
    /// right. The offsets used with them point inward, so y is negative from a top anchor and x is
    /// negative from a right one.
    /// </summary>
    private static readonly Vector2 Top = new(0.5f, 1f), Centre = new(0.5f, 0.5f), Bottom = new(0.5f, 0f);
    private static readonly Vector2 BottomLeft = new(0f, 0f), TopLeft = new(0f, 1f), TopRight = new(1f, 1f), BottomRight = new(1f, 0f);
    /// <summary>
    /// The f suffix matters: 0x8D / 255f is 141 / 255, about 0.55, while a division of two integers
    /// would give 0.
    /// </summary>
    private static readonly Color MarkerColor = new(1f, 0x8D / 255f, 0x33 / 255f);

    /// <summary>
    /// DragCanvas is added before the groups because Challenges and Races fill its fields. Offline
    /// only Races runs, so ChallengeToDragBtn, PopupAcceptDrag and PopupDragChallengeTxt are not
    /// set here.
    /// </summary>
    public static void Build(bool online)
    {
        var root = new GameObject("OnlineCanvas");
        root.AddComponent<RectTransform>();
        root.AddComponent<Canvas>().sortingOrder = CanvasOrder.Online;
        var t = root.transform;
        var drag = root.AddComponent<DragCanvas>();
        if (online)
        {
            var manager = new GameObject("OnlineRoomManager").AddComponent<OnlineRoomManager>();
            var (panel, status) = ChatPanel(t);
            UiKit.Keyboard.KeyboardScreen.Build();
            // The manager checks both fields for null before use, so a missed assignment would
            // raise no error: the panel would just stay hidden or the status line empty.
            manager.chat = panel;
            manager.status = status;
            Challenges(t, drag);
        }
        // Built last so the race popups cover the challenge button.
        Races(t, drag);
        // A second online block, since this popup has to follow the race popups to be drawn over
        // them.
        if (online)
        {
            var (abandoned, abandonedBox) = Popup(t, "DragAbandonedPopup", OnlineTexts.Abandoned, HudKit.Bad);
            HudKit.Label(abandonedBox, "Body", OnlineTexts.AbandonedBody, Centre, Vector2.Zero, new Vector2(480, 60), 22f);
            root.AddComponent<DragConnectionWatch>().AbandonedPopup = abandoned;
        }
    }

    /// <summary>
    /// Returns the panel, still inactive, and its status label for the room manager. The canvas
    /// transform is needed as well as the panel, because the quick-line popup is centred on the
    /// canvas. From the top, 34 plus the 100-high list makes 134; from the bottom, LastLine ends at
    /// 48 + 22 = 70; together they use 204 of the 206 units.
    /// </summary>
    private static (GameObject, Text) ChatPanel(Transform t)
    {
        // Top left: the on-screen steering sits bottom left.
        var panel = HudKit.Panel(t, "ChatPanel", TopLeft, new Vector2(16, -42), new Vector2(420, 206));
        var p = panel.transform;
        HudKit.Label(p, "Title", OnlineTexts.Chat, TopLeft, new Vector2(14, -6), new Vector2(120, 28), 18f, HudKit.Accent).alignment = TextAnchor.MiddleLeft;
        var status = HudKit.Label(p, "Status", "", TopRight, new Vector2(-12, -6), new Vector2(270, 28), 14f, new Color(0.75f, 0.8f, 0.88f));
        status.alignment = TextAnchor.MiddleRight;

        var view = HudKit.Node(p, "ScrollView", TopLeft, new Vector2(10, -34), new Vector2(400, 100));
        view.AddComponent<RectMask2D>();
        var scroll = view.AddComponent<ScrollRect>();
        // Has to be a child of the view: RectMask2D clips only what lies below it, so lines placed
        // elsewhere would spill over the panel.
        var content = HudKit.Node(view.transform, "Content", TopLeft, Vector2.Zero, new Vector2(400, 100));
        var layout = content.AddComponent<VerticalLayoutGroup>();
        layout.spacing = 2f;
        content.AddComponent<ContentSizeFitter>();
        scroll.content = content.GetComponent<RectTransform>();
        scroll.viewport = view.GetComponent<RectTransform>();

        // Parented to the panel and not to the list content, so the layout group does not count
        // the template as a row.
        var template = ChatLineTemplate(p);
        var bottom = HudKit.Label(p, "LastLine", "", BottomLeft, new Vector2(12, 48), new Vector2(396, 22), 15f, new Color(0.85f, 0.88f, 0.95f));
        bottom.alignment = TextAnchor.MiddleLeft;
        // Shows what players typed, so tags in a message appear as letters and cannot restyle the
        // line.
        bottom.supportRichText = false;

        var field = HudKit.Panel(p, "Input", BottomLeft, new Vector2(10, 10), new Vector2(200, 36), new Color(0.94f, 0.95f, 0.97f));
        field.cornerRadius = 10f;
        var input = field.gameObject.AddComponent<InputField>();
        // Taken from the protocol's own limit, so typing stops at the length the network allows
        // and the two cannot drift apart.
        input.characterLimit = Vexa.Packages.Networking.Protocol.NetLimits.MaxChatChars;
        input.textComponent = HudKit.Label(field.transform, "Text", "", Centre, Vector2.Zero, new Vector2(184, 32), 16f, new Color(0.1f, 0.12f, 0.16f));
        input.textComponent.alignment = TextAnchor.MiddleLeft;
        input.textComponent.supportRichText = false;
        input.placeholder = HudKit.Label(field.transform, "Placeholder", OnlineTexts.TypeHere, Centre, Vector2.Zero, new Vector2(184, 32), 16f, new Color(0.5f, 0.53f, 0.6f));
        input.placeholder.alignment = TextAnchor.MiddleLeft;

        var chatGo = new GameObject("InRoomChat");
        chatGo.transform.SetParent(p, false);
        // A constant id, so this object has the same one in each game that builds it and chat
        // calls can find their counterpart.
        chatGo.AddComponent<NetworkView>().viewId = InRoomChat.ViewId;
        var chat = chatGo.AddComponent<InRoomChat>();
        chat.chatTxtBottom = bottom;
        chat.mainInputField = input;
        chat.chatLineTemplate = template;
        chat.ScrollViewContent = content;
        chat.ScrollViewObj = scroll;
        // Submitting the field and pressing Send run the same method.
        input.onSubmit.Bind(chat, nameof(InRoomChat.SendMsg));
        HudKit.Button(p, "Send", OnlineTexts.Send, BottomRight, new Vector2(-10, 10), new Vector2(100, 36), chat, nameof(InRoomChat.SendMsg), HudKit.Good);
        var quick = QuickLines(t, chat);
        // Sits left of Send: 10 margin + 100 width + 8 gap = 118. It then reaches 200 from the
        // right edge, leaving 10 units to the input, which ends at 210 of 420.
        HudKit.Button(p, "Quick", OnlineTexts.Quick, BottomRight, new Vector2(-118, 10), new Vector2(82, 36), quick, nameof(UiKit.PanelToggle.Open));
        // Hidden only once it is wired; OnlineRoomManager shows it when the connection state calls
        // for it.
        panel.gameObject.SetActive(false);
        return (panel.gameObject, status);
    }

    /// <summary>The popup of quick lines: one press sends a line in the player's language and closes it.</summary>
    private static UiKit.PanelToggle QuickLines(Transform t, InRoomChat chat)
    {
        var screen = HudKit.Screen(t, "QuickChat");
        var box = HudKit.Panel(screen.transform, "Box", Centre, Vector2.Zero, new Vector2(600, 340));
        HudKit.Label(box.transform, "Title", OnlineTexts.QuickTitle, Top, new Vector2(0, -14), new Vector2(560, 44), 30f, HudKit.Accent);
        var toggle = screen.AddComponent<UiKit.PanelToggle>();
        toggle.target = screen;
        for (int i = 0; i < OnlineTexts.QuickLines.Length; i++)
        {
            var at = new Vector2(i % 2 == 0 ? -140 : 140, 62 - i / 2 * 66);
            var line = HudKit.Button(box.transform, "Line" + (i + 1), OnlineTexts.QuickLines[i], Centre, at, new Vector2(264, 56), chat, nameof(InRoomChat.SendQuick), argument: i);
            // A second handler on the same click, next to the SendQuick one bound by the button
            // helper. Object names count from 1, but the argument is the index from 0.
            line.onClick.Bind(toggle, nameof(UiKit.PanelToggle.Close));
        }
        UiKit.Ui.GoesBack(HudKit.Button(box.transform, "Close", OnlineTexts.Ok, Bottom, new Vector2(0, 16), new Vector2(180, 48), toggle, nameof(UiKit.PanelToggle.Close), HudKit.Bad));
        screen.SetActive(false);
        return toggle;
    }

    /// <summary>One chat line: the marker in its colour, then the sender and the text exactly as typed.</summary>
    private static GameObject ChatLineTemplate(Transform p)
    {
        var line = HudKit.Node(p, "ChatLine", TopLeft, Vector2.Zero, new Vector2(400, 20));
        // The vertical layout group reads the row height from here. Across the row, marker 30 +
        // body 370 fill the 400 width of the list.
        line.AddComponent<LayoutElement>().preferredHeight = 20f;
        var marker = HudKit.Label(line.transform, "Marker", ChatLines.Marker, TopLeft, Vector2.Zero, new Vector2(30, 20), 15f, MarkerColor);
        marker.alignment = TextAnchor.UpperLeft;
        var body = HudKit.Label(line.transform, "Body", "", TopLeft, new Vector2(30, 0), new Vector2(370, 20), 15f);
        body.alignment = TextAnchor.UpperLeft;
        body.supportRichText = false;
        line.SetActive(false);
        return line;
    }

    private static void Challenges(Transform t, DragCanvas drag)
    {
        // Made without a target because its handler, ButtonDrag, is attached to the button itself
        // and bound further down.
        var button = HudKit.Button(t, "ChallengeToDragBtn", OnlineTexts.Challenge, Bottom, new Vector2(0, 236), new Vector2(300, 70), null, "", HudKit.Accent);
        // Relies on the button helper naming its text child "Label". The ! marks only quiet the
        // compiler, so another name would end in a null reference here.
        var label = (Text)button.transform.Find("Label")!.GetComponent<Text>()!;
        label.rectTransform.Stretch(6, 30, 6, 4);
        KeyHint.On(button, InputAction.Challenge);
        label.resizeTextMaxSize = 22f;
        var who = HudKit.Label(button.transform, "Opponent", "", Bottom, new Vector2(0, 6), new Vector2(290, 26), 18f, new Color(0.1f, 0.1f, 0.12f));
        // Another player's name: letters, not markup, on one line that shrinks and then is cut.
        (who.supportRichText, who.wrap, who.overflow) = (false, false, TextOverflow.ShrinkThenEllipsis);
        var bd = button.gameObject.AddComponent<ButtonDrag>();
        button.onClick.Bind(bd, nameof(ButtonDrag.ShowDragPopup));
        // Lives on the canvas object, so hiding the button does not switch the picker off.
        var picker = t.gameObject.AddComponent<DragTargetPicker>();
        picker.button = bd;
        picker.caption = who;
        drag.ChallengeToDragBtn = button.gameObject;

        var screen = HudKit.Screen(t, "PopupAcceptDrag");
        var box = HudKit.Panel(screen.transform, "Box", Centre, Vector2.Zero, new Vector2(600, 260));
        HudKit.Label(box.transform, "Title", OnlineTexts.DragRace, Top, new Vector2(0, -16), new Vector2(560, 50), 38f, HudKit.Accent);
        var text = HudKit.Label(box.transform, "PopupDragChallengeTxt", "", Centre, new Vector2(0, 20), new Vector2(560, 70), 22f);
        text.supportRichText = false;
        // A long name of wide letters still fits the box: the sentence gets smaller rather than spilling out.
        (text.resizeTextForBestFit, text.resizeTextMaxSize, text.resizeTextMinSize) = (true, 22f, 14f);
        var popup = screen.AddComponent<DragMultiPopup>();
        popup.DragPopupTxt = text;
        HudKit.Button(box.transform, "Accept", OnlineTexts.Accept, Bottom, new Vector2(-110, 22), new Vector2(200, 56), popup, nameof(DragMultiPopup.GoToDrag), HudKit.Good);
        UiKit.Ui.GoesBack(HudKit.Button(box.transform, "Decline", OnlineTexts.Decline, Bottom, new Vector2(110, 22), new Vector2(200, 56), popup, nameof(DragMultiPopup.Decline), HudKit.Bad));
        // The sentence label is handed out twice: as a Text to the popup and as a game object to
        // the canvas.
        drag.PopupAcceptDrag = screen;
        drag.PopupDragChallengeTxt = text.gameObject;
    }

    /// <summary>
    /// Runs in both modes and passes each piece to DragCanvas. The countdown, timer and speed
    /// effect are switched off here before they are handed over.
    /// </summary>
    private static void Races(Transform t, DragCanvas drag)
    {
        var go = HudKit.Node(t, "DragCountdown", Centre, new Vector2(0, 90), new Vector2(300, 160));
        var count = HudKit.Label(go.transform, "Count", "3", Centre, Vector2.Zero, new Vector2(300, 160), 120f, HudKit.Accent);
        go.AddComponent<CountdownLabel>().label = count;
        go.SetActive(false);
        drag.GoAnimation = go;

        var timer = HudKit.Panel(t, "DragTimerTop", Top, new Vector2(0, -20), new Vector2(240, 84));
        HudKit.Label(timer.transform, "Caption", OnlineTexts.DragRace, Top, new Vector2(0, -4), new Vector2(240, 24), 17f, HudKit.Accent);
        drag.TimerText = HudKit.Label(timer.transform, "Time", "0:00.0", Centre, new Vector2(0, -10), new Vector2(240, 56), 38f);
        timer.gameObject.SetActive(false);
        drag.TimerTop = timer.gameObject;

        var effect = new GameObject("IncreasingSpeedCamera");
        effect.transform.SetParent(t, false);
        effect.AddComponent<IncreasingSpeedCamera>();
        effect.SetActive(false);
        drag.IncreasingSpeedCamera = effect;

        var (win, winBox) = Popup(t, "DragWinPopup", OnlineTexts.YouWin, HudKit.Good);
        drag.WinTime = HudKit.Label(winBox, "DragWinTimer", "0:00.0", Centre, new Vector2(0, 24), new Vector2(400, 60), 46f);
        drag.PrizeTxt = HudKit.Label(winBox, "PrizeTxt", OnlineTexts.Prize, Centre, new Vector2(0, -30), new Vector2(400, 40), 28f, HudKit.Accent).gameObject;
        drag.WinPopup = win;

        var (lose, loseBox) = Popup(t, "DragLosePopup", OnlineTexts.YouLose, HudKit.Bad);
        HudKit.Label(loseBox, "Body", OnlineTexts.LoseBody, Centre, new Vector2(0, 0), new Vector2(480, 60), 22f);
        drag.DragLosePopup = lose;
    }

    /// <summary>
    /// Gives back the screen, to show or hide the popup as a whole, and the box, as parent for
    /// further labels. The title takes 18 + 60 and the button 22 + 56 of the 280 height, so 124
    /// units stay free, from 62 above the centre to 62 below. The win popup's time and prize span
    /// 54 to -50 and fit.
    /// </summary>
    private static (GameObject Screen, Transform Box) Popup(Transform t, string name, Vexa.Game.UiKit.Words title, Color colour)
    {
        var screen = HudKit.Screen(t, name);
        var box = HudKit.Panel(screen.transform, "Box", Centre, Vector2.Zero, new Vector2(520, 280));
        HudKit.Label(box.transform, "Title", title, Top, new Vector2(0, -18), new Vector2(480, 60), 48f, colour);
        var close = screen.AddComponent<ClosePopup>();
        UiKit.Ui.GoesBack(HudKit.Button(box.transform, "Ok", OnlineTexts.Ok, Bottom, new Vector2(0, 22), new Vector2(200, 56), close, nameof(ClosePopup.Close)));
        return (screen, box.transform);
    }
}
