using Vexa.Engine;
using Vexa.Game.Platform;
using Vexa.Game.State;

namespace Vexa.Game.Driving.Hud;

/// <summary>The voice button: there is no one to talk to offline, so it hides there. Voice itself is not part of the game.</summary>
public sealed class PushToTalkBtnNew : Behaviour
{
    public GameObject? pushtotalkBtn;

    protected override void Start()
    {
        if (PlayerPrefs.GetInt(PrefKeys.IsMultiplayer) == 0) pushtotalkBtn?.SetActive(false);
    }

    public void TalkOn() => _ = NetworkedCar();

    public void TalkOff() => _ = NetworkedCar();

    private static INetworkedCar? NetworkedCar() => PlayerVehicle.Car?.GetComponent<INetworkedCar>();
}
