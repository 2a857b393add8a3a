using System.Diagnostics;
using Vexa.Packages.Networking.Protocol;

namespace Vexa.Packages.Networking.Server;

/// <summary>A room: its players, its live networked objects and the states waiting to be relayed.</summary>
public sealed class ServerRoom
{
    private readonly List<PendingState> _pending = new();
    private readonly PacketWriter _pendingData = new(4096);
    private int _nextActor = 1;

    internal ServerRoom(string name, string lobby, int maxPlayers)
    {
        Name = name;
        Lobby = lobby;
        MaxPlayers = maxPlayers;
    }

    public string Name { get; }
    public string Lobby { get; }
    public int MaxPlayers { get; }
    /// <summary>Where in each send interval (ms from the server clock's whole intervals) the room's games send
    /// their states, so the room's records of a tick arrive together and go out in one packet per player.</summary>
    public int TickPhaseMs { get; internal set; }

    public List<ServerPlayer> Players { get; } = new();
    public Dictionary<int, ServerView> Views { get; } = new();

    internal long FirstPendingTicks { get; private set; }
    internal int PendingPackets { get; private set; }
    internal bool HasPending => _pending.Count > 0;

    private readonly record struct PendingState(int Sender, int Offset, int Length, long ReceivedTicks, long QueuedTicks);

    internal int AddPlayer(ServerPlayer p)
    {
        p.Actor = _nextActor++;
        p.Room = this;
        Players.Add(p);
        return p.Actor;
    }

    internal void RemovePlayer(ServerPlayer p)
    {
        Players.Remove(p);
        foreach (var id in Views.Where(v => v.Value.Owner == p.Actor).Select(v => v.Key).ToList()) Views.Remove(id);
        p.Room = null;
        p.Actor = 0;
    }

    /// <summary>The name <paramref name="wanted"/> as this room shows it: with a number when another player
    /// already has it (letter case aside), so no one can speak in the chat as someone else.</summary>
    internal string UniqueName(string wanted, ServerPlayer self)
    {
        if (wanted.Length == 0 || !Taken(wanted, self)) return wanted;
        for (int n = 2; ; n++)
        {
            string suffix = " " + n.ToString(System.Globalization.CultureInfo.InvariantCulture);
            string name = NetLimits.CleanText(wanted, NetLimits.MaxNameChars - suffix.Length).TrimEnd() + suffix;
            if (!Taken(name, self)) return name;
        }
    }

    private bool Taken(string name, ServerPlayer self)
    {
        foreach (var o in Players)
            if (o != self && string.Equals(o.Name, name, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }

    internal int ViewsOwnedBy(int actor) => Views.Values.Count(v => v.Owner == actor);

    /// <summary>Queues one view's record ([view id][sequence][length][data]) for everyone else in the room.</summary>
    internal void QueueState(int sender, ReadOnlySpan<byte> record, long receivedTicks)
    {
        if (_pending.Count == 0) FirstPendingTicks = receivedTicks;
        int offset = _pendingData.Length;
        _pendingData.Bytes(record);
        _pending.Add(new PendingState(sender, offset, record.Length, receivedTicks, Stopwatch.GetTimestamp()));
    }

    internal void CountPendingPacket() => PendingPackets++;

    /// <summary>Sends every recipient one packet (or a few, when they would not fit) carrying the others' records.</summary>
    /// <param name="relayed">Told each state's times once the tick's packets have gone.</param>
    internal void FlushStates(PacketWriter w, Action<ServerPlayer, PacketWriter> send, Action<RelayTimes>? relayed = null)
    {
        long flushStart = relayed == null ? 0 : Stopwatch.GetTimestamp();
        var data = _pendingData.Buffer;
        foreach (var to in Players)
        {
            int count = 0;
            int countAt = StartBatch(w);
            foreach (var s in _pending)
            {
                if (s.Sender == to.Actor) continue;
                if (count > 0 && w.Length + s.Length > NetLimits.MaxStateBatch)
                {
                    w.PatchUShort(countAt, (ushort)count);
                    send(to, w);
                    count = 0;
                    countAt = StartBatch(w);
                }
                w.Bytes(data.AsSpan(s.Offset, s.Length));
                count++;
            }
            if (count == 0) continue;
            w.PatchUShort(countAt, (ushort)count);
            send(to, w);
        }
        if (relayed != null)
        {
            long sent = Stopwatch.GetTimestamp();
            foreach (var s in _pending) relayed(new RelayTimes(s.ReceivedTicks, s.QueuedTicks, flushStart, sent));
        }
        _pending.Clear();
        _pendingData.Reset();
        PendingPackets = 0;
    }

    private static int StartBatch(PacketWriter w)
    {
        w.Reset().Type(MessageType.StateBatch);
        int at = w.Length;
        w.UShort(0);
        return at;
    }
}
