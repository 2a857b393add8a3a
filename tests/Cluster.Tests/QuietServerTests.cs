using System.Diagnostics;
using Vexa.Packages.Networking.Client;
using Vexa.Packages.Networking.Server;

namespace Vexa.Cluster.Tests;

/// <summary>A game takes a silent server for lost long before the transport's timeout: that silence must be the
/// server's, never the game's own pause between polls (a scene that takes seconds to load).</summary>
public sealed class QuietServerTests
{
    private const string Version = "VXDquiet";

    private sealed class Player : RoomClientListener
    {
        public Player() => Client = new RoomClient(this);
        public RoomClient Client { get; }
        public bool Connected;
        public string? Lost;
        public override void OnConnected() => Connected = true;
        public override void OnDisconnected(string reason) => Lost = reason;
    }

    /// <summary>Polls as a game's frames do until <paramref name="done"/> or the time is up.</summary>
    private static void Poll(Player p, double seconds, Func<bool> done)
    {
        var sw = Stopwatch.StartNew();
        while (sw.Elapsed.TotalSeconds < seconds && !done())
        {
            p.Client.Poll();
            Thread.Sleep(5);
        }
    }

    [Fact]
    public void A_game_that_stops_polling_for_longer_than_the_quiet_timeout_keeps_its_live_server()
    {
        using var server = new RoomServer(new RoomServerOptions { Port = 0, LoopbackOnly = true, GameVersion = Version });
        Assert.True(server.Start());
        server.StartThread();
        var p = new Player();
        Assert.True(p.Client.Connect("127.0.0.1", server.Port, Version));
        Poll(p, 5, () => p.Connected);
        Assert.True(p.Connected);

        // Three seconds without a poll: the server's answers wait in the socket and count as heard.
        Thread.Sleep(RoomClient.QuietTimeoutMs * 2);
        Poll(p, 1, () => p.Lost != null);
        Assert.Null(p.Lost);
        Assert.Equal(ClientState.Connected, p.Client.State);
        p.Client.Dispose();
    }
}
