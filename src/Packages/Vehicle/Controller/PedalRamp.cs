namespace Vexa.Packages.Vehicle;

/// <summary>
/// Keys are either off or fully down. Near a standstill a held pedal key feeds in from a part
/// press to full over a short time, so a tap creeps the car into a bay while a hold still pulls
/// away at once; above creeping speed the pedal goes straight through.
/// </summary>
public sealed class PedalRamp
{
    /// <summary>Share of the pedal given the moment a key goes down.</summary>
    public float initial = 0.35f;
    /// <summary>Seconds from the first share to a full press.</summary>
    public float rampTime = 0.45f;
    /// <summary>Above this speed (km/h) the pedal is not ramped.</summary>
    public float creepSpeed = 18f;

    private float _throttleHeld, _brakeHeld;

    public VehicleInputs Apply(VehicleInputs raw, float speedKmh, float dt)
    {
        raw.throttle = Ramp(raw.throttle, ref _throttleHeld, speedKmh, dt);
        raw.brake = Ramp(raw.brake, ref _brakeHeld, speedKmh, dt);
        return raw;
    }

    public void Reset() => _throttleHeld = _brakeHeld = 0f;

    private float Ramp(float pedal, ref float held, float speedKmh, float dt)
    {
        if (pedal <= 0.01f)
        {
            held = 0f;
            return pedal;
        }
        held += dt;
        if (speedKmh > creepSpeed || rampTime <= 0f) return pedal;
        float share = initial + (1f - initial) * Math.Clamp(held / rampTime, 0f, 1f);
        return MathF.Min(pedal, share);
    }
}
