/*
 * Holds the online boards' texts as language keys, which BoardPanel and BoardTopRun turn into the
 * stored language when they show them.
 */
using Vexa.Game.UiKit;

namespace Vexa.Game.Missions.Boards;

/// <summary>Every text of the online boards.</summary>
public static class BoardTexts
{
    public static readonly Words Title = Words.Named("Board.Title");
    public static readonly Words Loading = Words.Named("Board.Loading");
    public static readonly Words Sending = Words.Named("Board.Sending");
    /// <summary>
    /// Also shown by BoardTopRun when a ghost could not be fetched.
    /// </summary>
    public static readonly Words Offline = Words.Named("Board.Offline");
    public static readonly Words Unanswered = Words.Named("Board.Unanswered");
    public static readonly Words Empty = Words.Named("Board.Empty");
    /// <summary>
    /// Formatted with the player's rank and then the board's count, so translations must keep that
    /// order of arguments.
    /// </summary>
    public static readonly Words YourRank = Words.Named("Board.YourRank");
    public static readonly Words NotRanked = Words.Named("Board.NotRanked");
    public static readonly Words NewBest = Words.Named("Board.NewBest");
    /// <summary>
    /// Shown after a refused run, while the board is being read again.
    /// </summary>
    public static readonly Words NotTaken = Words.Named("Board.NotTaken");
    public static readonly Words RaceTop = Words.Named("Board.RaceTop");
    public static readonly Words WatchTop = Words.Named("Board.WatchTop");
    public static readonly Words GhostBroken = Words.Named("Board.GhostBroken");
}
