namespace Vexa.Packages.Vehicle;

/// <summary>What the driver asks of the car this step; each value 0..1 except steer (-1 left .. 1 right).</summary>
public struct VehicleInputs
{
    public float throttle;
    public float brake;
    public float steer;
    public float handbrake;
    public float boost;

    public static VehicleInputs None => default;

    public readonly VehicleInputs Clamped() => new()
    {
        throttle = Clamp01(throttle),
        brake = Clamp01(brake),
        steer = float.IsFinite(steer) ? Math.Clamp(steer, -1f, 1f) : 0f,
        handbrake = Clamp01(handbrake),
        boost = Clamp01(boost),
    };

    private static float Clamp01(float v) => float.IsFinite(v) ? Math.Clamp(v, 0f, 1f) : 0f;
}
