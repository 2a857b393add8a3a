using System.Numerics;
using Vexa.Engine;

namespace Vexa.Packages.Vehicle;

/// <summary>
/// The helpers that make a car easier to drive: the steering helper bends the velocity after the
/// nose and pulls the yaw rate towards what the steering asks; the traction helper and the
/// stability control stop a spin before it starts.
/// </summary>
internal static class DrivingAssists
{
    public static void Apply(CarController car, Rigidbody rb, float steerDegrees, float dt)
    {
        if (!car.isGrounded || car.speed < 5f) return;
        var up = car.transform.up;
        var vel = rb.velocity;
        var w = rb.angularVelocity;
        float yaw = Vector3.Dot(w, up);
        float expectedYaw = ExpectedYawRate(car, steerDegrees);
        if (car.steeringHelper) SteeringHelper(car, rb, vel, up, yaw, expectedYaw, dt);
        if (car.tractionHelper) TractionHelper(car, rb, up, yaw, expectedYaw);
        if (car.ESP) StabilityControl(car, rb, up, yaw, expectedYaw);
    }

    /// <summary>Yaw rate of a car rolling without slip at this steering angle (bicycle model).</summary>
    public static float ExpectedYawRate(CarController car, float steerDegrees)
    {
        float wheelBase = WheelBase(car);
        float v = car.forwardSpeed / 3.6f;
        return v * MathF.Tan(steerDegrees * Mathf.Deg2Rad) / wheelBase;
    }

    private static float WheelBase(CarController car)
    {
        var fl = car.FrontLeftWheelCollider;
        var rl = car.RearLeftWheelCollider;
        if (fl == null || rl == null) return 2.6f;
        return MathF.Max(1f, (fl.transform.localPosition - rl.transform.localPosition).Length());
    }

    private static void SteeringHelper(CarController car, Rigidbody rb, Vector3 vel, Vector3 up, float yaw, float expectedYaw, float dt)
    {
        // velocity follows this step's turn of the nose by the linear share
        float turn = yaw * dt * Mathf.Clamp01(car.steerHelperLinearVelStrength);
        var planar = vel - up * Vector3.Dot(vel, up);
        var rotated = Vector3.Transform(planar, Quaternion.CreateFromAxisAngle(up, turn));
        rb.AddForce(rotated - planar, ForceMode.VelocityChange);
        float pull = (expectedYaw - yaw) * Mathf.Clamp01(car.steerHelperAngularVelStrength) * 0.25f;
        rb.AddTorque(up * pull, ForceMode.VelocityChange);
    }

    private static void TractionHelper(CarController car, Rigidbody rb, Vector3 up, float yaw, float expectedYaw)
    {
        // a yaw beyond what the steering asks for is a spin starting: take part of it away
        float excess = yaw - expectedYaw;
        if (MathF.Abs(excess) < 0.15f || MathF.Sign(excess) != MathF.Sign(yaw)) return;
        float cut = excess * Mathf.Clamp01(car.tractionHelperStrength) * 0.3f;
        rb.AddTorque(up * -cut, ForceMode.VelocityChange);
    }

    private static void StabilityControl(CarController car, Rigidbody rb, Vector3 up, float yaw, float expectedYaw)
    {
        float error = yaw - expectedYaw;
        const float threshold = 0.35f;
        if (MathF.Abs(error) < threshold || car.speed < 20f) return;
        float correction = (MathF.Abs(error) - threshold) * MathF.Sign(error) * 0.2f;
        rb.AddTorque(up * -correction, ForceMode.VelocityChange);
    }
}
