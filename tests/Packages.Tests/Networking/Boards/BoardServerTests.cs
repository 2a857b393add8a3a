/*
 * Sends runs, board reads and ghost requests through BoardLink to a server started for each test,
 * so the boards start out empty every time. Link makes a player and Run makes a submission; the
 * secret decides who the player is, and the name is only what the board shows. The sign-in test
 * uses a raw connection instead, because it has to choose the player field itself and send before
 * signing in. There the server moves only while PumpUntil runs.
 */
using Vexa.Packages.Networking.Boards;

namespace Vexa.Packages.Tests.Networking.Boards;

/// <summary>The boards through a real server on loopback, as a game reaches them: one short connection a request.</summary>
public sealed class BoardServerTests : IDisposable
{
    private readonly LoopbackServer _server = new();

    public void Dispose() => _server.Dispose();

    /// <summary>
    /// Without a secret the link is a new player, even under a name already used. Pass the same
    /// secret to come back as the same player over another connection.
    /// </summary>
    private BoardLink Link(string name, string? secret = null) =>
        new("127.0.0.1", _server.Server.Port, LoopbackServer.Version, secret ?? BoardPlayer.NewSecret(), name);

    /// <summary>
    /// Player and name stay empty, since the board shows the session's name and the player comes
    /// from the link.
    /// </summary>
    private static BoardSubmission Run(string board, float value, int car = 2, byte[]? ghost = null) =>
        new(board, "", "", car, value, ghost ?? []);

    [Fact]
    public async Task Finishes_of_several_players_rank_on_the_board_under_their_session_names()
    {
        var ana = Link("ANA");
        var bo = Link("BO");
        var first = await ana.SubmitAsync(Run("ramp-02", 14.2f, car: 5));
        Assert.Equal(BoardVerdict.Improved, first!.Verdict);
        Assert.Equal(1, first.View!.OwnRank);
        Assert.Equal(BoardVerdict.Improved, (await bo.SubmitAsync(Run("ramp-02", 13.9f)))!.Verdict);
        // Slower than this player's own 14.2, so the entry stays as it was, as the read below
        // confirms.
        var slower = await ana.SubmitAsync(Run("ramp-02", 15f));
        Assert.Equal(BoardVerdict.NotImproved, slower!.Verdict);

        var seen = await Link("CAM").ReadAsync("ramp-02");
        Assert.Equal(BoardVerdict.Read, seen!.Verdict);
        // BO leads with 13.9 although ANA finished first: time decides the place, not the order of
        // arrival.
        Assert.Equal([("BO", 13.9f), ("ANA", 14.2f)], seen.View!.Top.Select(e => (e.Name, e.Value)));
        Assert.Equal(5, seen.View.Top[1].Car);
        // A reader without an entry of their own gets rank 0; real ranks start at 1.
        Assert.Equal((2, 0), (seen.View.Count, seen.View.OwnRank));
        Assert.Equal(2, (await ana.ReadAsync("ramp-02"))!.View!.OwnRank);
        Assert.Equal(0, (await ana.ReadAsync("ramp-03"))!.View!.Count);
    }

    [Theory]
    [InlineData("ramp-99", 20f, "unknown board")]
    [InlineData("ramp-01", 1f, "time below the level's fastest possible")]
    [InlineData("drift-01", 1e9f, "score above the level's maximum")]
    public async Task A_bad_submission_is_refused_and_leaves_the_board_as_it_was(string board, float value, string why)
    {
        var link = Link("ANA");
        var reply = await link.SubmitAsync(Run(board, value));
        Assert.Equal((BoardVerdict.Refused, why), (reply!.Verdict, reply.Reason));
        Assert.Null(reply.View);
        // An unknown board cannot be read back, so the check for an untouched board runs only
        // where the catalogue has one.
        if (BoardCatalogue.Find(board) != null) Assert.Equal(0, (await link.ReadAsync(board))!.View!.Count);
    }

    [Fact]
    public void A_connection_submits_only_as_the_player_it_signed_in_as()
    {
        var c = _server.Connect();
        c.Client.SetName("MALLORY");
        // An id made from a secret this connection does not hold, so it differs from the player it
        // signs in as.
        var victim = BoardPlayer.IdOf(BoardPlayer.NewSecret());
        c.Client.SubmitRun(Run("ramp-01", 12f) with { Player = victim });
        // The first answer must arrive before the sign-in is sent, so that this refusal belongs to
        // the state without a player.
        _server.PumpUntil(() => c.BoardAnswers.Count == 1, "answer before signing in");
        c.Client.SignIn(BoardPlayer.NewSecret());
        c.Client.SubmitRun(Run("ramp-01", 12f) with { Player = victim });
        _server.PumpUntil(() => c.BoardAnswers.Count == 2, "answer for another player");
        Assert.Equal(["not signed in", "submission for another player"], c.BoardAnswers.Select(a => a.Reason));
        Assert.All(c.BoardAnswers, a => Assert.Equal(BoardVerdict.Refused, a.Verdict));
        // Both submissions are refused, but only one of them is counted as forged.
        Assert.Equal(1, _server.Server.ForgedMessages);
    }

    [Fact]
    public async Task A_player_replaying_finishes_meets_the_rate_limit_on_any_connection()
    {
        string secret = BoardPlayer.NewSecret();
        var verdicts = new List<BoardVerdict>();
        // Times fall from 30 to 25, so each run beats the last and only the limit can refuse one.
        // Each run uses a new link with the same secret, which shows that the limit follows the
        // player and not the connection.
        for (int i = 0; i < 6; i++) verdicts.Add((await Link("ANA", secret).SubmitAsync(Run("ramp-05", 30f - i)))!.Verdict);
        Assert.Equal([BoardVerdict.Improved, BoardVerdict.Improved, BoardVerdict.Improved, BoardVerdict.Improved, BoardVerdict.Refused, BoardVerdict.Refused], verdicts);
        // Another player is still accepted from the same address, so the limit is not shared.
        Assert.Equal(BoardVerdict.Improved, (await Link("BO").SubmitAsync(Run("ramp-05", 28f)))!.Verdict);
        // The fourth run, 30 - 3 = 27, was the last one accepted; the refused 26 and 25 left no
        // trace.
        Assert.Equal(27f, (await Link("ANA", secret).ReadAsync("ramp-05"))!.View!.Own!.Value.Value);
    }

    [Fact]
    public async Task A_top_run_brings_its_ghost_and_a_damaged_or_oversize_one_is_refused()
    {
        var ghost = BoardChecksTests.Ghost(40_000);
        var ana = Link("ANA");
        Assert.Equal(BoardVerdict.Improved, (await ana.SubmitAsync(Run("mission-07", 31f, ghost: ghost)))!.Verdict);
        var top = (await Link("BO").ReadAsync("mission-07"))!.View!.Top.Single();
        Assert.True(top.HasGhost);
        Assert.Equal(ghost, await Link("BO").GhostAsync("mission-07", top.Player));
        // Asking for the ghost of a player with no entry gives an empty array, not null.
        var none = await Link("BO").GhostAsync("mission-07", BoardPlayer.IdOf(BoardPlayer.NewSecret()));
        Assert.Empty(none!);

        var damaged = (byte[])ghost.Clone();
        // Byte 10 lies in the body, so the checksum at the end no longer fits.
        damaged[10] ^= 1;
        var bo = Link("BO");
        // At 30 seconds both of these runs would beat the 31 on the board, so the ghost is the
        // reason they fail. The count of 1 below shows that neither got in without it.
        Assert.Equal("ghost damaged", (await bo.SubmitAsync(Run("mission-07", 30f, ghost: damaged)))!.Reason);
        Assert.Equal("ghost too large", (await bo.SubmitAsync(Run("mission-07", 30f, ghost: BoardChecksTests.Ghost(BoardChecks.MaxGhostBytes + 200))))!.Reason);
        Assert.Equal(1, (await bo.ReadAsync("mission-07"))!.View!.Count);
    }
}
