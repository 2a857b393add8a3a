using Vexa.Packages.Networking.Protocol;
using Vexa.Packages.Vehicle;

namespace Vexa.Packages.Networking.Server;

/// <summary>What a room server listens on and the limits it holds every player to.</summary>
public sealed class RoomServerOptions
{
    /// <summary>The version string the game connects with: only games of the same version meet.</summary>
    public static string DefaultGameVersion => "VXD" + VehicleSettings.version;

    public int Port { get; set; } = NetLimits.DefaultPort;

    /// <summary>Listen on loopback only (the game's embedded server) or on every address (a dedicated one).</summary>
    public bool LoopbackOnly { get; set; }

    public string GameVersion { get; set; } = DefaultGameVersion;
    public int MaxPlayersPerRoom { get; set; } = NetLimits.MaxPlayersPerRoom;
    public int MaxRooms { get; set; } = 500;
    public int MaxConnections { get; set; } = 4000;
    public int MaxConnectionsPerAddress { get; set; } = 16;

    /// <summary>State packets a player may send per second (the game sends 20).</summary>
    public int StatesPerSecond { get; set; } = 40;

    /// <summary>Remote calls (chat lines, challenges) a player may send per second, with a burst of twice that.</summary>
    public int CallsPerSecond { get; set; } = 10;

    /// <summary>Networked objects one player may have alive at once (a car and its few parts).</summary>
    public int MaxObjectsPerPlayer { get; set; } = 8;

    /// <summary>Objects one player may create per second, with a burst of <see cref="SpawnBurst"/>.</summary>
    public int SpawnsPerSecond { get; set; } = 4;

    public int SpawnBurst { get; set; } = 8;

    /// <summary>A player with this many refused messages (forged, over a limit, out of bounds)
    /// within <see cref="RefusalWindowSeconds"/> is disconnected, with the reason.</summary>
    public int RefusalsBeforeDisconnect { get; set; } = 20;

    public double RefusalWindowSeconds { get; set; } = 10;

    /// <summary>How long the first state of a room waits for the others of the same tick before they go out together.</summary>
    public double CoalesceMilliseconds { get; set; } = 2.0;

    /// <summary>A peer silent this long is dropped.</summary>
    public int DisconnectTimeoutMs { get; set; } = 8000;

    /// <summary>Where the server writes its few log lines (joins, refusals, dropped peers).</summary>
    public Action<string>? Log { get; set; }
}
