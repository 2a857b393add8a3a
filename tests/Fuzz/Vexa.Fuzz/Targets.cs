/*
 * Drives the network decoders with arbitrary bytes and checks the state they leave behind. Each
 * table entry pairs a setup method, which returns the call made for every input, with a generator
 * of valid messages in the same framing. Packet decoders run through Decoding.ReadOrReject, which
 * accepts a malformed-packet exception as a refusal, while Decoding.Require turns a broken rule
 * into an exception. The server targets build a new room for every input; the client, record, car
 * and room targets keep a client, runtime or room between inputs, so an earlier input can
 * influence a later one.
 */
using System.Net;
using System.Numerics;
using Vexa.Engine;
using Vexa.Game.Multiplayer.NetworkCar;
using Vexa.Game.Scenes;
using Vexa.Game.State;
using Vexa.Packages.Networking;
using Vexa.Packages.Networking.Client;
using Vexa.Packages.Networking.Protocol;
using Vexa.Packages.Networking.Server;
using Vexa.Packages.Networking.Sync;

namespace Vexa.Fuzz;

/// <summary>Every decoder that reads bytes off the network, one target each.</summary>
internal static class Targets
{
    /// <summary>
    /// Setup methods are passed, not called, so building this table sets nothing up. Program
    /// depends on that, because it may call Start only inside the fuzzer's run. The args target
    /// needs no setup, so its lambda just hands back Arguments.
    /// </summary>
    public static readonly Target[] All =
    [
        new("server", "a packet from a game to the room server, from a player seated in a room", Server, ServerSeeds),
        new("run", "a run of packets from two players of one room, each framed by a length byte", Run, RunSeeds),
        new("client", "a packet from the room server to a game", Client, ClientSeeds),
        new("args", "the arguments of a remote call", () => Arguments, ArgumentSeeds),
        new("record", "a relayed state record of a remote object: a number and a flag, then a pose", Record, RecordSeeds),
        new("car", "a relayed state record of a remote car: its pose, its wheels' poses, its customization", Car, CarSeeds),
        new("room", "a run of server packets applied to a running game in a room, each framed by a 16-bit length", Room, RoomSeeds),
    ];

    /// <summary>
    /// The match is exact, case included; null for an unknown name makes the command line fall
    /// through to its usage text.
    /// </summary>
    public static Target? Find(string name) => All.FirstOrDefault(t => t.Name == name);

    /// <summary>
    /// A view id divided by NetLimits.ViewIdsPerActor, as whole numbers, gives its owner's actor
    /// number: 1001 belongs to actor 1, 2001 to actor 2 and 3001 to actor 3. New ids in the seeds
    /// must keep to this.
    /// </summary>
    private const int OwnedView = 1001;

    private static PacketWriter W(MessageType t) => new PacketWriter().Type(t);

    // The server: a fresh server and player for every input, so each run starts from the same room.

    private static Action<byte[]> Server() => data =>
    {
        var (server, p) = Seated();
        // Read after seating, so the comparison below sees only what this input adds.
        int malformed = server.MalformedDisconnects;
        // Stays true when Receive throws a malformed-packet exception, because the assignment is
        // then never reached; the count must be unchanged in that case too.
        bool taken = true;
        Decoding.ReadOrReject(() => taken = server.Receive(p, data, state: false));
        Decoding.Require(taken == (server.MalformedDisconnects == malformed), "a refusal not counted, or a count without one");
        // This check and the next run after a refusal as well, so a packet refused halfway may not
        // leave a bad name or a foreign view behind.
        Decoding.Require(p.Name.Length <= NetLimits.MaxNameChars && !p.Name.Any(char.IsControl), "name outside its limits");
        Decoding.Require(p.Room == null || p.Room.Views.Values.All(v => v.ViewId / NetLimits.ViewIdsPerActor == v.Owner), "a view outside its owner's range");
    };

    /// <summary>
    /// Brings a player into the lobby, then a room, then gives it a view, each step through Receive
    /// like any other packet. The word "seating" in the message tells a failed setup from a finding
    /// in the fuzzed bytes.
    /// </summary>
    private static (RoomServer Server, ServerPlayer Player) Seated()
    {
        // The fixed seed helps a finding repeat from its input alone.
        var server = new RoomServer(new RoomServerOptions { Port = 0 }, new LocalRoomDirectory(seed: 7));
        var p = Player(server);
        Decoding.Require(server.Receive(p, W(MessageType.JoinLobby).String("FreeRide").Span, state: false), "seating: lobby");
        Decoding.Require(server.Receive(p, W(MessageType.CreateRoom).String("").Byte(12).Span, state: false), "seating: room");
        Decoding.Require(server.Receive(p, Spawn(W(MessageType.Instantiate), OwnedView).Span, state: false), "seating: view");
        return (server, p);
    }

    private static ServerPlayer Player(RoomServer server)
    {
        var p = new ServerPlayer(null, IPAddress.Loopback, server.Options);
        // The buckets and the refusal window get huge limits, so that rate limiting does not end a
        // run before the bytes under test are read.
        p.States = p.Calls = p.Control = p.Spawns = new TokenBucket(1e9, 1e9);
        p.Refusals = new RefusalWindow(int.MaxValue, 1);
        return p;
    }

    /// <summary>Frames alternate between the seated player and a second one in its room; a refused player sends no more.</summary>
    private static Action<byte[]> Run() => data =>
    {
        var (server, first) = Seated();
        var second = Player(server);
        Decoding.Require(server.Receive(second, W(MessageType.JoinRoom).String(first.Room!.Name).Span, state: false), "seating: second player");
        ServerPlayer[] players = [first, second];
        var dropped = new bool[2];
        for (int at = 0, frame = 0; at < data.Length; frame++)
        {
            // The length byte is cut to what really follows it. For the bytes 5, 10, 11 it gives
            // min(5, 2) = 2, and the position moves to 3, the end. A zero length yields an empty
            // packet but still moves on by one, so the loop ends for every input.
            int length = Math.Min(data[at], data.Length - at - 1);
            var packet = data.AsSpan(at + 1, length).ToArray();
            at += 1 + length;
            // Even frames belong to the seated player, odd ones to the second. The counter also
            // advances over skipped frames, so dropping one player does not shift the other's
            // packets.
            int who = frame % 2;
            if (dropped[who]) continue;
            // Only a false return drops the player; a malformed-packet exception skips the
            // assignment and leaves the flag false.
            Decoding.ReadOrReject(() => dropped[who] = !server.Receive(players[who], packet, state: false));
            foreach (var room in server.Directory.Rooms)
            {
                // The lower bound means a room has to leave the directory together with its last
                // player.
                Decoding.Require(room.Players.Count >= 1 && room.Players.Count <= room.MaxPlayers, "room outside its size");
                Decoding.Require(room.Players.All(p => p.Room == room), "a player of a room elsewhere");
                Decoding.Require(room.Views.Values.All(v => room.Players.Any(p => p.Actor == v.Owner)), "a view whose owner left");
            }
            // The loop above goes from the directory to the players; this goes the other way, and
            // catches a player still holding a room the directory no longer finds under that name.
            Decoding.Require(players.All(p => p.Room == null || server.Directory.Find(p.Room.Name) == p.Room), "a player in a room the directory lost");
        }
    };

    private static IEnumerable<byte[]> RunSeeds()
    {
        var all = ServerSeeds().ToList();
        // Runs take four packets but start three apart, so neighbours share one. With ten server
        // seeds the starts are 0, 3, 6 and 9: packet 3 is sent by the second player in the first
        // run and by the first player in the next. The last run holds a single packet.
        for (int start = 0; start < all.Count; start += 3)
        {
            var run = new List<byte>();
            foreach (var packet in all.Skip(start).Take(4))
            {
                // The frame length is one byte, so a server seed has to stay within 255 bytes to
                // be framed correctly.
                run.Add((byte)packet.Length);
                run.AddRange(packet);
            }
            yield return run.ToArray();
        }
    }

    /// <summary>
    /// The spawn as a game sends it, with no owner in it; View writes the server's form, which adds
    /// the owner after the view id.
    /// </summary>
    private static PacketWriter Spawn(PacketWriter w, int viewId) =>
        w.Int(viewId).String("Vexa-1", NetLimits.MaxResourceChars).Vector3(new Vector3(12, 0.5f, -40)).Quaternion(Quaternion.Identity).Byte(0);

    private static IEnumerable<byte[]> ServerSeeds()
    {
        yield return W(MessageType.JoinLobby).String("FreeRide").ToArray();
        yield return W(MessageType.JoinRandomRoom).ToArray();
        yield return W(MessageType.CreateRoom).String("drag-İstanbul").Byte(4).ToArray();
        yield return W(MessageType.JoinRoom).String("room-1").ToArray();
        yield return W(MessageType.LeaveRoom).ToArray();
        yield return W(MessageType.SetName).String("Çağrı").ToArray();
        // Seated has already spawned OwnedView, so this seed uses the next id of the same actor,
        // while the destroy and state seeds address the view that exists.
        yield return Spawn(W(MessageType.Instantiate), OwnedView + 1).ToArray();
        yield return W(MessageType.Destroy).Int(OwnedView).ToArray();
        // The leading byte counts the records. Each record is a view id, a sequence number, a byte
        // length and that many bytes, so the length has to change with the payload.
        var state = W(MessageType.State).Byte(2);
        state.Int(OwnedView).UShort(7).UShort(6).Bytes([1, 0, 0, 0, 0, 1]);
        state.Int(OwnedView).UShort(8).UShort(3).Bytes([1, 1, 0]);
        yield return state.ToArray();
        var rpc = W(MessageType.Rpc).Int(1).String("RpcChat", NetLimits.MaxMethodChars).Byte((byte)RpcTarget.All);
        // One value of each kind, null included, gives the fuzzer a valid encoding of each to
        // mutate.
        RpcArguments.Write(rpc, ["merhaba şoför", 3, 1.5f, true, null, Vector3.UnitY, Quaternion.Identity]);
        yield return rpc.ToArray();
    }

    // The game's client: one client for all inputs, as a game keeps one connection.

    /// <summary>Holds the client to what the game relies on after a snapshot: its own player is in it.</summary>
    private sealed class Listener : RoomClientListener
    {
        /// <summary>
        /// ReadOrReject catches only malformed-packet exceptions, so a failed check here is not
        /// mistaken for a refusal.
        /// </summary>
        public override void OnJoinedRoom(RoomSnapshot room) =>
            Decoding.Require(room.Actor > 0 && room.Players.Any(p => p.Actor == room.Actor), "a room entered without its own player");
    }

    private static Action<byte[]> Client()
    {
        // State left by one input is still there for the next, so a finding may need the inputs
        // before it to show again.
        var client = new RoomClient(new Listener());
        return data => Decoding.ReadOrReject(() => client.Dispatch(data));
    }

    /// <summary>
    /// The rotation has length one, since 0.36 + 0.64 = 1, so the seed carries a proper unit
    /// quaternion.
    /// </summary>
    private static PacketWriter View(PacketWriter w, int viewId, int owner) =>
        w.Int(viewId).Int(owner).String("Vexa-3", NetLimits.MaxResourceChars).Vector3(new Vector3(-3, 0.4f, 18)).Quaternion(new Quaternion(0, 0.6f, 0, 0.8f)).Byte(0);

    private static IEnumerable<byte[]> ClientSeeds()
    {
        yield return W(MessageType.JoinedLobby).String("FreeRide").ToArray();
        yield return W(MessageType.JoinRandomFailed).String("no open room").ToArray();
        yield return W(MessageType.JoinRoomFailed).String("room is full").ToArray();
        // The snapshot's own actor, 2, has to be among the two players listed next, or Listener
        // would reject the seed. The counts before the players and the views must match the
        // entries that follow them.
        var room = W(MessageType.JoinedRoom).String("room-3").Int(2).Byte(12).Long(123_456).Byte(2);
        room.Int(1).String("Ayşe").Int(2).String("");
        room.UShort(2);
        View(room, 1001, 1);
        View(room, 1, 0);
        room.UShort(35);
        yield return room.ToArray();
        foreach (var to in new[] { new RoomRedirect("10.0.0.7", 27691, RedirectIntent.JoinRoom, "room-9", 0), new RoomRedirect("rooms-2.example.org", 27690, RedirectIntent.CreateRoom, "", 12) })
        {
            var w = new PacketWriter();
            to.Write(w);
            yield return w.ToArray();
        }
        yield return W(MessageType.LeftRoom).ToArray();
        yield return W(MessageType.PlayerEntered).Int(3).String("Jürgen").ToArray();
        yield return W(MessageType.PlayerLeft).Int(3).ToArray();
        yield return W(MessageType.PlayerRenamed).Int(1).String("Ayşe K.").ToArray();
        yield return View(W(MessageType.Instantiated), 3001, 3).ToArray();
        yield return W(MessageType.Destroyed).Int(3001).ToArray();
        var batch = W(MessageType.StateBatch).UShort(2);
        batch.Int(1001).UShort(40).UShort(5).Bytes([1, 2, 3, 4, 5]);
        // A record of length zero has no payload, which puts the empty case among the starting
        // inputs.
        batch.Int(3001).UShort(9).UShort(0);
        yield return batch.ToArray();
        var rpc = W(MessageType.RpcRelayed).Int(2).Int(1).String("RpcChat", NetLimits.MaxMethodChars).Byte((byte)RpcTarget.Others);
        RpcArguments.Write(rpc, ["selam", 1001, 2001]);
        yield return rpc.ToArray();
    }

    // Remote-call arguments.

    private static void Arguments(byte[] data) => Decoding.ReadOrReject(() =>
    {
        var r = new PacketReader(data);
        var args = RpcArguments.Read(ref r);
        // Reached only when Read accepts the data, since a malformed-packet exception leaves the
        // lambda first.
        Decoding.Require(args.Length <= NetLimits.MaxRpcArgs && args.All(RpcArguments.IsSupported), "arguments outside what a call carries");
    });

    private static IEnumerable<byte[]> ArgumentSeeds()
    {
        object?[][] calls = [[], ["Çağrı İşık"], [2001, 1001, "rakip"], [1.5f, true, null], [new Vector3(1, 2, 3), new Quaternion(0, 0.6f, 0, 0.8f)]];
        foreach (var args in calls)
        {
            var w = new PacketWriter();
            RpcArguments.Write(w, args);
            yield return w.ToArray();
        }
    }

    // State records, read as the session reads them; a record that breaks the reader is dropped with a warning,
    // so a finding is an error in the log or a pose that is not one.

    private const int RemoteView = 2001;

    /// <summary>
    /// Leaves the new runtime entered, so the objects its callers create belong to it. The log
    /// stays off the console; ReadRecord searches it for errors instead.
    /// </summary>
    private static Runtime Game()
    {
        var rt = new Runtime(new RuntimeOptions { Log = new LogSink { EchoToConsole = false } });
        rt.Enter();
        return rt;
    }

    private static void ReadRecord(Runtime rt, ushort sequence, byte[] data, Transform body)
    {
        // Marks the log's position first, so an error logged for an earlier input is not blamed on
        // this one.
        long since = rt.Log.Sequence;
        NetworkSession.ForRuntime(rt).ReadState(RemoteView, sequence, data);
        // The test on Text fails for null and for a default entry alike, so nothing is thrown when
        // the log holds no new error.
        if (rt.Log.Since(since).FirstOrDefault(l => l.Level == LogLevel.Error) is { Text: not null } error) throw new InvalidOperationException(error.Text);
        var p = body.position;
        // One NaN or infinite coordinate makes the sum non-finite, so a single test covers all
        // three.
        Decoding.Require(float.IsFinite(p.X + p.Y + p.Z) && p.Length() < 1e6f, $"position {p}");
        // A NaN length fails as well, because comparing with NaN is false.
        Decoding.Require(MathF.Abs(body.rotation.Length() - 1) < 1e-3f, $"rotation {body.rotation}");
    }

    private static Action<byte[]> Record()
    {
        var rt = Game();
        var root = new GameObject("probe");
        var view = root.AddComponent<NetworkView>();
        // The order of the observed components is the order of the blocks in a record: the probe's
        // number and flag, then the pose. RecordSeeds has to write them the same way.
        view.ObservedComponents.Add(root.AddComponent<Probe>());
        view.ObservedComponents.Add(root.AddComponent<NetworkTransformSync>());
        view.Owner = new NetworkPlayer(2, "THEM", false);
        view.viewId = RemoteView;
        ushort sequence = 0;
        return data =>
        {
            // Each input gets the next sequence number; after 65535 the counter wraps to 0.
            ReadRecord(rt, ++sequence, data, root.transform);
            // The object is kept between inputs, so whatever this tick does to its pose is seen by
            // the next input's checks.
            rt.Tick(1f / 60f);
        };
    }

    private static IEnumerable<byte[]> RecordSeeds()
    {
        foreach (var (n, p) in new[] { (7, new Vector3(1, 2, 3)), (-1, new Vector3(-900, 0.2f, 4000)) })
        {
            var w = new PacketWriter();
            // Each block starts with its length in bytes: 5 is a four-byte int and a one-byte
            // flag, and 28 below is the seven floats of a position and a rotation.
            w.UShort(5).Int(n).Bool(true);
            w.UShort(28).Vector3(p).Quaternion(new Quaternion(0, 0.6f, 0, 0.8f));
            yield return w.ToArray();
        }
    }

    private static Runtime CarGame()
    {
        var rt = Game();
        // Registration has to come before CarCopy, which loads the car by its resource name.
        CarResources.Register(rt);
        rt.Prefs.SetInt(PrefKeys.IsMultiplayer, 1);
        return rt;
    }

    /// <summary>
    /// The flag chooses the owner and the view id together: actor 1 with 1001 for the player's own
    /// car, actor 2 with 2001 for a remote one. The tick gives the new car a frame before a record
    /// is read or written.
    /// </summary>
    private static GameObject CarCopy(Runtime rt, bool mine)
    {
        var car = EngineObject.Instantiate(rt.Resources.Load("Vexa-1")!, new Vector3(0, 1, 0), Quaternion.Identity);
        var view = car.GetComponent<NetworkView>()!;
        view.Owner = new NetworkPlayer(mine ? 1 : 2, "", mine);
        view.viewId = mine ? OwnedView : RemoteView;
        rt.Tick(0.02f);
        return car;
    }

    /// <summary>A fresh remote copy for every input: a copy reads its customization only until it has applied one.</summary>
    private static Action<byte[]> Car()
    {
        var rt = CarGame();
        ushort sequence = 0;
        return data =>
        {
            var car = CarCopy(rt, mine: false);
            ReadRecord(rt, ++sequence, data, car.transform);
            // The next copy takes the same view id, so this one is destroyed and given a tick to
            // go before another is made.
            EngineObject.Destroy(car);
            rt.Tick(0.02f);
        };
    }

    /// <summary>Records written by an owner's copy, the way the session writes them: a length-prefixed block per observed component.</summary>
    private static IEnumerable<byte[]> CarSeeds()
    {
        var rt = CarGame();
        var car = CarCopy(rt, mine: true);
        var vehicle = car.GetComponent<NetworkedVehicle>()!;
        var records = new List<byte[]>();
        foreach (var (horn, engine) in new[] { (false, -1), (true, 2) })
        {
            vehicle.carHorn = horn;
            vehicle.carEngine = engine;
            var w = new PacketWriter();
            foreach (var c in car.GetComponent<NetworkView>()!.ObservedComponents)
            {
                // A block's size is known only once its component has written, so the length is
                // opened here and filled in by EndLength.
                int start = w.BeginLength();
                ((INetworkObserved)c).OnSerializeNetworkView(NetworkStream.ForWriting(w), default);
                w.EndLength(start);
            }
            records.Add(w.ToArray());
        }
        // The records are gathered in a list instead of yielded, so the runtime can be disposed
        // before the caller reads them.
        rt.Dispose();
        return records;
    }

    // A running game in a room: every input is a run of packets applied to it as if from the server; a refused
    // packet is fine, anything that breaks the game (an error, a car outside the world, a lost car, a changed
    // save) is a finding.

    private static Action<byte[]> Room()
    {
        var room = new Vexa.Game.Tests.Multiplayer.HeadlessRoom();
        return data =>
        {
            room.Enter();
            // A frame needs both of its length bytes; a single byte left at the end is ignored.
            for (int at = 0; at + 2 <= data.Length;)
            {
                // The low byte comes first: 5 and 1 give 5 + 256 = 261, cut to the bytes that
                // remain. In an input of 12 bytes the first frame therefore gets 10.
                int length = Math.Min(data[at] | data[at + 1] << 8, data.Length - at - 2);
                var packet = data.AsSpan(at + 2, length).ToArray();
                at += 2 + length;
                Decoding.Say?.Invoke(room.Apply(packet) ? "applied" : "refused");
                // Play returns null while the game is sound; otherwise its text becomes the
                // finding.
                if (room.Play() is { } broken) throw new InvalidOperationException(broken);
            }
        };
    }

    private static IEnumerable<byte[]> RoomSeeds()
    {
        // Inside an iterator the room lives until the caller finishes or abandons the enumeration.
        using var room = new Vexa.Game.Tests.Multiplayer.HeadlessRoom();
        var record = room.CarRecord();
        var spawn = View(W(MessageType.Instantiated), 2001, 2).ToArray();
        var state = W(MessageType.StateBatch).UShort(1).Int(2001).UShort(1).UShort((ushort)record.Length).Bytes(record).ToArray();
        var chat = W(MessageType.RpcRelayed).Int(2).Int(1).String("Chat", NetLimits.MaxMethodChars).Byte(0);
        // The text contains U+202E, the Unicode right-to-left override, so chat with a direction
        // control is among the starting inputs.
        RpcArguments.Write(chat, ["selam \u202EME"]);
        var challenge = W(MessageType.RpcRelayed).Int(2).Int(2001).String("RpcChallengeDrag", NetLimits.MaxMethodChars).Byte(0);
        RpcArguments.Write(challenge, [1001, 2001, "THEM"]);
        var win = W(MessageType.RpcRelayed).Int(2).Int(2001).String("RpcDragWin", NetLimits.MaxMethodChars).Byte(0);
        RpcArguments.Write(win, [1001]);
        // Every run opens with the spawn, because the car's later packets address view 2001. The
        // last run sends a state after its owner has left, the case of a packet arriving late.
        byte[][][] runs =
        [
            [spawn, state, state],
            [spawn, state, chat.ToArray(), challenge.ToArray()],
            [spawn, win.ToArray(), W(MessageType.Destroyed).Int(2001).ToArray()],
            [spawn, W(MessageType.PlayerLeft).Int(2).ToArray(), state],
        ];
        foreach (var run in runs)
        {
            var w = new PacketWriter();
            // Room reads this length low byte first, so the seeds depend on UShort writing it in
            // that order.
            foreach (var packet in run) w.UShort((ushort)packet.Length).Bytes(packet);
            yield return w.ToArray();
        }
    }
}
