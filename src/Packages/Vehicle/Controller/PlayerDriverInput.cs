using Vexa.Engine;

namespace Vexa.Packages.Vehicle;

/// <summary>
/// The player's driving inputs: keyboard (W/S/A/D or arrows, space handbrake, shift boost) and a
/// gamepad always drive; the on-screen controls add to them in whichever mode is chosen.
/// </summary>
public static class PlayerDriverInput
{
    // raylib's gamepad button numbers
    private const int PadA = 7, PadB = 6, PadX = 8, PadRightBumper = 11, PadLeftBumper = 9;

    public static VehicleInputs Read()
    {
        var frame = Runtime.Current.Input.Current;
        var pad = frame.PadAxes;
        float keyThrottle = Key(Engine.Key.W, Engine.Key.Up);
        float keyBrake = Key(Engine.Key.S, Engine.Key.Down);
        float keySteer = Key(Engine.Key.D, Engine.Key.Right) - Key(Engine.Key.A, Engine.Key.Left);
        float padThrottle = MathF.Max(pad[5], MathF.Max(0f, pad[1]));
        float padBrake = MathF.Max(pad[4], MathF.Max(0f, -pad[1]));
        var inputs = new VehicleInputs
        {
            throttle = MathF.Max(keyThrottle, padThrottle),
            brake = MathF.Max(keyBrake, padBrake),
            steer = MathF.Abs(keySteer) > MathF.Abs(pad[0]) ? keySteer : pad[0],
            handbrake = Input.GetKey(Engine.Key.Space) || frame.PadButtons.Contains(PadA) || frame.PadButtons.Contains(PadX) ? 1f : 0f,
            boost = Key(Engine.Key.LeftShift, Engine.Key.RightShift) > 0f || frame.PadButtons.Contains(PadB) || frame.PadButtons.Contains(PadRightBumper) ? 1f : 0f,
        };
        return Merge(inputs, MobileControlsCanvas.instance?.ReadTouch());
    }

    /// <summary>True while the look-back button is held (C, or the gamepad's left bumper).</summary>
    public static bool LookBack() =>
        Input.GetKey(Engine.Key.C) || Runtime.Current.Input.Current.PadButtons.Contains(PadLeftBumper);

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

    private static float Key(Key a, Key b) => Input.GetKey(a) || Input.GetKey(b) ? 1f : 0f;
}
