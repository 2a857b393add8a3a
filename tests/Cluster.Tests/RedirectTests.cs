/*
 * Runs two room servers at a time inside the test process, both placed through the fixture's one
 * cluster, and drives games against them over loopback. StartServer opens a server and attaches
 * its placement, EnterLobby takes a game as far as the lobby, PumpUntil polls the games by hand,
 * and WaitFor repeats an awaited check on the cluster. Each test first moves the shared clock on
 * by a minute, so that earlier leases end, and then waits until the cluster counts exactly two
 * servers.
 */
using System.Diagnostics;
using Vexa.Cluster.Grains;
using Vexa.Cluster.Placement;
using Vexa.Packages.Networking.Client;
using Vexa.Packages.Networking.Protocol;
using Vexa.Packages.Networking.Server;

namespace Vexa.Cluster.Tests;

/// <summary>
/// Tests of one collection run one after another, which the shared clock and the exact count of two
/// registered servers rely on.
/// </summary>
[Collection(ClusterCollection.Name)]
public sealed class RedirectTests(ClusterFixture fixture)
{
    private const string Version = "VXDtest";

    private sealed class Player : RoomClientListener
    {
        public Player() => Client = new RoomClient(this);
        public RoomClient Client { get; }
        /// <summary>
        /// Counts rather than flags, so a test can tell a second connection or lobby entry from the
        /// first and can prove that an event did not come again.
        /// </summary>
        public int Connected, Lobbies, RandomFailed, Disconnects;
        public string? Failed;
        public RoomSnapshot? Room;
        public List<(int Actor, string Name)> Entered { get; } = new();
        public override void OnConnected() => Connected++;
        public override void OnJoinedLobby(string lobby) => Lobbies++;
        public override void OnJoinRandomFailed(string message) => RandomFailed++;
        public override void OnJoinRoomFailed(string message) => Failed = message;
        public override void OnJoinedRoom(RoomSnapshot room) => Room = room;
        public override void OnPlayerEntered(int actor, string name) => Entered.Add((actor, name));
        public override void OnDisconnected(string reason) => Disconnects++;
    }

    /// <summary>
    /// The server's id goes into the prefix of the room names it makes up, so a test can read from
    /// a name such as "room-redirect-b-..." which server opened the room. The short renewal and
    /// check intervals keep the waits on the cluster well inside the tests' time limits.
    /// </summary>
    private RoomServer StartServer(string id)
    {
        var server = new RoomServer(new RoomServerOptions { Port = 0, LoopbackOnly = true, GameVersion = Version },
            new LocalRoomDirectory { RoomNamePrefix = $"room-{id}-" });
        Assert.True(server.Start());
        // Set between Start and StartThread: port 0 lets the system choose, so the address to
        // publish is known only once the server has started, and the server's thread then begins
        // with its placement in place.
        server.Placement = new ClusterPlacement(fixture.Grains, new PlacementSettings
        {
            Address = new RoomServerAddress(id, "127.0.0.1", server.Port),
            RenewEvery = TimeSpan.FromMilliseconds(300),
            ChangeCheckEvery = TimeSpan.FromMilliseconds(20),
        });
        server.StartThread();
        return server;
    }

    /// <summary>
    /// The condition is tested before the first poll, so one that already holds returns at once.
    /// Only the games passed in are polled, so name every game whose progress the condition depends
    /// on; with none, it just waits for the servers' own threads.
    /// </summary>
    private static void PumpUntil(Func<bool> done, string what, params Player[] players)
    {
        var sw = Stopwatch.StartNew();
        while (!done())
        {
            Assert.True(sw.Elapsed.TotalSeconds < 8, "timed out waiting for: " + what);
            foreach (var p in players) p.Client.Poll();
            Thread.Sleep(1);
        }
    }

    /// <summary>Connects, names itself, enters the lobby and asks for a random room, as the game does.</summary>
    private static Player EnterLobby(RoomServer server, string name, string lobby)
    {
        var p = new Player();
        Assert.True(p.Client.Connect("127.0.0.1", server.Port, Version));
        PumpUntil(() => p.Connected == 1, "connected", p);
        p.Client.SetName(name);
        p.Client.JoinLobby(lobby);
        PumpUntil(() => p.Lobbies == 1, "lobby", p);
        return p;
    }

    /// <summary>
    /// For conditions that need grain calls. It polls no game, and its five seconds are real time,
    /// not the fixture's clock.
    /// </summary>
    private static async Task WaitFor(Func<Task<bool>> done, string what)
    {
        var until = DateTime.UtcNow.AddSeconds(5);
        while (!await done())
        {
            Assert.True(DateTime.UtcNow < until, "timed out waiting for: " + what);
            await Task.Delay(20);
        }
    }

    [Fact]
    public async Task A_game_sent_on_by_one_server_joins_the_room_on_the_other_without_noticing()
    {
        // Earlier tests' servers run out their leases; these two are the cluster's only servers.
        ClusterFixture.Clock.Advance(TimeSpan.FromMinutes(1));
        using var a = StartServer("redirect-a");
        using var b = StartServer("redirect-b");
        await WaitFor(async () => (await fixture.Grains.GetGrain<IRoomServersGrain>(0).Servers()).Length == 2, "both servers registered");

        // The lobby starts empty, so the random join must fail before this game creates the room.
        // The null name leaves naming to the server, and the prefix then proves that b opened it.
        var first = EnterLobby(b, "ANA", "Redirect");
        first.Client.JoinRandomRoom();
        PumpUntil(() => first.RandomFailed == 1, "no room yet", first);
        first.Client.CreateRoom(null, NetLimits.MaxPlayersPerRoom);
        PumpUntil(() => first.Room != null, "room created", first);
        Assert.StartsWith("room-redirect-b-", first.Room!.Name);
        // Server a learns of the room only through the cluster, after b's next renewal. Asking
        // sooner could end in a failed random join instead of a redirect.
        await WaitFor(async () => (await LobbyListing.RoomNames(fixture.Grains, "Redirect")).Contains(first.Room.Name), "server b renewed its room");

        var second = EnterLobby(a, "BOB", "Redirect");
        second.Client.JoinRandomRoom();
        PumpUntil(() => second.Room != null, "joined through the redirect", first, second);
        Assert.Equal(first.Room.Name, second.Room!.Name);
        Assert.Contains((1, "ANA"), second.Room.Players);
        // Actor numbers follow the order of entry: the creator is 1 and the redirected game 2, the
        // same as if both had joined on one server.
        PumpUntil(() => first.Entered.Count == 1, "the first hears the second", first, second);
        Assert.Equal((2, "BOB"), first.Entered[0]);
        // The game heard one connection and one lobby, as on a single server.
        Assert.Equal((1, 1, 0), (second.Connected, second.Lobbies, second.RandomFailed));
        // The redirect leaves the connection to a behind, and a may drop it a little later than b
        // gains it, so the counts are waited for rather than asserted at once.
        PumpUntil(() => a.PlayerCount == 0 && b.PlayerCount == 2, "the player moved servers", first, second);

        first.Client.Dispose();
        second.Client.Dispose();
    }

    [Fact]
    public async Task Two_servers_racing_to_open_one_named_room_open_it_once()
    {
        ClusterFixture.Clock.Advance(TimeSpan.FromMinutes(1));
        using var a = StartServer("race-a");
        using var b = StartServer("race-b");
        await WaitFor(async () => (await fixture.Grains.GetGrain<IRoomServersGrain>(0).Servers()).Length == 2, "both servers registered");

        // Each round a fresh name, asked for on both servers in the same turn.
        for (int round = 0; round < 5; round++)
        {
            var onA = EnterLobby(a, "ANA", "Race");
            var onB = EnterLobby(b, "BOB", "Race");
            string name = $"cup-{round}";
            // Both requests go out with no poll between them, so neither game can have seen the
            // other's answer.
            onA.Client.CreateRoom(name, NetLimits.MaxPlayersPerRoom);
            onB.Client.CreateRoom(name, NetLimits.MaxPlayersPerRoom);
            PumpUntil(() => (onA.Room != null || onA.Failed != null) && (onB.Room != null || onB.Failed != null), "both answered", onA, onB);
            // Also catches the wrong outcomes: with two rooms opened, onA counts as winner and the
            // loser's room is not null; with none, onB counts as winner and reading its room's
            // name throws.
            var winner = onA.Room != null ? onA : onB;
            var loser = winner == onA ? onB : onA;
            Assert.Equal(name, winner.Room!.Name);
            Assert.Null(loser.Room);
            Assert.Equal("room exists", loser.Failed);
            // Summed over both servers, because either may win the race.
            Assert.Equal(1, a.RoomCount + b.RoomCount);
            onA.Client.Dispose();
            onB.Client.Dispose();
            // The next round expects a total of exactly one room, so this one must be gone first.
            PumpUntil(() => a.RoomCount + b.RoomCount == 0, "the room closed");
        }
    }

    /// <summary>The lobby lists a dead server's rooms until its lease runs out: a game that lost that server and
    /// came back through another is not sent back to it, it hears at once that the room is gone.</summary>
    [Fact]
    public async Task A_game_is_not_sent_back_to_the_server_it_just_lost()
    {
        ClusterFixture.Clock.Advance(TimeSpan.FromMinutes(1));
        // Not a using declaration, since the test disposes this server midway to play its death.
        var a = StartServer("lost-a");
        using var b = StartServer("lost-b");
        await WaitFor(async () => (await fixture.Grains.GetGrain<IRoomServersGrain>(0).Servers()).Length == 2, "both servers registered");
        var player = EnterLobby(a, "ANA", "Lost");
        player.Client.CreateRoom(null, NetLimits.MaxPlayersPerRoom);
        PumpUntil(() => player.Room != null, "room created", player);
        string room = player.Room!.Name;
        await WaitFor(async () => (await LobbyListing.RoomNames(fixture.Grains, "Lost")).Contains(room), "server a renewed its room");

        a.Dispose();
        PumpUntil(() => player.Disconnects == 1, "the loss noticed", player);
        // The same client connects again, so its counters carry on: the second connection and the
        // second lobby entry are each waited for as 2.
        Assert.True(player.Client.Connect("127.0.0.1", b.Port, Version));
        PumpUntil(() => player.Connected == 2, "connected to b", player);
        player.Client.JoinLobby("Lost");
        PumpUntil(() => player.Lobbies == 2, "lobby on b", player);
        // Secures the premise: the dead server's lease still lists the room, so the refusal below
        // cannot come from a room missing from the lobby.
        Assert.Contains(room, await LobbyListing.RoomNames(fixture.Grains, "Lost"));
        player.Client.JoinRoom(room);
        PumpUntil(() => player.Failed != null, "the join answered", player);
        Assert.Equal("room server lost", player.Failed);
        // Still the one loss of server a: the refused join did not cost the game its connection to
        // b.
        Assert.Equal(1, player.Disconnects);
        player.Client.Dispose();
    }
}
