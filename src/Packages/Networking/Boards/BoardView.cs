namespace Vexa.Packages.Networking.Boards;

/// <summary>What a player sees of a board: its top entries, how many it holds, and their own entry and rank
/// (rank 0 when they have none, or fell past the board's last place).</summary>
public sealed record BoardView(string Board, IReadOnlyList<BoardEntry> Top, int Count, int OwnRank, BoardEntry? Own)
{
    public static BoardView Empty(string board) => new(board, [], 0, 0, null);
}
