/*
 * Gives the networking tests a real RoomServer on a loopback port and clients whose callbacks are
 * recorded. The server runs on its own thread, while the clients are polled by the test through
 * Pump, PumpUntil or Settle, so a test that does not pump hears nothing new. Connect registers
 * each TestClient in a shared list, and pumping polls the whole list, so waiting for one client
 * keeps the others going too. JoinLobbyRoom puts the usual steps together and returns once the
 * client is in a room.
 */
using System.Diagnostics;
using Vexa.Packages.Networking.Boards;
using Vexa.Packages.Networking.Client;
using Vexa.Packages.Networking.Protocol;
using Vexa.Packages.Networking.Server;

namespace Vexa.Packages.Tests.Networking;

/// <summary>A room server on a free loopback port, run on its own thread, and clients pumped by the test.</summary>
internal sealed class LoopbackServer : IDisposable
{
    public const string Version = "VXDtest";
    private readonly List<TestClient> _clients = new();

    public LoopbackServer(Action<RoomServerOptions>? configure = null)
    {
        // Port 0 lets the system pick a free port, so tests do not collide; Connect reads the
        // chosen one from Server.Port. The configure callback runs after these defaults and can
        // override them.
        var options = new RoomServerOptions { Port = 0, LoopbackOnly = true, GameVersion = Version };
        configure?.Invoke(options);
        Server = new RoomServer(options);
        // Start must succeed before the thread runs, and the constructor returns with both done,
        // so Connect can be called at once.
        Assert.True(Server.Start());
        Server.StartThread();
    }

    public RoomServer Server { get; }

    public TestClient Connect(string? version = null, bool waitConnected = true)
    {
        var c = new TestClient();
        // Added before connecting, because PumpUntil below polls only the clients in this list.
        _clients.Add(c);
        Assert.True(c.Client.Connect("127.0.0.1", Server.Port, version ?? Version));
        if (waitConnected) PumpUntil(() => c.Client.State == ClientState.Connected, "connected");
        return c;
    }

    /// <summary>A connected client in a fresh or random room of the lobby, as the game does it.</summary>
    public TestClient JoinLobbyRoom(string lobby, string name = "")
    {
        var c = Connect();
        // Sent before joining, so the player enters the room under this name and the others see no
        // rename.
        if (name.Length > 0) c.Client.SetName(name);
        c.Client.JoinLobby(lobby);
        PumpUntil(() => c.Lobbies.Count > 0, "joined lobby");
        c.Client.JoinRandomRoom();
        // Either answer ends the wait. In an empty lobby the first caller fails here and creates
        // the room; the next caller finds that room and joins it as actor 2.
        PumpUntil(() => c.Room != null || c.RandomFailed > 0, "random join answered");
        if (c.Room == null)
        {
            // Passes no name, which leaves the choice to the server; the test reads it from
            // Room.Name.
            c.Client.CreateRoom(null, NetLimits.MaxPlayersPerRoom);
            PumpUntil(() => c.Room != null, "room created");
        }
        return c;
    }

    public void Pump()
    {
        foreach (var c in _clients) c.Client.Poll();
    }

    /// <summary>Pumps every client until the condition holds; fails after a few seconds.</summary>
    public void PumpUntil(Func<bool> done, string what, double seconds = 4)
    {
        var sw = Stopwatch.StartNew();
        // The condition is tested first, so one that already holds returns without polling, and
        // one met by the last poll passes even if the time is up.
        while (!done())
        {
            if (sw.Elapsed.TotalSeconds > seconds) Assert.Fail("timed out waiting for: " + what);
            Pump();
            // Gives the server thread time to work between polls.
            Thread.Sleep(1);
        }
    }

    /// <summary>Pumps for a while so that anything wrongly sent would have arrived.</summary>
    public void Settle(int milliseconds = 120)
    {
        var sw = Stopwatch.StartNew();
        // Has no early exit: it uses up the whole time, which is what a check that something did
        // not arrive needs.
        while (sw.ElapsedMilliseconds < milliseconds)
        {
            Pump();
            Thread.Sleep(1);
        }
    }

    public void Dispose()
    {
        // The clients go first, while the server they are connected to is still there.
        foreach (var c in _clients) c.Client.Dispose();
        Server.Dispose();
    }
}

/// <summary>A room client that records what it hears.</summary>
internal sealed class TestClient : RoomClientListener
{
    /// <summary>
    /// Hands itself over as the listener, so the overrides below receive this client's events.
    /// </summary>
    public TestClient() => Client = new RoomClient(this);

    public RoomClient Client { get; }
    public List<string> Lobbies { get; } = new();
    public int RandomFailed { get; private set; }
    public List<string> RoomFailures { get; } = new();
    /// <summary>
    /// Null until a room is joined and again after OnLeftRoom; a disconnect alone does not clear it
    /// here.
    /// </summary>
    public RoomSnapshot? Room { get; private set; }
    public string? Disconnected { get; private set; }
    public List<(int Actor, string Name)> Entered { get; } = new();
    public List<int> Left { get; } = new();
    public List<(int Actor, string Name)> Renamed { get; } = new();
    public List<ViewSpawn> Spawned { get; } = new();
    public List<int> Destroyed { get; } = new();
    public List<(int ViewId, byte[] Data)> States { get; } = new();
    public List<(int Sender, int ViewId, string Method, object?[] Args)> Calls { get; } = new();

    public override void OnJoinedLobby(string lobby) => Lobbies.Add(lobby);
    public override void OnJoinRandomFailed(string message) => RandomFailed++;
    public override void OnJoinRoomFailed(string message) => RoomFailures.Add(message);
    public override void OnJoinedRoom(RoomSnapshot room) => Room = room;
    public override void OnLeftRoom() => Room = null;
    public override void OnDisconnected(string reason) => Disconnected = reason;
    public override void OnPlayerEntered(int actor, string name) => Entered.Add((actor, name));
    public override void OnPlayerLeft(int actor) => Left.Add(actor);
    public override void OnPlayerRenamed(int actor, string name) => Renamed.Add((actor, name));
    public override void OnInstantiated(ViewSpawn view) => Spawned.Add(view);
    public override void OnDestroyed(int viewId) => Destroyed.Add(viewId);
    /// <summary>
    /// The data comes as a span, which cannot be kept in a list, so it is copied to an array. The
    /// sequence number is dropped.
    /// </summary>
    public override void OnState(int viewId, ushort sequence, ReadOnlySpan<byte> data) => States.Add((viewId, data.ToArray()));
    public override void OnRpc(int sender, int viewId, string method, object?[] args) => Calls.Add((sender, viewId, method, args));
    public List<BoardReply> BoardAnswers { get; } = new();
    public override void OnBoardAnswer(string board, BoardVerdict verdict, string reason, BoardView? view) => BoardAnswers.Add(new BoardReply(verdict, reason, view));

    /// <summary>Sends one state record for a view.</summary>
    public void SendState(int viewId, params byte[] data)
    {
        // A record can only be added between BeginStates and SendStates; the assertion catches one
        // that the client itself does not accept.
        Client.BeginStates();
        Assert.True(Client.AddState(viewId, data));
        Client.SendStates();
    }
}
