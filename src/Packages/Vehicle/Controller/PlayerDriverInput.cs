using Vexa.Engine;

namespace Vexa.Packages.Vehicle;

/// <summary>
/// The player's driving inputs: the keys and pad controls bound to the driving actions always drive;
/// the on-screen controls add to them in whichever mode is chosen.
/// </summary>
public static class PlayerDriverInput
{
    public static VehicleInputs Read()
    {
        var inputs = new VehicleInputs
        {
            throttle = Input.GetActionValue(InputAction.Accelerate),
            brake = Input.GetActionValue(InputAction.Brake),
            steer = Input.GetActionValue(InputAction.SteerRight) - Input.GetActionValue(InputAction.SteerLeft),
            handbrake = Input.GetAction(InputAction.Handbrake) ? 1f : 0f,
            boost = Input.GetAction(InputAction.Boost) ? 1f : 0f,
        };
        return Merge(inputs, MobileControlsCanvas.instance?.ReadTouch());
    }

    /// <summary>True while the look-back action is held.</summary>
    public static bool LookBack() => Input.GetAction(InputAction.LookBack);

    private static VehicleInputs Merge(VehicleInputs a, VehicleInputs? touch)
    {
        if (touch is not { } b) return a;
        return new VehicleInputs
        {
            throttle = MathF.Max(a.throttle, b.throttle),
            brake = MathF.Max(a.brake, b.brake),
            steer = MathF.Abs(a.steer) >= MathF.Abs(b.steer) ? a.steer : b.steer,
            handbrake = MathF.Max(a.handbrake, b.handbrake),
            boost = MathF.Max(a.boost, b.boost),
        };
    }
}
