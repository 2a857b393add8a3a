using Vexa.Engine;
using Vexa.Game.Multiplayer.NetworkCar;

namespace Vexa.Game.Multiplayer.Drag;

/// <summary>The challenge button: sends the challenge to the car <see cref="DragTargetPicker"/> filled in.</summary>
public sealed class ButtonDrag : Behaviour
{
    public int DragOponentViewId = -1;
    public string DragOponentName = "";
    public int MyViewId = -1;

    /// <summary>Seconds a sent challenge waits for its answer before the button offers it again.</summary>
    public const float AnswerWait = 10f;

    /// <summary>The car last challenged and when (game time): the button stays away from it meanwhile.</summary>
    public int SentTo { get; private set; } = -1;
    public float SentAt { get; private set; }

    public bool Waiting(int viewId) => viewId == SentTo && Time.time - SentAt < AnswerWait;

    protected override void Start() => gameObject.SetActive(false);

    public void ShowDragPopup()
    {
        if (DragOponentViewId == -1) return;
        var me = NetworkedVehicle.LocalCar();
        if (me == null) return;
        me.triggerRpcDragChallenge(DragOponentViewId, DragOponentName, MyViewId);
        (SentTo, SentAt) = (DragOponentViewId, Time.time);
        gameObject.SetActive(false);
    }
}
