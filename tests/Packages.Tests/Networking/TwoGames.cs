/*
 * Provides the parts for tests that run several full games side by side in one process. NewGame
 * builds a runtime with a registered Probe object, a CallbackLog and a server address; JoinRoom
 * then takes its session through connecting, lobby and room. Nothing advances by itself: Tick
 * steps the games in turn, and Until and Settle call it repeatedly with short sleeps so that
 * network traffic can arrive. Code touching a game's objects must run inside that runtime's Enter
 * scope, which With and the finders open for the caller.
 */
using System.Diagnostics;
using Vexa.Engine;
using Vexa.Packages.Networking;
using Vexa.Packages.Networking.Sync;

namespace Vexa.Packages.Tests.Networking;

/// <summary>A component with a value the owner streams, and a remote call that records its sender.</summary>
internal sealed class Beacon : Behaviour, INetworkObserved
{
    public int Value;
    public readonly List<(string Text, NetworkPlayer? Sender)> Heard = new();

    /// <summary>
    /// The one call serves both directions: on the owner it writes Value to the stream, on a remote
    /// copy it overwrites Value with what was read.
    /// </summary>
    public void OnSerializeNetworkView(NetworkStream stream, NetworkMessageInfo info) => stream.Serialize(ref Value);

    /// <summary>
    /// The caller passes only the text; the message info is filled in on the receiving side, so the
    /// sender recorded here is not something the caller supplied.
    /// </summary>
    [NetworkRpc]
    private void Shout(string text, NetworkMessageInfo info) => Heard.Add((text, info.Sender));
}

/// <summary>Records the network callbacks a game hears.</summary>
internal sealed class CallbackLog : NetworkBehaviour
{
    /// <summary>
    /// Lines are only ever appended, and tests compare their exact wording and count, so changing a
    /// text below means changing the tests as well.
    /// </summary>
    public readonly List<string> Lines = new();
    public override void OnConnectedToMaster() => Lines.Add("master");
    public override void OnJoinedLobby() => Lines.Add("lobby");
    public override void OnJoinRandomFailed(string message) => Lines.Add("random failed");
    public override void OnJoinedRoom() => Lines.Add("room");
    public override void OnPlayerLeftRoom(NetworkPlayer player) => Lines.Add("left " + player.ActorNumber);
    public override void OnDisconnected(string cause) => Lines.Add("disconnected " + cause);
}

/// <summary>Game runtimes in one process, each with its own session, ticked in turn with a manual clock.</summary>
internal sealed class TwoGames : IDisposable
{
    public const string Probe = "Probe";
    private readonly List<Runtime> _games = new();

    public Runtime NewGame(string? server)
    {
        var rt = new Runtime(new RuntimeOptions { Log = new LogSink { EchoToConsole = false } });
        _games.Add(rt);
        using (rt.Enter())
        {
            rt.Resources.Register(Probe, () =>
            {
                var root = new GameObject(Probe);
                var view = root.AddComponent<NetworkView>();
                view.ObservedComponents.Add(root.AddComponent<Beacon>());
                view.ObservedComponents.Add(root.AddComponent<NetworkTransformSync>());
                return root;
            });
            new GameObject("Callbacks").AddComponent<CallbackLog>();
            NetworkSession.ForRuntime(rt).ServerAddress = server;
        }
        rt.Tick(1f / 60f);
        return rt;
    }

    public static NetworkSession Session(Runtime rt) => NetworkSession.ForRuntime(rt);

    public static CallbackLog Log(Runtime rt)
    {
        using (rt.Enter()) return GameObject.FindObjectOfType<CallbackLog>()!;
    }

    /// <summary>Connects, joins the lobby and a random room or makes one, as the online start does.</summary>
    public void JoinRoom(Runtime rt, string name, string lobby = "FreeRide")
    {
        var s = Session(rt);
        // With automatic joining off, the lobby is entered only by the explicit JoinLobby below,
        // which names the lobby that the room search depends on.
        s.AutoJoinLobby = false;
        s.NickName = name;
        Assert.True(s.ConnectUsingSettings(LoopbackServer.Version));
        Until(() => s.IsConnected, "connected");
        s.JoinLobby(lobby, LobbyType.SqlLobby);
        Until(() => s.InLobby, "in lobby");
        s.JoinRandomRoom();
        // A failed random join leaves no state on the session, so it is read from the log. Old
        // lines stay there, so a game that has failed once would pass this wait at once if it came
        // through here again.
        Until(() => s.InRoom || Log(rt).Lines.Contains("random failed"), "random join answered");
        if (!s.InRoom) s.CreateRoom(null);
        Until(() => s.InRoom, "in room");
    }

    public static GameObject? Find(Runtime rt, string name)
    {
        using (rt.Enter()) return GameObject.Find(name);
    }

    /// <summary>
    /// A value is always returned, so callers that only want the side effect return a dummy such as
    /// 0.
    /// </summary>
    public static T With<T>(Runtime rt, Func<T> f)
    {
        using (rt.Enter()) return f();
    }

    public void Tick()
    {
        foreach (var g in _games) g.Tick(1f / 60f);
    }

    /// <summary>
    /// The limit is measured in real time, because packets travel in real time however far the
    /// games' manual clocks have moved. A condition that already holds returns without a single
    /// tick.
    /// </summary>
    public void Until(Func<bool> done, string what, double seconds = 5)
    {
        var sw = Stopwatch.StartNew();
        while (!done())
        {
            if (sw.Elapsed.TotalSeconds > seconds) Assert.Fail("timed out waiting for: " + what);
            Tick();
            Thread.Sleep(1);
        }
    }

    /// <summary>
    /// For checking that something did not happen: the default of 20 frames gives stray messages at
    /// least 40 ms of real time to arrive.
    /// </summary>
    public void Settle(int frames = 20)
    {
        for (int i = 0; i < frames; i++)
        {
            Tick();
            Thread.Sleep(2);
        }
    }

    public void Dispose()
    {
        foreach (var g in _games) g.Dispose();
    }
}
