/*
 * Registers itself with the current runtime's session while enabled, so that the session can call
 * it on network events. The session walks a copy of its target list and logs an exception from one
 * target without stopping the rest.
 */
using Vexa.Engine;

namespace Vexa.Packages.Networking;

/// <summary>A behaviour that hears the network's callbacks while it is enabled. Override what you need.</summary>
public abstract class NetworkBehaviour : Behaviour
{
    /// <summary>
    /// An override must call the base, or the session never learns of this object.
    /// </summary>
    protected override void OnEnable() => NetworkSession.ForRuntime(Runtime.Current).AddCallbackTarget(this);
    protected override void OnDisable() => NetworkSession.ForRuntime(Runtime.Current).RemoveCallbackTarget(this);

    public virtual void OnConnectedToMaster() { }
    public virtual void OnJoinedLobby() { }
    public virtual void OnJoinRandomFailed(string message) { }
    public virtual void OnJoinRoomFailed(string message) { }
    public virtual void OnJoinedRoom() { }
    public virtual void OnLeftRoom() { }
    public virtual void OnPlayerEnteredRoom(NetworkPlayer player) { }
    public virtual void OnPlayerLeftRoom(NetworkPlayer player) { }
    public virtual void OnDisconnected(string cause) { }
}
