/*
 * Runs two whole games against a real room server on loopback, stops that server, starts another
 * on the same port and checks what the games recover. Session state is only looked at after Until
 * or Settle has let the games run, because the loss, the reconnect and the renumbering of objects
 * all arrive over the network.
 */
using System.Numerics;
using Vexa.Packages.Networking;
using Vexa.Packages.Networking.Protocol;
using Vexa.Packages.Networking.Server;

namespace Vexa.Packages.Tests.Networking;

/// <summary>Games that lose their server come back by themselves, into one room, with their own objects.</summary>
public sealed class ReconnectTests
{
    /// <summary>
    /// Port 0 lets the system pick a free port; a given port is used to come back at a known
    /// address. The server runs on its own thread, and the caller has to dispose it.
    /// </summary>
    private static RoomServer StartServer(int port)
    {
        var server = new RoomServer(new RoomServerOptions { Port = port, LoopbackOnly = true, GameVersion = LoopbackServer.Version });
        Assert.True(server.Start());
        server.StartThread();
        return server;
    }

    [Fact]
    public void Two_games_come_back_into_one_room_when_their_server_restarts_and_keep_their_own_objects()
    {
        var server = StartServer(0);
        // Read after the start, since the real port is unknown until then, and kept because the
        // second server must listen where the games will look.
        int port = server.Port;
        using var games = new TwoGames();
        var a = games.NewGame("127.0.0.1:" + port);
        var b = games.NewGame("127.0.0.1:" + port);
        games.JoinRoom(a, "ANA");
        games.JoinRoom(b, "BOB");
        var probeA = TwoGames.With(a, () => Network.Instantiate(TwoGames.Probe, new Vector3(5, 1, 2), Quaternion.Identity))!;
        var probeB = TwoGames.With(b, () => Network.Instantiate(TwoGames.Probe, new Vector3(-5, 1, 2), Quaternion.Identity))!;
        games.Until(() => TwoGames.Session(a).Views.Count == 2 && TwoGames.Session(b).Views.Count == 2, "each sees the other's object");

        server.Dispose();
        games.Until(() => TwoGames.Session(a).IsReconnecting && TwoGames.Session(b).IsReconnecting, "both notice the loss");
        // Losing the server removes the other player's object and leaves the game its own.
        Assert.Single(TwoGames.Session(a).Views);
        // Lets the games run for a while with no server to answer them, so coming back has to
        // survive that gap.
        games.Settle(30);
        using var again = StartServer(port);
        games.Until(() => TwoGames.Session(a).InRoom && TwoGames.Session(b).InRoom && !TwoGames.Session(a).IsReconnecting && !TwoGames.Session(b).IsReconnecting,
            "both back in a room", seconds: 8);
        // Both games arrive at an empty server, so without agreement each could open a room of its
        // own.
        Assert.Equal(TwoGames.Session(a).RoomName, TwoGames.Session(b).RoomName);
        Assert.Equal(1, again.RoomCount);

        // The same objects, now under each player's new number, and each game sees the other's again.
        var viewA = probeA.GetComponent<NetworkView>()!;
        Assert.False(probeA.IsDestroyed);
        Assert.True(viewA.isMine);
        // A view id is the owner's actor number times ViewIdsPerActor plus a small number, so the
        // division gives the owner. It must follow the number given by the new server.
        Assert.Equal(TwoGames.Session(a).LocalPlayer!.ActorNumber, viewA.viewId / NetLimits.ViewIdsPerActor);
        // Read only now, because coming back may have changed the id.
        int idB = probeB.GetComponent<NetworkView>()!.viewId;
        games.Until(() => TwoGames.Session(a).View(idB) != null && TwoGames.Session(b).View(viewA.viewId) != null, "objects seen again");
        Assert.Equal(new Vector3(-5, 1, 2), TwoGames.Session(a).View(idB)!.transform.position);

        // A game that leaves on purpose does not come back.
        TwoGames.With(a, () => { TwoGames.Session(a).Disconnect(); return 0; });
        // Staying away raises no event to wait for, so the games simply run long enough for an
        // unwanted reconnect to show.
        games.Settle(60);
        Assert.False(TwoGames.Session(a).IsReconnecting);
        Assert.False(TwoGames.Session(a).IsConnected);
    }
}
