/*
 * Runs the session layer of the game, from connecting to networked objects, with two games in one
 * process. TwoGames creates the games, runs code on behalf of one of them through With, and
 * advances them in Until and Settle. Some tests connect to a LoopbackServer by address; others
 * give no address, so that the games have to start the embedded server themselves. That server is
 * static state, so the tests that start one also stop it.
 */
using System.Numerics;
using Vexa.Packages.Networking;
using Vexa.Packages.Networking.Protocol;
using Vexa.Packages.Networking.Server;

namespace Vexa.Packages.Tests.Networking;

public sealed class NetworkSessionTests
{
    [Fact]
    public void A_late_joiner_gets_the_owner_s_object_streamed_and_loses_it_when_the_owner_leaves()
    {
        using var server = new LoopbackServer();
        using var games = new TwoGames();
        string address = "127.0.0.1:" + server.Server.Port;
        var a = games.NewGame(address);
        var b = games.NewGame(address);

        games.JoinRoom(a, "ANA");
        // Network is static, so With decides which game the object is created in.
        var mine = TwoGames.With(a, () => Network.Instantiate(TwoGames.Probe, new Vector3(5, 1, 2), Quaternion.Identity))!;
        var myView = mine.GetComponent<NetworkView>()!;
        Assert.True(myView.isMine);
        Assert.Equal(1001, myView.viewId);

        games.JoinRoom(b, "BOB");
        // The log keeps the order of events: b went through master and lobby into the room,
        // without a failure in between.
        Assert.Equal(new[] { "master", "lobby", "room" }, TwoGames.Log(b).Lines);
        var copy = TwoGames.Session(b).View(1001);
        // No wait is needed: once JoinRoom has returned, the objects already in the room exist in
        // the second game.
        Assert.NotNull(copy);
        Assert.False(copy.isMine);
        Assert.Equal("ANA", copy.Owner!.NickName);

        // Only the owner's object is changed, with no explicit send; the session has to notice and
        // stream it.
        mine.GetComponent<Beacon>()!.Value = 42;
        mine.transform.position = new Vector3(30, 1, 2);
        games.Until(() => copy.GetComponent<Beacon>()!.Value == 42, "state streamed");
        // A small tolerance, because the copy moves towards the received position.
        games.Until(() => Vector3.Distance(copy.transform.position, new Vector3(30, 1, 2)) < 0.01f, "pose followed");

        // Calls through the view reach both games with the sender the server saw.
        TwoGames.With(a, () => { myView.RPC("Shout", RpcTarget.All, "hello"); return 0; });
        games.Until(() => copy.GetComponent<Beacon>()!.Heard.Count == 1 && mine.GetComponent<Beacon>()!.Heard.Count == 1, "call heard");
        Assert.Equal(("hello", "ANA"), (copy.GetComponent<Beacon>()!.Heard[0].Text, copy.GetComponent<Beacon>()!.Heard[0].Sender!.NickName));

        // B calling through A's view is not relayed.
        TwoGames.With(b, () => { copy.RPC("Shout", RpcTarget.All, "forged"); return 0; });
        games.Settle();
        // Still only the first shout. The settling before it gives a forged call time to arrive,
        // so its absence means something.
        Assert.Single(mine.GetComponent<Beacon>()!.Heard);

        TwoGames.Session(a).LeaveRoom();
        games.Until(() => copy.IsDestroyed, "copy removed");
        Assert.Contains("left 1", TwoGames.Log(b).Lines);
        // The view must be gone from the session's lookup as well, not only destroyed as an
        // object.
        Assert.Null(TwoGames.Session(b).View(1001));
    }

    [Fact]
    public void With_no_server_on_this_machine_the_first_game_starts_one_and_the_second_joins_its_room()
    {
        // A free port keeps the test away from any server already running on this machine.
        int port = FreePort.Udp();
        using var games = new TwoGames();
        var a = games.NewGame(null);
        var b = games.NewGame(null);
        // Both ports have to be set, to the same value, before JoinRoom connects; otherwise the
        // games would not look for a server in the same place.
        TwoGames.Session(a).LocalPort = port;
        TwoGames.Session(b).LocalPort = port;

        games.JoinRoom(a, "ANA");
        Assert.True(EmbeddedServer.IsRunning);
        games.JoinRoom(b, "BOB");
        Assert.Equal(TwoGames.Session(a).RoomName, TwoGames.Session(b).RoomName);
        // Sorted before comparing, so the test does not depend on the order of the player list.
        Assert.Equal(new[] { "ANA", "BOB" }, TwoGames.Session(b).Players.Select(p => p.NickName).Order());
        // The joining game has the full list at once, but the first one learns of the newcomer
        // from a later message, so it has to be waited for.
        games.Until(() => TwoGames.Session(a).Players.Count == 2, "the first game hears the second");
        Assert.Equal(new[] { "ANA", "BOB" }, TwoGames.Session(a).Players.Select(p => p.NickName).Order());
        EmbeddedServer.Stop();
    }

    [Fact]
    public void With_no_address_set_games_whose_host_went_away_start_a_server_on_this_machine_and_meet_there()
    {
        int port = FreePort.Udp();
        using var games = new TwoGames();
        var a = games.NewGame(null);
        var b = games.NewGame(null);
        TwoGames.Session(a).LocalPort = port;
        TwoGames.Session(b).LocalPort = port;
        games.JoinRoom(a, "ANA");
        games.JoinRoom(b, "BOB");
        Assert.True(EmbeddedServer.IsRunning);

        // The hosting game quits: its server goes with it.
        EmbeddedServer.Stop();
        // This wait must come first: right after the stop both games may still report InRoom, and
        // the next condition would hold before anything had been lost.
        games.Until(() => TwoGames.Session(a).IsReconnecting || TwoGames.Session(b).IsReconnecting, "the loss noticed");
        games.Until(() => TwoGames.Session(a).InRoom && TwoGames.Session(b).InRoom && !TwoGames.Session(a).IsReconnecting && !TwoGames.Session(b).IsReconnecting,
            "both back in a room", seconds: 8);
        Assert.True(EmbeddedServer.IsRunning);
        // Each game being back in a room is not enough, since each could have started one for
        // itself; the same name shows that they met.
        Assert.Equal(TwoGames.Session(a).RoomName, TwoGames.Session(b).RoomName);
        EmbeddedServer.Stop();
    }

    [Fact]
    public void Connecting_again_right_after_leaving_gets_back_in()
    {
        using var server = new LoopbackServer();
        using var games = new TwoGames();
        var a = games.NewGame("127.0.0.1:" + server.Server.Port);
        games.JoinRoom(a, "ANA");
        var s = TwoGames.Session(a);
        s.LeaveRoom();
        s.Disconnect();
        // Called straight after Disconnect, with no pumping in between, so leftovers of the old
        // connection must not get in the way.
        Assert.True(s.ConnectUsingSettings(LoopbackServer.Version));
        // The first "master" line comes from the first connection, so a second one proves a new
        // connection.
        games.Until(() => s.IsConnected && TwoGames.Log(a).Lines.Count(l => l == "master") == 2, "connected again");
    }

    [Fact]
    public void A_game_refuses_objects_at_impossible_poses_even_when_its_server_sends_them()
    {
        using var server = new LoopbackServer();
        using var games = new TwoGames();
        var owner = server.JoinLobbyRoom("FreeRide", "OWNER");
        // A broken server: it hands late joiners objects it should have refused.
        server.Server.Post(() =>
        {
            // Runs as a posted action so that the rooms are not changed from the test's thread
            // while the server thread is using them.
            var room = server.Server.Directory.Find(owner.Room!.Name)!;
            // Writing to Views directly goes around the checks an Instantiate message would meet.
            // The first entry has an impossible position, the second an impossible rotation, and
            // the third is valid.
            room.Views[1001] = new ServerView(1001, 1, TwoGames.Probe, new Vector3(0, 1e30f, 0), Quaternion.Identity, 0);
            room.Views[1002] = new ServerView(1002, 1, TwoGames.Probe, Vector3.One, new Quaternion(0, 0, 0, 0), 0);
            room.Views[1003] = new ServerView(1003, 1, TwoGames.Probe, Vector3.One, Quaternion.Identity, 0);
        });
        var a = games.NewGame("127.0.0.1:" + server.Server.Port);
        games.JoinRoom(a, "ANA");
        var s = TwoGames.Session(a);
        // Only the valid object is created; the two bad ones are skipped without spoiling the join
        // or the one after them.
        Assert.Equal(new[] { 1003 }, s.Views.Select(v => v.viewId));
    }

    [Fact]
    public void A_bad_server_address_is_reported_not_thrown()
    {
        using var games = new TwoGames();
        var a = games.NewGame("no-port-here");
        // The address has no port, so connecting returns false and the reason appears in the log
        // as a disconnect.
        Assert.False(TwoGames.Session(a).ConnectUsingSettings(LoopbackServer.Version));
        Assert.Contains(TwoGames.Log(a).Lines, l => l.StartsWith("disconnected 'no-port-here' is not HOST:PORT"));
    }
}
