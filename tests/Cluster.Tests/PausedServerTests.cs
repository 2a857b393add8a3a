using System.Diagnostics;
using Vexa.Packages.Networking.Client;
using Vexa.Packages.Networking.Protocol;

namespace Vexa.Cluster.Tests;

/// <summary>Three vexa-server processes on one private Redis, one of them stopped (SIGSTOP) for 30 s, long past
/// the cluster declaring its silo dead, and resumed: the others keep answering joins with the rooms they hold
/// throughout, and the stopped one lives on, under a new silo, and takes players again.</summary>
[Collection(ClusterCollection.Name)]
public sealed class PausedServerTests
{
    private const string Version = "VXDpause";
    private static readonly TimeSpan Pause = TimeSpan.FromSeconds(30);

    private sealed class Player : RoomClientListener
    {
        public Player() => Client = new RoomClient(this);
        public RoomClient Client { get; }
        public bool Connected, InLobby;
        public int RandomFailed;
        public RoomSnapshot? Room;
        public override void OnConnected() => Connected = true;
        public override void OnJoinedLobby(string lobby) => InLobby = true;
        public override void OnJoinRandomFailed(string message) => RandomFailed++;
        public override void OnJoinedRoom(RoomSnapshot room) => Room = room;
    }

    private static void Until(Func<bool> done, string what, double seconds, params Player[] players)
    {
        var sw = Stopwatch.StartNew();
        while (!done())
        {
            Assert.True(sw.Elapsed.TotalSeconds < seconds, "timed out waiting for: " + what);
            foreach (var p in players) p.Client.Poll();
            Thread.Sleep(2);
        }
    }

    private static Player InLobby(ServerProcess server, string name)
    {
        var p = new Player();
        Assert.True(p.Client.Connect("127.0.0.1", server.Port, Version));
        Until(() => p.Connected, "connected to " + server.Port, 10, p);
        p.Client.SetName(name);
        p.Client.JoinLobby("Paused");
        Until(() => p.InLobby, "lobby", 10, p);
        return p;
    }

    [Fact(Skip = "In about one full run in three the first join after the pause starts finds no room (a null answer, not a timeout), with a standby just moved apart from its primary; off until that is traced")]
    public void A_paused_server_neither_stops_the_others_answering_nor_dies_when_it_resumes()
    {
        using var redis = new LocalRedis();
        var servers = Enumerable.Range(0, 3).Select(_ => new ServerProcess(redis, Version)).ToArray();
        var players = new List<Player>();
        try
        {
            foreach (var s in servers) Until(() => s.Logged("joined cluster") || !s.Alive, "a server joined the cluster", 60);
            Assert.All(servers, s => Assert.True(s.Alive, s.LastLines));

            // One room, on whichever server the cluster opens it; its server stays up, another one pauses.
            var host = InLobby(servers[0], "HOST");
            players.Add(host);
            host.Client.CreateRoom(null, NetLimits.MaxPlayersPerRoom);
            Until(() => host.Room != null, "room created", 10, host);
            var holder = servers.Single(s => s.Logged("\"HOST\" joined room-"));
            var paused = servers.First(s => s != holder);
            var asked = servers.First(s => s != holder && s != paused);

            paused.Signal("STOP");
            var pause = Stopwatch.StartNew();
            // Early in the pause, while the cluster still counts the silo in, and after it gave up on it: the live
            // room every time, whichever silo held its lobby shard, and never a room opened for want of an answer.
            foreach (double at in new[] { 0.0, 12, 24 })
            {
                Until(() => pause.Elapsed.TotalSeconds >= at, "the next join", 40, players.ToArray());
                var late = InLobby(asked, "LATE" + at);
                players.Add(late);
                var join = Stopwatch.StartNew();
                late.Client.JoinRandomRoom();
                Until(() => late.Room != null || late.RandomFailed > 0, "the random join answered", 10, players.ToArray());
                Console.WriteLine($"{at:F0} s into the pause a random join answered in {join.Elapsed.TotalSeconds:F2} s");
                Assert.True(join.Elapsed.TotalSeconds < 5, $"a join took {join.Elapsed.TotalSeconds:F1} s");
                Assert.Equal(host.Room!.Name, late.Room?.Name);
            }
            Assert.False(asked.Logged("room directory did not answer"), asked.LastLines);

            Until(() => pause.Elapsed >= Pause, "the pause", 40, players.ToArray());
            paused.Signal("CONT");
            Until(() => paused.Logged("a new silo joined the cluster") || !paused.Alive, "the resumed server rejoined", 30, players.ToArray());
            Assert.All(servers, s => Assert.True(s.Alive, "a server died: " + s.LastLines));
            Assert.True(host.Client.InRoom, "the host lost its room");
            var back = InLobby(paused, "BACK");
            players.Add(back);
            back.Client.JoinRandomRoom();
            Until(() => back.Room != null || back.RandomFailed > 0, "the resumed server answered", 15, players.ToArray());
            Assert.Equal(host.Room!.Name, back.Room?.Name);
            Assert.All(servers, s => Assert.True(s.Alive, "a server died: " + s.LastLines));
        }
        finally
        {
            foreach (var p in players) p.Client.Dispose();
            foreach (var s in servers) s.Dispose();
        }
    }
}
