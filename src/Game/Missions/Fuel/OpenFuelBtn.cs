using Vexa.Engine;

namespace Vexa.Game.Missions.Fuel;

/// <summary>The fuel button: opens the fuel popup on demand.</summary>
public sealed class OpenFuelBtn : Behaviour
{
    public GameObject? outOfFuelPopup;
    public bool openedFromPump = true;

    public void openOutOfFuelPopup()
    {
        if (outOfFuelPopup == null || OutOfFuelPopup.TankFull()) return;
        if (outOfFuelPopup.GetComponent<OutOfFuelPopup>() is { } popup) popup.openedFromPump = openedFromPump;
        // Re-opening an open popup runs its enable step again, so the buttons follow the new way in.
        outOfFuelPopup.SetActive(false);
        outOfFuelPopup.SetActive(true);
    }
}
