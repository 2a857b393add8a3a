using System.Numerics;
using Vexa.Engine;
using Vexa.Game.Driving.Spawn;
using Vexa.Game.Multiplayer;
using Vexa.Game.Multiplayer.Drag;
using Vexa.Game.Multiplayer.NetworkCar;
using Vexa.Game.Scenes;
using Vexa.Game.State;
using Vexa.Packages.Networking;
using Vexa.Packages.Networking.Protocol;

namespace Vexa.Game.Tests.Multiplayer;

/// <summary>
/// A running game in an online room with no server behind it: the small online city (ground, spawn, drag
/// strip, online HUD), this player's car, and two other players. Packets are applied as if the server had
/// sent them (spawns, states, calls, destructions), so a value that decodes but breaks the game shows as an
/// error in the log, a pose outside the world, a lost car or a changed save. Shared by the in-process
/// property test and the AFL++ target (no test framework in here).
/// </summary>
internal sealed class HeadlessRoom : IDisposable
{
    public const int Me = 1, Them = 2, Also = 3;
    public const string SceneName = "OnlineTest";
    public static readonly Vector3 StartLine = new(30f, 0f, 0f);
    public static readonly Vector3 Respawn = new(0f, 0.5f, -20f);
    private long _logFrom;
    private int _coins;

    public HeadlessRoom()
    {
        Runtime = new Runtime(new RuntimeOptions { Log = new LogSink { EchoToConsole = false } });
        using var _ = Runtime.Enter();
        Runtime.Prefs.SetInt(PrefKeys.IsMultiplayer, 1);
        Runtime.Prefs.SetInt(PrefKeys.GameplayType, 2);
        Runtime.Prefs.SetInt(PrefKeys.CurrentSelectedCar, 1);
        Runtime.Prefs.SetString(PrefKeys.Plaka, "ME");
        CarResources.Register(Runtime);
        Runtime.Scenes.Registry.Register(SceneName, _ => BuildScene());
        // No server: the room's packets come from the caller.
        Session.ServerAddress = "no server here";
        Runtime.Scenes.LoadScene(SceneName);
        Runtime.Tick(0.02f);
        Enter();
    }

    public Runtime Runtime { get; }
    public NetworkSession Session => NetworkSession.ForRuntime(Runtime);

    /// <summary>The online free-ride scene the multiplayer tests play in.</summary>
    public static void BuildScene()
    {
        var ground = new GameObject("Ground");
        ground.transform.position = new Vector3(0, -0.5f, 100f);
        ground.AddComponent<BoxCollider>().size = new Vector3(200f, 1f, 600f);
        var spawn = new GameObject("SpawnPoint");
        spawn.transform.position = new Vector3(0, 0.5f, 0);
        spawn.AddComponent<SpawnLevel>();
        var city = new GameObject("City");
        DragStrip.Build(city.transform, StartLine.X, StartLine.Z, Respawn);
        OnlineHud.Build(online: true);
    }

    /// <summary>A fresh start: the others leave (their objects with them) and the room is entered again.</summary>
    public void Enter()
    {
        using var _ = Runtime.Enter();
        Apply(new PacketWriter().Type(MessageType.PlayerLeft).Int(Them).ToArray());
        Apply(new PacketWriter().Type(MessageType.PlayerLeft).Int(Also).ToArray());
        var room = new PacketWriter().Type(MessageType.JoinedRoom).String("room-1").Int(Me).Byte(12).Long(1000).Byte(3);
        room.Int(Me).String("ME").Int(Them).String("THEM").Int(Also).String("");
        room.UShort(0).UShort(10);
        Apply(room.ToArray());
        Runtime.Tick(0.02f);
        _logFrom = Runtime.Log.Sequence;
        _coins = Runtime.Prefs.GetInt(PrefKeys.DahiliPara);
    }

    /// <summary>This player's car, made when the room was entered.</summary>
    public NetworkedVehicle? MyCar
    {
        get
        {
            using var _ = Runtime.Enter();
            return NetworkedVehicle.LocalCar();
        }
    }

    /// <summary>Applies one packet as the game reads it from the server; false when the game refused it as malformed.</summary>
    public bool Apply(byte[] packet)
    {
        using var _ = Runtime.Enter();
        try
        {
            Session.Receive(packet);
            return true;
        }
        catch (MalformedPacketException)
        {
            return false;
        }
    }

    /// <summary>Runs a few physics steps and frames, then says what broke, or null.</summary>
    public string? Play(int frames = 3)
    {
        for (int i = 0; i < frames; i++) Runtime.Tick(0.02f);
        using var _ = Runtime.Enter();
        if (Runtime.Log.Since(_logFrom).FirstOrDefault(l => l.Level == LogLevel.Error) is { Text: not null } error) return "error: " + error.Text;
        if (MyCar is not { isMine: true } mine) return "this player's car is gone";
        foreach (var car in GameObject.FindObjectsOfType<NetworkedVehicle>())
        {
            var p = car.transform.position;
            if (!float.IsFinite(p.X + p.Y + p.Z) || p.Length() > 1e6f) return $"{car.name} at {p}";
            if (MathF.Abs(car.transform.rotation.Length() - 1f) > 1e-2f) return $"{car.name} turned {car.transform.rotation}";
        }
        if (Runtime.Prefs.GetInt(PrefKeys.DahiliPara) != _coins) return "the coin balance changed";
        return mine.isMine ? null : "this player's car changed hands";
    }

    /// <summary>A state record of a car as its owner's game writes it: the pose blocks, then the networked vehicle's.</summary>
    public byte[] CarRecord()
    {
        using var _ = Runtime.Enter();
        var view = MyCar!.GetComponent<NetworkView>()!;
        var w = new PacketWriter();
        foreach (var c in view.ObservedComponents)
        {
            int start = w.BeginLength();
            ((INetworkObserved)c).OnSerializeNetworkView(NetworkStream.ForWriting(w), default);
            w.EndLength(start);
        }
        return w.ToArray();
    }

    public void Dispose() => Runtime.Dispose();
}
