/*
 * Keeps the session's players, lobby state and remote objects in step with what the room client
 * reports, then raises the matching callbacks on behaviours. State changes come before the
 * callback, so game code sees the new situation. After a loss, OnConnected, OnJoinedLobby and
 * OnJoinedRoom lead the session back to its room: a Rejoin method that returns true has already
 * sent the next request, and the usual callback is skipped. This player's own objects are left
 * alone on a loss so that RejoinOnRoom can announce them again.
 */
using Vexa.Engine;
using Vexa.Packages.Networking.Client;

namespace Vexa.Packages.Networking;

public sealed partial class NetworkSession
{
    /// <summary>Turns the room client's news into the session's state and the behaviours' callbacks.</summary>
    private sealed class Listener(NetworkSession s) : RoomClientListener
    {
        public override void OnConnected()
        {
            if (s._nickName.Length > 0) s._client!.SetName(s._nickName);
            // True after a loss when a last lobby is known: that lobby has just been requested, so
            // the automatic join below must not ask for another.
            if (s.RejoinOnConnected()) return;
            s.Info($"Online: connected to {s.ServerEndpoint}");
            s.Raise(b => b.OnConnectedToMaster());
            if (s.AutoJoinLobby) s._client!.JoinLobby("");
        }

        public override void OnDisconnected(string reason)
        {
            var client = s._client!;
            s.InLobby = false;
            s.LocalPlayer = null;
            s._players.Clear();
            s.RemoveRemoteObjects(v => !v.isMine);
            if (s._connectWhenClosed)
            {
                // The old connection closed under a new scene that asked to connect: no one to tell.
                s._connectWhenClosed = false;
                s._reconnect = true;
                return;
            }
            // The flag stops an endless loop when the new attempt finds no server either;
            // RetryWhenDue clears it before each later retry.
            if (client.NoServerAnswered && s._mayStartEmbedded && !s._triedEmbedded)
            {
                // Nothing answers on this machine: start the game's own server and connect to it. A game that
                // loses the race for the port connects to the game that won it.
                s._triedEmbedded = true;
                if (EmbeddedServer.EnsureStarted(s._port, s._gameVersion, NetworkLog.Sink))
                    s.Info($"Online: no server answered; started one in this game on port {s._port}");
                s._reconnect = true;
                return;
            }
            // RetryAfterLoss raises OnDisconnected itself at the first loss, so later failed tries
            // stay silent. A try that fails 151 seconds after the loss exceeds the 150 allowed: it
            // returns false, and the callback below runs again to report giving up.
            if (s.RetryAfterLoss(reason)) return;
            s.Info("Online: disconnected (" + reason + ")");
            s.Raise(b => b.OnDisconnected(reason));
        }

        public override void OnJoinedLobby(string lobby)
        {
            s.InLobby = true;
            s.LobbyName = lobby;
            s._lastLobby = lobby;
            if (s.RejoinOnLobby()) return;
            s.Raise(b => b.OnJoinedLobby());
        }

        public override void OnJoinRandomFailed(string message)
        {
            // While rejoining, a failed random join is answered by creating a room, and behaviours
            // are not told.
            if (!s.RejoinOnRoomFailed(randomFailed: true)) s.Raise(b => b.OnJoinRandomFailed(message));
        }

        public override void OnJoinRoomFailed(string message)
        {
            if (!s.RejoinOnRoomFailed(randomFailed: false)) s.Raise(b => b.OnJoinRoomFailed(message));
        }

        public override void OnJoinedRoom(RoomSnapshot room)
        {
            s._players.Clear();
            s.InLobby = false;
            // The room's names, this player's too: a name another player has comes back with a number.
            foreach (var (actor, name) in room.Players)
                s._players[actor] = new NetworkPlayer(actor, name, actor == room.Actor);
            // The snapshot must list this player, or the indexer throws.
            s.LocalPlayer = s._players[room.Actor];
            s._nextSendAt = 0;
            // Runs after the players are filled in, because a view whose owner is not found is
            // skipped.
            foreach (var v in room.Views)
                if (s._players.TryGetValue(v.Owner, out var owner)) s.SpawnRemote(v, owner);
            // Needs the new LocalPlayer as owner, and comes before the callback so behaviours find
            // their objects already renumbered.
            s.RejoinOnRoom();
            s.Raise(b => b.OnJoinedRoom());
        }

        public override void OnLeftRoom()
        {
            s.LocalPlayer = null;
            s._players.Clear();
            s.RemoveRemoteObjects(v => !v.isMine);
            s.Raise(b => b.OnLeftRoom());
        }

        public override void OnPlayerEntered(int actor, string name)
        {
            var p = new NetworkPlayer(actor, name, false);
            s._players[actor] = p;
            s.Raise(b => b.OnPlayerEnteredRoom(p));
        }

        public override void OnPlayerLeft(int actor)
        {
            if (!s._players.Remove(actor, out var p)) return;
            s.RemoveRemoteObjects(v => v.Owner == p);
            s.Raise(b => b.OnPlayerLeftRoom(p));
        }

        public override void OnPlayerRenamed(int actor, string name)
        {
            // Changes the existing object, so references game code holds show the new name; no
            // callback is raised.
            if (s._players.TryGetValue(actor, out var p)) p.NickName = name;
        }

        public override void OnInstantiated(ViewSpawn v)
        {
            if (s._players.TryGetValue(v.Owner, out var owner) && !owner.IsLocal) s.SpawnRemote(v, owner);
        }

        public override void OnDestroyed(int viewId)
        {
            if (s._views.TryGetValue(viewId, out var v) && !v.isMine) s.RemoveRemoteObjects(x => x == v);
        }

        public override void OnState(int viewId, ushort sequence, ReadOnlySpan<byte> data) => s.ReadState(viewId, sequence, data);

        public override void OnRpc(int sender, int viewId, string method, object?[] args)
        {
            if (!s._views.TryGetValue(viewId, out var view) || !EngineObject.IsAlive(view)) return;
            // An unknown sender number gives a null Sender, and the call still runs.
            var info = new NetworkMessageInfo(s._players.GetValueOrDefault(sender), view);
            RpcDispatcher.Invoke(view.gameObject, method, args, info);
        }
    }
}
