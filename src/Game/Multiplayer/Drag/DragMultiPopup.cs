using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Multiplayer.NetworkCar;

namespace Vexa.Game.Multiplayer.Drag;

/// <summary>The popup a challenged player sees; accepting puts both cars on the start line.</summary>
public sealed class DragMultiPopup : Behaviour
{
    public const string ChallengeText = " would like to challenge you to a drag RACE!";

    public int DragOponentViewId = -1;
    public string DragOponentName = "";
    public Text? DragPopupTxt;
    public GameObject? DragSpawnpoint;

    /// <summary>
    /// The name must be set before activation, because the text is built only here.
    /// </summary>
    protected override void OnEnable()
    {
        if (DragPopupTxt != null) DragPopupTxt.text = DragOponentName + ChallengeText;
    }

    public void GoToDrag()
    {
        var me = NetworkedVehicle.LocalCar();
        if (me == null || DragSpawnpoint == null || DragOponentViewId == -1) return;
        // The challenger has left (or this game lost the room): there is no one to race.
        if (Vexa.Packages.Networking.NetworkSession.Current.View(DragOponentViewId) is not { isMine: false } challenger || !IsAlive(challenger))
        {
            gameObject.SetActive(false);
            return;
        }
        DragRaceSpawn.PlaceCar(me.gameObject, DragSpawnpoint.transform, new Vector3(2.5f, 0.5f, 0f));
        me.DragOponentId = DragOponentViewId;
        me.triggerRpcGoToDrag(DragOponentViewId, me.ViewId);
        var start = DragSpawnpoint.GetComponent<DragRaceSpawn>();
        if (start != null)
        {
            start.CarRoot = me.gameObject;
            start.StartDrag();
        }
        gameObject.SetActive(false);
    }

    /// <summary>Declining just closes the popup.</summary>
    public void Decline() => gameObject.SetActive(false);
}
