using Vexa.Packages.Networking.Server;

namespace Vexa.Packages.Networking;

/// <summary>The room server a game starts inside itself when none answers on this machine, so that
/// online play works out of the box and a second game on the same machine meets the first. It listens
/// on loopback only and lives as long as the process.</summary>
public static class EmbeddedServer
{
    private static readonly object Gate = new();
    private static RoomServer? _server;

    public static bool IsRunning
    {
        get
        {
            lock (Gate) return _server != null;
        }
    }

    /// <summary>Starts the server on the port for games of this version unless it runs already; false when the port is taken.</summary>
    public static bool EnsureStarted(int port, string gameVersion, Action<string>? log)
    {
        lock (Gate)
        {
            if (_server != null) return true;
            var server = new RoomServer(new RoomServerOptions { Port = port, LoopbackOnly = true, GameVersion = gameVersion, Log = log });
            if (!server.Start())
            {
                server.Dispose();
                return false;
            }
            server.StartThread();
            _server = server;
            AppDomain.CurrentDomain.ProcessExit += (_, _) => Stop();
            return true;
        }
    }

    public static void Stop()
    {
        lock (Gate)
        {
            _server?.Dispose();
            _server = null;
        }
    }
}
