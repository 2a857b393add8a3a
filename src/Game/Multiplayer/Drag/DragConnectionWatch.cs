using Vexa.Engine;
using Vexa.Game.Multiplayer.NetworkCar;
using Vexa.Packages.Networking;

namespace Vexa.Game.Multiplayer.Drag;

/// <summary>
/// Ends an online race as abandoned when the connection goes or the opponent leaves, on both sides alike:
/// the countdown and clock stop, no one wins and nothing is paid. A challenge from a player who is no
/// longer in the room is closed.
/// </summary>
public sealed class DragConnectionWatch : NetworkBehaviour
{
    /// <summary>Says the race was abandoned.</summary>
    public GameObject? AbandonedPopup;

    public override void OnDisconnected(string cause) => Abandon(null);
    public override void OnLeftRoom() => Abandon(null);
    public override void OnPlayerLeftRoom(NetworkPlayer player) => Abandon(player);

    /// <summary>Abandons what involves <paramref name="leaver"/>, or everything when this game lost the room (null).</summary>
    private void Abandon(NetworkPlayer? leaver)
    {
        var canvas = DragCanvas.instance;
        if (canvas?.PopupAcceptDrag is { activeSelf: true } popup && popup.GetComponent<DragMultiPopup>() is { } accept
            && (leaver == null || OwnedBy(accept.DragOponentViewId, leaver)))
            popup.SetActive(false);
        var me = NetworkedVehicle.LocalCar();
        var start = canvas?.DragSpawnpoint?.GetComponent<DragRaceSpawn>();
        bool racing = me != null && me.DragOponentId != -1;
        if (me == null || !racing && me.PendingPrizeFor == -1) return;
        if (leaver != null && !OwnedBy(racing ? me.DragOponentId : me.PendingPrizeFor, leaver)) return;
        me.EndOnlineRace();
        if (!racing) return;
        start?.EndRace();
        AbandonedPopup?.SetActive(true);
    }

    /// <summary>True when the view was the leaver's (the session has already forgotten its objects, so the view id's range tells).</summary>
    private static bool OwnedBy(int viewId, NetworkPlayer player) => viewId / Vexa.Packages.Networking.Protocol.NetLimits.ViewIdsPerActor == player.ActorNumber;
}
