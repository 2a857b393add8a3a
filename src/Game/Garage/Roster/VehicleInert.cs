using Vexa.Engine;
using Vexa.Game.Platform;
namespace Vexa.Game.Garage.Roster;

/// <summary>Keeps a car on display still and quiet: engine off, no player control, no engine sound.</summary>
public static class VehicleInert
{
    public static void MakeInert(GameObject? car)
    {
        var controller = car?.GetComponent<IVehicleController>();
        if (controller == null) return;
        controller.KillEngine();
        controller.StopEngine();
        controller.CanControl = false;
        controller.SilenceEngineAudio();
    }
}
