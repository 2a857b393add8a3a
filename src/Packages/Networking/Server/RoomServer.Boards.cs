using Vexa.Packages.Networking.Boards;
using Vexa.Packages.Networking.Protocol;

namespace Vexa.Packages.Networking.Server;

/// <summary>The boards: a connection signs in once as its player, and every submission and read is that
/// player's. A submission is checked here (known board, bounds, ghost whole, one player's rate) before the
/// boards see it; their answer comes back to the server thread like the directory's.</summary>
public sealed partial class RoomServer
{
    private readonly SubmissionLimiter _submissions = new();

    /// <summary>Where the boards are kept: this process's memory unless a cluster hands its own.</summary>
    public IBoards Boards { get; set; } = new LocalBoards();

    /// <summary>How long a board request waits for the boards before it is answered as unanswered.</summary>
    public TimeSpan BoardTimeout { get; set; } = TimeSpan.FromSeconds(4);

    private void OnSignIn(ServerPlayer p, ref PacketReader r)
    {
        string secret = r.String(BoardPlayer.SecretChars);
        r.ExpectEnd();
        if (!BoardPlayer.IsSecret(secret))
        {
            Refuse(p, "sign-in with a malformed secret");
            return;
        }
        string id = BoardPlayer.IdOf(secret);
        if (p.BoardPlayer.Length > 0 && p.BoardPlayer != id)
        {
            Refuse(p, "sign-in as a second player", forged: true);
            return;
        }
        p.BoardPlayer = id;
    }

    private void OnSubmitRun(ServerPlayer p, ref PacketReader r, double now)
    {
        var s = BoardWire.ReadSubmission(ref r, p.ChosenName);
        string? refusal = p.BoardPlayer.Length == 0 ? "not signed in"
            : s.Player != p.BoardPlayer ? "submission for another player"
            : s.Name.Length == 0 ? "no name"
            : !_submissions.Take(p.BoardPlayer, now) ? "submissions over the rate"
            : BoardChecks.Refusal(s);
        if (refusal != null)
        {
            Send(p, BoardAnswer(s.Board, BoardVerdict.Refused, refusal, null));
            Refuse(p, "board submission (" + refusal + ")", forged: refusal == "submission for another player");
            return;
        }
        AwaitBoard(p, Boards.SubmitAsync(s), s.Board, a => BoardAnswer(s.Board, a.Verdict, "", a.View));
    }

    private void OnReadBoard(ServerPlayer p, ref PacketReader r)
    {
        string board = r.String(BoardWire.MaxBoardChars);
        r.ExpectEnd();
        if (BoardCatalogue.Find(board) == null) Send(p, BoardAnswer(board, BoardVerdict.Refused, "unknown board", null));
        else AwaitBoard(p, Boards.ReadAsync(board, p.BoardPlayer), board, view => BoardAnswer(board, BoardVerdict.Read, "", view));
    }

    private void OnReadBoardGhost(ServerPlayer p, ref PacketReader r)
    {
        string board = r.String(BoardWire.MaxBoardChars);
        string player = r.String(BoardPlayer.IdChars);
        r.ExpectEnd();
        if (BoardCatalogue.Find(board) == null || !BoardPlayer.IsId(player)) Send(p, BoardGhost(board, player, []));
        else AwaitBoard(p, Boards.GhostAsync(board, player), board, ghost => BoardGhost(board, player, ghost));
    }

    private PacketWriter BoardGhost(string board, string player, byte[] ghost)
    {
        var w = _out.Reset();
        BoardWire.WriteGhost(w, board, player, ghost);
        return w;
    }

    private PacketWriter BoardAnswer(string board, BoardVerdict verdict, string reason, BoardView? view)
    {
        var w = _out.Reset();
        BoardWire.WriteAnswer(w, board, verdict, reason, view);
        return w;
    }

    /// <summary>Sends the boards' answer from the server thread while the player is still connected; a store that
    /// fails or is slow is answered as unanswered.</summary>
    private void AwaitBoard<T>(ServerPlayer p, Task<T> question, string board, Func<T, PacketWriter> answer)
    {
        question.WaitAsync(BoardTimeout).ContinueWith(t =>
        {
            if (!t.IsCompletedSuccessfully) Log("boards did not answer: " + (t.Exception?.GetBaseException().Message ?? "timed out"));
            Post(() =>
            {
                if (p.Dropped || (p.Peer != null && !_players.ContainsKey(p.Peer.Id))) return;
                Send(p, t.IsCompletedSuccessfully ? answer(t.Result) : BoardAnswer(board, BoardVerdict.Unanswered, "boards did not answer", null));
            });
        }, TaskScheduler.Default);
    }
}
