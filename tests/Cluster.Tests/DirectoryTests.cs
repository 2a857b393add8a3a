/*
 * Tests the cluster's room directory through ClusterPlacement objects that stand for room servers
 * and through the lobby and servers grains behind them. Most tests renew by hand with made-up
 * rooms, then ask for places and compare the answers. Leases and held seats follow the fixture's
 * manual clock, which moves only on Advance, while the polling loops wait in real time. The grains
 * and the clock are shared, so each test first ends the leases of earlier ones and uses a lobby
 * name of its own.
 */
using Vexa.Cluster.Grains;
using Vexa.Cluster.Placement;
using Vexa.Packages.Networking.Server;

namespace Vexa.Cluster.Tests;

/// <summary>
/// Classes of one xUnit collection do not run in parallel, which matters here: a test advancing the
/// shared clock would end the leases of another in mid-run.
/// </summary>
[Collection(ClusterCollection.Name)]
public sealed class DirectoryTests(ClusterFixture fixture)
{
    /// <summary>
    /// The steps of the clock in these tests are chosen against these five seconds, so a change
    /// here means working them out again.
    /// </summary>
    private static readonly TimeSpan Lease = TimeSpan.FromSeconds(5);

    /// <summary>
    /// The host ends in the last letter of the id, so spread-b gets 10.0.0.b and a redirect shows
    /// which server was picked. Nothing connects to these hosts, but the ids within one test must
    /// end in different letters.
    /// </summary>
    private ClusterPlacement Server(string id, int maxRooms = 500) => new(fixture.Grains, new PlacementSettings
    {
        Address = new RoomServerAddress(id, "10.0.0." + id[^1], 27690),
        MaxRooms = maxRooms,
        Lease = Lease,
    });

    /// <summary>
    /// Each room holds 12, and the server's player total is the sum over its rooms: a1 with 3 and
    /// a2 with 12 give 15 players and 9 free places.
    /// </summary>
    private static LeaseSnapshot Rooms(string lobby, params (string Room, int Players)[] rooms) =>
        new(rooms.Sum(r => r.Players), new Dictionary<string, LobbyRoom[]> { [lobby] = rooms.Select(r => new LobbyRoom(r.Room, r.Players, 12)).ToArray() });

    /// <summary>
    /// LobbyKey.Of turns the name into the grain key, so tests reach the same grain as the
    /// placements do only by going through it.
    /// </summary>
    private ILobbyGrain Lobby(string name) => fixture.Grains.GetGrain<ILobbyGrain>(LobbyKey.Of(name));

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
        await b.RenewAsync(Rooms("Spread", ("b1", 5)));
        await c.RenewAsync(Rooms("Spread", ("c1", 11), ("c2", 12)));

        // 9 + 7 + 1 free places: every one is handed out once, over all three servers, then none.
        var handed = new List<RoomPlace>();
        // No renewal comes between these calls, so the count of free places can only fall because
        // each answer holds a seat.
        for (int i = 0; i < 17; i++) handed.Add(await a.FindRandomOpenRoomAsync("Spread"));
        // Asked through b although a took all 17 places: held seats count against every server,
        // not just the one that asked.
        Assert.Equal(RoomPlaceKind.None, (await b.FindRandomOpenRoomAsync("Spread")).Kind);
        var perRoom = handed.GroupBy(p => p.Room).ToDictionary(g => g.Key, g => g.ToList());
        Assert.Equal(9, perRoom["a1"].Count);
        Assert.Equal(7, perRoom["b1"].Count);
        Assert.Single(perRoom["c1"]);
        Assert.False(perRoom.ContainsKey("a2") || perRoom.ContainsKey("c2"));

        // Asked on server a: its own room is joined here, the others' are redirects to their servers.
        Assert.All(perRoom["a1"], p => Assert.Equal(RoomPlace.Here("a1"), p));
        // Places compare by value, so host, port and room are all checked at once.
        Assert.All(perRoom["b1"], p => Assert.Equal(RoomPlace.Elsewhere("10.0.0.b", 27690, "b1"), p));

        // Held places free up when their moment passes; the renewals' counts rule again.
        ClusterFixture.Clock.Advance(LobbyGrain.SeatHold);
        // Now b1 is full, while a1 is back to 3 of 12 and c1 to 11 of 12, which leaves 9 + 1
        // places for the ten asks below. Servers a and c do not renew again, so SeatHold has to
        // end within their lease.
        await b.RenewAsync(Rooms("Spread", ("b1", 12)));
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

        // Four of the five seconds pass, so both servers are still listed, but only live starts a
        // new lease here.
        ClusterFixture.Clock.Advance(Lease - TimeSpan.FromSeconds(1));
        await live.RenewAsync(Rooms("Lease", ("live", 2)));
        // Sorted because the order in which a lobby lists its rooms is not part of what is tested.
        Assert.Equal(new[] { "dead", "live" }, (await Lobby("Lease").Rooms()).Select(r => r.Room).Order());

        // This makes 5.5 seconds since dead renewed, past its lease, but only 1.5 since live did.
        ClusterFixture.Clock.Advance(TimeSpan.FromSeconds(1.5));
        await live.RenewAsync(Rooms("Lease", ("live", 2)));
        Assert.Equal(new[] { "live" }, (await Lobby("Lease").Rooms()).Select(r => r.Room));
        // Asking for the lost room by name gives None rather than a redirect to a server that is
        // gone.
        Assert.Equal(RoomPlaceKind.None, (await live.FindRoomAsync("Lease", "dead")).Kind);
        // Ten is the exact number of free places in live, 12 - 2; an eleventh ask would find none.
        for (int i = 0; i < 10; i++) Assert.Equal(RoomPlace.Here("live"), await live.FindRandomOpenRoomAsync("Lease"));
        // The servers grain drops the server as well, not only the lobby its rooms, so new rooms
        // are not sent there either.
        Assert.DoesNotContain(await fixture.Grains.GetGrain<IRoomServersGrain>(0).Servers(), s => s.Server.ServerId == "lease-b");
    }

    [Fact]
    public async Task A_lobby_moved_to_another_silo_forgets_its_rooms_and_the_renewals_fill_it_again()
    {
        ForgetEarlierTests();
        // The rooms live in this directory, on the server's side, and outlast the lobby grain's
        // memory; that is what lets later renewals fill the lobby again.
        var directory = new LocalRoomDirectory();
        directory.Create("Moved", "m1", 12);
        directory.Create("Moved", "m2", 4);
        // Built here instead of with Server, because this test goes through Update and needs short
        // intervals to finish within its real-time limits.
        var server = new ClusterPlacement(fixture.Grains, new PlacementSettings
        {
            Address = new RoomServerAddress("moved-a", "127.0.0.1", 27690),
            Lease = Lease,
            RenewEvery = TimeSpan.FromMilliseconds(200),
            ChangeCheckEvery = TimeSpan.FromMilliseconds(20),
        });
        await UpdateUntil(server, directory, async () => (await Lobby("Moved").Rooms()).Length == 2);

        var lobby = Lobby("Moved");
        // The grain context tells which silo holds the lobby now, so that a different one can be
        // chosen as the target.
        Assert.True(fixture.Cluster.TryGetGrainContext(lobby.GetGrainId(), out var before));
        var to = fixture.Cluster.GetActiveSilos().First(s => s.SiloAddress != before.Address.SiloAddress);
        await fixture.Cluster.MigrateAsync(lobby, to.SiloAddress).WaitAsync(TimeSpan.FromSeconds(5));
        // The new activation may not be in place as soon as MigrateAsync returns. A context that
        // cannot be found yet counts as not moved.
        var until = DateTime.UtcNow.AddSeconds(5);
        while (!fixture.Cluster.TryGetGrainContext(lobby.GetGrainId(), out var now) || now.Address.SiloAddress != to.SiloAddress)
        {
            Assert.True(DateTime.UtcNow < until, "the lobby did not move");
            await Task.Delay(10);
        }
        // Update is not called between the move and this check, so the test starts no renewal that
        // could refill the lobby first.
        Assert.Empty(await lobby.Rooms());

        await UpdateUntil(server, directory, async () => (await Lobby("Moved").Rooms()).Length == 2);
        Assert.Equal(RoomPlace.Here("m1"), await server.FindRoomAsync("Moved", "m1"));
    }

    [Fact]
    public async Task A_new_room_goes_to_the_least_loaded_server_and_a_burst_of_them_spreads()
    {
        ForgetEarlierTests();
        var busy = Server("load-a");
        var light = Server("load-b");
        var middle = Server("load-c");
        // This server has no players at all and would be the lightest, but its one room already
        // reaches maxRooms, so it must never be picked.
        var full = Server("load-d", maxRooms: 1);
        // The loads in players are 30 for busy, 4 for light, 10 for middle and 0 for full.
        await busy.RenewAsync(Rooms("Load", ("busy", 12), ("busy2", 12), ("busy3", 6)));
        await light.RenewAsync(Rooms("Load", ("light", 4)));
        await middle.RenewAsync(Rooms("Load", ("middle", 10)));
        await full.RenewAsync(Rooms("Load", ("full", 0)));

        Assert.Equal(RoomPlace.Elsewhere("10.0.0.b", 27690), await busy.PlaceNewRoomAsync("Load", null));
        // The light server asked for the room it was sent: it keeps it rather than sending the game on.
        Assert.Equal(RoomPlace.Here(), await light.PlaceNewRoomAsync("Load", null));
        // A room called middle already exists in this lobby on another server, so a new one of
        // that name is refused.
        Assert.Equal(RoomPlaceKind.None, (await busy.PlaceNewRoomAsync("Load", "middle")).Kind);

        // Picks count as load until renewals show them: after the light server catches up, both share.
        var picks = new List<string>();
        // With no renewal in between, light's reported 4 players never change; only the earlier
        // picks can raise its load up to middle's 10.
        for (int i = 0; i < 12; i++) picks.Add((await busy.PlaceNewRoomAsync("Load", null)).Host);
        Assert.Contains("10.0.0.b", picks);
        Assert.Contains("10.0.0.c", picks);
        Assert.DoesNotContain("10.0.0.d", picks);
    }

    /// <summary>
    /// Drives the renewals by calling Update every 20 ms until the condition holds, since no server
    /// thread does so here. The condition is tested first, so Update is not called at all if it
    /// already holds.
    /// </summary>
    private static async Task UpdateUntil(ClusterPlacement server, IRoomDirectory directory, Func<Task<bool>> done)
    {
        var until = DateTime.UtcNow.AddSeconds(5);
        while (!await done())
        {
            Assert.True(DateTime.UtcNow < until, "the renewals did not fill the lobby");
            server.Update(directory, 0);
            await Task.Delay(20);
        }
    }
}
