/*
 * Turns each packet from a connected player into room, lobby, object, call or board work on the
 * server's one thread. Handle reads the message type, charges the sender's rate budget and passes
 * the reader on; the handlers check ownership, change the room or directory, then answer with Send
 * or Broadcast. Messages are built through W in one shared writer, so each must be sent before the
 * next is begun. Refused messages go through Refuse, which counts them and may end the connection,
 * while unreadable ones throw MalformedPacketException.
 */
using System.Diagnostics;
using LiteNetLib;
using Vexa.Packages.Networking.Protocol;

namespace Vexa.Packages.Networking.Server;

public sealed partial class RoomServer
{
    /// <summary>
    /// States, calls and spawns have budgets of their own, so those cases return before the Control
    /// budget that guards the rest. A case that needs frequent traffic belongs in the first switch;
    /// one added to the second shares the allowance for lobby, room, name and board requests.
    /// </summary>
    private void Handle(ServerPlayer p, ReadOnlySpan<byte> data)
    {
        var r = new PacketReader(data);
        var type = r.Type();
        // One clock reading serves both uses: raw ticks travel with a state for its relay times,
        // and the same moment in seconds drives the rate budgets.
        long received = Stopwatch.GetTimestamp();
        double now = received / (double)Stopwatch.Frequency;
        switch (type)
        {
            case MessageType.State:
                if (p.States.Take(now)) OnState(p, ref r, data, received);
                else Refuse(p, "states over the rate");
                return;
            case MessageType.Rpc:
                if (p.Calls.Take(now)) OnRpc(p, ref r, data);
                else Refuse(p, "calls over the rate");
                return;
            case MessageType.Instantiate:
                OnInstantiate(p, ref r, now);
                return;
            case MessageType.Destroy:
                OnDestroy(p, ref r);
                return;
        }
        // Lobby and room requests are rare; a flood of them is dropped, not answered.
        if (!p.Control.Take(now))
        {
            Refuse(p, "lobby and room requests over the rate");
            return;
        }
        switch (type)
        {
            case MessageType.JoinLobby:
                {
                    string lobby = r.String(NetLimits.MaxLobbyChars);
                    r.ExpectEnd();
                    // Safe to call without a room, since LeaveRoom returns at once then. The
                    // player gets JoinedLobby as the only reply, with no LeftRoom before it.
                    LeaveRoom(p);
                    p.Lobby = lobby;
                    Send(p, W(MessageType.JoinedLobby).String(lobby));
                    break;
                }
            case MessageType.JoinRandomRoom:
                {
                    r.ExpectEnd();
                    // Leaving comes before the search: a room the player was alone in is removed,
                    // so the search cannot hand it straight back. The price is that a failed
                    // search leaves the player in no room.
                    if (p.Room != null) LeaveRoom(p);
                    if (Placement != null)
                    {
                        // The shared lobby answers later through a task, so nothing is sent from
                        // this case; waiting here would stall every room.
                        AskRandomRoom(p);
                        break;
                    }
                    var room = Directory.FindRandomOpenRoom(p.Lobby);
                    if (room == null) Send(p, W(MessageType.JoinRandomFailed).String("no open room"));
                    else JoinRoom(p, room);
                    break;
                }
            case MessageType.JoinOrCreateRoom:
                {
                    int max = RoomSize(r.Byte());
                    r.ExpectEnd();
                    if (p.Room != null) LeaveRoom(p);
                    if (Placement != null)
                    {
                        AskRandomRoom(p, orCreate: max);
                        break;
                    }
                    var room = Directory.FindRandomOpenRoom(p.Lobby);
                    if (room == null) CreateRoomHere(p, "", max);
                    else JoinRoom(p, room);
                    break;
                }
            case MessageType.CreateRoom:
                {
                    string name = r.String(NetLimits.MaxRoomNameChars);
                    int max = r.Byte();
                    r.ExpectEnd();
                    if (p.Room != null) LeaveRoom(p);
                    max = RoomSize(max);
                    if (Placement != null) AskNewRoom(p, name, max);
                    else CreateRoomHere(p, name, max);
                    break;
                }
            case MessageType.JoinRoom:
                {
                    string name = r.String(NetLimits.MaxRoomNameChars);
                    r.ExpectEnd();
                    // Rooms on this server are looked up first, whatever their lobby, and the
                    // shared lobby is asked only when the name is unknown here.
                    var room = Directory.Find(name);
                    if (room == null && Placement != null) AskRoom(p, name);
                    else if (room == null) Send(p, W(MessageType.JoinRoomFailed).String("no such room"));
                    else if (room == p.Room) Send(p, W(MessageType.JoinRoomFailed).String("already in the room"));
                    else if (room.Players.Count >= room.MaxPlayers) Send(p, W(MessageType.JoinRoomFailed).String("room is full"));
                    else
                    {
                        // The current room is left only after every check has passed, so a failed
                        // join to a room on this server keeps the player where they are, unlike
                        // the random and create requests.
                        if (p.Room != null) LeaveRoom(p);
                        JoinRoom(p, room);
                    }
                    break;
                }
            case MessageType.LeaveRoom:
                r.ExpectEnd();
                // A request from a player in no room gets no answer.
                if (p.Room != null)
                {
                    LeaveRoom(p);
                    Send(p, W(MessageType.LeftRoom));
                }
                break;
            case MessageType.SetName:
                {
                    string name = NetLimits.CleanText(r.String(NetLimits.MaxNameChars), NetLimits.MaxNameChars);
                    r.ExpectEnd();
                    // ChosenName keeps the name as asked for and Name the form made unique in the
                    // room. The next JoinRoom starts again from ChosenName, so a number added in
                    // one room is not carried into another.
                    p.ChosenName = name;
                    p.Name = p.Room?.UniqueName(name, p) ?? name;
                    // The owner hears it too: a name taken in the room comes back with a number.
                    if (p.Room != null) Broadcast(p.Room, W(MessageType.PlayerRenamed).Int(p.Actor).String(p.Name), except: null);
                    break;
                }
            case MessageType.SignIn:
                OnSignIn(p, ref r);
                break;
            case MessageType.SubmitRun:
                OnSubmitRun(p, ref r, now);
                break;
            case MessageType.ReadBoard:
                OnReadBoard(p, ref r);
                break;
            case MessageType.ReadBoardGhost:
                OnReadBoardGhost(p, ref r);
                break;
            default:
                throw new MalformedPacketException("unknown message " + (byte)type);
        }
    }

    /// <summary>The size a game asked for, within the server's: 0 asks for the server's.</summary>
    private int RoomSize(int asked) => asked <= 0 ? _options.MaxPlayersPerRoom : Math.Min(asked, _options.MaxPlayersPerRoom);

    /// <summary>
    /// An empty name becomes null, which makes the directory invent one. Create returns null only
    /// for a taken name and then adds nothing, so comparing the count again picks the right reason:
    /// "server full" at the limit, "room exists" below it.
    /// </summary>
    private void CreateRoomHere(ServerPlayer p, string name, int max)
    {
        var room = Directory.Count >= _options.MaxRooms ? null : Directory.Create(p.Lobby, name.Length == 0 ? null : name, max);
        if (room == null) Send(p, W(MessageType.JoinRoomFailed).String(Directory.Count >= _options.MaxRooms ? "server full" : "room exists"));
        else JoinRoom(p, room);
    }

    private void JoinRoom(ServerPlayer p, ServerRoom room)
    {
        // A phase of 0 means not yet chosen, which is why NextTickPhase never returns 0. It is set
        // before JoinedRoom is written, because that message carries it.
        if (room.Players.Count == 0 && room.TickPhaseMs == 0) room.TickPhaseMs = NextTickPhase();
        p.Name = room.UniqueName(p.ChosenName, p);
        // The player is added before the message is built, so the count and list that follow
        // include the newcomer. The writes below are the wire order, and the reader must take them
        // in the same sequence.
        int actor = room.AddPlayer(p);
        var w = W(MessageType.JoinedRoom).String(room.Name);
        w.Int(actor);
        w.Byte((byte)room.MaxPlayers);
        w.Long(ServerMilliseconds);
        w.Byte((byte)room.Players.Count);
        foreach (var other in room.Players)
        {
            w.Int(other.Actor);
            w.String(other.Name);
        }
        w.UShort((ushort)room.Views.Count);
        foreach (var v in room.Views.Values) WriteView(w, v);
        w.UShort((ushort)room.TickPhaseMs);
        Send(p, w);
        // This reuses the shared writer, so it must stay after the Send of JoinedRoom.
        Broadcast(room, W(MessageType.PlayerEntered).Int(actor).String(p.Name), except: p);
        Volatile.Write(ref _roomCount, Directory.Count);
        Log($"player {actor} \"{p.Name}\" joined {room.Name} ({room.Players.Count}/{room.MaxPlayers}, lobby \"{room.Lobby}\")");
    }

    private void LeaveRoom(ServerPlayer p)
    {
        var room = p.Room;
        if (room == null) return;
        // Taken before the removal, so the message does not depend on what RemovePlayer does to
        // the player's fields. Broadcasting afterwards means the leaver is no longer among the
        // receivers.
        int actor = p.Actor;
        room.RemovePlayer(p);
        // The others remove the leaver's objects when they hear it left.
        Broadcast(room, W(MessageType.PlayerLeft).Int(actor), except: null);
        if (room.Players.Count == 0)
        {
            Directory.Remove(room);
            Volatile.Write(ref _roomCount, Directory.Count);
        }
    }

    private void OnInstantiate(ServerPlayer p, ref PacketReader r, double now)
    {
        int viewId = r.Int();
        string resource = r.String(NetLimits.MaxResourceChars);
        var pos = r.Vector3();
        var rot = r.Quaternion();
        byte group = r.Byte();
        r.ExpectEnd();
        var room = p.Room;
        if (room == null) return;
        // Each actor owns one block of ids, without its first. If ViewIdsPerActor were 1000, actor
        // 3 could use 3001 to 3999: 3001 / 1000 is 3 with remainder 1, while 3000 has remainder 0
        // and is refused.
        bool ownRange = viewId / NetLimits.ViewIdsPerActor == p.Actor && viewId % NetLimits.ViewIdsPerActor != 0;
        // The first failing test names the refusal. The spawn budget comes last because Take
        // spends from it, so a request refused for another reason costs none.
        string? refusal =
            !ownRange || room.Views.ContainsKey(viewId) ? "instantiation of a view it does not own"
            : !NetLimits.IsPlausiblePose(pos, rot) ? "instantiation at an impossible pose"
            : room.ViewsOwnedBy(p.Actor) >= _options.MaxObjectsPerPlayer ? "instantiation over the live object cap"
            : !p.Spawns.Take(now) ? "instantiation over the rate"
            : null;
        if (refusal != null)
        {
            // Reusing a live id from the player's own block is refused with the same text but not
            // counted as forged; only an id outside the block is.
            Refuse(p, refusal, forged: !ownRange);
            return;
        }
        var view = new ServerView(viewId, p.Actor, resource, pos, rot, group);
        room.Views[viewId] = view;
        var w = W(MessageType.Instantiated);
        WriteView(w, view);
        Broadcast(room, w, except: p);
    }

    private void OnDestroy(ServerPlayer p, ref PacketReader r)
    {
        int viewId = r.Int();
        r.ExpectEnd();
        var room = p.Room;
        if (room == null) return;
        if (!room.Views.TryGetValue(viewId, out var view) || view.Owner != p.Actor)
        {
            Refuse(p, "destruction of a view it does not own", forged: true);
            return;
        }
        room.Views.Remove(viewId);
        Broadcast(room, W(MessageType.Destroyed).Int(viewId), except: p);
    }

    /// <summary>[count] then per view [view id][sequence][length][data]; records of views the sender does not own are dropped.</summary>
    private void OnState(ServerPlayer p, ref PacketReader r, ReadOnlySpan<byte> data, long received)
    {
        int count = r.Byte();
        var room = p.Room;
        bool queued = false;
        for (int i = 0; i < count; i++)
        {
            // Marks where the record begins, so its header and data can later be queued as one
            // untouched slice.
            int start = r.Position;
            int viewId = r.Int();
            r.UShort();
            int length = r.UShort();
            if (length > NetLimits.MaxStateRecord) throw new MalformedPacketException("state record too long");
            r.Bytes(length);
            // Without a room the records are still read to the end, so the packet's form is
            // checked, but nothing is queued or refused.
            if (room == null) continue;
            if (!room.Views.TryGetValue(viewId, out var view) || view.Owner != p.Actor)
            {
                // A flood of forged records ends at the disconnect, not at the packet's end.
                if (!Refuse(p, "state of a view it does not own", forged: true)) return;
                continue;
            }
            room.QueueState(p.Actor, data[start..r.Position], received);
            Interlocked.Increment(ref _statesReceived);
            queued = true;
        }
        r.ExpectEnd();
        // Counts the packet once, however many of its records were queued. The room cannot be null
        // here, since queued is set only past the null check above.
        if (queued) room!.CountPendingPacket();
    }

    /// <summary>[view id][method][target][arguments]: relayed with the sender's number stamped by the server;
    /// texts cleaned as the game cleans a chat line, so every game shows the same line.</summary>
    private void OnRpc(ServerPlayer p, ref PacketReader r, ReadOnlySpan<byte> data)
    {
        int viewId = r.Int();
        r.String(NetLimits.MaxMethodChars);
        var target = (RpcTarget)r.Byte();
        int argsAt = r.Position;
        var args = RpcArguments.Read(ref r);
        r.ExpectEnd();
        // Checked before the room, so an unknown target is malformed even from a player in no
        // room.
        if (target is not (RpcTarget.All or RpcTarget.Others)) throw new MalformedPacketException("unknown call target");
        var room = p.Room;
        if (room == null) return;
        // Scene objects (the chat) take calls from anyone in the room; a player's object only from its owner.
        bool sceneView = viewId > 0 && viewId < NetLimits.ViewIdsPerActor;
        if (!sceneView && (!room.Views.TryGetValue(viewId, out var view) || view.Owner != p.Actor))
        {
            Refuse(p, "call through a view it does not own", forged: true);
            return;
        }
        var w = W(MessageType.RpcRelayed).Int(p.Actor);
        // Copies view id, method and target as they came, skipping the type byte at index 0. The
        // arguments are written again only when cleaning changed one; otherwise their original
        // bytes follow.
        w.Bytes(data[1..argsAt]);
        if (CleanTexts(args)) RpcArguments.Write(w, args);
        else w.Bytes(data[argsAt..]);
        Broadcast(room, w, except: target == RpcTarget.Others ? p : null);
    }

    /// <summary>Cleans every text argument to a chat line's limit; true when one changed.</summary>
    private static bool CleanTexts(object?[] args)
    {
        bool changed = false;
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] is not string s) continue;
            string clean = NetLimits.CleanText(s, NetLimits.MaxChatChars);
            if (clean == s) continue;
            // Replaced in place, so OnRpc writes the cleaned array.
            args[i] = clean;
            changed = true;
        }
        return changed;
    }

    /// <summary>Drops a message and counts it against its sender; false when that was one too many and the sender is gone.</summary>
    private bool Refuse(ServerPlayer p, string what, bool forged = false)
    {
        Interlocked.Increment(ref _refused);
        if (forged) Interlocked.Increment(ref _forged);
        double now = Seconds(Stopwatch.GetTimestamp());
        _refusals.Note(p.Address, what, now);
        // Add turns true on the refusal that fills the window. With a limit of 3 in 10 seconds,
        // refusals at 0, 4 and 9 fill it; at 0, 4 and 11 the first has expired and two remain.
        if (!p.Refusals.Add(now)) return true;
        Interlocked.Increment(ref _refusalDrops);
        Kick(p, FormattableString.Invariant($"{_options.RefusalsBeforeDisconnect} refused messages within {_options.RefusalWindowSeconds} s, the last: {what}"));
        return false;
    }

    /// <summary>
    /// Shared by JoinedRoom and Instantiated, so a change in fields or order alters both messages.
    /// </summary>
    private static void WriteView(PacketWriter w, ServerView v)
    {
        w.Int(v.ViewId);
        w.Int(v.Owner);
        w.String(v.Resource);
        w.Vector3(v.Position);
        w.Quaternion(v.Rotation);
        w.Byte(v.Group);
    }

    /// <summary>Rooms' ticks spread evenly over the send interval (golden-ratio steps), so the server's work does too.</summary>
    private int NextTickPhase()
    {
        int interval = 1000 / NetLimits.DefaultSendRate;
        _phaseStep = (_phaseStep + 0.6180339887) % 1.0;
        // Gives 1 to interval - 1. With an interval of 50 ms the first step, 0.618, gives 1 +
        // (int)30.28 = 31, and the second, 0.236, gives 1 + (int)11.57 = 12.
        return 1 + (int)(_phaseStep * (interval - 1));
    }

    private double _phaseStep;

    /// <summary>
    /// Resets the one shared writer, wiping whatever message it held.
    /// </summary>
    private PacketWriter W(MessageType type) => _out.Reset().Type(type);

    private void Send(ServerPlayer p, PacketWriter w)
    {
        p.Peer?.Send(w.Buffer, 0, w.Length, DeliveryMethod.ReliableOrdered);
        _sweepWanted = true;
    }

    /// <summary>
    /// Sends the same bytes to each receiver, so a message cannot differ per player; a null except
    /// leaves nobody out.
    /// </summary>
    private void Broadcast(ServerRoom room, PacketWriter w, ServerPlayer? except)
    {
        foreach (var p in room.Players)
            if (p != except) Send(p, w);
    }
}
