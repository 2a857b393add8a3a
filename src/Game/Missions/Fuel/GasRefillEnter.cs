using Vexa.Engine;
using Vexa.Game.Platform;

namespace Vexa.Game.Missions.Fuel;

/// <summary>A gas station's pump: the fuel popup is open while the player's car stands in it.</summary>
public sealed class GasRefillEnter : Behaviour
{
    public GameObject? RefillPopup;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!CarLookup.IsLocalCarCollider(other) || RefillPopup == null || OutOfFuelPopup.TankFull()) return;
        if (RefillPopup.GetComponent<OutOfFuelPopup>() is { } popup) popup.openedFromPump = true;
        // Coasting in on an empty tank: the popup already open turns into the pump's, with its close button.
        RefillPopup.SetActive(false);
        RefillPopup.SetActive(true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (CarLookup.IsLocalCarCollider(other)) Ui.SetActive(RefillPopup, false);
    }
}
