/*
 * Runs one room server as the only member of its own cluster, reports its silo dead while a game
 * is in a room, and checks that the game notices nothing while a new silo takes over. InLobby
 * brings a game into the lobby, and Until polls the games while it waits, so a disconnect during
 * the change would be counted. A second game then joins the same room through the new silo.
 */
using System.Diagnostics;
using Microsoft.Extensions.DependencyInjection;
using Vexa.Cluster.Hosting;
using Vexa.Packages.Networking.Client;
using Vexa.Packages.Networking.Protocol;
using Vexa.Packages.Networking.Server;
using Vexa.Server;

namespace Vexa.Cluster.Tests;

/// <summary>A room server of its own cluster (its own Redis) told by Orleans that its silo is dead, as after a
/// pause past the probes: Orleans' own handler would end the process and every player with it.</summary>
[Collection(ClusterCollection.Name)]
public sealed class SiloRejoinTests
{
    private const string Version = "VXDtest";

    private sealed class Player : RoomClientListener
    {
        public Player() => Client = new RoomClient(this);
        public RoomClient Client { get; }
        public bool Connected, InLobby;
        public int Disconnects, RandomFailed;
        public RoomSnapshot? Room;
        public override void OnConnected() => Connected = true;
        public override void OnJoinedLobby(string lobby) => InLobby = true;
        public override void OnJoinRandomFailed(string message) => RandomFailed++;
        public override void OnJoinedRoom(RoomSnapshot room) => Room = room;
        public override void OnDisconnected(string reason) => Disconnects++;
    }

    /// <summary>
    /// Awaits between polls instead of blocking the thread, and gives up after 20 s of real time.
    /// Games not passed in are not polled meanwhile.
    /// </summary>
    private static async Task Until(Func<bool> done, string what, params Player[] players)
    {
        var sw = Stopwatch.StartNew();
        while (!done())
        {
            Assert.True(sw.Elapsed.TotalSeconds < 20, "timed out waiting for: " + what);
            foreach (var p in players) p.Client.Poll();
            await Task.Delay(5);
        }
    }

    private static async Task<Player> InLobby(RoomServer server)
    {
        var p = new Player();
        Assert.True(p.Client.Connect("127.0.0.1", server.Port, Version));
        await Until(() => p.Connected, "connected", p);
        p.Client.SetName("P" + server.PlayerCount);
        p.Client.JoinLobby("Rejoin");
        await Until(() => p.InLobby, "lobby", p);
        return p;
    }

    [Fact]
    public async Task A_server_whose_silo_is_declared_dead_keeps_its_players_and_joins_again_with_a_new_silo()
    {
        using var redis = new LocalRedis();
        var options = new RoomServerOptions { Port = 0, LoopbackOnly = true, GameVersion = Version };
        var settings = new ClusterSettings
        {
            Redis = redis.ConnectionString,
            SiloPort = LocalRedis.FreePort(),
            GatewayPort = LocalRedis.FreePort(),
            ClusterId = "rejoin",
            Quiet = true,
        };
        // The member comes first because the server is built on its room directory. The server
        // must then have started before it joins the cluster, and its thread runs only after that.
        // Disposal goes the other way round, server before member.
        using var member = new RoomServerInCluster(settings, options);
        using var server = new RoomServer(options, member.Rooms);
        Assert.True(server.Start());
        Assert.True(await member.JoinAsync(server));
        server.StartThread();

        var first = await InLobby(server);
        first.Client.CreateRoom(null, NetLimits.MaxPlayersPerRoom);
        await Until(() => first.Room != null, "room created", first);
        string room = first.Room!.Name;
        // Kept from before the failure, so that the test can show the placement was given another
        // grain factory and did not go on with the dead silo's.
        var before = member.Placement!.Grains;

        // Calls the handler directly, so the death is only reported: the process and its
        // connections stay up.
        member.SiloServices.GetRequiredService<SiloFailureSignal>().OnFatalException(this, "declared dead by the test", null);
        await Until(() => member.Rejoins == 1, "a new silo", first);

        Assert.NotSame(before, member.Placement.Grains);
        // No disconnect, the same room and one player still on the server: the game stayed where
        // it was and did not drop out and return.
        Assert.Equal((0, room, 1), (first.Disconnects, first.Client.RoomName, server.PlayerCount));
        // The lobby, through the new silo, still lists the room and hands it to the next game.
        var names = Array.Empty<string>();
        // Until takes a plain condition, so the listing is waited for inside it. Each pass asks
        // again through the placement's current grains, as the room appears only once the new silo
        // has been told of it.
        await Until(() => (names = LobbyListing.RoomNames(member.Placement.Grains, "Rejoin").GetAwaiter().GetResult()).Contains(room), "the room listed", first);
        var second = await InLobby(server);
        second.Client.JoinRandomRoom();
        await Until(() => second.Room != null, "joined", first, second);
        Assert.Equal(room, second.Room!.Name);
        // The second game's first request found the room; it was not refused and then let in.
        Assert.Equal(0, second.RandomFailed);

        first.Client.Dispose();
        second.Client.Dispose();
        // Leaves the cluster while the server still exists, before the using declarations dispose
        // the server and then the member.
        await member.LeaveAsync();
    }
}
