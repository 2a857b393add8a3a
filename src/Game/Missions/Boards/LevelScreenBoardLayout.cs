/*
 * Builds the career screen's online board: a button on the level screen, and an overlay with the
 * board, the top run's buttons and a close button. LevelScreenBoard opens and closes the overlay,
 * BoardPanel fills the board, and BoardTopRun starts the first place's run. Build connects the
 * three through their fields.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Kits.Hud;
using Vexa.Game.Missions.Careers;
using Vexa.Game.UiKit;

namespace Vexa.Game.Missions.Boards;

/// <summary>Builds the career screen's board: its button, and the board over the screen with the top run's buttons.</summary>
public static class LevelScreenBoardLayout
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static LevelScreenBoard Build(Transform levelScreen, LevelSelection selection, Vector2 buttonAt, Vector2 buttonSize)
    {
        // Sits on the level screen and not on the overlay, because the button that opens the
        // overlay calls it.
        var board = levelScreen.gameObject.AddComponent<LevelScreenBoard>();
        HudKit.Button(levelScreen, "OnlineBoard", BoardTexts.Title, Centre, buttonAt, buttonSize, board, nameof(LevelScreenBoard.Open), HudKit.ButtonColor);

        var screen = HudKit.Screen(levelScreen, "BoardScreen");
        // Darker than an end screen's: the level screen's own captions would read through it.
        screen.GetComponent<Image>()!.color = new Color(0.02f, 0.03f, 0.05f, 0.93f);
        var t = screen.transform;
        board.screen = screen;
        board.level = HudKit.Label(t, "Level", "", Centre, new Vector2(0, 330), new Vector2(600, 40), 26f);
        board.panel = BoardPanelLayout.Build(t, "Board", Centre, new Vector2(0, 20), new Vector2(520, 560));

        var topRun = screen.AddComponent<BoardTopRun>();
        topRun.panel = board.panel;
        // With a selection set, racing starts through its StartGame; watching loads the game scene
        // directly.
        topRun.selection = selection;
        topRun.problem = HudKit.Label(t, "Problem", "", Centre, new Vector2(0, -282), new Vector2(720, 28), 18f, HudKit.Bad);
        topRun.problem.gameObject.SetActive(false);
        // One parent lets BoardPanel show or hide both buttons together. It spans -365 to 115, and
        // Close starts at 250 - 115 = 135, so the three buttons stand 20 apart.
        var buttons = HudKit.Node(t, "TopRun", Centre, new Vector2(-125, -325), new Vector2(480, 50));
        var s = new Vector2(230, 50);
        HudKit.Button(buttons.transform, "Race", BoardTexts.RaceTop, new Vector2(0f, 0.5f), Vector2.Zero, s, topRun, nameof(BoardTopRun.Race), HudKit.Good);
        HudKit.Button(buttons.transform, "Watch", BoardTexts.WatchTop, new Vector2(1f, 0.5f), Vector2.Zero, s, topRun, nameof(BoardTopRun.Watch));
        buttons.SetActive(false);
        // BoardPanel turns these on only when the first place has a ghost.
        board.panel.topRunButtons = buttons;
        // Kept outside the node above, so it stays when the top run's buttons are hidden.
        HudKit.Button(t, "Close", Texts.Close, Centre, new Vector2(250, -325), s, board, nameof(LevelScreenBoard.Close), HudKit.Bad);
        return board;
    }
}
