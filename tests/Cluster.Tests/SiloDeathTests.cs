using System.Diagnostics;
using Vexa.Cluster.Grains;
using Vexa.Cluster.Placement;
using Vexa.Packages.Networking.Server;

namespace Vexa.Cluster.Tests;

[Collection(ClusterCollection.Name)]
public sealed class SiloDeathTests(ClusterFixture fixture)
{
    /// <summary>Kills the silo of one lobby shard with no renewal after the kill: the shard comes back on another
    /// silo from Redis with every room, and joins and creates answer again. The cluster gets a new third silo.</summary>
    [Fact]
    public async Task Every_live_room_is_still_listed_after_the_silo_of_its_lobby_shard_is_killed()
    {
        ClusterFixture.Clock.Advance(TimeSpan.FromMinutes(1));
        var servers = new[] { "death-a", "death-b", "death-c" }.Select(id => new ClusterPlacement(fixture.Grains, new PlacementSettings
        {
            Address = new RoomServerAddress(id, "10.0.1." + id[^1], 27690),
            ShardTimeout = TimeSpan.FromSeconds(30),
        })).ToArray();
        var expected = new List<string>();
        for (int s = 0; s < servers.Length; s++)
        {
            var rooms = Enumerable.Range(0, 12).Select(i => new LobbyRoom($"death-{s}-{i}", 1 + i % 11, 12)).ToArray();
            Assert.True(await servers[s].RenewAsync(LeaseSnapshot.Of("Death", rooms)));
            expected.AddRange(rooms.Select(r => r.Room));
        }
        expected.Sort(StringComparer.Ordinal);
        Assert.Equal(expected, await LobbyListing.RoomNames(fixture.Grains, "Death"));

        // The silo holding shard 0 (its grain is active after the listing) dies without a word.
        var shard = fixture.Grains.GetGrain<ILobbyGrain>(LobbyKey.Of("Death", 0));
        Assert.True(fixture.Cluster.TryGetGrainContext(shard.GetGrainId(), out var context));
        var victim = fixture.Cluster.GetActiveSilos().Single(s => s.SiloAddress == context.Address.SiloAddress);
        await fixture.Cluster.KillSiloAsync(victim);

        var clock = Stopwatch.StartNew();
        var listed = await Retry(() => LobbyListing.RoomNames(fixture.Grains, "Death"));
        Assert.Equal(expected, listed);
        var joined = await Retry(() => servers[0].FindRandomOpenRoomAsync("Death"));
        Assert.NotEqual(RoomPlaceKind.None, joined.Kind);
        Console.WriteLine($"after the kill the lobby answered in full in {clock.Elapsed.TotalSeconds:F1} s");

        await fixture.Cluster.StartAdditionalSiloAsync();
        await fixture.Cluster.WaitForLivenessToStabilizeAsync();
    }

    /// <summary>Calls to a dead silo's grains fail until the cluster declares it dead; then they reactivate elsewhere.</summary>
    private static async Task<T> Retry<T>(Func<Task<T>> call)
    {
        var until = DateTime.UtcNow.AddSeconds(30);
        while (true)
        {
            try
            {
                return await call();
            }
            catch (Exception) when (DateTime.UtcNow < until)
            {
                await Task.Delay(100);
            }
        }
    }
}
