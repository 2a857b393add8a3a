/*
 * Submits three runs to one board, finds the silo its grain runs on, kills that silo and compares
 * the next successful read with a view taken beforehand. The cluster and its hand-moved clock
 * belong to the shared ClusterFixture, so the order matters: the view and the grain's address are
 * taken while the silo is alive, and a replacement is started at the end.
 */
using System.Diagnostics;
using Vexa.Cluster.Boards;
using Vexa.Engine;
using Vexa.Packages.Networking.Boards;
using static Vexa.Cluster.Tests.SiloDeath;

namespace Vexa.Cluster.Tests;

[Collection(ClusterCollection.Name)]
public sealed class BoardSiloDeathTests(ClusterFixture fixture)
{
    /// <summary>
    /// The last four bytes are the checksum of those before them: Ghost(30_000) is 29,996 random
    /// bytes plus 4. The size is also the seed, so equal sizes give equal bytes; a size under 4
    /// throws.
    /// </summary>
    private static byte[] Ghost(int bytes)
    {
        var body = new byte[bytes - 4];
        new Random(bytes).NextBytes(body);
        return [.. body, .. BitConverter.GetBytes(Crc32.Of(body))];
    }

    /// <summary>Kills the silo holding a board, after runs went in: the board comes back on another silo from Redis
    /// with every entry in its order, the ties as they were, and its top run's ghost.</summary>
    [Fact]
    public async Task A_board_outlives_the_death_of_its_silo_with_its_ranks_and_ghosts()
    {
        var boards = new ClusterBoards(() => fixture.Grains);
        var ghost = Ghost(30_000);
        Assert.Equal(BoardVerdict.Improved, (await boards.SubmitAsync(new BoardSubmission("ramp-04", "aaaaaaaaaaaaaaaa", "ANA", 3, 22.5f, ghost))).Verdict);
        ClusterFixture.Clock.Advance(TimeSpan.FromSeconds(1));
        await boards.SubmitAsync(new BoardSubmission("ramp-04", "bbbbbbbbbbbbbbbb", "BO", 7, 21.9f, []));
        ClusterFixture.Clock.Advance(TimeSpan.FromSeconds(1));
        await boards.SubmitAsync(new BoardSubmission("ramp-04", "cccccccccccccccc", "CAM", 1, 22.5f, []));
        var before = await boards.ReadAsync("ramp-04", "cccccccccccccccc");
        // 21.9 leads; ANA and CAM tie at 22.5, and ANA, submitted two clock seconds earlier, stays
        // ahead.
        Assert.Equal(["BO", "ANA", "CAM"], before.Top.Select(e => e.Name));

        // Kept in Redis, which outlives every silo, not only in some silo's memory.
        using (var redis = await StackExchange.Redis.ConnectionMultiplexer.ConnectAsync(ClusterFixture.RedisConnection))
        {
            var keys = redis.GetServer(redis.GetEndPoints()[0]).Keys(pattern: "*ramp-04*").Select(k => k.ToString()).ToArray();
            Assert.Contains(keys, k => k.Contains("board", StringComparison.OrdinalIgnoreCase) && !k.Contains("ghost", StringComparison.OrdinalIgnoreCase));
            Assert.Contains(keys, k => k.Contains("aaaaaaaaaaaaaaaa", StringComparison.Ordinal));
        }

        var board = fixture.Grains.GetGrain<IBoardGrain>("ramp-04");
        // Looked up before the kill, since this address both picks the victim and is what the new
        // one must differ from.
        Assert.True(fixture.Cluster.TryGetGrainContext(board.GetGrainId(), out var context));
        var victim = fixture.Cluster.GetActiveSilos().Single(s => s.SiloAddress == context.Address.SiloAddress);
        await fixture.Cluster.KillSiloAsync(victim);

        var clock = Stopwatch.StartNew();
        BoardView? after = null;
        await Retry(async () => after = await boards.ReadAsync("ramp-04", "cccccccccccccccc"));
        Assert.Equal(before.Top, after!.Top);
        Assert.Equal((3, 3), (after.Count, after.OwnRank));
        Assert.Equal(ghost, await boards.GhostAsync("ramp-04", "aaaaaaaaaaaaaaaa"));
        Assert.True(fixture.Cluster.TryGetGrainContext(board.GetGrainId(), out var moved));
        Assert.NotEqual(victim.SiloAddress, moved.Address.SiloAddress);
        Console.WriteLine($"after the kill the board answered again in {clock.Elapsed.TotalSeconds:F1} s");

        // Other tests use this same cluster of three, so the killed silo is replaced and
        // membership left to settle.
        await fixture.Cluster.StartAdditionalSiloAsync();
        await fixture.Cluster.WaitForLivenessToStabilizeAsync();
    }
}
