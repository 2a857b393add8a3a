/*
 * Passes the chosen opponent's view id and name, with the player's own view id, to the local
 * networked car, which issues the challenge; the button then hides itself until it is activated
 * again.
 */
using Vexa.Engine;
using Vexa.Game.Multiplayer.NetworkCar;

namespace Vexa.Game.Multiplayer.Drag;

/// <summary>The challenge button: sends the challenge to the car <see cref="DragTargetPicker"/> filled in.</summary>
public sealed class ButtonDrag : Behaviour
{
    public int DragOponentViewId = -1;
    public string DragOponentName = "";
    public int MyViewId = -1;

    protected override void Start() => gameObject.SetActive(false);

    public void ShowDragPopup()
    {
        // -1 means no opponent is set, and the button stays as it is.
        if (DragOponentViewId == -1) return;
        var me = NetworkedVehicle.LocalCar();
        if (me == null) return;
        me.triggerRpcDragChallenge(DragOponentViewId, DragOponentName, MyViewId);
        gameObject.SetActive(false);
    }
}
