/*
 * Tests the room server's rules from the outside, with real clients connected to a LoopbackServer.
 * Requests are answered asynchronously, so a test sends, pumps until the expected event has been
 * recorded on the client, and then asserts; where nothing should happen it settles for a while
 * instead. Actor numbers follow the order of joining, starting at 1, and view ids are built from
 * them, which is why ids such as 1001 and 2001 appear as plain numbers. Later classes cover
 * malformed packets and simultaneous joins.
 */
using System.Numerics;
using Vexa.Packages.Networking.Client;
using Vexa.Packages.Networking.Protocol;

namespace Vexa.Packages.Tests.Networking;

public sealed class RoomServerTests
{
    /// <summary>
    /// With 1000 ids for each actor, Car(2) has view id 2001. The server compares this owner part
    /// with the sender, so a car must be built with the actor number of the client that spawns it.
    /// </summary>
    private static ViewSpawn Car(int actor, int n = 1) =>
        new(actor * NetLimits.ViewIdsPerActor + n, actor, "Vexa-3", new Vector3(1, 2, 3), Quaternion.Identity, 0);

    [Fact]
    public void A_game_of_another_version_is_refused()
    {
        using var net = new LoopbackServer();
        // This client never gets as far as being connected, so waiting for that would hang the
        // test before the refusal could be seen.
        var c = net.Connect(version: "VXD0.1", waitConnected: false);
        net.PumpUntil(() => c.Disconnected != null, "refusal");
        Assert.Equal("version", c.Disconnected);
    }

    [Fact]
    public void Random_join_in_an_empty_lobby_fails_and_the_game_creates_the_room_the_next_one_joins()
    {
        using var net = new LoopbackServer();
        var first = net.JoinLobbyRoom("Ramp3", "ANA 34");
        // The failed random join is what makes the game create its room, so exactly one failure is
        // expected here and none for the second game.
        Assert.Equal(1, first.RandomFailed);
        var second = net.JoinLobbyRoom("Ramp3", "BOB");
        Assert.Equal(0, second.RandomFailed);
        Assert.Equal(first.Room!.Name, second.Room!.Name);
        Assert.Contains((1, "ANA 34"), second.Room.Players);
        // The second game gets the player list with its own join, while the first hears of the
        // newcomer in a separate message that may arrive later.
        net.PumpUntil(() => first.Entered.Count == 1, "first hears the second");
        Assert.Equal((2, "BOB"), first.Entered[0]);

        // Another level is another lobby: no room to join there.
        var other = net.JoinLobbyRoom("Ramp4");
        Assert.Equal(1, other.RandomFailed);
        Assert.NotEqual(first.Room.Name, other.Room!.Name);
    }

    [Fact]
    public void A_room_holds_twelve_players_and_the_thirteenth_is_refused()
    {
        using var net = new LoopbackServer();
        var players = Enumerable.Range(0, 12).Select(_ => net.JoinLobbyRoom("FreeRide")).ToList();
        Assert.All(players, p => Assert.Equal(players[0].Room!.Name, p.Room!.Name));

        var late = net.Connect();
        late.Client.JoinLobby("FreeRide");
        // Asking by name reaches the full room itself and gets a reason; the random join below
        // passes over full rooms and only reports that it found none.
        late.Client.JoinRoom(players[0].Room!.Name);
        net.PumpUntil(() => late.RoomFailures.Count > 0, "refusal");
        Assert.Equal("room is full", late.RoomFailures[0]);
        late.Client.JoinRandomRoom();
        net.PumpUntil(() => late.RandomFailed > 0, "random join fails");
        Assert.Null(late.Room);
    }

    [Fact]
    public void Late_joiners_receive_every_live_object_and_a_leaver_s_objects_go()
    {
        using var net = new LoopbackServer();
        var a = net.JoinLobbyRoom("FreeRide", "A");
        a.Client.Instantiate(Car(a.Room!.Actor));
        var b = net.JoinLobbyRoom("FreeRide", "B");
        b.Client.Instantiate(Car(b.Room!.Actor));
        // Once a has seen the car, the server surely knows it too, so c's list of objects below
        // cannot miss it.
        net.PumpUntil(() => a.Spawned.Count == 1, "a sees b's car");

        var c = net.JoinLobbyRoom("FreeRide", "C");
        // Objects that were there before the join come with the room, not as spawn events.
        Assert.Equal(new[] { 1001, 2001 }, c.Room!.Views.Select(v => v.ViewId).Order());
        var carOfA = c.Room.Views.Single(v => v.Owner == 1);
        Assert.Equal(("Vexa-3", new Vector3(1, 2, 3)), (carOfA.Resource, carOfA.Position));

        a.Client.Disconnect();
        // The leave must have been handled before d joins, or d could still be given the leaver's
        // car.
        net.PumpUntil(() => b.Left.Contains(1) && c.Left.Contains(1), "others hear a left");
        var d = net.JoinLobbyRoom("FreeRide");
        // Only b's car is left, although a never removed its own before leaving.
        Assert.Equal(new[] { 2001 }, d.Room!.Views.Select(v => v.ViewId));
    }

    [Fact]
    public void States_reach_the_others_once_and_a_forged_stream_is_dropped()
    {
        using var net = new LoopbackServer();
        var a = net.JoinLobbyRoom("FreeRide");
        var b = net.JoinLobbyRoom("FreeRide");
        var c = net.JoinLobbyRoom("FreeRide");
        a.Client.Instantiate(Car(1));
        net.PumpUntil(() => b.Spawned.Count == 1 && c.Spawned.Count == 1, "car spawned");

        a.SendState(1001, 7, 7, 7);
        // The owner is left out of this wait, because its own state is not sent back to it.
        net.PumpUntil(() => b.States.Count == 1 && c.States.Count == 1, "state relayed");
        Assert.Equal(new byte[] { 7, 7, 7 }, b.States[0].Data);

        // B claims A's car; the server drops it instead of relaying it.
        b.SendState(1001, 9);
        // A dropped state gives the clients no sign, so the test allows time for a wrong relay to
        // arrive.
        net.Settle();
        Assert.Single(c.States);
        // Empty for two reasons: a hears neither its own state nor the forged one about its car.
        Assert.Empty(a.States);
        Assert.Equal(1, net.Server.ForgedMessages);
    }

    [Fact]
    public void Calls_carry_the_sender_the_server_saw_and_only_owners_call_through_their_cars()
    {
        using var net = new LoopbackServer();
        var a = net.JoinLobbyRoom("FreeRide");
        var b = net.JoinLobbyRoom("FreeRide");
        a.Client.Instantiate(Car(1));
        b.Client.Instantiate(Car(2));
        net.PumpUntil(() => a.Spawned.Count == 1 && b.Spawned.Count == 1, "cars spawned");

        // A forged drag call: B calls through A's car.
        b.Client.Rpc(1001, "RpcGoToDrag", RpcTarget.All, [1001, 2001]);
        // The chat is a scene object: anyone in the room may call it.
        b.Client.Rpc(1, "Chat", RpcTarget.All, ["hi"]);
        a.Client.Rpc(1001, "RpcChallengeDrag", RpcTarget.All, [2001, 1001, "A"]);
        // RpcTarget.All includes the caller, so both clients expect two calls: the chat and the
        // challenge, without the forged one.
        net.PumpUntil(() => a.Calls.Count == 2 && b.Calls.Count == 2, "calls relayed");

        foreach (var client in new[] { a, b })
        {
            var chat = client.Calls.Single(x => x.Method == "Chat");
            // The sender is the actor number of the connection. View 1 lies below the first
            // player's ids, so it has no owning player and b may call through it.
            Assert.Equal((2, 1), (chat.Sender, chat.ViewId));
            var challenge = client.Calls.Single(x => x.Method == "RpcChallengeDrag");
            Assert.Equal((1, 1001), (challenge.Sender, challenge.ViewId));
            Assert.Equal(new object?[] { 2001, 1001, "A" }, challenge.Args);
        }
        Assert.Equal(1, net.Server.ForgedMessages);

        b.Client.Rpc(1, "Chat", RpcTarget.Others, ["only for a"]);
        net.PumpUntil(() => a.Calls.Count == 3, "call to others");
        net.Settle();
        // Still the two earlier calls: the caller does not receive its own call to Others.
        Assert.Equal(2, b.Calls.Count);
    }

    [Fact]
    public void Chat_calls_beyond_the_rate_are_dropped()
    {
        using var net = new LoopbackServer(o => o.CallsPerSecond = 2);
        var a = net.JoinLobbyRoom("FreeRide");
        // Sent to All, so the calls that get through come back to a and can be counted there.
        for (int i = 0; i < 20; i++) a.Client.Rpc(1, "Chat", RpcTarget.All, ["line " + i]);
        net.Settle(300);
        // A burst of twice the rate passes, with a few refilled tokens on a slow machine.
        Assert.InRange(a.Calls.Count, 4, 8);
    }

    [Fact]
    public void Names_are_cut_to_their_limit_and_cleaned_of_control_characters()
    {
        using var net = new LoopbackServer();
        var a = net.JoinLobbyRoom("FreeRide");
        var b = net.JoinLobbyRoom("FreeRide");
        a.Client.SetName("A\nB" + new string('x', 60));
        net.PumpUntil(() => b.Renamed.Count == 1, "rename");
        // Control characters go before the cut. Cutting first would spend one place on the line
        // break and leave the name a character short.
        Assert.Equal("AB" + new string('x', NetLimits.MaxNameChars - 2), b.Renamed[0].Name);
    }

    [Fact]
    public void Connections_from_one_address_are_capped()
    {
        // All clients here come from the loopback address, so they count against the same limit.
        using var net = new LoopbackServer(o => o.MaxConnectionsPerAddress = 2);
        net.Connect();
        net.Connect();
        var third = net.Connect(waitConnected: false);
        net.PumpUntil(() => third.Disconnected != null, "refusal");
        Assert.Equal("too many connections", third.Disconnected);
    }
}

/// <summary>
/// Sends raw broken packets from a player inside a room and checks that only that player loses its
/// place.
/// </summary>
public sealed class MalformedPacketTests
{
    /// <summary>
    /// The last value says whether the packet is sent reliably. The state record names view 0xE9, 3
    /// (1001) and announces 200 bytes but carries two. In the bad name, 0xC3 opens a two-byte UTF-8
    /// character that 0x28 cannot finish. A join request has no body, so even a single extra byte
    /// breaks it.
    /// </summary>
    public static TheoryData<string, byte[], bool> Packets => new()
    {
        { "state record longer than its packet", [(byte)MessageType.State, 1, 0xE9, 3, 0, 0, 1, 0, 200, 0, 1, 2], false },
        { "call larger than the limit", [(byte)MessageType.Rpc, .. new byte[3000]], true },
        { "unknown message", [200], true },
        { "name that is not UTF-8", [(byte)MessageType.SetName, 2, 0, 0xC3, 0x28], true },
        { "call with an unknown argument type", [(byte)MessageType.Rpc, 1, 0, 0, 0, 1, 0, (byte)'C', 0, 1, 99], true },
        { "join with trailing bytes", [(byte)MessageType.JoinRandomRoom, 0], true },
    };

    [Theory]
    [MemberData(nameof(Packets))]
    public void A_peer_sending_a_malformed_packet_is_disconnected_and_the_room_goes_on(string what, byte[] packet, bool reliable)
    {
        using var net = new LoopbackServer();
        var good = net.JoinLobbyRoom("FreeRide");
        var bad = net.JoinLobbyRoom("FreeRide");
        bad.Client.SendRaw(packet, reliable);
        net.PumpUntil(() => bad.Disconnected != null, what);
        // Only the start is compared, because the rest of the reason may differ from case to case.
        Assert.StartsWith("malformed packet", bad.Disconnected);
        // The bad client joined second and so is actor 2.
        net.PumpUntil(() => good.Left.Contains(2), "the room hears it left");

        // Using the room again shows that the bad packet did not stop the server's loop or the
        // room.
        good.Client.Rpc(1, "Chat", RpcTarget.All, ["still here"]);
        net.PumpUntil(() => good.Calls.Count == 1, "the room still relays");
    }
}

/// <summary>
/// Covers the request that joins an open room or creates one in a single step on the server.
/// </summary>
public sealed class JoinOrCreateTests
{
    [Fact]
    public void Games_entering_a_lobby_at_the_same_moment_fill_one_room()
    {
        using var net = new LoopbackServer();
        var games = Enumerable.Range(0, 6).Select(_ => net.Connect()).ToList();
        foreach (var g in games) g.Client.JoinLobby("FreeRide");
        // Everyone must be in the lobby first, so that the requests below go out together and none
        // is held up by an earlier step.
        net.PumpUntil(() => games.All(g => g.Lobbies.Count == 1), "all in the lobby");
        // All ask before any answer has come back: with a random join and then a create, each made its own room.
        foreach (var g in games) g.Client.JoinOrCreateRoom(NetLimits.MaxPlayersPerRoom);
        net.PumpUntil(() => games.All(g => g.Room != null), "all in a room");
        Assert.Single(games.Select(g => g.Room!.Name).Distinct());
        Assert.Equal(1, net.Server.RoomCount);
        // Finding no room is not a failure for this request, so even the game whose request opened
        // the room hears nothing of a failed random join.
        Assert.All(games, g => Assert.Equal(0, g.RandomFailed));
    }
}
