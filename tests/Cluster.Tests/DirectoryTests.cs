using Vexa.Cluster.Grains;
using Vexa.Cluster.Placement;
using Vexa.Packages.Networking.Server;

namespace Vexa.Cluster.Tests;

[Collection(ClusterCollection.Name)]
public sealed class DirectoryTests(ClusterFixture fixture)
{
    private static readonly TimeSpan Lease = TimeSpan.FromSeconds(5);

    private ClusterPlacement Server(string id, int maxRooms = 500) => new(fixture.Grains, new PlacementSettings
    {
        Address = new RoomServerAddress(id, "10.0.0." + id[^1], 27690),
        MaxRooms = maxRooms,
        Lease = Lease,
        SteerOneIn = 1,
    });

    private static LeaseSnapshot Rooms(string lobby, params (string Room, int Players)[] rooms) =>
        LeaseSnapshot.Of(lobby, rooms.Select(r => new LobbyRoom(r.Room, r.Players, 12)).ToArray());

    private Task<string[]> Listed(string lobby) => LobbyListing.RoomNames(fixture.Grains, lobby);

    /// <summary>Ends every lease and held place left by earlier tests: the servers grain is shared.</summary>
    private static void ForgetEarlierTests() => ClusterFixture.Clock.Advance(Lease + TimeSpan.FromSeconds(1));

    [Fact]
    public async Task Random_joins_fill_every_server_s_rooms_to_capacity_and_never_hand_out_a_full_room()
    {
        ForgetEarlierTests();
        var a = Server("spread-a");
        var b = Server("spread-b");
        var c = Server("spread-c");
        await a.RenewAsync(Rooms("Spread", ("a1", 3), ("a2", 12)));
        await b.RenewAsync(Rooms("Spread", ("b1", 5), ("b2", 12)));
        await c.RenewAsync(Rooms("Spread", ("c1", 11), ("c2", 12)));

        // 9 + 7 + 1 free places: every one is handed out once, over all three servers, then none.
        var handed = new List<RoomPlace>();
        for (int i = 0; i < 17; i++) handed.Add(await a.FindRandomOpenRoomAsync("Spread"));
        Assert.Equal(RoomPlaceKind.None, (await b.FindRandomOpenRoomAsync("Spread")).Kind);
        var perRoom = handed.GroupBy(p => p.Room).ToDictionary(g => g.Key, g => g.ToList());
        Assert.Equal(9, perRoom["a1"].Count);
        Assert.Equal(7, perRoom["b1"].Count);
        Assert.Single(perRoom["c1"]);
        Assert.False(perRoom.ContainsKey("a2") || perRoom.ContainsKey("b2") || perRoom.ContainsKey("c2"));

        // Asked on server a: its own room is joined here, the others' are redirects to their servers.
        Assert.All(perRoom["a1"], p => Assert.Equal(RoomPlace.Here("a1"), p));
        Assert.All(perRoom["b1"], p => Assert.Equal(RoomPlace.Elsewhere("10.0.0.b", 27690, "b1"), p));

        // Held places free up when their moment passes; the renewals' counts rule again.
        ClusterFixture.Clock.Advance(LobbyGrain.SeatHold);
        await a.RenewAsync(Rooms("Spread", ("a1", 3), ("a2", 12)));
        await b.RenewAsync(Rooms("Spread", ("b1", 12), ("b2", 12)));
        await c.RenewAsync(Rooms("Spread", ("c1", 11), ("c2", 12)));
        var again = new List<string>();
        for (int i = 0; i < 10; i++) again.Add((await c.FindRandomOpenRoomAsync("Spread")).Room);
        Assert.Equal(9, again.Count(r => r == "a1"));
        Assert.Equal(1, again.Count(r => r == "c1"));
    }

    [Fact]
    public async Task A_server_that_stops_renewing_loses_its_rooms_after_its_lease_and_gets_no_new_ones()
    {
        ForgetEarlierTests();
        var live = Server("lease-a");
        var dead = Server("lease-b");
        await live.RenewAsync(Rooms("Lease", ("live", 2)));
        await dead.RenewAsync(Rooms("Lease", ("dead", 2)));

        ClusterFixture.Clock.Advance(Lease - TimeSpan.FromSeconds(1));
        await live.RenewAsync(Rooms("Lease", ("live", 2)));
        Assert.Equal(new[] { "dead", "live" }, await Listed("Lease"));

        ClusterFixture.Clock.Advance(TimeSpan.FromSeconds(1.5));
        await live.RenewAsync(Rooms("Lease", ("live", 2)));
        Assert.Equal(new[] { "live" }, await Listed("Lease"));
        Assert.Equal(RoomPlaceKind.None, (await live.FindRoomAsync("Lease", "dead")).Kind);
        for (int i = 0; i < 10; i++) Assert.Equal(RoomPlace.Here("live"), await live.FindRandomOpenRoomAsync("Lease"));
        Assert.DoesNotContain(await fixture.Grains.GetGrain<IRoomServersGrain>(0).Servers(), s => s.Server.ServerId == "lease-b");
    }

    [Fact]
    public async Task A_lobby_shard_moved_to_another_silo_lists_its_rooms_before_any_renewal()
    {
        ForgetEarlierTests();
        var names = LobbyListing.NamesInShard(3, "moved-", 2);
        var server = Server("moved-a");
        await server.RenewAsync(Rooms("Moved", (names[0], 12), (names[1], 4)));

        var shard = fixture.Grains.GetGrain<ILobbyGrain>(LobbyKey.Of("Moved", 3));
        Assert.True(fixture.Cluster.TryGetGrainContext(shard.GetGrainId(), out var before));
        var standby = fixture.Grains.GetGrain<ILobbyGrain>(LobbyKey.Copies(LobbyKey.Of("Moved", 3))[1]);
        Assert.True(fixture.Cluster.TryGetGrainContext(standby.GetGrainId(), out var beside));
        // Not onto its standby's silo: a copy asked there stays put.
        var to = fixture.Cluster.GetActiveSilos().First(s => s.SiloAddress != before.Address.SiloAddress && s.SiloAddress != beside.Address.SiloAddress);
        await fixture.Cluster.MigrateAsync(shard, to.SiloAddress).WaitAsync(TimeSpan.FromSeconds(5));
        var until = DateTime.UtcNow.AddSeconds(5);
        while (!fixture.Cluster.TryGetGrainContext(shard.GetGrainId(), out var now) || now.Address.SiloAddress != to.SiloAddress)
        {
            Assert.True(DateTime.UtcNow < until, "the shard did not move");
            await Task.Delay(10);
        }

        Assert.Equal(names.Order(StringComparer.Ordinal), await Listed("Moved"));
        Assert.Equal(RoomPlace.Here(names[1]), await server.FindRandomOpenRoomAsync("Moved"));
    }

    [Fact]
    public async Task A_join_passes_over_a_server_that_went_quiet_while_another_has_places_and_takes_its_room_after()
    {
        ForgetEarlierTests();
        var quiet = Server("quiet-a");
        var live = Server("quiet-b");
        await quiet.RenewAsync(Rooms("Quiet", ("quiet-room", 11)));
        ClusterFixture.Clock.Advance(LobbyGrain.StaleAfter);
        await live.RenewAsync(Rooms("Quiet", ("live-room", 4)));

        // The fullest room is the quiet server's, still on its lease: it waits while the live room has places.
        for (int i = 0; i < 8; i++) Assert.Equal(RoomPlace.Here("live-room"), await live.FindRandomOpenRoomAsync("Quiet"));
        Assert.Equal(RoomPlace.Elsewhere("10.0.0.a", 27690, "quiet-room"), await live.FindRandomOpenRoomAsync("Quiet"));
    }

    [Fact]
    public async Task New_rooms_go_to_the_least_loaded_server_that_renews_and_to_a_quiet_one_once_it_renews_again()
    {
        ForgetEarlierTests();
        var quiet = Server("idle-a");
        var busy = Server("idle-b");
        var other = Server("idle-c");
        await quiet.RenewAsync(Rooms("Idle", ("idle-a1", 2)));
        ClusterFixture.Clock.Advance(LobbyGrain.StaleAfter);
        await busy.RenewAsync(Rooms("Idle", ("idle-b1", 12), ("idle-b2", 12)));
        await other.RenewAsync(Rooms("Idle", ("idle-c1", 12), ("idle-c2", 6)));

        // The quiet server still carries the least on its lease; a paused one's players are leaving it.
        Assert.Equal(RoomPlace.Elsewhere("10.0.0.c", 27690), await busy.PlaceNewRoomAsync("Idle", null));
        await quiet.RenewAsync(Rooms("Idle", ("idle-a1", 2)));
        Assert.Equal(RoomPlace.Elsewhere("10.0.0.a", 27690), await busy.PlaceNewRoomAsync("Idle", null));
    }

    [Fact]
    public async Task A_shard_hands_out_its_fullest_open_room_first_and_none_of_a_draining_server()
    {
        ForgetEarlierTests();
        var names = LobbyListing.NamesInShard(5, "fill-", 4);
        var a = Server("fill-a");
        var draining = Server("fill-b");
        await a.RenewAsync(Rooms("Fill", (names[0], 4), (names[1], 10), (names[2], 12)));
        draining.Draining = true;
        await draining.RenewAsync(Rooms("Fill", (names[3], 11)));
        var shard = fixture.Grains.GetGrain<ILobbyGrain>(LobbyKey.Of("Fill", 5));

        // 10 players: two places, then 4 players: eight; the full room and the draining server's never.
        var order = new List<string>();
        for (int i = 0; i < 10; i++) order.Add((await shard.TakeRandomOpenRoom(null, freshOnly: false))!.Room);
        Assert.Equal(Enumerable.Repeat(names[1], 2).Concat(Enumerable.Repeat(names[0], 8)), order);
        Assert.Null(await shard.TakeRandomOpenRoom(null, freshOnly: false));

        // The draining server's room is still found by name: friends may join it, nobody is moved out.
        Assert.Equal(names[3], (await shard.Find(names[3]))!.Room);
        Assert.Equal(RoomPlaceKind.Elsewhere, (await a.FindRoomAsync("Fill", names[3])).Kind);
        // Nor does it get new rooms.
        for (int i = 0; i < 5; i++) Assert.Equal(RoomPlace.Elsewhere("10.0.0.a", 27690), await draining.PlaceNewRoomAsync("Fill", null));
        Assert.Equal(RoomPlace.Here(), await a.PlaceNewRoomAsync("Fill", null));
    }

    [Fact]
    public async Task Steered_random_joins_go_to_a_server_far_below_the_mean_until_it_catches_up()
    {
        ForgetEarlierTests();
        var a = Server("steer-a");
        var b = Server("steer-b");
        var restarted = Server("steer-c");
        await a.RenewAsync(Rooms("Steer", ("sa1", 11), ("sa2", 11), ("sa3", 11), ("sa4", 11)));
        await b.RenewAsync(Rooms("Steer", ("sb1", 11), ("sb2", 11), ("sb3", 11), ("sb4", 11)));
        await restarted.RenewAsync(new LeaseSnapshot(0, new Dictionary<string, LobbyRoom[]>()));
        await a.RenewAsync(Rooms("Steer", ("sa1", 11), ("sa2", 11), ("sa3", 11), ("sa4", 11)));

        // The restarted server has no room: the join is told to make one, and the new room goes there.
        Assert.Equal(RoomPlaceKind.None, (await a.FindRandomOpenRoomAsync("Steer")).Kind);
        Assert.Equal(RoomPlace.Elsewhere("10.0.0.c", 27690), await a.PlaceNewRoomAsync("Steer", null));
        // Its one-player room is preferred to the nearly full ones while it carries under three quarters of the mean.
        await restarted.RenewAsync(Rooms("Steer", ("sc1", 1)));
        await a.RenewAsync(Rooms("Steer", ("sa1", 11), ("sa2", 11), ("sa3", 11), ("sa4", 11)));
        Assert.Equal(RoomPlace.Elsewhere("10.0.0.c", 27690, "sc1"), await a.FindRandomOpenRoomAsync("Steer"));

        await restarted.RenewAsync(Rooms("Steer", ("sc1", 12), ("sc2", 12), ("sc3", 11)));
        await a.RenewAsync(Rooms("Steer", ("sa1", 11), ("sa2", 11), ("sa3", 11), ("sa4", 11)));
        Assert.Contains((await a.FindRandomOpenRoomAsync("Steer")).Room, new[] { "sa1", "sa2", "sa3", "sa4", "sb1", "sb2", "sb3", "sb4", "sc3" });
    }

    /// <summary>Games arriving at once on <paramref name="asked"/>; one told "none" makes its own room, on
    /// <paramref name="opener"/>, which reports it at once. Returns the answers and the rooms opened.</summary>
    private static async Task<(RoomPlace[] Places, List<(string, int)> Opened)> Burst(ClusterPlacement asked, ClusterPlacement opener, string lobby, int games)
    {
        var opened = new List<(string, int)>();
        using var renewals = new SemaphoreSlim(1);
        async Task<RoomPlace> Arrive()
        {
            var place = await asked.FindRandomOpenRoomAsync(lobby);
            if (place.Kind != RoomPlaceKind.None) return place;
            await renewals.WaitAsync();
            try
            {
                opened.Add(($"{lobby}-{opened.Count}", 1));
                await opener.RenewAsync(Rooms(lobby, opened.ToArray()));
            }
            finally
            {
                renewals.Release();
            }
            return place;
        }
        return (await Task.WhenAll(Enumerable.Range(0, games).Select(_ => Arrive())), opened);
    }

    /// <summary>A dead server's players arrive at once and find no open room: the first opens one and the next
    /// eleven wait for it to show, instead of each opening its own.</summary>
    [Fact]
    public async Task A_burst_of_games_that_find_no_open_room_opens_one_room_for_every_twelve()
    {
        ForgetEarlierTests();
        var server = Server("burst-a");
        var (places, opened) = await Burst(server, server, "Burst", 24);
        Assert.Equal(2, opened.Count);
        Assert.Equal(22, places.Count(p => p.Kind == RoomPlaceKind.Here));
        Assert.All(places.Where(p => p.Kind == RoomPlaceKind.Here).GroupBy(p => p.Room), g => Assert.Equal(11, g.Count()));
    }

    /// <summary>Likewise for games steered at once to a restarted server that has no room yet: one room there.</summary>
    [Fact]
    public async Task A_burst_of_games_steered_to_an_empty_restarted_server_opens_one_room_there()
    {
        ForgetEarlierTests();
        var a = Server("sburst-a");
        var b = Server("sburst-b");
        var restarted = Server("sburst-c");
        var aRooms = Rooms("SteerBurst", Enumerable.Range(0, 4).Select(i => ($"sba{i}", 11)).ToArray());
        await a.RenewAsync(aRooms);
        await b.RenewAsync(Rooms("SteerBurst", Enumerable.Range(0, 4).Select(i => ($"sbb{i}", 11)).ToArray()));
        await restarted.RenewAsync(new LeaseSnapshot(0, new Dictionary<string, LobbyRoom[]>()));
        await a.RenewAsync(aRooms);

        var (places, opened) = await Burst(a, restarted, "SteerBurst", 12);
        Assert.Single(opened);
        Assert.Equal(11, places.Count(p => p == RoomPlace.Elsewhere("10.0.0.c", 27690, "SteerBurst-0")));
    }

    [Fact]
    public async Task A_new_room_goes_to_the_least_loaded_server_and_a_burst_of_them_spreads()
    {
        ForgetEarlierTests();
        var busy = Server("load-a");
        var light = Server("load-b");
        var middle = Server("load-c");
        var full = Server("load-d", maxRooms: 1);
        await busy.RenewAsync(Rooms("Load", ("busy", 12), ("busy2", 12), ("busy3", 6)));
        await light.RenewAsync(Rooms("Load", ("light", 4)));
        await middle.RenewAsync(Rooms("Load", ("middle", 10)));
        await full.RenewAsync(Rooms("Load", ("full", 0)));

        Assert.Equal(RoomPlace.Elsewhere("10.0.0.b", 27690), await busy.PlaceNewRoomAsync("Load", null));
        // The light server asked for the room it was sent: it keeps it rather than sending the game on.
        Assert.Equal(RoomPlace.Here(), await light.PlaceNewRoomAsync("Load", null));
        Assert.Equal(RoomPlaceKind.None, (await busy.PlaceNewRoomAsync("Load", "middle")).Kind);

        // Picks count as load until renewals show them: after the light server catches up, both share.
        var picks = new List<string>();
        for (int i = 0; i < 12; i++) picks.Add((await busy.PlaceNewRoomAsync("Load", null)).Host);
        Assert.Contains("10.0.0.b", picks);
        Assert.Contains("10.0.0.c", picks);
        Assert.DoesNotContain("10.0.0.d", picks);
    }
}
