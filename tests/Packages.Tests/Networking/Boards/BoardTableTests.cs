/*
 * Tests the ranking table by itself, without a server or a network. Entries go in through Offer,
 * which reports whether the player improved, the resulting rank and whose ghosts were dropped;
 * Load takes stored entries in bulk. The tests then read order, ranks and ghosts back from the
 * table. Times rank from the lowest and points from the highest, so the ordering test runs under
 * both rules.
 */
using Vexa.Packages.Networking.Boards;

namespace Vexa.Packages.Tests.Networking.Boards;

public sealed class BoardTableTests
{
    private static readonly BoardRule Times = BoardCatalogue.Find("ramp-01")!;
    private static readonly BoardRule Points = BoardCatalogue.Find("drift-01")!;

    /// <summary>
    /// The name is the id in capitals and the car is fixed, because the tests here look only at
    /// player, value, time and ghost.
    /// </summary>
    private static BoardEntry E(string player, float value, long at, bool ghost = false) => new(player, player.ToUpperInvariant(), 1, value, at, ghost);

    private static string[] Order(BoardTable t) => t.Entries.Select(e => e.Player).ToArray();

    [Theory]
    // Times: the quickest first; points: the most first. An equal result ranks behind the one reached earlier.
    [InlineData(false, new[] { 9f, 7f, 8f, 7f }, new[] { "b", "d", "c", "a" })]
    [InlineData(true, new[] { 900f, 700f, 800f, 900f }, new[] { "a", "d", "c", "b" })]
    public void Places_go_to_the_best_result_and_ties_to_whoever_reached_it_first(bool points, float[] values, string[] expected)
    {
        var t = new BoardTable(points ? Points : Times);
        string[] players = ["a", "b", "c", "d"];
        // Each player reaches their result one millisecond after the one before, which settles
        // ties. With 9, 7, 8, 7 both b and d have 7, and b leads because 1001 comes before 1003.
        for (int i = 0; i < values.Length; i++) t.Offer(E(players[i], values[i], 1000 + i));
        Assert.Equal(expected, Order(t));
        Assert.Equal(Array.IndexOf(expected, "c") + 1, t.RankOf("c"));
        // Ranks count from 1, so 0 is free to mean that the player is not on the board.
        Assert.Equal(0, t.RankOf("nobody"));
    }

    [Fact]
    public void A_player_keeps_one_entry_their_best()
    {
        var t = new BoardTable(Times);
        t.Offer(E("a", 9f, 1));
        t.Offer(E("b", 8f, 2));
        Assert.Equal((false, 2), Offered(t.Offer(E("a", 9.5f, 3))));
        // Matching one's own best is no improvement, so the entry and its earlier time stay.
        Assert.Equal((false, 2), Offered(t.Offer(E("a", 9f, 4))));
        Assert.Equal((true, 1), Offered(t.Offer(E("a", 7f, 5))));
        Assert.Equal(["a", "b"], Order(t));
        Assert.Equal(7f, t.Entries[0].Value);
        // The time belongs to the best run: it moves to 5 only with the run that took the lead.
        Assert.Equal(5, t.Entries[0].ReachedMs);
    }

    [Fact]
    public void The_board_keeps_its_last_place_and_loses_what_falls_past_it()
    {
        var t = new BoardTable(Times);
        for (int i = 0; i < BoardTable.MaxEntries; i++) t.Offer(E("p" + i, 10f + i * 0.01f, i));
        // The run is the player's first, so it counts as improved, yet it ranks past the last
        // place and is dropped at once; hence true together with rank 0.
        Assert.Equal((true, 0), Offered(t.Offer(E("slow", 99f, 5000))));
        Assert.Equal(BoardTable.MaxEntries, t.Entries.Count);
        Assert.Equal(0, t.RankOf("slow"));
        Assert.Equal((true, 1), Offered(t.Offer(E("quick", 9f, 5001))));
        // The new leader moves everyone down one, which pushes the former last place off the
        // board.
        Assert.Equal(0, t.RankOf("p" + (BoardTable.MaxEntries - 1)));
        var view = t.View("p5");
        Assert.Equal(BoardTable.ShownPlaces, view.Top.Count);
        // p5 came in sixth, and the quicker run ahead of it makes that seventh.
        Assert.Equal((7, BoardTable.MaxEntries), (view.OwnRank, view.Count));
        Assert.Equal("p5", view.Own!.Value.Player);
    }

    [Fact]
    public void Only_the_top_places_keep_a_ghost_and_one_pushed_out_is_dropped()
    {
        var t = new BoardTable(Times);
        // Fills each ghost place, with p0 at 10 as the quickest. The names checked below count on
        // p9 being the last of them.
        for (int i = 0; i < BoardTable.GhostPlaces; i++) t.Offer(E("p" + i, 10f + i, i, ghost: true));
        var late = t.Offer(E("late", 30f, 100, ghost: true));
        Assert.False(t.HasGhost("late"));
        // A ghost that was never kept is not reported as dropped, so the list names only ghosts
        // the table had been holding.
        Assert.Empty(late.GhostsDropped);

        var quick = t.Offer(E("quick", 5f, 101, ghost: true));
        Assert.True(t.HasGhost("quick"));
        Assert.Equal(["p9"], quick.GhostsDropped);
        Assert.False(t.HasGhost("p9"));

        // A better run without a ghost leaves none of the worse run behind.
        var own = t.Offer(E("p0", 9f, 102));
        Assert.Equal(["p0"], own.GhostsDropped);
        Assert.False(t.HasGhost("p0"));
    }

    [Fact]
    public void Loading_stored_entries_in_any_order_gives_the_same_board()
    {
        var t = new BoardTable(Times);
        // Player a appears twice, and the 7 wins over the older 9. It ties with b, who reached 7
        // earlier (10 against 20) and so goes first.
        t.Load([E("c", 8f, 30), E("a", 7f, 20), E("b", 7f, 10), E("a", 9f, 5)]);
        Assert.Equal(["b", "a", "c"], Order(t));
    }

    /// <summary>
    /// Leaves out the list of dropped ghosts, so that a result can be compared with a plain pair.
    /// </summary>
    private static (bool, int) Offered((bool Improved, int Rank, IReadOnlyList<string> _) o) => (o.Improved, o.Rank);
}
