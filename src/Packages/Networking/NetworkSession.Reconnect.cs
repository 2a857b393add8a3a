using System.Diagnostics;
using Vexa.Engine;
using Vexa.Packages.Networking.Client;
using Vexa.Packages.Networking.Protocol;

namespace Vexa.Packages.Networking;

/// <summary>
/// Coming back after the server is lost: the session tries again by itself (the first try within a
/// second, then with a backoff of at most <see cref="MaxRetryGapSeconds"/>) for <see cref="ReconnectForSeconds"/>,
/// to the same server, or over a cluster's servers in turn, the one just lost last; on this machine with no
/// address set, to the loopback server, else by hosting one
/// (a game that loses the race for the port connects to the one that won). Back on a server it enters the
/// same lobby and the same room, or a room of that lobby when the room is gone, and creates this game's
/// own objects there again: the game's car stays the same object throughout.
/// </summary>
public sealed partial class NetworkSession
{
    public const double FirstRetrySeconds = 0.3;
    public const double MaxRetryGapSeconds = 2.0;
    public const double ReconnectForSeconds = 150.0;

    private enum Rejoin { None, Lobby, Room }

    private bool _stayOnline;
    private double _lostAt = double.NaN;
    private double _retryAt = double.PositiveInfinity;
    private int _retries;
    private List<(string Host, int Port)> _retryOrder = [];
    private string? _lastLobby;
    private string _lastRoom = "";
    private Rejoin _rejoin;

    /// <summary>True once this session has stood on a server since it was asked to connect: a retry before that is still connecting, not coming back.</summary>
    public bool HasBeenConnected { get; private set; }

    /// <summary>True from the loss of the server until the session is back in a room or gives up.</summary>
    public bool IsReconnecting => !double.IsNaN(_lostAt) || _rejoin != Rejoin.None;

    /// <summary>Seconds that time the retries and the transport: the real clock, unless a test steps its own.</summary>
    internal Func<double> Clock { get; set; } = () => Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency;

    /// <summary>Seconds before try <paramref name="retry"/> (0 first): 0.3, 0.6, 1.2, then 2 for good.</summary>
    public static double RetryGap(int retry) => Math.Min(MaxRetryGapSeconds, FirstRetrySeconds * Math.Pow(2, Math.Min(retry, 10)));

    /// <summary>After a lost or failed connection: true when the session will try again (and has said so once).</summary>
    private bool RetryAfterLoss(string reason)
    {
        if (!_stayOnline) return false;
        double now = Clock();
        if (double.IsNaN(_lostAt))
        {
            _lostAt = now;
            _retries = 0;
            _rejoin = Rejoin.None;
            _retryOrder = RetryOrder(_client!.ServerEndpoint);
            Info($"Online: lost {ServerEndpoint} ({reason}); trying again");
            Raise(b => b.OnDisconnected(reason));
        }
        if (now - _lostAt > ReconnectForSeconds)
        {
            _lostAt = double.NaN;
            _stayOnline = false;
            return false;
        }
        _retryAt = now + RetryGap(_retries++);
        return true;
    }

    private void RetryWhenDue()
    {
        if (double.IsNaN(_lostAt) || State != ClientState.Disconnected || Clock() < _retryAt) return;
        _retryAt = double.PositiveInfinity;
        _triedEmbedded = false;
        if (_retryOrder.Count > 0) (_host, _port) = _retryOrder[(_retries - 1) % _retryOrder.Count];
        _client!.Connect(_host, _port, _gameVersion);
    }

    /// <summary>The servers from the one entered by, except that the server just lost (the entry server or the
    /// room server a redirect led to) comes last: a dead server's games come back through a live one at once.</summary>
    private List<(string Host, int Port)> RetryOrder(string lost)
    {
        int entry = Math.Max(0, _servers.IndexOf((_host, _port)));
        var order = _servers.Skip(entry).Concat(_servers.Take(entry)).ToList();
        int at = order.FindIndex(s => $"{s.Host}:{s.Port}" == lost);
        if (at >= 0 && order.Count > 1)
        {
            var last = order[at];
            order.RemoveAt(at);
            order.Add(last);
        }
        return order;
    }

    /// <summary>Connected again after a loss: back to the lobby and room the game was in. False on a first connection.</summary>
    private bool RejoinOnConnected()
    {
        HasBeenConnected = true;
        if (double.IsNaN(_lostAt)) return false;
        _lostAt = double.NaN;
        Info($"Online: connected to {ServerEndpoint} again");
        if (_lastLobby == null) return false;
        _rejoin = Rejoin.Lobby;
        _client!.JoinLobby(_lastLobby);
        return true;
    }

    /// <summary>The lobby entered while rejoining: the same room when it is still there, else any of the lobby.</summary>
    private bool RejoinOnLobby()
    {
        if (_rejoin != Rejoin.Lobby) return false;
        _rejoin = Rejoin.Room;
        if (_lastRoom.Length > 0) _client!.JoinRoom(_lastRoom);
        else _client!.JoinOrCreateRoom(NetLimits.MaxPlayersPerRoom);
        return true;
    }

    /// <summary>The old room is gone or full: a room of the same lobby instead; false when not rejoining.</summary>
    private bool RejoinOnRoomFailed(bool randomFailed)
    {
        if (_rejoin != Rejoin.Room) return false;
        if (randomFailed) _client!.CreateRoom(null, NetLimits.MaxPlayersPerRoom);
        else _client!.JoinOrCreateRoom(NetLimits.MaxPlayersPerRoom);
        return true;
    }

    /// <summary>In a room again: this game's objects are created there anew, under this player's new number.</summary>
    private void RejoinOnRoom()
    {
        bool rejoined = _rejoin != Rejoin.None;
        _rejoin = Rejoin.None;
        _lastRoom = RoomName;
        if (!rejoined) return;
        foreach (var view in _views.Values.Where(v => v.isMine && v.IsInstantiated && EngineObject.IsAlive(v)).ToList())
        {
            view.Owner = LocalPlayer;
            view.viewId = NextLocalViewId();
            view.gameObject.networkViewId = view.viewId;
            view.HasSequence = false;
            var t = view.transform;
            _client!.Instantiate(new ViewSpawn(view.viewId, LocalPlayer!.ActorNumber, view.ResourceName, t.position, t.rotation, 0));
        }
    }
}
