/*
 * Feeds generated packets straight into RoomServer.Receive, without a socket, and checks the state
 * the server is left in. A sample starts from a fresh Seated, whose player already has a room and
 * a view, so messages that need either have something to act on. GameMessages generates lists of
 * fields and Wire encodes them, with or without a mutation; the boolean from Receive tells whether
 * the packet was taken. Valid messages must take effect, broken ones must be read or counted as
 * malformed, and two players sharing a directory must leave its rooms consistent. The
 * control-character packets are built by hand with PacketWriter.
 */
using System.Net;
using System.Numerics;
using CsCheck;
using Vexa.Packages.Networking.Protocol;
using Vexa.Packages.Networking.Server;

namespace Vexa.Packages.Tests.Networking.Fuzzing;

/// <summary>Every message the server accepts, valid and broken, fed to its decoder for a player that is in a room.</summary>
public sealed class ServerDecoderFuzzTests
{
    /// <summary>A server that never opens a socket and a player with no connection, in a room, owning view 1001.</summary>
    private sealed class Seated
    {
        public readonly RoomServer Server = new(new RoomServerOptions { Port = 0 }, new LocalRoomDirectory(seed: 7));
        public readonly ServerPlayer Player;

        public Seated()
        {
            // The order counts: the lobby comes before the room, and the room before the object.
            // Feed asserts that each packet was taken, so a setup step that fails stops the test
            // here.
            Player = Unlimited(Server);
            Feed([(byte)MessageType.JoinLobby, 0, 0]);
            // After the type come a two-byte text length of 0, so no name, and a player maximum of
            // 0, which asks for the server's limit.
            Feed([(byte)MessageType.CreateRoom, 0, 0, 0]);
            // Six zeros and a one give position (0, 0, 0) and rotation (0, 0, 0, 1), a unit
            // quaternion; an all-zero rotation would be refused.
            Feed(Wire.Encode([Field.Byte((byte)MessageType.Instantiate), Field.Int(GameMessages.OwnedView), Field.Text("car", 64),
                .. Enumerable.Repeat(Field.Float(0), 6), Field.Float(1), Field.Byte(0)]));
            // View ids are the actor number times 1000 plus an offset, so view 1001 belongs to
            // this player only if it became actor 1.
            Assert.Equal(1, Player.Actor);
        }

        public void Feed(byte[] packet) => Assert.True(Server.Receive(Player, packet, state: false));
    }

    /// <summary>A connectionless player without rate limits, so every packet reaches the decoder, and never
    /// dropped for its refused messages, so a refusal here is a malformed packet and nothing else.</summary>
    internal static ServerPlayer Unlimited(RoomServer server)
    {
        var p = new ServerPlayer(null, IPAddress.Loopback, server.Options);
        p.States = p.Calls = p.Control = p.Spawns = new TokenBucket(1e9, 1e9);
        p.Refusals = new RefusalWindow(int.MaxValue, 1);
        return p;
    }

    [Fact]
    public void Valid_messages_are_taken_and_do_what_they_say()
    {
        // CsCheck runs the lambda for 400 generated field lists and, when an assertion throws,
        // prints the failing one through Wire.Show.
        GameMessages.Any.Sample(fields =>
        {
            var s = new Seated();
            // Read after the setup and before the message, so that the State case can compare the
            // growth and not the total.
            long states = s.Server.StatesReceived;
            s.Feed(Wire.Encode(fields));
            Assert.Equal(0, s.Server.ForgedMessages);
            var p = s.Player;
            // Types without a case here must still be taken and not counted as forged; their
            // effect is not compared.
            switch ((MessageType)fields[0].Number)
            {
                case MessageType.SetName:
                    Assert.Equal(fields[1].Chars, p.Name);
                    break;
                case MessageType.JoinLobby:
                    Assert.Equal(fields[1].Chars, p.Lobby);
                    // Joining a lobby also takes the player out of the room that Seated put it in.
                    Assert.Null(p.Room);
                    break;
                case MessageType.CreateRoom:
                    int max = (int)fields[2].Number;
                    // A maximum of 0 means the server's limit, and one above the limit is cut down
                    // to it without refusing the message.
                    Assert.Equal(max == 0 ? NetLimits.MaxPlayersPerRoom : Math.Min(max, NetLimits.MaxPlayersPerRoom), p.Room!.MaxPlayers);
                    if (fields[1].Chars.Length > 0) Assert.Equal(fields[1].Chars, p.Room.Name);
                    break;
                case MessageType.Instantiate:
                    var v = p.Room!.Views[(int)fields[1].Number];
                    // The range stops before index 10, which gives seven floats: three for the
                    // position, then four for the rotation.
                    var f = fields[3..10].Select(x => x.Real).ToArray();
                    Assert.Equal((fields[2].Chars, new Vector3(f[0], f[1], f[2]), new Quaternion(f[3], f[4], f[5], f[6])), (v.Resource, v.Position, v.Rotation));
                    break;
                case MessageType.Destroy:
                    // The view made by Seated is the only one in the room, so destroying it must
                    // leave none.
                    Assert.Empty(p.Room!.Views);
                    break;
                case MessageType.State:
                    // The counter grows by the number of records in the packet, held in fields[1],
                    // not by one per packet.
                    Assert.Equal(states + fields[1].Number, s.Server.StatesReceived);
                    break;
            }
        }, iter: 400, threads: 1, print: Wire.Show);
    }

    [Fact]
    public void Broken_messages_are_read_or_refused_with_the_malformed_packet_error_and_nothing_else()
    {
        // These add up over the whole run; plain increments are enough because Sample is told to
        // use one thread.
        int refused = 0, read = 0;
        // The generated boolean becomes the state flag of Receive, so broken packets are tried
        // with both values; the printout marks true as "unreliable".
        Gen.Select(GameMessages.Any, Wire.Mutations, Gen.Bool).Sample((fields, mutation, state) =>
        {
            var s = new Seated();
            var packet = Wire.Encode(fields, mutation);
            int malformed = s.Server.MalformedDisconnects;
            // Stays false if Receive does not return, so that case is counted as refused too.
            bool taken = false;
            Wire.ReadsOrRejects(() => taken = s.Server.Receive(s.Player, packet, state));
            if (taken) read++;
            else refused++;
            // Refused exactly when counted as a malformed disconnect, and what was taken stays within the limits.
            Assert.Equal(taken ? malformed : malformed + 1, s.Server.MalformedDisconnects);
            var p = s.Player;
            Assert.True(p.Name.Length <= NetLimits.MaxNameChars && !p.Name.Any(char.IsControl), p.Name);
            Assert.True(p.Lobby.Length <= NetLimits.MaxLobbyChars && !p.Lobby.Any(char.IsControl), p.Lobby);
            if (p.Room != null)
            {
                Assert.False(p.Room.Name.Any(char.IsControl), p.Room.Name);
                Assert.InRange(p.Room.MaxPlayers, 1, NetLimits.MaxPlayersPerRoom);
                // Integer division gives the owner back from the id: 1001 / 1000 is 1, so only
                // actor 1 may own it.
                Assert.All(p.Room.Views.Values, v => Assert.True(v.ViewId / NetLimits.ViewIdsPerActor == v.Owner && v.Resource.Length <= NetLimits.MaxResourceChars));
            }
        }, iter: 3000, threads: 1, print: t => Wire.Show(t.Item1) + " " + t.Item2 + (t.Item3 ? " unreliable" : ""));
        // The mutations reach both sides of every decoder's choice.
        Assert.True(refused > 300 && read > 300, $"{read} read, {refused} refused");
    }

    [Fact]
    public void Two_players_sending_runs_of_valid_and_broken_messages_leave_the_rooms_consistent()
    {
        // A run is 1 to 12 steps, each saying which player sends (an index into players), which
        // message, and how it is broken.
        Gen.Select(Gen.Int[0, 1], GameMessages.Any, Wire.Mutations).Array[1, 12].Sample(run =>
        {
            var s = new Seated();
            var other = Unlimited(s.Server);
            s.Server.Receive(other, Wire.Encode([Field.Byte((byte)MessageType.JoinRoom), Field.Text(s.Player.Room!.Name, 40)]), state: false);
            // The result of the join is not checked itself; getting actor 2 shows that it went
            // through.
            Assert.Equal(2, other.Actor);
            ServerPlayer[] players = [s.Player, other];
            var dropped = new bool[2];
            foreach (var (who, fields, mutation) in run)
            {
                // A refused player is disconnected: it sends nothing more.
                if (dropped[who]) continue;
                dropped[who] = !s.Server.Receive(players[who], Wire.Encode(fields, mutation), state: false);
                // Checked after each message and not only at the end, so a later message cannot
                // hide a bad state left by an earlier one.
                foreach (var room in s.Server.Directory.Rooms)
                {
                    // At least one player: a room whose last player has left must be gone from the
                    // directory.
                    Assert.InRange(room.Players.Count, 1, room.MaxPlayers);
                    Assert.All(room.Players, p => Assert.Same(room, p.Room));
                    Assert.Equal(room.Players.Count, room.Players.Select(p => p.Actor).Distinct().Count());
                    // A view must not outlive its owner's stay in the room.
                    Assert.All(room.Views.Values, v => Assert.Contains(room.Players, p => p.Actor == v.Owner));
                    Assert.All(room.Players, p => Assert.True(room.ViewsOwnedBy(p.Actor) <= s.Server.Options.MaxObjectsPerPlayer));
                }
                // The other direction: a room that a player points to must be the one the
                // directory finds under that name, not one already removed.
                Assert.All(players, p => Assert.True(p.Room == null || s.Server.Directory.Find(p.Room.Name) == p.Room));
            }
        }, iter: 500, threads: 1, print: run => string.Join(" / ", run.Select(m => $"{m.Item1}: {Wire.Show(m.Item2)} {m.Item3}")));
    }

    [Theory]
    [InlineData(MessageType.JoinLobby, "FreeRide\nroom server listening on port 1")]
    [InlineData(MessageType.CreateRoom, "drag\u001b[2J")]
    [InlineData(MessageType.JoinRoom, "room-1\r")]
    [InlineData(MessageType.SetName, "Ayşe\u0000")]
    [InlineData(MessageType.Rpc, "merhaba\u0007")]
    public void Texts_with_control_characters_are_forged_and_refused(MessageType type, string text)
    {
        // Our writer strips them, so only a forged packet carries one: into a log line or a lobby name it must not go.
        var w = new PacketWriter().Type(type);
        // In a call the text is an argument, so the view id, the method name and three more bytes
        // have to come before it.
        if (type == MessageType.Rpc) w.Int(1).String("Chat").Byte(0).Byte(1).Byte(4);
        // The length counts UTF-8 bytes, not characters: "Ayşe" with its trailing NUL is five
        // characters but six bytes. A length of 5 would cut the text short of the control
        // character.
        w.UShort((ushort)System.Text.Encoding.UTF8.GetByteCount(text)).Bytes(System.Text.Encoding.UTF8.GetBytes(text));
        if (type == MessageType.CreateRoom) w.Byte(12);
        var s = new Seated();
        Assert.False(s.Server.Receive(s.Player, w.ToArray(), state: false));
        Assert.DoesNotContain(text, s.Player.Lobby + s.Player.Name + s.Player.Room?.Name);
    }
}
