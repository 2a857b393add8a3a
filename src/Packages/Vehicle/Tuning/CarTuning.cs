using System.Numerics;

namespace Vexa.Packages.Vehicle;

/// <summary>
/// The handling of one car model as data: what makes a heavy saloon differ from a light sports car.
/// A car builder fills one of these and <see cref="CarController.ApplyTuning"/> copies it onto the car.
/// </summary>
public sealed class CarTuning
{
    public string name = "Car";

    // Body
    public float mass = 1200f;
    /// <summary>Centre of mass relative to the car root; lower is more stable.</summary>
    public Vector3 centerOfMass = new(0f, 0.25f, 0.05f);
    public Vector3 bodySize = new(1.8f, 0.6f, 4.2f);
    public float bodyHeight = 0.45f;
    /// <summary>Aerodynamic drag, newtons per (m/s)².</summary>
    public float dragCoefficient = 0.42f;

    // Engine and gearbox
    /// <summary>Peak engine torque in newton-metres; engine upgrades add to it.</summary>
    public float engineTorque = 320f;
    public float minEngineRpm = 900f;
    public float maxEngineRpm = 7000f;
    public float topSpeed = 200f;
    public float[] gearRatios = { 3.3f, 2.15f, 1.55f, 1.2f, 0.96f, 0.8f };
    public float gearShiftingDelay = 0.25f;
    public WheelDrive wheelDrive = WheelDrive.AWD;
    /// <summary>What the engine sounds like: its cylinders, idle and red line.</summary>
    public EngineNote engineNote = EngineNote.Default;
    /// <summary>Torque multiplier while boosting.</summary>
    public float boostMultiplier = 1.6f;

    // Brakes and steering
    /// <summary>Brake force of all four wheels together, newtons.</summary>
    public float brakeForce = 16000f;
    public float handbrakeForce = 9000f;
    public float steerAngle = 38f;
    public float highspeedsteerAngle = 12f;
    public float highspeedsteerAngleAtspeed = 120f;

    // Wheels and suspension
    public float wheelRadius = 0.34f;
    public float wheelTrack = 1.56f;
    public float wheelBase = 2.6f;
    /// <summary>Height of the wheel mounts above the car root.</summary>
    public float wheelMountHeight = 0.1f;
    public float suspensionDistance = 0.25f;
    /// <summary>Spring and damper per wheel; scaled with mass when left at zero.</summary>
    public float suspensionSpring;
    public float suspensionDamper;
    /// <summary>Peak tyre grip (multiples of load) on tarmac; the game's surfaces override it.</summary>
    public float grip = 1f;
    public float antiRollFrontHorizontal = 6000f;
    public float antiRollRearHorizontal = 4000f;

    // Assists
    public float steerHelperLinearVelStrength = 0.1f;
    public float steerHelperAngularVelStrength = 0.1f;
    public float tractionHelperStrength = 0.1f;

    public float Spring => suspensionSpring > 0f ? suspensionSpring : mass * 30f;
    public float Damper => suspensionDamper > 0f ? suspensionDamper : mass * 3f;

    public CarTuning Clone()
    {
        var c = (CarTuning)MemberwiseClone();
        c.gearRatios = (float[])gearRatios.Clone();
        return c;
    }
}
