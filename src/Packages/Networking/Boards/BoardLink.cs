using Vexa.Packages.Networking.Client;

namespace Vexa.Packages.Networking.Boards;

/// <summary>
/// A game's way to the boards: each request is a short connection of its own to the server (connect, name, sign
/// in, ask, hear, leave), on a worker thread, so a room the game is in is never disturbed and a game that is
/// not online reaches the boards all the same. A null answer means no server answered in time.
/// </summary>
public sealed class BoardLink(string host, int port, string gameVersion, string secret, string name)
{
    public TimeSpan Timeout { get; init; } = TimeSpan.FromSeconds(5);

    public string Player { get; } = BoardPlayer.IdOf(secret);

    public Task<BoardReply?> SubmitAsync(BoardSubmission submission) =>
        Ask(c => c.SubmitRun(submission with { Player = Player }), l => l.Reply);

    public Task<BoardReply?> ReadAsync(string board) => Ask(c => c.ReadBoard(board), l => l.Reply);

    /// <summary>The ghost the board keeps beside <paramref name="player"/>'s entry: empty when it keeps none, null without an answer.</summary>
    public Task<byte[]?> GhostAsync(string board, string player) => Ask(c => c.ReadBoardGhost(board, player), l => l.Ghost);

    private Task<T?> Ask<T>(Action<RoomClient> request, Func<Listener, T?> answer) where T : class => Task.Run(() =>
    {
        var listener = new Listener();
        using var client = new RoomClient(listener);
        var until = DateTime.UtcNow + Timeout;
        if (!client.Connect(host, port, gameVersion)) return null;
        bool asked = false;
        while (DateTime.UtcNow < until && !listener.Gone)
        {
            client.Poll();
            if (!asked && client.State == ClientState.Connected)
            {
                client.SetName(name);
                client.SignIn(secret);
                request(client);
                asked = true;
            }
            if (answer(listener) is { } got) return got;
            Thread.Sleep(2);
        }
        return null;
    });

    private sealed class Listener : RoomClientListener
    {
        public BoardReply? Reply;
        public byte[]? Ghost;
        public bool Gone;

        public override void OnDisconnected(string reason) => Gone = true;
        public override void OnBoardAnswer(string board, BoardVerdict verdict, string reason, BoardView? view) => Reply = new BoardReply(verdict, reason, view);
        public override void OnBoardGhost(string board, string player, byte[] ghost) => Ghost = ghost;
    }
}
