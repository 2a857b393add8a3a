using System.Diagnostics;
using Vexa.Cluster.Grains;
using Vexa.Cluster.Placement;

namespace Vexa.Cluster.Tests;

[Collection(ClusterCollection.Name)]
public sealed class SiloDeathTests(ClusterFixture fixture)
{
    /// <summary>Kills the silo of one lobby shard, with no renewal and no lease running out after the kill: the
    /// shard comes back on another silo from Redis with every live room, and the rooms of the server that hosted
    /// the dead silo go with it. The cluster gets a new third silo.</summary>
    [Fact]
    public async Task After_a_silo_is_killed_every_live_room_is_listed_and_none_of_its_own_server()
    {
        ClusterFixture.Clock.Advance(TimeSpan.FromMinutes(1));
        var servers = new[] { "death-a", "death-b", "death-c" }.Select(id => new ClusterPlacement(fixture.Grains, new PlacementSettings
        {
            Address = new RoomServerAddress(id, "10.0.1." + id[^1], 27690),
            ShardTimeout = TimeSpan.FromSeconds(30),
        })).ToArray();
        var rooms = servers.Select((_, s) => Enumerable.Range(0, 12).Select(i => new LobbyRoom($"death-{s}-{i}", 1 + i % 11, 12)).ToArray()).ToArray();
        for (int s = 0; s < servers.Length; s++) Assert.True(await servers[s].RenewAsync(LeaseSnapshot.Of("Death", rooms[s])));
        string[] Names(params int[] of) => of.SelectMany(s => rooms[s]).Select(r => r.Room).Order(StringComparer.Ordinal).ToArray();
        Assert.Equal(Names(0, 1, 2), await LobbyListing.RoomNames(fixture.Grains, "Death"));

        // The silo holding shard 0 (active after the listing) is the one server a hosts; it dies without a word.
        var shard = fixture.Grains.GetGrain<ILobbyGrain>(LobbyKey.Of("Death", 0));
        Assert.True(fixture.Cluster.TryGetGrainContext(shard.GetGrainId(), out var context));
        var victim = fixture.Cluster.GetActiveSilos().Single(s => s.SiloAddress == context.Address.SiloAddress);
        servers[0].Silo = victim.SiloAddress.ToParsableString();
        Assert.True(await servers[0].RenewAsync(LeaseSnapshot.Of("Death", rooms[0])));
        await fixture.Cluster.KillSiloAsync(victim);

        var clock = Stopwatch.StartNew();
        var live = Names(1, 2);
        await Retry(async () => Assert.Equal(live, await LobbyListing.RoomNames(fixture.Grains, "Death")));
        var joined = await servers[1].FindRandomOpenRoomAsync("Death");
        Assert.Contains(joined.Room, live);
        Console.WriteLine($"after the kill the lobby listed every live room again in {clock.Elapsed.TotalSeconds:F1} s");

        await fixture.Cluster.StartAdditionalSiloAsync();
        await fixture.Cluster.WaitForLivenessToStabilizeAsync();
    }

    /// <summary>Calls to a dead silo's grains fail, and its server's rooms stay, until the cluster declares it dead.</summary>
    private static async Task Retry(Func<Task> check)
    {
        var until = DateTime.UtcNow.AddSeconds(30);
        while (true)
        {
            try
            {
                await check();
                return;
            }
            catch (Exception) when (DateTime.UtcNow < until)
            {
                await Task.Delay(100);
            }
        }
    }
}
