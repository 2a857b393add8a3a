using Vexa.Engine;
using Vexa.Packages.Vehicle;

namespace Vexa.Game.Missions.Fuel;

/// <summary>When the scene starts, hands the fuel popup to the on-screen controls (which open it on an empty tank) and to every pump.</summary>
public sealed class FuelLinks : Behaviour
{
    public GameObject? popup;

    protected override void Start()
    {
        if (popup == null) return;
        if (MobileControlsCanvas.instance is { } controls) controls.PopupGasPump = popup;
        foreach (var pump in GameObject.FindObjectsOfType<GasRefillEnter>(true)) pump.RefillPopup ??= popup;
    }
}
