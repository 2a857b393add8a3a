/*
 * Starts two server processes on one Redis, gives a game both addresses, kills the server it plays
 * on and checks that it ends in a different room on the other. Until drives the game by ticking
 * its runtime between checks, while the servers are watched through their logs and stopped by a
 * signal.
 */
using System.Diagnostics;
using Vexa.Engine;
using Vexa.Packages.Networking;

namespace Vexa.Cluster.Tests;

/// <summary>A game given a cluster's servers, its own server killed under it: it comes back through another.</summary>
[Collection(ClusterCollection.Name)]
public sealed class ServerListTests
{
    private const string Version = "VXDlist";

    /// <summary>
    /// Each tick hands the game 1/60 s, about 16.7 ms, after a sleep of only 2 ms, so game time can
    /// run ahead of the real time that the limit counts.
    /// </summary>
    private static void Until(Runtime game, Func<bool> done, string what, double seconds)
    {
        var sw = Stopwatch.StartNew();
        while (!done())
        {
            Assert.True(sw.Elapsed.TotalSeconds < seconds, "timed out waiting for: " + what);
            game.Tick(1f / 60f);
            Thread.Sleep(2);
        }
    }

    [Fact]
    public void A_game_whose_server_died_comes_back_in_a_room_through_another_server_of_its_list()
    {
        using var redis = new LocalRedis();
        var servers = new[] { new ServerProcess(redis, Version), new ServerProcess(redis, Version) };
        using var game = new Runtime(new RuntimeOptions { Log = new LogSink { EchoToConsole = false } });
        try
        {
            // A server that dies while starting ends the wait at once instead of using up the full
            // minute.
            foreach (var s in servers) Until(game, () => s.Logged("joined cluster") || !s.Alive, "a server joined the cluster", 60);
            var session = NetworkSession.ForRuntime(game);
            session.ServerAddress = string.Join(",", servers.Select(s => "127.0.0.1:" + s.Port));
            session.AutoJoinLobby = false;
            Assert.True(session.ConnectUsingSettings(Version));
            Until(game, () => session.IsConnected, "connected", 10);
            session.JoinLobby("List");
            Until(game, () => session.InLobby, "in lobby", 10);
            session.JoinOrCreateRoom();
            Until(game, () => session.InRoom, "in a room", 10);
            // The entry server keeps a room it is asked to open while it carries no more than the others.
            Assert.True(servers[0].Logged("joined room-"), servers[0].LastLines);
            string first = session.RoomName;

            // KILL cannot be handled by the process, so the server gets no chance to say goodbye
            // or to leave the cluster in order.
            servers[0].Signal("KILL");
            var lost = Stopwatch.StartNew();
            Until(game, () => session.IsReconnecting, "the loss noticed", 10);
            // Both conditions are needed, so that a room still held in the middle of a reconnect
            // does not count as being back.
            Until(game, () => session.InRoom && !session.IsReconnecting, "back in a room", 20);
            Console.WriteLine($"the game was back in a room {lost.Elapsed.TotalSeconds:F1} s after its server was killed");
            Assert.Equal("127.0.0.1:" + servers[1].Port, session.ServerEndpoint);
            Assert.NotEqual(first, session.RoomName);
            session.Disconnect();
        }
        finally
        {
            foreach (var s in servers) s.Dispose();
        }
    }
}
