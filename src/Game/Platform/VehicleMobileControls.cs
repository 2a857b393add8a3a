using Vexa.Engine;
using Vexa.Packages.Vehicle;

namespace Vexa.Game.Platform;

/// <summary>Hands the control settings to the vehicle package's on-screen controls.</summary>
public sealed class VehicleMobileControls : Behaviour, IMobileControls
{
    public void SetMobileController(MobileControlMode mode) =>
        MobileControlsCanvas.SetMobileController((MobileControllerMode)(int)mode);
}
