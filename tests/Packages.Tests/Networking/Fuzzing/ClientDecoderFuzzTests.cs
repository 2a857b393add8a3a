/*
 * Feeds encoded server messages to RoomClient.Dispatch and checks what reaches its listener. Heard
 * turns callbacks into text lines, which the round-trip test compares with the text each generated
 * message expects. Mutated packets may be read or refused as malformed, but must not fail in
 * another way. Further tests cover redirects, snapshots that must be refused, and a live loopback
 * connection where a bad packet ends the session.
 */
using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Numerics;
using CsCheck;
using LiteNetLib;
using Vexa.Packages.Networking.Client;
using Vexa.Packages.Networking.Protocol;

namespace Vexa.Packages.Tests.Networking.Fuzzing;

/// <summary>Every message a game reads from the server, valid and broken, fed to the room client's decoder.</summary>
public sealed class ClientDecoderFuzzTests
{
    /// <summary>Writes down what the client tells its owner, one line per call.</summary>
    internal sealed class Heard : RoomClientListener
    {
        /// <summary>
        /// Holds one line per callback in call order; the expected text of a generated message has
        /// to follow the same formatting.
        /// </summary>
        public readonly List<string> Lines = new();
        /// <summary>
        /// A disconnect is passed on here and not written to Lines, so it does not show in the
        /// comparisons.
        /// </summary>
        public Action<string>? Disconnected;

        /// <summary>
        /// Round-trip format keeps different finite floats from printing alike, and the invariant
        /// culture keeps the text the same on every machine.
        /// </summary>
        private static string F(float f) => f.ToString("R", CultureInfo.InvariantCulture);
        private static string V(ViewSpawn v) =>
            $"{v.ViewId} {v.Owner} {v.Resource} {F(v.Position.X)},{F(v.Position.Y)},{F(v.Position.Z)},{F(v.Rotation.X)},{F(v.Rotation.Y)},{F(v.Rotation.Z)},{F(v.Rotation.W)} {v.Group}";

        /// <summary>
        /// Floats and integers are formatted without regard to culture; bool and string need no
        /// such care and fall through to ToString.
        /// </summary>
        private static string Arg(object? a) => a switch
        {
            null => "null",
            float f => F(f),
            int i => i.ToString(CultureInfo.InvariantCulture),
            Vector3 v => $"{F(v.X)},{F(v.Y)},{F(v.Z)}",
            Quaternion q => $"{F(q.X)},{F(q.Y)},{F(q.Z)},{F(q.W)}",
            _ => a.ToString()!,
        };

        public override void OnDisconnected(string reason) => Disconnected?.Invoke(reason);
        public override void OnJoinedLobby(string lobby) => Lines.Add("lobby " + lobby);
        public override void OnJoinRandomFailed(string message) => Lines.Add("random failed " + message);
        public override void OnJoinRoomFailed(string message) => Lines.Add("join failed " + message);
        /// <summary>
        /// Set after construction, because RoomClient takes its listener first. While it is null,
        /// the tick in the room line prints as nothing.
        /// </summary>
        public RoomClient? Client;

        /// <summary>
        /// The tick phase is read from the client and not from the snapshot, so the client must
        /// have stored it before it makes this call.
        /// </summary>
        public override void OnJoinedRoom(RoomSnapshot r) =>
            Lines.Add($"room {r.Name} {r.Actor} {r.MaxPlayers} [{string.Join("; ", r.Players.Select(p => $"{p.Actor} {p.Name}"))}] [{string.Join("; ", r.Views.Select(V))}] tick {Client?.TickPhaseMs}");
        public override void OnLeftRoom() => Lines.Add("left room");
        public override void OnPlayerEntered(int actor, string name) => Lines.Add($"entered {actor} {name}");
        public override void OnPlayerLeft(int actor) => Lines.Add($"left {actor}");
        public override void OnPlayerRenamed(int actor, string name) => Lines.Add($"renamed {actor} {name}");
        public override void OnInstantiated(ViewSpawn view) => Lines.Add("spawn " + V(view));
        public override void OnDestroyed(int viewId) => Lines.Add($"destroyed {viewId}");
        /// <summary>
        /// A span cannot be kept in a list, so the bytes become hex text during the call.
        /// </summary>
        public override void OnState(int viewId, ushort sequence, ReadOnlySpan<byte> data) => Lines.Add($"state {viewId} {sequence} {Convert.ToHexString(data)}");
        public override void OnRpc(int sender, int viewId, string method, object?[] args) => Lines.Add($"call {sender} {viewId} {method} {string.Join("|", args.Select(Arg))}");
    }

    [Fact]
    public void Valid_messages_round_trip_to_the_listener()
    {
        ServerMessages.Any.Sample(m =>
        {
            // A fresh client for each sample keeps room state and lines of an earlier message out
            // of the comparison.
            var heard = new Heard();
            using var client = new RoomClient(heard);
            heard.Client = client;
            client.Dispatch(Wire.Encode(m.Fields));
            Assert.Equal(m.Heard, string.Join("\n", heard.Lines));
        }, iter: 400, threads: 1, print: m => Wire.Show(m.Fields));
    }

    [Fact]
    public void Broken_messages_are_read_or_refused_with_the_malformed_packet_error_and_nothing_else()
    {
        // One client serves all samples, so a packet may arrive in whatever state earlier ones
        // left. Listener and counters are shared too, which is why sampling stays on one thread.
        var heard = new Heard();
        using var client = new RoomClient(heard);
        int refused = 0, read = 0;
        Gen.Select(ServerMessages.Any, Wire.Mutations).Sample((m, mutation) =>
        {
            var packet = Wire.Encode(m.Fields, mutation);
            heard.Lines.Clear();
            if (Wire.ReadsOrRejects(() => client.Dispatch(packet))) read++;
            else refused++;
            // A room the game enters always names its own player.
            if (heard.Lines.FirstOrDefault(l => l.StartsWith("room ")) is { } room) Assert.Contains(" " + client.Actor + " ", room);
        }, iter: 3000, threads: 1, print: t => Wire.Show(t.Item1.Fields) + " " + t.Item2);
        // At least a tenth of the 3000 samples must fall on each side; otherwise the mutations
        // would break nearly nothing, or nearly everything, and the test would say little.
        Assert.True(refused > 300 && read > 300, $"{read} read, {refused} refused");
    }

    [Fact]
    public void Redirects_round_trip()
    {
        ServerMessages.RedirectFields.Sample(fields =>
        {
            var r = new PacketReader(Wire.Encode(fields));
            // Reading the type moves the reader on to the first field, where RoomRedirect.Read
            // begins.
            Assert.Equal(MessageType.Redirect, r.Type());
            var to = RoomRedirect.Read(ref r);
            var w = new PacketWriter();
            to.Write(w);
            // The whole packet is compared, so Write has to put out the type byte itself. This
            // also covers field 3, which the next check leaves out.
            Assert.Equal(Wire.Encode(fields), w.ToArray());
            Assert.Equal((fields[1].Chars, (int)fields[2].Number, fields[4].Chars), (to.Host, to.Port, to.Room));
        }, iter: 300, threads: 1, print: Wire.Show);
    }

    [Theory]
    [InlineData("joined room where the game's own player is missing", new byte[] { (byte)MessageType.JoinedRoom, 0, 0, 2, 0, 0, 0, 12, 0, 0, 0, 0, 0, 0, 0, 0, 1, 1, 0, 0, 0, 0, 0, 0, 0 })]
    [InlineData("joined room with player number 0", new byte[] { (byte)MessageType.JoinedRoom, 0, 0, 0, 0, 0, 0, 12, 0, 0, 0, 0, 0, 0, 0, 0, 1, 0, 0, 0, 0, 0, 0, 0, 0 })]
    public void Snapshots_the_game_cannot_enter_are_refused(string what, byte[] packet)
    {
        var heard = new Heard();
        using var client = new RoomClient(heard);
        Assert.Throws<MalformedPacketException>(() => client.Dispatch(packet));
        // Refusal must come before any effect: no callback has been made and the client is not in
        // a room.
        Assert.True(heard.Lines.Count == 0 && !client.InRoom, what);
    }

    [Fact]
    public void A_snapshot_claiming_65535_views_in_a_few_bytes_reserves_no_room_for_them()
    {
        // Own player 1 listed, then a view count of 65535 and nothing after it.
        byte[] packet = [(byte)MessageType.JoinedRoom, 0, 0, 1, 0, 0, 0, 12, 0, 0, 0, 0, 0, 0, 0, 0, 1, 1, 0, 0, 0, 0, 0, 0xFF, 0xFF];
        var client = new RoomClient(new Heard());
        // The cap of 16,384 bytes is under a byte for each of the 65,535 claimed views, so storage
        // sized from the count would exceed it. The packet must also be refused, as it ends at the
        // count.
        Assert.False(Wire.ReadsOrRejects(() => client.Dispatch(packet), maxAllocatedBytes: 16 * 1024));
    }

    [Fact]
    public void A_server_sending_what_cannot_be_read_is_left_cleanly_with_the_reason()
    {
        // A stand-in server that accepts the game and answers with a packet of an unknown type.
        var events = new EventBasedLiteNetListener();
        var server = new LiteNetManager(events) { UnconnectedMessagesEnabled = false, IPv6Enabled = false };
        events.ConnectionRequestEvent += request => request.Accept();
        events.PeerConnectedEvent += peer => peer.Send([200, 1, 2], DeliveryMethod.ReliableOrdered);
        // Port 0 lets the system choose a free port, which LocalPort then reports to the client.
        Assert.True(server.Start(IPAddress.Loopback, IPAddress.IPv6Loopback, 0));
        var heard = new Heard();
        using var client = new RoomClient(heard);
        try
        {
            Assert.True(client.Connect("127.0.0.1", server.LocalPort, "any"));
            var sw = Stopwatch.StartNew();
            string? reason = null;
            heard.Disconnected = r => reason = r;
            // Both ends are pumped by hand on this thread. The 4 s limit turns a connection that
            // never ends into a failed assertion instead of a hang.
            while (reason == null && sw.Elapsed.TotalSeconds < 4)
            {
                server.PollEvents();
                client.Poll();
                Thread.Sleep(1);
            }
            Assert.Equal("malformed packet from the server: unknown message", reason);
            // The client left because of what it read, so one malformed packet is counted and no
            // transport reason is recorded.
            Assert.Equal((1, ClientState.Disconnected, null), (client.MalformedPackets, client.State, client.LastTransportReason));
        }
        finally
        {
            server.Stop();
        }
    }
}
