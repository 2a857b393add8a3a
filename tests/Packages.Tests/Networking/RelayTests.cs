/*
 * Checks the relaying of object states at three levels. ServerRoom is driven directly, by queueing
 * states and flushing them into a callback that takes the place of the network, which allows exact
 * packet counts. RelayTimes is checked as plain arithmetic. The last tests use connected clients
 * on a loopback server to show that the large packets arrive and that a room's games share one
 * send tick.
 */
using System.Net;
using System.Numerics;
using Vexa.Packages.Networking.Client;
using Vexa.Packages.Networking.Protocol;
using Vexa.Packages.Networking.Server;

namespace Vexa.Packages.Tests.Networking;

/// <summary>How a room's states of one tick go out: one packet per player where they fit, on a tick the room's games share.</summary>
public sealed class RelayTests
{
    /// <summary>
    /// A record takes 8 bytes besides its data: view id 4, a two-byte number and a two-byte length.
    /// With 250 bytes of data, the eleven records for one player come to 11 * 258 = 2838 bytes,
    /// which need three packets.
    /// </summary>
    [Theory]
    [InlineData(40, 1)]
    [InlineData(250, 3)] // a car: pose, four wheels, its look
    [InlineData(NetLimits.MaxStateRecord, 6)]
    public void A_full_room_s_tick_reaches_each_player_in_the_fewest_packets_without_its_own_record(int recordBytes, int packetsEach)
    {
        var room = new ServerRoom("r", "FreeRide", NetLimits.MaxPlayersPerRoom);
        var players = Enumerable.Range(0, NetLimits.MaxPlayersPerRoom)
            .Select(_ => new ServerPlayer(null!, IPAddress.Loopback, new RoomServerOptions())).ToList();
        foreach (var p in players) room.AddPlayer(p);
        var record = new PacketWriter();
        foreach (var p in players)
        {
            int viewId = p.Actor * NetLimits.ViewIdsPerActor + 1;
            // The data is filled with the sender's actor number, so the receiving side can tell
            // whether a record was mixed up with another's.
            record.Reset().Int(viewId).UShort(1).UShort((ushort)recordBytes).Bytes(Enumerable.Repeat((byte)p.Actor, recordBytes).ToArray());
            room.QueueState(p.Actor, record.Span, 0);
            room.CountPendingPacket();
        }

        var got = players.ToDictionary(p => p, _ => new List<int>());
        var packets = players.ToDictionary(p => p, _ => 0);
        room.FlushStates(new PacketWriter(), (to, w) =>
        {
            // Checked for each packet, since a right packet count could still hide one above the
            // limit.
            Assert.True(w.Length <= NetLimits.MaxStateBatch, $"a {w.Length}-byte packet");
            packets[to]++;
            var r = new PacketReader(w.Span);
            Assert.Equal(MessageType.StateBatch, r.Type());
            int count = r.UShort();
            for (int i = 0; i < count; i++)
            {
                int viewId = r.Int();
                r.UShort();
                var data = r.Block();
                Assert.Equal(recordBytes, data.Length);
                // Integer division drops the object's own number: view 3001 belongs to actor 3, so
                // its bytes must all be 3.
                Assert.True(data.ToArray().All(b => b == viewId / NetLimits.ViewIdsPerActor));
                got[to].Add(viewId / NetLimits.ViewIdsPerActor);
            }
            r.ExpectEnd();
        });

        foreach (var p in players)
        {
            // Comparing sorted lists shows missing, repeated and own records alike.
            Assert.Equal(players.Where(o => o != p).Select(o => o.Actor).Order(), got[p].Order());
            Assert.Equal(packetsEach, packets[p]);
        }
        // A flush must leave nothing behind, or the next tick would send old states again.
        Assert.False(room.HasPending);
    }

    [Fact]
    public void Each_state_s_times_are_told_once_after_its_tick_s_packets_have_gone()
    {
        var room = new ServerRoom("r", "FreeRide", 3);
        var players = Enumerable.Range(0, 3).Select(_ => new ServerPlayer(null!, IPAddress.Loopback, new RoomServerOptions())).ToList();
        foreach (var p in players) room.AddPlayer(p);
        var record = new PacketWriter();
        // Passed in as the time of receipt, and expected back unchanged in the reported times.
        long before = System.Diagnostics.Stopwatch.GetTimestamp();
        foreach (var p in players)
            room.QueueState(p.Actor, record.Reset().Int(p.Actor * NetLimits.ViewIdsPerActor + 1).UShort(1).UShort(1).Byte(7).Span, before);
        var told = new List<RelayTimes>();
        int sends = 0;
        room.FlushStates(new PacketWriter(), (_, _) =>
        {
            Assert.Empty(told); // nothing is told before the tick has sent its last packet
            sends++;
        }, told.Add);

        Assert.Equal(3, sends);
        // One report for each queued state, not for each delivery: three states go to two players
        // each, yet only three are told.
        Assert.Equal(3, told.Count);
        foreach (var t in told)
        {
            Assert.Equal(before, t.ReceivedTicks);
            Assert.True(t.ReceivedTicks <= t.QueuedTicks && t.QueuedTicks <= t.FlushStartTicks && t.FlushStartTicks <= t.SentTicks);
        }
    }

    [Theory]
    // received, queued, tick starts, sent (ms): held is receipt to send, own leaves out the wait for the tick
    [InlineData(0, 0.1, 10, 10.2, 10.2, 0.3)]
    [InlineData(5, 5, 5, 5, 0, 0)]
    [InlineData(0, 0.05, 0.05, 3, 3, 3)] // no wait: all of it is the server's own
    public void The_server_s_own_time_leaves_out_the_wait_for_the_room_s_tick(double received, double queued, double tick, double sent, double held, double own)
    {
        static long T(double ms) => (long)Math.Round(ms * System.Diagnostics.Stopwatch.Frequency / 1000.0);
        var times = new RelayTimes(T(received), T(queued), T(tick), T(sent));
        Assert.Equal(held, times.HeldMs, 3);
        // Held is sent minus received, and own takes off tick start minus queued. In the first row
        // that is 10.2 - (10 - 0.1) = 0.3 ms.
        Assert.Equal(own, times.OwnMs, 3);
    }

    [Fact]
    public void Every_player_of_a_full_room_receives_the_others_car_states_whole()
    {
        // The server's packets are larger than a game's own: the game must still take them.
        using var net = new LoopbackServer();
        var games = Enumerable.Range(0, NetLimits.MaxPlayersPerRoom).Select(_ => net.JoinLobbyRoom("FreeRide")).ToList();
        Assert.Single(games.Select(g => g.Room!.Name).Distinct());
        // A state is relayed only for an object its sender owns, so the cars have to exist before
        // any state is sent.
        foreach (var g in games) g.Client.Instantiate(Car(g.Room!.Actor));
        net.PumpUntil(() => games.All(g => g.Spawned.Count == games.Count - 1), "every car spawned everywhere");

        foreach (var g in games) g.SendState(g.Room!.Actor * NetLimits.ViewIdsPerActor + 1, new byte[250]);
        net.PumpUntil(() => games.All(g => g.States.Count >= games.Count - 1), "every state relayed");
        // The wait above ends at the expected count; settling gives a duplicate or an echoed state
        // time to arrive before the exact count is checked.
        net.Settle();
        foreach (var g in games)
        {
            Assert.Equal(games.Count - 1, g.States.Count);
            Assert.All(g.States, s => Assert.Equal(250, s.Data.Length));
            Assert.DoesNotContain(g.States, s => s.ViewId / NetLimits.ViewIdsPerActor == g.Room!.Actor);
        }
    }

    [Fact]
    public void The_games_of_a_room_share_its_send_tick_and_rooms_tick_apart()
    {
        using var net = new LoopbackServer();
        var a = net.JoinLobbyRoom("FreeRide");
        var b = net.JoinLobbyRoom("FreeRide");
        var c = net.JoinLobbyRoom("Ramp3");
        var outside = net.Connect();
        int interval = 1000 / NetLimits.DefaultSendRate;

        // The phase is the room's offset within one send interval, and it lies strictly inside the
        // interval.
        Assert.InRange(a.Client.TickPhaseMs, 1, interval - 1);
        Assert.Equal(a.Client.TickPhaseMs, b.Client.TickPhaseMs);
        Assert.NotEqual(a.Client.TickPhaseMs, c.Client.TickPhaseMs);
        // Outside a room there is no shared tick, which is reported as -1.
        Assert.Equal(-1, outside.Client.SecondsToStateTick());
        // The wait is between a quarter and one and a quarter intervals, so a tick that is too
        // near is passed over for the next. An interval of 50 ms would allow 12 to 62.5 ms.
        foreach (var g in new[] { a, b, c })
            Assert.InRange(g.Client.SecondsToStateTick(), interval / 4 / 1000.0, interval * 1.25 / 1000.0);
    }

    private static ViewSpawn Car(int actor) =>
        new(actor * NetLimits.ViewIdsPerActor + 1, actor, "Vexa-3", Vector3.Zero, Quaternion.Identity, 0);
}
