/*
 * Plays an honest and a misbehaving client against a real server on loopback and checks what the
 * honest one gets to hear. LoopbackServer supplies the server and the pumping, and each TestClient
 * records its callbacks for the assertions. The tests rely on join order: the first client in the
 * lobby becomes actor 1 with views from 1001, the second actor 2 with views from 2001. Since a
 * refusal shows up as something missing, they wait for a counter, a later good message or a
 * settling time before asserting it. Two tests look at the log and not at the game.
 */
using System.Collections.Concurrent;
using System.Numerics;
using Vexa.Packages.Networking.Client;
using Vexa.Packages.Networking.Protocol;

namespace Vexa.Packages.Tests.Networking;

/// <summary>A hostile player in a room with an honest one: what it sends must not reach the honest game, and
/// repeating it ends its connection with the reason.</summary>
public sealed class HostilePlayerTests
{
    /// <summary>
    /// Car(2, 1) has view id 2001, inside the range of actor 2. Without a pose given it gets a
    /// valid one, so a test that passes none is refused for other reasons.
    /// </summary>
    private static ViewSpawn Car(int actor, int n, Vector3? at = null, Quaternion? rotation = null) =>
        new(actor * NetLimits.ViewIdsPerActor + n, actor, "Vexa-3", at ?? new Vector3(1, 2, 3), rotation ?? Quaternion.Identity, 0);

    [Fact]
    public void A_flood_of_instantiations_and_destructions_is_capped_and_ends_in_a_disconnect()
    {
        using var net = new LoopbackServer();
        var honest = net.JoinLobbyRoom("FreeRide", "HONEST");
        var hostile = net.JoinLobbyRoom("FreeRide", "HOSTILE");
        for (int i = 0; i < 500; i++)
        {
            // The remainder keeps the offsets between 1 and 900, so the ids run from 2001 to 2900
            // and stay in the sender's own range. The refusals then come from the rate and not
            // from ownership.
            hostile.Client.Instantiate(Car(2, 1 + i % 900));
            hostile.Client.Destroy(2000 + 1 + i % 900);
        }
        net.PumpUntil(() => hostile.Disconnected != null, "the hostile player is dropped");
        Assert.Contains("refused messages", hostile.Disconnected);
        net.Settle();
        // The burst of 8 and what refilled meanwhile, not 500.
        Assert.InRange(honest.Spawned.Count, 8, 12);
        // The flood costs only its sender the connection.
        Assert.Null(honest.Disconnected);
    }

    [Fact]
    public void A_player_keeps_at_most_its_cap_of_live_objects()
    {
        // With the burst raised to 100, twelve spawns in a row pass the rate limit and only the
        // cap on live objects can refuse them.
        using var net = new LoopbackServer(o => o.SpawnBurst = 100);
        var honest = net.JoinLobbyRoom("FreeRide");
        var other = net.JoinLobbyRoom("FreeRide");
        for (int n = 1; n <= 12; n++) other.Client.Instantiate(Car(2, n));
        // Twelve requested with a cap of 8 leaves four refusals.
        net.PumpUntil(() => net.Server.RefusedMessages == 4, "the four over the cap refused");
        net.Settle();
        // The first eight are kept in the order they were sent, 2001 to 2008; the refused ones do
        // not push older objects out.
        Assert.Equal(Enumerable.Range(2001, 8), honest.Spawned.Select(v => v.ViewId));
        // Destroying one makes room for one more.
        other.Client.Destroy(2001);
        // Needs the destruction before it: with eight objects still alive this would be the fifth
        // refusal, and the honest client would never count nine.
        other.Client.Instantiate(Car(2, 20));
        net.PumpUntil(() => honest.Spawned.Count == 9, "one more after a destruction");
        Assert.Null(other.Disconnected);
    }

    /// <summary>
    /// Each row spoils either the position or the rotation and keeps the other valid, so a refusal
    /// can be traced to one cause. The text also names the wait in the test that uses it.
    /// </summary>
    public static TheoryData<string, Vector3, Quaternion> ImpossiblePoses => new()
    {
        { "zero rotation", new Vector3(1, 2, 3), new Quaternion(0, 0, 0, 0) },
        { "rotation of length 2", new Vector3(1, 2, 3), new Quaternion(0, 0, 0, 2) },
        { "rotation just off unit", new Vector3(1, 2, 3), new Quaternion(0, 0, 0, 1.002f) },
        { "position of 1e30", new Vector3(1e30f, 0, 0), Quaternion.Identity },
        { "beyond 10 km up", new Vector3(0, 10_001, 0), Quaternion.Identity },
        { "beyond 10 km behind", new Vector3(0, 0, -10_001), Quaternion.Identity },
    };

    [Theory]
    [MemberData(nameof(ImpossiblePoses))]
    public void An_instantiation_at_an_impossible_pose_is_refused(string what, Vector3 at, Quaternion rotation)
    {
        using var net = new LoopbackServer();
        var honest = net.JoinLobbyRoom("FreeRide");
        var other = net.JoinLobbyRoom("FreeRide");
        other.Client.Instantiate(Car(2, 1, at, rotation));
        // A good one after it shows the bad one had its chance to arrive.
        other.Client.Instantiate(Car(2, 2, new Vector3(9_999, -9_999, 0), new Quaternion(0, 0.6f, 0, 0.8f)));
        net.PumpUntil(() => honest.Spawned.Count == 1, what);
        // View 2002 is close to the limits but inside them: 9,999 is under 10,000, and 0.6² + 0.8²
        // = 1 makes its rotation a unit one. Seeing it first and alone means 2001 was held back.
        Assert.Equal(2002, honest.Spawned[0].ViewId);
        // Exactly one refusal, so the valid pose was not counted as well.
        Assert.Equal(1, net.Server.RefusedMessages);
    }

    /// <summary>
    /// Each text selects a branch of the switch in the test below and is also the description shown
    /// if the wait times out.
    /// </summary>
    public static TheoryData<string> Floods => new() { "forged states", "chat calls", "states", "renames" };

    [Theory]
    [MemberData(nameof(Floods))]
    public void A_player_that_keeps_sending_what_is_refused_is_disconnected_with_the_reason(string flood)
    {
        using var net = new LoopbackServer();
        var honest = net.JoinLobbyRoom("FreeRide", "HONEST");
        var hostile = net.JoinLobbyRoom("FreeRide", "HOSTILE");
        // Both cars must exist first, so that 1001 is a real view of someone else and 2001 is the
        // hostile player's own.
        honest.Client.Instantiate(Car(1, 1));
        hostile.Client.Instantiate(Car(2, 1));
        net.PumpUntil(() => honest.Spawned.Count == 1 && hostile.Spawned.Count == 1, "cars");
        // Stops as soon as the disconnect is heard, and pumps after each message so that it can be
        // heard; 200 is only an upper bound.
        for (int i = 0; i < 200 && hostile.Disconnected == null; i++)
        {
            switch (flood)
            {
                // View 1001 belongs to actor 1, so each of these is refused for ownership,
                // whatever the rate.
                case "forged states": hostile.SendState(1001, 1); break;
                case "chat calls": hostile.Client.Rpc(1, "Chat", RpcTarget.All, ["spam " + i]); break;
                // Its own view, so a single one is allowed; it is the pace that gets them refused.
                // Chat calls and renames work the same way.
                case "states": hostile.SendState(2001, 1); break;
                case "renames": hostile.Client.SetName("NAME " + i); break;
            }
            net.Pump();
        }
        net.PumpUntil(() => hostile.Disconnected != null, flood);
        Assert.Contains("20 refused messages within 10 s", hostile.Disconnected);
        net.PumpUntil(() => honest.Left.Contains(2), "the room hears it left");
        Assert.Null(honest.Disconnected);
    }

    [Fact]
    public void Names_are_unique_in_a_room_and_the_second_owner_is_told_its_numbered_name()
    {
        using var net = new LoopbackServer();
        var a = net.JoinLobbyRoom("FreeRide", "ANA");
        var b = net.JoinLobbyRoom("FreeRide", "ana");
        // The comparison ignores case, so "ana" clashes with "ANA"; the newcomer keeps its own
        // spelling and gets the number.
        Assert.Contains((2, "ana 2"), b.Room!.Players);
        net.PumpUntil(() => a.Entered.Count == 1, "a hears b");
        Assert.Equal((2, "ana 2"), a.Entered[0]);

        // A long name keeps its number inside the limit; renaming to a taken name numbers it too.
        var c = net.JoinLobbyRoom("FreeRide", new string('x', NetLimits.MaxNameChars));
        var d = net.JoinLobbyRoom("FreeRide", new string('x', NetLimits.MaxNameChars));
        // Two characters are cut to make room for " 2", so the numbered name is exactly as long as
        // the limit.
        Assert.Contains((4, new string('x', NetLimits.MaxNameChars - 2) + " 2"), d.Room!.Players);
        c.Client.SetName("ANA");
        net.PumpUntil(() => c.Renamed.Count == 1 && a.Renamed.Count == 1, "rename heard by the owner and the others");
        // The number is 3 because actor 1 holds "ANA" and actor 2 holds "ana 2", which also blocks
        // "ANA 2".
        Assert.Equal((3, "ANA 3"), c.Renamed[0]);
        Assert.Equal((3, "ANA 3"), a.Renamed[0]);

        // Once the first ANA has left, the name is free again.
        a.Client.Disconnect();
        // The rename has to wait for this; while the first player is still in the room its name
        // counts as taken.
        net.PumpUntil(() => b.Left.Contains(1), "a left");
        b.Client.SetName("ANA");
        // The count is 2 because b has also heard c become "ANA 3"; its own rename is the last
        // entry.
        net.PumpUntil(() => b.Renamed.Count == 2, "b renamed");
        Assert.Equal((2, "ANA"), b.Renamed[^1]);
    }

    [Fact]
    public void Names_and_chat_lines_lose_bidirectional_controls_and_chat_lines_stop_at_the_game_s_limit()
    {
        using var net = new LoopbackServer();
        var a = net.JoinLobbyRoom("FreeRide");
        var b = net.JoinLobbyRoom("FreeRide");
        // Holds a zero-width non-joiner and a zero-width joiner, which Persian and Devanagari text
        // need for correct shaping. They are invisible like the bidirectional controls but must
        // come through unchanged.
        const string joiners = "\u0646\u200C\u0645 \u0915\u094D\u200D\u0937";
        a.Client.SetName("\u202EANA\u200E\u200F\u2066\u2067\u2068\u2069\u202A\u202B\u202C\u202D");
        a.Client.Rpc(1, "Chat", RpcTarget.All, ["sol\u202Eiga\u2069" + joiners]);
        // Longer than a chat line may be; it is expected to arrive cut to MaxChatChars and not to
        // be refused.
        a.Client.Rpc(1, "Chat", RpcTarget.All, [new string('y', 256)]);
        net.PumpUntil(() => b.Renamed.Count == 1 && b.Calls.Count == 2, "rename and lines");
        Assert.Equal("ANA", b.Renamed[0].Name);
        Assert.Equal("soliga" + joiners, b.Calls[0].Args[0]);
        Assert.Equal(new string('y', NetLimits.MaxChatChars), b.Calls[1].Args[0]);
    }

    [Fact]
    public void Refused_traffic_is_logged_once_a_second_per_address_not_once_a_packet()
    {
        // The server logs from its own thread while the test reads, so the queue has to be a
        // concurrent one.
        var lines = new ConcurrentQueue<string>();
        using var net = new LoopbackServer(o =>
        {
            o.Log = lines.Enqueue;
            // Far above the 2000 messages sent, so the sender stays connected and the whole flood
            // goes through the refusal log.
            o.RefusalsBeforeDisconnect = 100_000;
        });
        var honest = net.JoinLobbyRoom("FreeRide");
        var hostile = net.JoinLobbyRoom("FreeRide");
        honest.Client.Instantiate(Car(1, 1));
        net.PumpUntil(() => hostile.Spawned.Count == 1, "car");
        for (int i = 0; i < 2000; i++) hostile.SendState(1001, 1);
        // Asks for 1500 of the 2000, which leaves room for datagrams that get lost on the way.
        net.PumpUntil(() => net.Server.RefusedMessages >= 1500, "refusals counted");
        // Longer than the one-second interval, so a line held back until the next second is also
        // in the queue when it is read.
        net.Settle(1100);
        var refused = lines.Where(l => l.StartsWith("refused ")).ToList();
        Assert.InRange(refused.Count, 1, 3);
        Assert.Contains(refused, l => l.Contains("from 127.0.0.1:") && l.Contains("state of a view it does not own"));
        Assert.Null(hostile.Disconnected);
    }

    [Fact]
    public void A_stranger_s_junk_datagrams_are_logged_once_a_second_not_once_each()
    {
        var lines = new ConcurrentQueue<string>();
        // The sink is static and shared by the whole process, so the finally block has to clear
        // it; otherwise later tests would keep writing to this queue.
        Vexa.Packages.Networking.NetworkLog.Sink = lines.Enqueue;
        try
        {
            using var net = new LoopbackServer();
            using var stranger = new System.Net.Sockets.UdpClient();
            var junk = new byte[100];
            // A fixed seed gives the same junk on each run.
            var random = new Random(3);
            for (int i = 0; i < 600; i++)
            {
                random.NextBytes(junk);
                // Not a connection request: the transport has nothing to answer and only warns.
                junk[0] = (byte)(junk[0] % 2 == 0 ? 0x40 : 0x7F);
                stranger.Send(junk, junk.Length, new System.Net.IPEndPoint(System.Net.IPAddress.Loopback, net.Server.Port));
            }
            net.Settle(1300);
            var transport = lines.Where(l => l.StartsWith("network: ")).ToList();
            // At least one line shows the junk was noticed; 600 datagrams giving at most six shows
            // the lines are limited by time.
            Assert.InRange(transport.Count, 1, 6);
        }
        finally
        {
            Vexa.Packages.Networking.NetworkLog.Sink = null;
        }
    }
}
