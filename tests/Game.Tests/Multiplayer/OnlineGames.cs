using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Scripting;
using Vexa.Game.Multiplayer.NetworkCar;
using Vexa.Game.Scenes;
using Vexa.Game.State;
using Vexa.Packages.Networking;
using Vexa.Packages.Networking.Server;

namespace Vexa.Game.Tests.Multiplayer;

/// <summary>A room server on a free loopback port and game runtimes in this process, each in a small
/// online free-ride scene (ground, spawn point, the drag strip and the online HUD) or the whole game, ticked in
/// turn with the server on one clock of 60 steps a second: the retries after a loss wait on that clock, not on the wall.</summary>
internal sealed class OnlineGames : IDisposable
{
    public const string SceneName = HeadlessRoom.SceneName;
    public static readonly Vector3 StartLine = HeadlessRoom.StartLine;
    public static readonly Vector3 Respawn = HeadlessRoom.Respawn;
    private readonly List<Runtime> _games = new();

    private readonly int _port;
    private double _now;
    private const double Step = 1.0 / 60.0;

    public OnlineGames()
    {
        Server = StartServer(0);
        _port = Server.Port;
    }

    private static RoomServer StartServer(int port)
    {
        var server = new RoomServer(new RoomServerOptions { Port = port, LoopbackOnly = true });
        Assert.True(server.Start());
        return server;
    }

    public RoomServer Server { get; private set; }

    /// <summary>The server goes away with its rooms, as a killed process does.</summary>
    public void StopServer() => Server.Dispose();

    /// <summary>A new server on the same port, with no rooms.</summary>
    public void StartServerAgain() => Server = StartServer(_port);
    public string Address => "127.0.0.1:" + _port;

    public Runtime Join(string plate, int selectedCar, Action<IPreferenceStore>? save = null)
    {
        var rt = new Runtime(new RuntimeOptions { Log = new LogSink { EchoToConsole = false } });
        _games.Add(rt);
        using (rt.Enter())
        {
            rt.Prefs.SetInt(PrefKeys.IsMultiplayer, 1);
            rt.Prefs.SetInt(PrefKeys.GameplayType, 2);
            rt.Prefs.SetInt(PrefKeys.CurrentSelectedCar, selectedCar);
            rt.Prefs.SetString(PrefKeys.Plaka, plate);
            save?.Invoke(rt.Prefs);
            CarResources.Register(rt);
            rt.Scenes.Registry.Register(SceneName, _ => HeadlessRoom.BuildScene());
            var session = NetworkSession.ForRuntime(rt);
            session.ServerAddress = Address;
            session.Clock = () => _now;
            rt.Scenes.LoadScene(SceneName);
        }
        Until(() => With(rt, () => NetworkedVehicle.LocalCar() != null), plate + "'s car spawned");
        return rt;
    }

    /// <summary>A whole game from its first screen, brought into the online city by <paramref name="script"/>
    /// (scenario commands), stepped with the others from its first frame.</summary>
    public Runtime Play(string script)
    {
        var rt = new Runtime(new RuntimeOptions { Log = new LogSink { EchoToConsole = false } });
        _games.Add(rt);
        ScenarioRunner runner;
        using (rt.Enter())
        {
            GameScenes.Register(rt);
            var session = NetworkSession.ForRuntime(rt);
            session.ServerAddress = Address;
            session.Clock = () => _now;
            rt.Scenes.LoadScene(GameScenes.FirstScene);
            runner = new ScenarioRunner(rt, "online", script);
        }
        Until(() => With(rt, () => { runner.Advance(); return runner.Finished; }), "the script");
        Assert.Null(runner.Failure);
        return rt;
    }

    public static T With<T>(Runtime rt, Func<T> f)
    {
        using (rt.Enter()) return f();
    }

    public static void Do(Runtime rt, Action a)
    {
        using (rt.Enter()) a();
    }

    public static NetworkedVehicle Mine(Runtime rt) => With(rt, () => NetworkedVehicle.LocalCar()!);

    /// <summary>This game's copy of another game's car.</summary>
    public static NetworkedVehicle? CopyOf(Runtime rt, int viewId) =>
        With(rt, () => NetworkSession.ForRuntime(rt).View(viewId)?.GetComponent<NetworkedVehicle>());

    /// <summary>
    /// Passing true also finds inactive objects, such as popups that have not been shown yet.
    /// </summary>
    public static T Find<T>(Runtime rt) where T : class => With(rt, () => GameObject.FindObjectOfType<T>(true)!);

    public void Tick()
    {
        _now += Step;
        if (Server.IsRunning) Server.Poll();
        foreach (var g in _games) g.Tick((float)Step);
    }

    /// <summary>Steps until <paramref name="done"/>, failing once <paramref name="seconds"/> have passed both of the
    /// games' time and of the wall's: the server relays and the sessions send on the real clock, so a busy machine
    /// may step many frames before the next relay comes.</summary>
    public void Until(Func<bool> done, string what, double seconds = 8)
    {
        double deadline = _now + seconds;
        var wall = System.Diagnostics.Stopwatch.StartNew();
        while (!done())
        {
            if (_now > deadline && wall.Elapsed.TotalSeconds > seconds) Assert.Fail("timed out waiting for: " + what);
            Tick();
        }
    }

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++) Tick();
    }

    public void Dispose()
    {
        // The games go first, while the server they are connected to is still up.
        foreach (var g in _games) g.Dispose();
        Server.Dispose();
    }
}
