namespace Vexa.Packages.Networking.Boards;

/// <summary>Where a server keeps the boards: in its own memory, or in a cluster's grain storage. Submissions
/// reach it already checked (<see cref="BoardChecks"/>); the answers are tasks, like the room directory's.</summary>
public interface IBoards
{
    /// <summary>Offers the run; the verdict (improved or not) and the board as it stands after.</summary>
    Task<(BoardVerdict Verdict, BoardView View)> SubmitAsync(BoardSubmission submission);

    Task<BoardView> ReadAsync(string board, string player);

    /// <summary>The ghost kept beside <paramref name="player"/>'s entry; empty when there is none.</summary>
    Task<byte[]> GhostAsync(string board, string player);
}
