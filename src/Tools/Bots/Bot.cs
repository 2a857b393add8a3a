using System.Diagnostics;
using System.Numerics;
using Vexa.Game.Multiplayer.Chat;
using Vexa.Packages.Networking.Client;
using Vexa.Packages.Networking.Protocol;

namespace Vexa.Tools.Bots;

/// <summary>
/// One player as the game plays it: connects, enters a lobby, joins a random room or makes one, creates
/// its car and streams it 20 times a second while driving round a loop of streets, honks and chats now
/// and then, and after a while leaves (the room, or the server) and comes back.
/// </summary>
public sealed class Bot : RoomClientListener
{
    private const double SendInterval = 1.0 / NetLimits.DefaultSendRate, RetryAfter = 1.0;

    /// <summary>States come 20 times a second from each other player: a second without one is an outage.</summary>
    private const double OutageSeconds = 1.0;
    private static readonly string[] ChatLines =
    [
        "anyone up for a drag race?", "nice paint!", "meet at the parking lot", "gg", "görüşürüz, iyi sürüşler",
        "who is on the highway?", "that spoiler though", "brb", "race you to the bridge", "ÇOK hızlı!",
    ];

    private readonly string _lobby;
    private readonly BotSettings _settings;
    private readonly SwarmCounters _counters;
    private readonly LatencyHistogram _latency;
    private readonly Random _random;
    private readonly BotCar _car;
    private readonly object?[] _chatArgs = new object?[1];
    private BotPhase _phase = BotPhase.Waiting;
    private const double FullPollInterval = 0.004;
    private double _nextFullPoll;
    private double _at, _nextSend, _lastSend, _leaveAt, _nextHonk, _hornOff, _nextChat;
    private bool _everConnected;

    /// <summary>When the last state from another player arrived (0: none since the bot chose to leave), and
    /// whether the bot has lost its server since.</summary>
    private double _lastState;
    private bool _lost;
    private int _viewId;
    private int _connects;

    public Bot(int index, string lobby, double startAt, BotSettings settings, SwarmCounters counters, LatencyHistogram latency)
    {
        Index = index;
        _lobby = lobby;
        _settings = settings;
        _counters = counters;
        _latency = latency;
        _random = new Random(settings.Seed * 7919 + index);
        _car = new BotCar(_random);
        _at = startAt;
        Client = new RoomClient(this) { CountPackets = true };
    }

    public int Index { get; }
    public RoomClient Client { get; }

    /// <summary>In a room with its car made and streaming.</summary>
    public bool Streaming => _phase == BotPhase.Driving && Client.InRoom;

    /// <summary>Set near the end: no bot leaves any more, and those away come back.</summary>
    public bool Settling { get; set; }

    /// <summary>Set when the run is over: the bots' own disconnects are not news.</summary>
    public bool Stopped { get; set; }

    private static int _refusalShown;

    public void Tick(double now)
    {
        // A whole poll every few milliseconds sends and keeps time; in between only what arrived is read,
        // so receipt times stay sharp without a thousand full polls a millisecond.
        if (now >= _nextFullPoll)
        {
            Client.Poll();
            _nextFullPoll = now + FullPollInterval;
        }
        else Client.PollReceive();
        switch (_phase)
        {
            case BotPhase.Waiting when now >= _at:
            case BotPhase.Away when now >= _at:
                Return();
                break;
            case BotPhase.Retrying when now >= _at:
                _phase = BotPhase.Joining;
                Client.JoinRandomRoom();
                break;
            case BotPhase.Driving:
                Drive(now);
                break;
        }
    }

    private void Return()
    {
        if (Client.State == ClientState.Connected)
        {
            _phase = BotPhase.Joining;
            Client.JoinLobby(_lobby);
        }
        else if (Client.State == ClientState.Disconnected)
        {
            _phase = BotPhase.Connecting;
            if (_everConnected) Interlocked.Increment(ref _counters.Reconnects);
            // Over a cluster's servers in turn, as the game does: a bot whose server died (the one it entered by or
            // the room's server a redirect led to) comes back through another.
            var (host, port) = _settings.Servers[(Index + _connects++) % _settings.Servers.Length];
            if (_lost && _settings.Servers.Length > 1 && $"{host}:{port}" == Client.ServerEndpoint)
                (host, port) = _settings.Servers[(Index + _connects++) % _settings.Servers.Length];
            if (!Client.Connect(host, port, _settings.GameVersion)) Later(BotPhase.Away, RetryAfter * 3);
        }
    }

    private void Drive(double now)
    {
        if (now >= _nextSend)
        {
            // On the room's tick, as the game sends.
            _nextSend = Client.NextStatesAt(now, _nextSend, onTick: !_settings.Unaligned);
            _car.Advance((float)Math.Min(0.25, now - _lastSend));
            _lastSend = now;
            if (_car.Horn && now >= _hornOff) _car.Horn = false;
            Client.BeginStates();
            Client.AddState(_viewId, _car.Record(Stopwatch.GetTimestamp()));
            Client.SendStates();
            Interlocked.Increment(ref _counters.StatesSent);
        }
        if (now >= _nextHonk)
        {
            _car.Horn = true;
            _hornOff = now + 0.3 + _random.NextDouble() * 0.8;
            _nextHonk = now + Between(20, 60);
            Interlocked.Increment(ref _counters.Honks);
        }
        if (now >= _nextChat)
        {
            _chatArgs[0] = ChatLines[_random.Next(ChatLines.Length)];
            Client.Rpc(InRoomChat.ViewId, nameof(InRoomChat.Chat), RpcTarget.All, _chatArgs);
            _nextChat = now + Between(30, 120);
            Interlocked.Increment(ref _counters.Chats);
        }
        if (_settings.Stay > 0 && !Settling && now >= _leaveAt) Leave();
    }

    private void Leave()
    {
        Interlocked.Increment(ref _counters.Leaves);
        _lastState = 0;
        // Away first: the transport may report the bot's own disconnect at once.
        Later(BotPhase.Away, _settings.Away * (0.5 + _random.NextDouble()));
        // Half leave the room and stay connected (back to the menu), half quit the game.
        if (_random.Next(2) == 0) Client.LeaveRoom();
        else Client.Disconnect();
    }

    private void Later(BotPhase phase, double seconds)
    {
        _phase = phase;
        _at = Now + (Settling ? Math.Min(seconds, 1) : seconds);
    }

    private double Between(double a, double b) => a + _random.NextDouble() * (b - a);

    private static double Now => Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency;

    public override void OnConnected()
    {
        _everConnected = true;
        Client.SetName("bot-" + Index.ToString(System.Globalization.CultureInfo.InvariantCulture));
        _phase = BotPhase.Joining;
        Client.JoinLobby(_lobby);
    }

    public override void OnJoinedLobby(string lobby) => Client.JoinRandomRoom();

    public override void OnJoinRandomFailed(string message) => Client.CreateRoom(null, NetLimits.MaxPlayersPerRoom);

    public override void OnJoinRoomFailed(string message)
    {
        Interlocked.Increment(ref _counters.JoinFailures);
        Later(BotPhase.Retrying, RetryAfter * (0.5 + _random.NextDouble()));
    }

    public override void OnJoinedRoom(RoomSnapshot room)
    {
        Interlocked.Increment(ref _counters.Joins);
        _viewId = room.Actor * NetLimits.ViewIdsPerActor + 1;
        Client.Instantiate(new ViewSpawn(_viewId, room.Actor, "Vexa-" + (1 + Index % 6), Vector3.Zero, Quaternion.Identity, 0));
        double now = Now;
        _phase = BotPhase.Driving;
        _nextSend = _lastSend = now + _random.NextDouble() * SendInterval;
        _leaveAt = now + _settings.Stay * (0.5 + _random.NextDouble());
        _nextHonk = now + Between(2, 40);
        _nextChat = now + Between(5, 90);
    }

    public override void OnLeftRoom()
    {
        if (_phase == BotPhase.Driving) Later(BotPhase.Retrying, RetryAfter);
    }

    public override void OnDisconnected(string reason)
    {
        if (_phase is BotPhase.Away || Stopped) return;
        if (reason is "too many connections" or "server full" && Interlocked.Exchange(ref _refusalShown, 1) == 0)
            Console.Error.WriteLine($"vexa-bots: the server refused a bot: {reason} (a load test from one machine needs the server's --max-per-address and --max-connections above the bot count)");
        // Not asked for: the server dropped this bot, went quiet or never answered; it tries the next server
        // within half a second (spread, so a dead server's bots do not all arrive in the same turn).
        Interlocked.Increment(ref _counters.Dropped);
        _lost = true;
        if (_settings.Verbose) Console.Error.WriteLine($"bot-{Index} disconnected: {reason}");
        Later(BotPhase.Away, RetryAfter * (0.1 + 0.4 * _random.NextDouble()));
    }

    public override void OnState(int viewId, ushort sequence, ReadOnlySpan<byte> data)
    {
        long received = Stopwatch.GetTimestamp();
        Interlocked.Increment(ref _counters.RecordsReceived);
        double now = received / (double)Stopwatch.Frequency;
        if (_lost && _lastState > 0 && now - _lastState > OutageSeconds && !Settling) _counters.AddOutage(now - _lastState);
        _lastState = now;
        _lost = false;
        if (BotCar.SentTicks(data) is long sent) _latency.Add((received - sent) * 1000.0 / Stopwatch.Frequency);
    }

    private enum BotPhase { Waiting, Connecting, Joining, Retrying, Driving, Away }
}
