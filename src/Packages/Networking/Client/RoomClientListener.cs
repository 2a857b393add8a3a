using Vexa.Packages.Networking.Boards;

namespace Vexa.Packages.Networking.Client;

/// <summary>What a <see cref="RoomClient"/> tells its owner, on the thread that polls it. Override what you need.</summary>
public abstract class RoomClientListener
{
    public virtual void OnConnected() { }
    public virtual void OnDisconnected(string reason) { }
    public virtual void OnJoinedLobby(string lobby) { }
    public virtual void OnJoinRandomFailed(string message) { }
    public virtual void OnJoinRoomFailed(string message) { }
    public virtual void OnJoinedRoom(RoomSnapshot room) { }
    public virtual void OnLeftRoom() { }
    public virtual void OnPlayerEntered(int actor, string name) { }
    public virtual void OnPlayerLeft(int actor) { }
    public virtual void OnPlayerRenamed(int actor, string name) { }
    public virtual void OnInstantiated(ViewSpawn view) { }
    public virtual void OnDestroyed(int viewId) { }

    /// <summary>One view's state record; the data is valid only during the call.</summary>
    public virtual void OnState(int viewId, ushort sequence, ReadOnlySpan<byte> data) { }

    /// <summary>A remote call; <paramref name="sender"/> is the player number the server stamped.</summary>
    public virtual void OnRpc(int sender, int viewId, string method, object?[] args) { }

    /// <summary>A board read or a submission's outcome; <paramref name="view"/> is null when it was refused or unanswered.</summary>
    public virtual void OnBoardAnswer(string board, BoardVerdict verdict, string reason, BoardView? view) { }

    /// <summary>The ghost a board keeps beside a player's entry; empty when it keeps none.</summary>
    public virtual void OnBoardGhost(string board, string player, byte[] ghost) { }
}
