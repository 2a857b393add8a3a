using System.Numerics;
using Vexa.Engine;
using Vexa.Packages.Networking.Client;
using Vexa.Packages.Networking.Protocol;

namespace Vexa.Packages.Networking;

/// <summary>
/// One runtime's online play: the connection, the room's players, the views of its networked objects,
/// the send tick that streams owned views, and the callbacks. Created on first use and kept across
/// scene loads; everything runs on the engine's main thread, pumped before each frame's Update.
/// </summary>
public sealed partial class NetworkSession : IDisposable
{
    private readonly Runtime _rt;
    private readonly Dictionary<int, NetworkView> _views = new();
    private readonly Dictionary<int, NetworkPlayer> _players = new();
    private readonly List<NetworkBehaviour> _callbacks = new();
    private readonly PacketWriter _record = new(512);
    private readonly NetworkStream _writeStream;
    private readonly NetworkStream _readStream = NetworkStream.ForReading([]);
    private RoomClient? _client;
    private (int ViewId, NetworkPlayer Owner, string Resource)? _pendingSpawn;
    private string _gameVersion = "";
    private string _host = "127.0.0.1";
    private int _port = NetLimits.DefaultPort;
    private List<(string Host, int Port)> _servers = [];
    private bool _mayStartEmbedded, _triedEmbedded, _reconnect, _connectWhenClosed;
    private int _nextLocalView;
    private double _nextSendAt;
    private string _nickName = "";

    private NetworkSession(Runtime rt)
    {
        _rt = rt;
        ServerAddress = NetworkSettings.ServerAddress;
        LocalPort = NetworkSettings.LocalPort;
        _writeStream = NetworkStream.ForWriting(_record);
        rt.FrameStarted += Service;
    }

    /// <summary>The session of this runtime, made on first use.</summary>
    public static NetworkSession ForRuntime(Runtime rt) => rt.Services.Get<NetworkSession>() ?? rt.Services.Add(new NetworkSession(rt));

    public static NetworkSession Current => ForRuntime(Runtime.Current);

    public ClientState State => _client?.State ?? ClientState.Disconnected;
    public bool IsConnected => State == ClientState.Connected;
    public bool InLobby { get; private set; }
    public bool InRoom => _client is { InRoom: true } && LocalPlayer != null;
    public string RoomName => _client?.RoomName ?? "";
    public string LobbyName { get; private set; } = "";

    /// <summary>Join the default lobby as soon as the connection stands.</summary>
    public bool AutoJoinLobby { get; set; } = true;

    /// <summary>State records sent per second for every owned view.</summary>
    public int SendRate { get; set; } = NetLimits.DefaultSendRate;

    public NetworkPlayer? LocalPlayer { get; private set; }
    public IReadOnlyCollection<NetworkPlayer> Players => _players.Values;
    public IReadOnlyCollection<NetworkView> Views => _views.Values;

    /// <summary>"HOST:PORT" of the server to play on (or a list of a cluster's), or null for this machine (taken from <see cref="NetworkSettings"/>).</summary>
    public string? ServerAddress { get; set; }

    /// <summary>The loopback port used when no address is set.</summary>
    public int LocalPort { get; set; }

    /// <summary>Where this session connected (or tried to).</summary>
    public string ServerEndpoint => $"{_host}:{_port}";

    /// <summary>The local player's name; the server cuts it to 24 characters.</summary>
    public string NickName
    {
        get => _nickName;
        set
        {
            _nickName = NetLimits.CleanText(value, NetLimits.MaxNameChars);
            if (LocalPlayer != null) LocalPlayer.NickName = _nickName;
            if (IsConnected) _client!.SetName(_nickName);
        }
    }

    public NetworkPlayer? Player(int actor) => _players.GetValueOrDefault(actor);
    public NetworkView? View(int viewId) => _views.GetValueOrDefault(viewId);

    /// <summary>Connects to the server the settings name; with none named, to this machine, starting the
    /// embedded server when nothing answers there.</summary>
    public bool ConnectUsingSettings(string gameVersion)
    {
        bool closing = State == ClientState.Disconnecting;
        if (State != ClientState.Disconnected && !closing) return false;
        _gameVersion = gameVersion;
        _stayOnline = true;
        HasBeenConnected = false;
        _lostAt = double.NaN;
        _rejoin = Rejoin.None;
        _mayStartEmbedded = ServerAddress == null;
        _triedEmbedded = false;
        if (_mayStartEmbedded)
        {
            (_host, _port) = ("127.0.0.1", LocalPort);
            _servers = [];
        }
        else if (NetworkSettings.TryParseAddresses(ServerAddress!, out _servers, out string error))
        {
            (_host, _port) = _servers[0];
        }
        else
        {
            Warn("Online: " + error);
            Raise(b => b.OnDisconnected(error));
            return false;
        }
        Info($"Online: connecting to {ServerEndpoint}");
        _client ??= new RoomClient(new Listener(this)) { Clock = () => Clock() };
        // A scene reloaded right after leaving: connect again once the old connection has closed.
        if (closing)
        {
            _connectWhenClosed = true;
            return true;
        }
        return _client.Connect(_host, _port, gameVersion);
    }

    /// <summary>One packet as if the server had sent it, read and applied to this game (the room fuzzer's seam);
    /// throws <see cref="MalformedPacketException"/> for one a game refuses.</summary>
    internal void Receive(ReadOnlySpan<byte> packet)
    {
        _client ??= new RoomClient(new Listener(this)) { Clock = () => Clock() };
        _client.Dispatch(packet);
    }

    public void JoinLobby(string name, LobbyType type = LobbyType.Default)
    {
        _ = type;
        _client?.JoinLobby(name);
    }

    public void JoinRandomRoom() => _client?.JoinRandomRoom();

    /// <summary>A random open room of the lobby, or a new one when none is open, in one step on the server.</summary>
    public void JoinOrCreateRoom(RoomOptions? options = null) => _client?.JoinOrCreateRoom((options ?? new RoomOptions()).MaxPlayers);
    public void CreateRoom(string? name, RoomOptions? options = null) => _client?.CreateRoom(name, (options ?? new RoomOptions()).MaxPlayers);
    public void JoinRoom(string name) => _client?.JoinRoom(name);

    /// <summary>Leaves the room; the others remove this player's objects.</summary>
    public void LeaveRoom(bool becomeInactive = true)
    {
        _ = becomeInactive;
        if (InRoom) _client!.LeaveRoom();
    }

    /// <summary>Leaves the server for good: no reconnecting afterwards.</summary>
    public void Disconnect()
    {
        _stayOnline = false;
        _lostAt = double.NaN;
        _rejoin = Rejoin.None;
        _client?.Disconnect();
    }

    /// <summary>Clones the named resource for every game in the room; this game's copy is returned and owned here.</summary>
    public GameObject? Instantiate(string resource, Vector3 position, Quaternion rotation, byte group = 0)
    {
        using var scope = _rt.Enter();
        if (!InRoom || LocalPlayer == null)
        {
            Warn($"Online: cannot create '{resource}' outside a room.");
            return null;
        }
        int viewId = NextLocalViewId();
        var clone = Spawn(viewId, LocalPlayer, resource, position, rotation);
        if (clone != null) _client!.Instantiate(new ViewSpawn(viewId, LocalPlayer.ActorNumber, resource, position, rotation, group));
        return clone;
    }

    private int NextLocalViewId()
    {
        int baseId = LocalPlayer!.ActorNumber * NetLimits.ViewIdsPerActor;
        for (int i = 0; i < NetLimits.ViewIdsPerActor; i++)
        {
            _nextLocalView = _nextLocalView % (NetLimits.ViewIdsPerActor - 1) + 1;
            if (!_views.ContainsKey(baseId + _nextLocalView)) return baseId + _nextLocalView;
        }
        throw new InvalidOperationException("no free view id");
    }

    private GameObject? Spawn(int viewId, NetworkPlayer owner, string resource, Vector3 position, Quaternion rotation)
    {
        using var _ = _rt.Enter();
        var template = Resources.Load(resource);
        if (template == null) return null;
        _pendingSpawn = (viewId, owner, resource);
        GameObject clone;
        try
        {
            clone = EngineObject.Instantiate(template, position, rotation);
        }
        finally
        {
            _pendingSpawn = null;
        }
        if (clone.GetComponent<NetworkView>() == null)
        {
            _pendingSpawn = (viewId, owner, resource);
            clone.AddComponent<NetworkView>();
            _pendingSpawn = null;
        }
        return clone;
    }

    /// <summary>Another player's object, unless its pose is one no scene has: a bad server must not put NaN in the physics.</summary>
    private void SpawnRemote(ViewSpawn v, NetworkPlayer owner)
    {
        if (!NetLimits.IsPlausiblePose(v.Position, v.Rotation))
        {
            Warn($"Online: refused object {v.ViewId} of player {owner.ActorNumber} at an impossible pose.");
            return;
        }
        Spawn(v.ViewId, owner, v.Resource, v.Position, v.Rotation);
    }

    internal void AdoptPendingSpawn(NetworkView view)
    {
        if (_pendingSpawn is not { } p || view.transform.parent != null) return;
        view.Owner = p.Owner;
        view.IsInstantiated = true;
        view.ResourceName = p.Resource;
        view.viewId = p.ViewId;
        view.gameObject.networkViewId = p.ViewId;
    }

    internal void Register(NetworkView view)
    {
        if (view.viewId == 0) return;
        if (_views.TryGetValue(view.viewId, out var existing) && existing != view && EngineObject.IsAlive(existing))
            Warn($"Online: two objects claim view {view.viewId}; the later one wins.");
        _views[view.viewId] = view;
    }

    internal void Unregister(NetworkView view)
    {
        if (_views.TryGetValue(view.viewId, out var v) && v == view) _views.Remove(view.viewId);
    }

    /// <summary>A view going away: unregistered, and if it was ours, removed from the others' games too.</summary>
    internal void Forget(NetworkView view)
    {
        Unregister(view);
        if (view.IsInstantiated && view.isMine && InRoom) _client!.Destroy(view.viewId);
    }

    internal void AddCallbackTarget(NetworkBehaviour b)
    {
        if (!_callbacks.Contains(b)) _callbacks.Add(b);
    }

    internal void RemoveCallbackTarget(NetworkBehaviour b) => _callbacks.Remove(b);

    internal void SendRpc(NetworkView view, string method, RpcTarget target, object?[] args)
    {
        if (!InRoom)
        {
            Warn($"Online: call {method} outside a room was not sent.");
            return;
        }
        if (view.viewId == 0) return;
        _client!.Rpc(view.viewId, method, target, args);
    }

    internal void Info(string line) => _rt.Log.Write(LogLevel.Info, line);
    internal void Warn(string line) => _rt.Log.Write(LogLevel.Warning, line);

    private void Raise(Action<NetworkBehaviour> call)
    {
        using var _ = _rt.Enter();
        foreach (var b in _callbacks.ToArray())
        {
            if (!EngineObject.IsAlive(b)) continue;
            try { call(b); }
            catch (Exception e) { Debug.LogException(e, "network callback of " + b); }
        }
    }

    /// <summary>Before each frame's Update: receive, then stream owned views on the send tick.</summary>
    private void Service()
    {
        if (_client == null) return;
        if (_reconnect)
        {
            _reconnect = false;
            _client.Connect(_host, _port, _gameVersion);
        }
        RetryWhenDue();
        _client.Poll();
        if (!InRoom || SendRate <= 0) return;
        // Real time, as the server counts: a headless game stepping faster than the clock must not send faster.
        double now = System.Diagnostics.Stopwatch.GetTimestamp() / (double)System.Diagnostics.Stopwatch.Frequency;
        if (now < _nextSendAt) return;
        // On the room's tick when the server names one: the room's states then reach it together.
        _nextSendAt = _client.NextStatesAt(now, _nextSendAt, SendRate);
        SendStates();
    }

    /// <summary>Writes every owned view's record: one length-prefixed block per observed component.</summary>
    internal void SendStates()
    {
        var client = _client!;
        client.BeginStates();
        foreach (var view in _views.Values)
        {
            if (!view.isMine || view.Synchronization == ViewSynchronization.Off || !EngineObject.IsAlive(view) || view.ObservedComponents.Count == 0) continue;
            _record.Reset();
            var info = new NetworkMessageInfo(LocalPlayer, view);
            foreach (var c in view.ObservedComponents)
            {
                int start = _record.BeginLength();
                if (c is INetworkObserved o && EngineObject.IsAlive(c))
                {
                    try { o.OnSerializeNetworkView(_writeStream, info); }
                    catch (Exception e)
                    {
                        Debug.LogException(e, "writing the state of " + c);
                        _record.Truncate(start);
                    }
                }
                _record.EndLength(start);
            }
            if (client.AddState(view.viewId, _record.Span)) continue;
            client.SendStates();
            client.BeginStates();
            if (!client.AddState(view.viewId, _record.Span)) Warn($"Online: the state of view {view.viewId} is too large to send.");
        }
        client.SendStates();
    }

    internal void ReadState(int viewId, ushort sequence, ReadOnlySpan<byte> data)
    {
        if (!_views.TryGetValue(viewId, out var view) || view.isMine || !EngineObject.IsAlive(view)) return;
        // Unreliable records can arrive late: an older one than the last applied is dropped.
        if (view.HasSequence && (short)(sequence - view.LastSequence) <= 0) return;
        view.HasSequence = true;
        view.LastSequence = sequence;
        var info = new NetworkMessageInfo(view.Owner, view);
        var r = new PacketReader(data);
        try
        {
            for (int i = 0; !r.AtEnd; i++)
            {
                var block = r.Block();
                if (i >= view.ObservedComponents.Count || block.Length == 0) continue;
                var c = view.ObservedComponents[i];
                if (c is not INetworkObserved o || !EngineObject.IsAlive(c)) continue;
                _readStream.Load(block);
                o.OnSerializeNetworkView(_readStream, info);
            }
        }
        catch (MalformedPacketException e)
        {
            Warn($"Online: dropped a broken state of view {viewId}: {e.Message}");
        }
        catch (Exception e)
        {
            Debug.LogException(e, "reading the state of view " + viewId);
        }
    }

    private void RemoveRemoteObjects(Func<NetworkView, bool> which)
    {
        foreach (var v in _views.Values.Where(v => v.IsInstantiated && which(v)).ToList())
        {
            _views.Remove(v.viewId);
            if (EngineObject.IsAlive(v)) EngineObject.Destroy(v.gameObject);
        }
    }

    public void Dispose()
    {
        _rt.FrameStarted -= Service;
        // Going away on purpose: not a loss to come back from.
        _stayOnline = false;
        _client?.Dispose();
        _client = null;
    }
}
