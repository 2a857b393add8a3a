using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Multiplayer.NetworkCar;
using Vexa.Packages.Networking;

namespace Vexa.Game.Multiplayer.Drag;

/// <summary>
/// Picks the other player's car to challenge: the nearest one within reach of this player's car.
/// While there is one, the challenge button shows its owner's name; the button or G sends the challenge.
/// </summary>
public sealed class DragTargetPicker : Behaviour
{
    public const float Reach = 40f;

    public ButtonDrag? button;
    public Text? caption;

    protected override void Update()
    {
        if (button == null) return;
        var me = NetworkedVehicle.LocalCar();
        var canvas = DragCanvas.instance;
        bool stripHere = canvas?.DragSpawnpoint is { activeInHierarchy: true };
        // No new challenge while a race popup is up or a race is on.
        bool busy = canvas != null && (Shown(canvas.PopupAcceptDrag) || Shown(canvas.DragLosePopup) || Shown(canvas.WinPopup) || Shown(canvas.GoAnimation) || Shown(canvas.TimerTop));
        var target = me == null || me.DragOponentId != -1 || !stripHere || busy ? null : Nearest(me);
        // A challenge just sent waits for its answer: offering it again at once reads as if it went nowhere.
        if (target == null || button.Waiting(target.ViewId))
        {
            if (button.gameObject.activeSelf) button.gameObject.SetActive(false);
            button.DragOponentViewId = -1;
            return;
        }
        string name = target.photonView?.Owner is { } owner ? (owner.NickName.Length > 0 ? owner.NickName : "player " + owner.ActorNumber) : "?";
        button.DragOponentViewId = target.ViewId;
        button.DragOponentName = NetworkSession.Current.NickName;
        button.MyViewId = me!.ViewId;
        if (caption != null) caption.text = name + "  (G)";
        if (!button.gameObject.activeSelf) button.gameObject.SetActive(true);
        if (Input.GetActionDown(InputAction.Challenge)) button.ShowDragPopup();
    }

    private static bool Shown(GameObject? o) => o is { activeSelf: true };

    /// <summary>The nearest other player's car within reach, or null.</summary>
    public static NetworkedVehicle? Nearest(NetworkedVehicle me)
    {
        NetworkedVehicle? best = null;
        float bestDistance = Reach;
        var at = me.transform.position;
        foreach (var view in NetworkSession.Current.Views)
        {
            if (view.isMine || !EngineObject.IsAlive(view) || view.GetComponent<NetworkedVehicle>() is not { } car) continue;
            float d = Vector3.Distance(at, car.transform.position);
            if (d >= bestDistance) continue;
            best = car;
            bestDistance = d;
        }
        return best;
    }
}
