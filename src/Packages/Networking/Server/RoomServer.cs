using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using LiteNetLib;
using Vexa.Packages.Networking.Boards;
using Vexa.Packages.Networking.Protocol;

namespace Vexa.Packages.Networking.Server;

/// <summary>
/// The room server: checks each connection's game version, keeps lobbies and rooms of up to 12
/// players, hands out player numbers, keeps every room's live networked objects for late joiners,
/// and relays state streams and remote calls. The server, never a player, says who sent a message.
/// One thread drives it (<see cref="Poll"/> or <see cref="StartThread"/>).
/// </summary>
public sealed partial class RoomServer : IDisposable
{
    private readonly RoomServerOptions _options;
    private readonly EventBasedLiteNetListener _listener = new();
    private readonly LiteNetManager _net;
    private readonly Dictionary<int, ServerPlayer> _players = new();
    private readonly Dictionary<IPAddress, int> _perAddress = new();
    private readonly PacketWriter _out = new(1024);
    private readonly PacketWriter _batch = new(NetLimits.MaxStateBatch + 64);
    private readonly long _coalesceTicks;
    private readonly long _startTicks = Stopwatch.GetTimestamp();
    private readonly ConcurrentQueue<Action> _posted = new();
    private readonly RefusalLog _refusals;
    private long _lastUpdateTicks;
    private readonly long _sweepTicks = Stopwatch.Frequency / 200;
    private readonly Action<ServerPlayer, PacketWriter> _sendBatch;
    private bool _sweepWanted;
    private Thread? _thread;
    private volatile bool _stop;

    public RoomServer(RoomServerOptions? options = null, IRoomDirectory? directory = null)
    {
        _options = options ?? new RoomServerOptions();
        Directory = directory ?? new LocalRoomDirectory();
        _coalesceTicks = (long)(_options.CoalesceMilliseconds * Stopwatch.Frequency / 1000.0);
        _sendBatch = SendBatch;
        _refusals = new RefusalLog(_options.Log);
        _net = new LiteNetManager(_listener)
        {
            AutoRecycle = true,
            DisconnectTimeout = _options.DisconnectTimeoutMs,
            UnconnectedMessagesEnabled = false,
            IPv6Enabled = false,
            MtuOverride = NetLimits.ServerMtu,
        };
        _listener.ConnectionRequestEvent += OnConnectionRequest;
        _listener.PeerConnectedEvent += _ => { };
        _listener.PeerDisconnectedEvent += OnPeerDisconnected;
        _listener.NetworkReceiveEvent += OnReceive;
    }

    public IRoomDirectory Directory { get; }

    /// <summary>The lobby shared with other servers of a cluster; null (the default) keeps every room in this process.</summary>
    public IRoomPlacement? Placement { get; set; }
    public RoomServerOptions Options => _options;
    public int Port => _net.LocalPort;
    public bool IsRunning => _net.IsRunning;

    /// <summary>Players connected, read from any thread.</summary>
    public int PlayerCount => Volatile.Read(ref _playerCount);
    private int _playerCount;

    /// <summary>Rooms open, read from any thread.</summary>
    public int RoomCount => Volatile.Read(ref _roomCount);
    private int _roomCount;

    /// <summary>Messages dropped because their sender did not own the view they named.</summary>
    public int ForgedMessages => Volatile.Read(ref _forged);
    private int _forged;

    /// <summary>Told each state's times once its room's packets have gone: benchmarks measure the time a state spends in the server, and how much of it is the server's own work.</summary>
    public Action<RelayTimes>? RelayTimer { get; set; }

    /// <summary>State records accepted for relay since the start.</summary>
    public long StatesReceived => Interlocked.Read(ref _statesReceived);
    private long _statesReceived;

    /// <summary>Peers dropped for a malformed or oversized packet.</summary>
    public int MalformedDisconnects => Volatile.Read(ref _malformed);
    private int _malformed;

    /// <summary>Messages refused: forged, over a limit or out of bounds.</summary>
    public int RefusedMessages => Volatile.Read(ref _refused);
    private int _refused;

    /// <summary>Players dropped for refusing too many of their messages.</summary>
    public int RefusalDisconnects => Volatile.Read(ref _refusalDrops);
    private int _refusalDrops;

    /// <summary>Binds the port; false (with a log line) when it is taken.</summary>
    public bool Start()
    {
        NetworkLog.Route();
        var address = _options.LoopbackOnly ? IPAddress.Loopback : IPAddress.Any;
        bool ok;
        try
        {
            ok = _net.StartInManualMode(address, IPAddress.IPv6Loopback, _options.Port);
        }
        catch (Exception e)
        {
            Log("cannot listen on port " + _options.Port + ": " + e.Message);
            return false;
        }
        if (!ok) Log("cannot listen on port " + _options.Port);
        else Log($"room server listening on port {_net.LocalPort} (version \"{_options.GameVersion}\")");
        _lastUpdateTicks = Stopwatch.GetTimestamp();
        return ok;
    }

    /// <summary>Runs the server loop on a background thread until <see cref="Dispose"/>.</summary>
    public void StartThread()
    {
        if (_thread != null) return;
        _thread = new Thread(() =>
        {
            while (!_stop)
            {
                Poll();
                // Far shorter than the hold: a room's tick goes out within a fraction of a millisecond of its due time.
                ShortNap.Microseconds(250);
            }
        })
        { IsBackground = true, Name = "room server" };
        _thread.Start();
    }

    /// <summary>One turn of the loop: receive, handle, relay what is due, send.</summary>
    public void Poll()
    {
        if (!_net.IsRunning) return;
        _net.PollEvents();
        RunPosted();
        long now = Stopwatch.GetTimestamp();
        _refusals.Flush(Seconds(now));
        NetworkLog.Flush();
        FlushDueStates(now);
        // A sweep of the peers costs per peer, so it runs only when it has something to send (or to time).
        if (!_sweepWanted && now - _lastUpdateTicks < _sweepTicks) return;
        _sweepWanted = false;
        _net.ManualUpdate((float)((now - _lastUpdateTicks) * 1000.0 / Stopwatch.Frequency));
        _lastUpdateTicks = now;
    }

    /// <summary>Relayed state packets sent since the start.</summary>
    public long StatePacketsSent => Interlocked.Read(ref _statePacketsSent);
    private long _statePacketsSent;

    /// <summary>Room ticks sent out, and how many of them went because the hold ran out before every player had sent.</summary>
    public (long Flushes, long OnHold) Flushes => (Interlocked.Read(ref _flushes), Interlocked.Read(ref _flushesOnHold));
    private long _flushes, _flushesOnHold;

    private void SendBatch(ServerPlayer p, PacketWriter w)
    {
        if (p.Peer == null) return;
        p.Peer.Send(w.Buffer, 0, w.Length, DeliveryMethod.Unreliable);
        Interlocked.Increment(ref _statePacketsSent);
    }

    /// <summary>Milliseconds since the server started: the clock games align their sends to.</summary>
    public long ServerMilliseconds => (Stopwatch.GetTimestamp() - _startTicks) * 1000 / Stopwatch.Frequency;

    private void FlushDueStates(long now)
    {
        foreach (var room in Directory.Rooms)
        {
            if (!room.HasPending) continue;
            bool everyone = room.PendingPackets >= room.Players.Count;
            if (!everyone && now - room.FirstPendingTicks < _coalesceTicks) continue;
            room.FlushStates(_batch, _sendBatch, RelayTimer);
            Interlocked.Increment(ref _flushes);
            if (!everyone) Interlocked.Increment(ref _flushesOnHold);
            _sweepWanted = true;
        }
    }

    private void OnConnectionRequest(LiteConnectionRequest request)
    {
        var address = request.RemoteEndPoint.Address;
        string? refusal = null;
        string version = "";
        try
        {
            var r = new PacketReader(request.Data.GetRemainingBytesSpan());
            version = r.String(NetLimits.MaxVersionChars);
        }
        catch (MalformedPacketException)
        {
            refusal = "bad request";
        }
        if (refusal == null && version != _options.GameVersion) refusal = "version";
        else if (refusal == null && _players.Count >= _options.MaxConnections) refusal = "server full";
        else if (refusal == null && _perAddress.GetValueOrDefault(address) >= _options.MaxConnectionsPerAddress) refusal = "too many connections";
        if (refusal != null)
        {
            _refusals.Note(address, "connection (" + refusal + ")", Seconds(Stopwatch.GetTimestamp()));
            _out.Reset().String(refusal);
            request.Reject(_out.ToArray());
            _sweepWanted = true;
            return;
        }
        var peer = request.Accept();
        _sweepWanted = true;
        if (peer == null) return;
        _players[peer.Id] = new ServerPlayer(peer, address, _options);
        _perAddress[address] = _perAddress.GetValueOrDefault(address) + 1;
        Interlocked.Increment(ref _playerCount);
    }

    private void OnPeerDisconnected(LiteNetPeer peer, DisconnectInfo info)
    {
        if (!_players.Remove(peer.Id, out var p)) return;
        LeaveRoom(p);
        int left = _perAddress.GetValueOrDefault(p.Address) - 1;
        if (left <= 0) _perAddress.Remove(p.Address);
        else _perAddress[p.Address] = left;
        Interlocked.Decrement(ref _playerCount);
    }

    private void OnReceive(LiteNetPeer peer, NetPacketReader reader, DeliveryMethod method)
    {
        if (!_players.TryGetValue(peer.Id, out var p) || p.Dropped) return;
        Receive(p, reader.GetRemainingBytesSpan(), state: method is DeliveryMethod.Unreliable or DeliveryMethod.Sequenced);
    }

    /// <summary>One packet of a player, as it came off the wire; false when it was malformed and the player was dropped.</summary>
    internal bool Receive(ServerPlayer p, ReadOnlySpan<byte> data, bool state)
    {
        try
        {
            if (data.Length == 0) throw new MalformedPacketException("empty packet");
            int limit = state ? NetLimits.MaxStatePacket : data[0] == (byte)MessageType.SubmitRun ? BoardWire.MaxSubmitPacket : NetLimits.MaxReliablePacket;
            if (data.Length > limit) throw new MalformedPacketException("oversized packet");
            Handle(p, data);
            return !p.Dropped;
        }
        catch (MalformedPacketException e)
        {
            Interlocked.Increment(ref _malformed);
            Kick(p, "malformed packet: " + e.Message);
            return false;
        }
    }

    private static double Seconds(long ticks) => ticks / (double)Stopwatch.Frequency;

    private void Kick(ServerPlayer p, string why)
    {
        if (p.Dropped) return;
        p.Dropped = true;
        _refusals.Note(p.Address, "disconnected (" + why + ")", Seconds(Stopwatch.GetTimestamp()));
        if (p.Peer == null) return;
        _out.Reset().String(why);
        _net.DisconnectPeer(p.Peer, _out.ToArray());
        _sweepWanted = true;
    }

    private void Log(string line) => _options.Log?.Invoke(line);

    public void Dispose()
    {
        _stop = true;
        _thread?.Join(2000);
        if (_net.IsRunning)
        {
            _net.DisconnectAll();
            _net.ManualUpdate(0f);
            _net.Stop();
        }
    }
}
