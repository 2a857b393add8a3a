using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using LiteNetLib;
using Vexa.Packages.Networking.Boards;
using Vexa.Packages.Networking.Protocol;

namespace Vexa.Packages.Networking.Client;

/// <summary>
/// The game's connection to a room server: sends requests, states and remote calls, and turns the
/// server's packets into <see cref="RoomClientListener"/> calls. Not thread-safe: one thread calls
/// <see cref="Poll"/> and everything else.
/// </summary>
public sealed class RoomClient : IDisposable
{
    private readonly RoomClientListener _listener;
    private readonly EventBasedLiteNetListener _events = new();
    private readonly LiteNetManager _net;
    private readonly PacketWriter _out = new(512);
    private readonly PacketWriter _state = new(1024);
    private LiteNetPeer? _server;
    private double _lastUpdate;
    private int _stateCount;
    private ushort _stateSequence;
    private double _serverOffsetMs;
    private int _tickPhaseMs = -1;
    private string? _dropReason;
    private byte[] _connectData = [];
    private string? _name;
    private string _lobby = "";
    private RoomAsk _ask;
    private RoomRedirect? _following;
    private int _hops, _randomOrCreate;
    private string _lostEndpoint = "";
    private double _lostUntil = double.NegativeInfinity;
    private bool _swallowLobby;

    private enum RoomAsk { None, Random, Named, Create }

    /// <summary>Redirects followed for one join before it is given up: a cluster needs one, two when loads shift.</summary>
    public const int MaxRedirects = 3;

    /// <summary>A connected server that sends nothing for this long, not even an answer to three pings (one every
    /// half second), is taken for lost: a dead server's players move on in seconds, not at the transport's timeout.</summary>
    public const int QuietTimeoutMs = 1500;

    /// <summary>How long a server this client lost is not followed to: the lobby lists a dead server's rooms until
    /// the cluster declares it dead or its lease runs out.</summary>
    public const double ShunLostServerSeconds = 10;

    public RoomClient(RoomClientListener listener)
    {
        _listener = listener;
        _net = new LiteNetManager(_events)
        {
            AutoRecycle = true,
            DisconnectTimeout = 8000,
            PingInterval = 500,
            MaxConnectAttempts = 6,
            ReconnectDelay = 200,
            DisconnectOnUnreachable = true,
            UnconnectedMessagesEnabled = false,
            IPv6Enabled = false,
        };
        _events.PeerConnectedEvent += OnPeerConnected;
        _events.PeerDisconnectedEvent += OnPeerDisconnected;
        _events.NetworkReceiveEvent += OnReceive;
    }

    /// <summary>Seconds that time the transport's handshakes, pings and silences: the real clock, unless a test steps its own.</summary>
    internal Func<double> Clock { get; set; } = () => Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency;

    public ClientState State { get; private set; } = ClientState.Disconnected;
    public bool InRoom => Actor != 0;
    public int Actor { get; private set; }
    public string RoomName { get; private set; } = "";

    /// <summary>The server's clock in milliseconds, as last learnt on joining a room.</summary>
    public long ServerMilliseconds => (long)ServerTime;

    private double ServerTime => Stopwatch.GetTimestamp() * 1000.0 / Stopwatch.Frequency + _serverOffsetMs;

    /// <summary>Where in each send interval the room's games send (see <see cref="SecondsToStateTick"/>); -1 when the server named none.</summary>
    public int TickPhaseMs => _tickPhaseMs;

    /// <summary>
    /// Seconds until this game should send its next states so that they reach the server on the room's
    /// tick, with the other players' (the round trip covers both the clock's lag and the way there); a
    /// tick closer than a quarter interval is skipped for the one after. -1 outside a room or when the
    /// server named no tick: the caller keeps its own timer then.
    /// </summary>
    public double SecondsToStateTick(int sendRate = NetLimits.DefaultSendRate)
    {
        if (_tickPhaseMs < 0 || !InRoom || sendRate <= 0) return -1;
        double interval = 1000.0 / sendRate;
        double rtt = _server?.RoundTripTime ?? 0;
        double into = (ServerTime + rtt - _tickPhaseMs) % interval;
        if (into < 0) into += interval;
        double wait = interval - into;
        if (wait < interval / 4) wait += interval;
        return wait / 1000.0;
    }

    /// <summary>When to send states next, <paramref name="now"/> being the time they were <paramref name="due"/> or
    /// later (seconds): on the room's tick when the server names one, else one interval on, and a late send is
    /// sent once, not caught up.</summary>
    public double NextStatesAt(double now, double due, int sendRate = NetLimits.DefaultSendRate, bool onTick = true)
    {
        double toTick = onTick ? SecondsToStateTick(sendRate) : -1;
        if (toTick >= 0) return now + toTick;
        double interval = 1.0 / sendRate;
        return now - due > interval ? now + interval : due + interval;
    }

    /// <summary>Why the transport last closed; null while the server refused with its own reason.</summary>
    public DisconnectReason? LastTransportReason { get; private set; }

    /// <summary>True when the last connection attempt never reached a server.</summary>
    public bool NoServerAnswered => LastTransportReason is DisconnectReason.ConnectionFailed or DisconnectReason.Timeout
        or DisconnectReason.HostUnreachable or DisconnectReason.NetworkUnreachable or DisconnectReason.UnknownHost;

    /// <summary>Counts the transport's packets (<see cref="PacketsSent"/>, <see cref="PacketsReceived"/>); off in the game.</summary>
    public bool CountPackets { get => _net.EnableStatistics; set => _net.EnableStatistics = value; }

    public long PacketsSent => _net.Statistics.PacketsSent;
    public long PacketsReceived => _net.Statistics.PacketsReceived;

    /// <summary>Packets from the server that could not be read and were dropped.</summary>
    public int MalformedPackets { get; private set; }

    /// <summary>"HOST:PORT" of the server this client stands on or last tried, the one a redirect led to included.</summary>
    public string ServerEndpoint { get; private set; } = "";

    public bool Connect(string host, int port, string gameVersion)
    {
        if (State != ClientState.Disconnected) return false;
        NetworkLog.Route();
        State = ClientState.Initializing;
        var address = Resolve(host);
        if (address == null || (!_net.IsRunning && !_net.StartInManualMode(0)))
        {
            State = ClientState.Disconnected;
            _listener.OnDisconnected(address == null ? "unknown server address" : "no network");
            return false;
        }
        LastTransportReason = null;
        _out.Reset().String(gameVersion, NetLimits.MaxVersionChars);
        _connectData = _out.ToArray();
        _following = null;
        _hops = 0;
        ServerEndpoint = $"{host}:{port}";
        _server = _net.Connect(new IPEndPoint(address, port), _connectData);
        _lastUpdate = Clock();
        State = _server == null ? ClientState.Disconnected : ClientState.Connecting;
        return _server != null;
    }

    private static IPAddress? Resolve(string host)
    {
        if (IPAddress.TryParse(host, out var address)) return address;
        try
        {
            return Dns.GetHostAddresses(host).FirstOrDefault(a => a.AddressFamily == AddressFamily.InterNetwork);
        }
        catch (SocketException)
        {
            return null;
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    public void Poll()
    {
        if (!_net.IsRunning) return;
        double now = Clock();
        _net.ManualUpdate((float)((now - _lastUpdate) * 1000.0));
        _lastUpdate = now;
        _net.PollEvents();
        _net.ManualUpdate(0f);
        if (State == ClientState.Connected && _server is { TimeSinceLastPacket: > QuietTimeoutMs } quiet)
        {
            _dropReason = "server went quiet";
            _net.DisconnectPeer(quiet);
            _net.ManualUpdate(0f);
        }
    }

    /// <summary>Only takes in what has arrived: cheaper than <see cref="Poll"/>, which must still run every few
    /// milliseconds to send what is queued and keep the connection's timers (the load tool's bots do both).</summary>
    public void PollReceive()
    {
        if (_net.IsRunning) _net.PollEvents();
    }

    public void Disconnect()
    {
        if (_server == null || State is ClientState.Disconnected) return;
        State = ClientState.Disconnecting;
        _net.DisconnectPeer(_server);
        _net.ManualUpdate(0f);
    }

    public void JoinLobby(string lobby)
    {
        _lobby = lobby;
        Reliable(W(MessageType.JoinLobby).String(lobby, NetLimits.MaxLobbyChars));
    }

    public void JoinRandomRoom() => AskRandom(-1);

    /// <summary>A random open room of the lobby, or a new one of that size when none is open, in one step.</summary>
    public void JoinOrCreateRoom(int maxPlayers) => AskRandom(Math.Clamp(maxPlayers, 0, 255));

    /// <summary>A random join; with <paramref name="orCreate"/> 0 or more, or a new room of that size.</summary>
    private void AskRandom(int orCreate)
    {
        Ask(RoomAsk.Random);
        _randomOrCreate = orCreate;
        SendRandom();
    }

    private void SendRandom() =>
        Reliable(_randomOrCreate >= 0 ? W(MessageType.JoinOrCreateRoom).Byte((byte)_randomOrCreate) : W(MessageType.JoinRandomRoom));

    public void CreateRoom(string? name, int maxPlayers)
    {
        Ask(RoomAsk.Create);
        SendCreate(name, maxPlayers);
    }

    public void JoinRoom(string name)
    {
        Ask(RoomAsk.Named);
        SendJoin(name);
    }

    public void LeaveRoom() => Reliable(W(MessageType.LeaveRoom));

    public void SetName(string name)
    {
        _name = name;
        Reliable(W(MessageType.SetName).String(name, NetLimits.MaxNameChars));
    }

    /// <summary>Signs the connection in as the player of <paramref name="secret"/> on the boards.</summary>
    public void SignIn(string secret) => Reliable(W(MessageType.SignIn).String(secret, BoardPlayer.SecretChars));

    public void SubmitRun(BoardSubmission submission)
    {
        var w = _out.Reset();
        BoardWire.WriteSubmission(w, submission);
        Reliable(w);
    }

    public void ReadBoard(string board) => Reliable(W(MessageType.ReadBoard).String(board, BoardWire.MaxBoardChars));

    public void ReadBoardGhost(string board, string player) =>
        Reliable(W(MessageType.ReadBoardGhost).String(board, BoardWire.MaxBoardChars).String(player, BoardPlayer.IdChars));

    private void SendCreate(string? name, int maxPlayers) => Reliable(W(MessageType.CreateRoom).String(name, NetLimits.MaxRoomNameChars).Byte((byte)Math.Clamp(maxPlayers, 0, 255)));
    private void SendJoin(string name) => Reliable(W(MessageType.JoinRoom).String(name, NetLimits.MaxRoomNameChars));

    private void Ask(RoomAsk ask)
    {
        _ask = ask;
        _hops = 0;
    }

    public void Instantiate(ViewSpawn v) =>
        Reliable(W(MessageType.Instantiate).Int(v.ViewId).String(v.Resource, NetLimits.MaxResourceChars).Vector3(v.Position).Quaternion(v.Rotation).Byte(v.Group));

    public void Destroy(int viewId) => Reliable(W(MessageType.Destroy).Int(viewId));

    public void Rpc(int viewId, string method, RpcTarget target, object?[] args)
    {
        var w = W(MessageType.Rpc).Int(viewId).String(method, NetLimits.MaxMethodChars).Byte((byte)target);
        RpcArguments.Write(w, args);
        if (w.Length > NetLimits.MaxReliablePacket) throw new ArgumentException("remote call too large");
        Reliable(w);
    }

    /// <summary>Starts this tick's state packet; add each owned view's record, then <see cref="SendStates"/>.</summary>
    public void BeginStates()
    {
        _state.Reset().Type(MessageType.State).Byte(0);
        _stateCount = 0;
        _stateSequence++;
    }

    /// <summary>Adds one view's record; false when it would not fit in this tick's packet.</summary>
    public bool AddState(int viewId, ReadOnlySpan<byte> data)
    {
        if (data.Length > NetLimits.MaxStateRecord || _stateCount == 255) return false;
        if (_state.Length + 8 + data.Length > NetLimits.MaxStatePacket) return false;
        _state.Int(viewId).UShort(_stateSequence).UShort((ushort)data.Length).Bytes(data);
        _stateCount++;
        return true;
    }

    public void SendStates()
    {
        if (_stateCount == 0 || _server == null || State != ClientState.Connected) return;
        _state.Buffer[1] = (byte)_stateCount;
        _server.Send(_state.Buffer, 0, _state.Length, DeliveryMethod.Sequenced);
        // Out now rather than at the next poll, a frame later.
        _net.ManualUpdate(0f);
    }

    private PacketWriter W(MessageType t) => _out.Reset().Type(t);

    /// <summary>Sends bytes as they are: tests use it to play a broken or hostile game.</summary>
    internal void SendRaw(byte[] data, bool reliable) =>
        _server?.Send(data, 0, data.Length, reliable ? DeliveryMethod.ReliableOrdered : DeliveryMethod.Unreliable);

    private void Reliable(PacketWriter w)
    {
        if (_server == null || State != ClientState.Connected) return;
        _server.Send(w.Buffer, 0, w.Length, DeliveryMethod.ReliableOrdered);
    }

    private void OnPeerConnected(LiteNetPeer peer)
    {
        if (peer != _server) return;
        State = ClientState.Connected;
        if (_following is { } to)
        {
            // The game already stands in the lobby: repeat its name and lobby on the new server, then the request.
            if (_name != null) SetName(_name);
            _swallowLobby = true;
            Reliable(W(MessageType.JoinLobby).String(_lobby, NetLimits.MaxLobbyChars));
            if (to.Intent == RedirectIntent.CreateRoom) SendCreate(to.Room, to.MaxPlayers);
            else SendJoin(to.Room);
            return;
        }
        _listener.OnConnected();
    }

    /// <summary>Leaves this server for the one that holds the room; the game hears only the join's outcome.</summary>
    private void Follow(RoomRedirect to)
    {
        if (InRoom || _ask == RoomAsk.None) return;
        if ($"{to.Host}:{to.Port}" == _lostEndpoint && Clock() < _lostUntil)
        {
            // A room of the server just lost: a random join asks again (the lobby offers a quiet server's rooms
            // last), anything else fails at once instead of at the connect's timeout.
            if (_ask == RoomAsk.Random && ++_hops <= MaxRedirects) SendRandom();
            else FailRoomRequest("room server lost");
            return;
        }
        var address = Resolve(to.Host);
        if (++_hops > MaxRedirects || address == null)
        {
            FailRoomRequest(address == null ? "unknown server address" : "redirected too often");
            return;
        }
        _following = to;
        _swallowLobby = false;
        var old = _server;
        _server = null;
        if (old != null) _net.DisconnectPeer(old);
        State = ClientState.Connecting;
        ServerEndpoint = $"{to.Host}:{to.Port}";
        _server = _net.Connect(new IPEndPoint(address, to.Port), _connectData);
        if (_server == null)
        {
            State = ClientState.Disconnected;
            _following = null;
            _listener.OnDisconnected("room server unreachable");
        }
    }

    private void FailRoomRequest(string message)
    {
        _following = null;
        if (_ask == RoomAsk.Random) _listener.OnJoinRandomFailed(message);
        else _listener.OnJoinRoomFailed(message);
    }

    private void OnPeerDisconnected(LiteNetPeer peer, DisconnectInfo info)
    {
        // The server left behind for a redirect says goodbye too late to matter.
        if (peer != _server) return;
        if (State != ClientState.Disconnecting) (_lostEndpoint, _lostUntil) = (ServerEndpoint, Clock() + ShunLostServerSeconds);
        bool redirecting = _following != null;
        _following = null;
        _server = null;
        bool wasInRoom = InRoom;
        Actor = 0;
        RoomName = "";
        State = ClientState.Disconnected;
        string reason = info.Reason.ToString();
        LastTransportReason = info.Reason;
        if (_dropReason != null) (reason, LastTransportReason, _dropReason) = (_dropReason, null, null);
        if (info.AdditionalData is { AvailableBytes: > 0 } extra)
        {
            try
            {
                var r = new PacketReader(extra.GetRemainingBytesSpan());
                reason = r.String();
                LastTransportReason = null;
            }
            catch (MalformedPacketException) { }
        }
        if (redirecting && LastTransportReason != null)
        {
            // The room's server did not answer: not a reason to start a server on this machine.
            reason = "room server unreachable";
            LastTransportReason = null;
        }
        if (wasInRoom) _listener.OnLeftRoom();
        _listener.OnDisconnected(reason);
    }

    private void OnReceive(LiteNetPeer peer, NetPacketReader reader, DeliveryMethod method)
    {
        try
        {
            Dispatch(reader.GetRemainingBytesSpan());
        }
        catch (MalformedPacketException e)
        {
            // A server that sends what cannot be read is broken or not ours: leave it rather than play on out of step.
            MalformedPackets++;
            _dropReason = "malformed packet from the server: " + e.Message;
            Disconnect();
        }
    }

    /// <summary>Reads one packet from the server and tells the listener; throws <see cref="MalformedPacketException"/> on anything unreadable.</summary>
    internal void Dispatch(ReadOnlySpan<byte> data)
    {
        var r = new PacketReader(data);
        switch (r.Type())
        {
            case MessageType.StateBatch:
                {
                    int count = r.UShort();
                    for (int i = 0; i < count; i++)
                    {
                        int viewId = r.Int();
                        ushort seq = r.UShort();
                        var record = r.Block();
                        _listener.OnState(viewId, seq, record);
                    }
                    break;
                }
            case MessageType.RpcRelayed:
                {
                    int sender = r.Int();
                    int viewId = r.Int();
                    string method = r.String(NetLimits.MaxMethodChars);
                    r.Byte();
                    var args = RpcArguments.Read(ref r);
                    _listener.OnRpc(sender, viewId, method, args);
                    break;
                }
            case MessageType.JoinedLobby:
                {
                    string lobby = r.String(NetLimits.MaxLobbyChars);
                    if (_swallowLobby) _swallowLobby = false;
                    else _listener.OnJoinedLobby(lobby);
                    break;
                }
            case MessageType.JoinRandomFailed:
                _listener.OnJoinRandomFailed(r.String());
                break;
            case MessageType.JoinRoomFailed:
                {
                    string message = r.String();
                    if (_following != null) FailRoomRequest(message);
                    else _listener.OnJoinRoomFailed(message);
                    break;
                }
            case MessageType.Redirect:
                Follow(RoomRedirect.Read(ref r));
                break;
            case MessageType.JoinedRoom:
                {
                    string name = r.String(NetLimits.MaxRoomNameChars);
                    int actor = r.Int();
                    int max = r.Byte();
                    long serverMs = r.Long();
                    int playerCount = r.Byte();
                    var players = new List<(int, string)>(playerCount);
                    for (int i = 0; i < playerCount; i++) players.Add((r.Int(), r.String(NetLimits.MaxNameChars)));
                    int viewCount = r.UShort();
                    // The count comes from the wire: reserve no more than the bytes left could hold.
                    var views = new List<ViewSpawn>(Math.Min(viewCount, r.Remaining / MinViewBytes));
                    for (int i = 0; i < viewCount; i++) views.Add(ReadView(ref r));
                    // The game looks its own player up in the list: a snapshot without it cannot be entered.
                    if (actor <= 0 || !players.Exists(p => p.Item1 == actor)) throw new MalformedPacketException("joined room without its own player");
                    // Servers of an older build name no tick.
                    _tickPhaseMs = r.AtEnd ? -1 : r.UShort();
                    _serverOffsetMs = serverMs - Stopwatch.GetTimestamp() * 1000.0 / Stopwatch.Frequency;
                    _following = null;
                    _hops = 0;
                    Actor = actor;
                    RoomName = name;
                    _listener.OnJoinedRoom(new RoomSnapshot(name, actor, max, players, views));
                    break;
                }
            case MessageType.LeftRoom:
                Actor = 0;
                RoomName = "";
                _listener.OnLeftRoom();
                break;
            case MessageType.PlayerEntered:
                _listener.OnPlayerEntered(r.Int(), r.String(NetLimits.MaxNameChars));
                break;
            case MessageType.PlayerLeft:
                _listener.OnPlayerLeft(r.Int());
                break;
            case MessageType.PlayerRenamed:
                _listener.OnPlayerRenamed(r.Int(), r.String(NetLimits.MaxNameChars));
                break;
            case MessageType.Instantiated:
                _listener.OnInstantiated(ReadView(ref r));
                break;
            case MessageType.Destroyed:
                _listener.OnDestroyed(r.Int());
                break;
            case MessageType.BoardAnswer:
                {
                    var (board, verdict, reason, view) = BoardWire.ReadAnswer(ref r);
                    _listener.OnBoardAnswer(board, verdict, reason, view);
                    break;
                }
            case MessageType.BoardGhost:
                {
                    var (board, player, ghost) = BoardWire.ReadGhost(ref r);
                    _listener.OnBoardGhost(board, player, ghost);
                    break;
                }
            default:
                throw new MalformedPacketException("unknown message");
        }
    }

    /// <summary>View id, owner, an empty resource name, position, rotation and group.</summary>
    private const int MinViewBytes = 4 + 4 + 2 + 12 + 16 + 1;

    private static ViewSpawn ReadView(ref PacketReader r) =>
        new(r.Int(), r.Int(), r.String(NetLimits.MaxResourceChars), r.Vector3(), r.Quaternion(), r.Byte());

    public void Dispose()
    {
        Disconnect();
        if (_net.IsRunning) _net.Stop();
    }
}
