/*
 * Holds one Words value per text of the online HUD, created by key when the class is first used.
 * OnlineHud gives them to labels and buttons as they are, while OnlineRoomManager turns them into
 * strings in the stored language for its status line. A position in QuickLines is both the
 * button's place in the popup and the number passed to SendQuick, so reordering changes both.
 */
using Vexa.Game.UiKit;

namespace Vexa.Game.Multiplayer;

/// <summary>The online HUD's texts, by key; their words are in UiKit/Languages.</summary>
public static class OnlineTexts
{
    /// <summary>
    /// Shown while a first connection is being made; Reconnecting replaces it once the session has
    /// been connected before, and NoServer when it is no longer trying.
    /// </summary>
    public static readonly Words Connecting = Words.Named("Online.Connecting");
    public static readonly Words NoServer = Words.Named("Online.NoServer");
    public static readonly Words Reconnecting = Words.Named("Online.Reconnecting");
    public static readonly Words NoRoom = Words.Named("Online.NoRoom");
    /// <summary>
    /// Only the start of the status line: the room name and a count such as 3/12 are appended.
    /// </summary>
    public static readonly Words Room = Words.Named("Online.Room");
    public static readonly Words Chat = Words.Named("Online.Chat");
    public static readonly Words Send = Words.Named("Online.Send");
    public static readonly Words TypeHere = Words.Named("Online.TypeHere");
    public static readonly Words Quick = Words.Named("Online.Quick");
    public static readonly Words QuickTitle = Words.Named("Online.QuickTitle");
    /// <summary>Lines a player sends with one press, a pad's way to chat without typing.</summary>
    public static readonly Words[] QuickLines =
    [
        Words.Named("Online.Quick1"), Words.Named("Online.Quick2"), Words.Named("Online.Quick3"),
        Words.Named("Online.Quick4"), Words.Named("Online.Quick5"), Words.Named("Online.Quick6"),
    ];
    public static readonly Words Challenge = Words.Named("Online.Challenge");
    public static readonly Words DragRace = Words.Named("Online.DragRace");
    public static readonly Words Accept = Words.Named("Online.Accept");
    public static readonly Words Decline = Words.Named("Online.Decline");
    public static readonly Words YouWin = Words.Named("Online.YouWin");
    public static readonly Words YouLose = Words.Named("Online.YouLose");
    public static readonly Words LoseBody = Words.Named("Online.LoseBody");
    public static readonly Words Abandoned = Words.Named("Online.Abandoned");
    public static readonly Words AbandonedBody = Words.Named("Online.AbandonedBody");
    public static readonly Words Prize = Words.Named("Online.Prize");
    /// <summary>
    /// Shared by the quick-line popup and the result popups.
    /// </summary>
    public static readonly Words Ok = Words.Named("Online.Ok");
    public static readonly Words Finish = Words.Named("Online.Finish");
}
