using System.Diagnostics;
using Orleans.Runtime.Placement;
using Vexa.Cluster.Grains;
using Vexa.Cluster.Placement;
using Vexa.Packages.Networking.Server;
using static Vexa.Cluster.Tests.SiloDeath;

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

    /// <summary>Every shard's standby lives on another silo than its primary, and reads for it the moment the
    /// primary's silo goes: a join finds a room of that shard at once, long before the cluster moves the primary.</summary>
    [Fact]
    public async Task A_shard_s_standby_lives_apart_from_its_primary_and_answers_when_the_primary_s_silo_dies()
    {
        ClusterFixture.Clock.Advance(TimeSpan.FromMinutes(1));
        var server = new ClusterPlacement(fixture.Grains, new PlacementSettings { Address = new RoomServerAddress("apart-a", "10.0.2.1", 27690) });
        var asking = new ClusterPlacement(fixture.Grains, new PlacementSettings { Address = new RoomServerAddress("apart-b", "10.0.2.2", 27690) });
        var rooms = Enumerable.Range(0, LobbyKey.Shards).Select(k => new LobbyRoom(LobbyListing.NamesInShard(k, "apart-", 1)[0], 5, 12)).ToArray();
        Assert.True(await server.RenewAsync(LeaseSnapshot.Of("Apart", rooms)));

        SiloAddress SiloOf(string key)
        {
            Assert.True(fixture.Cluster.TryGetGrainContext(fixture.Grains.GetGrain<ILobbyGrain>(key).GetGrainId(), out var context));
            return context!.Address.SiloAddress!;
        }
        var copies = Enumerable.Range(0, LobbyKey.Shards).Select(k => LobbyKey.Copies(LobbyKey.Of("Apart", k))).ToArray();
        Assert.All(copies, c => Assert.NotEqual(SiloOf(c[0]), SiloOf(c[1])));

        // Shard 0's primary's silo dies; its room is the only open one left in the lobby.
        var victim = fixture.Cluster.GetActiveSilos().Single(s => s.SiloAddress == SiloOf(copies[0][0]));
        Assert.True(await server.RenewAsync(LeaseSnapshot.Of("Apart", rooms.Select((r, k) => k == 0 ? r : r with { Players = 12 }).ToArray())));
        await fixture.Cluster.KillSiloAsync(victim);
        var clock = Stopwatch.StartNew();
        Assert.Equal(RoomPlace.Elsewhere("10.0.2.1", 27690, rooms[0].Room), await asking.FindRandomOpenRoomAsync("Apart"));
        Assert.Equal(RoomPlace.Elsewhere("10.0.2.1", 27690, rooms[0].Room), await asking.FindRoomAsync("Apart", rooms[0].Room));
        Console.WriteLine($"with the primary's silo dead its standby answered in {clock.Elapsed.TotalSeconds:F2} s");

        await fixture.Cluster.StartAdditionalSiloAsync();
        await fixture.Cluster.WaitForLivenessToStabilizeAsync();
    }

    /// <summary>Both copies of each shard asked for at once, each told to go to one silo, as two silos whose lists
    /// of silos differ may both place them there: every call is answered and every shard's copies end apart.</summary>
    [Fact]
    public async Task Copies_placed_at_once_on_one_silo_end_on_two()
    {
        var silo = fixture.Cluster.GetActiveSilos().First().SiloAddress;
        var copies = Enumerable.Range(0, LobbyKey.Shards)
            .Select(k => LobbyKey.Copies(LobbyKey.Of("Together", k)).Select(c => fixture.Grains.GetGrain<ILobbyGrain>(c)).ToArray()).ToArray();
        RequestContext.Set(IPlacementDirector.PlacementHintKey, silo);
        try
        {
            await Task.WhenAll(copies.SelectMany(c => c).Select(c => c.Rooms()));
        }
        finally
        {
            RequestContext.Clear();
        }
        SiloAddress? SiloOf(ILobbyGrain copy) => fixture.Cluster.TryGetGrainContext(copy.GetGrainId(), out var c) ? c.Address.SiloAddress : null;
        // A standby told to leave goes after its call: call again until each copy lives, and apart.
        await Retry(async () =>
        {
            await Task.WhenAll(copies.SelectMany(c => c).Select(c => c.Rooms()));
            Assert.All(copies.SelectMany(c => c), c => Assert.NotNull(SiloOf(c)));
            Assert.All(copies, c => Assert.NotEqual(SiloOf(c[0]), SiloOf(c[1])));
        });
    }
}
