namespace Vexa.Packages.Vehicle;

/// <summary>
/// The nine handling values a car records when it wakes, so a behaviour can restore them. The torque is
/// the model's own: an engine upgrade is kept apart and put back on top when restoring.
/// </summary>
public readonly record struct HandlingSnapshot(
    float highspeedsteerAngle,
    float highspeedsteerAngleAtspeed,
    float steerHelperLinearVelStrength,
    float steerHelperAngularVelStrength,
    float tractionHelperStrength,
    float engineTorque,
    float antiRollFrontHorizontal,
    float antiRollRearHorizontal,
    float gearShiftingDelay)
{
    public static HandlingSnapshot Of(CarController c) => new(
        c.highspeedsteerAngle, c.highspeedsteerAngleAtspeed,
        c.steerHelperLinearVelStrength, c.steerHelperAngularVelStrength, c.tractionHelperStrength,
        c.engineTorque - c.engineTorqueBonus, c.antiRollFrontHorizontal, c.antiRollRearHorizontal, c.gearShiftingDelay);

    public void RestoreTo(CarController c)
    {
        c.highspeedsteerAngle = highspeedsteerAngle;
        c.highspeedsteerAngleAtspeed = highspeedsteerAngleAtspeed;
        c.steerHelperLinearVelStrength = steerHelperLinearVelStrength;
        c.steerHelperAngularVelStrength = steerHelperAngularVelStrength;
        c.tractionHelperStrength = tractionHelperStrength;
        c.engineTorque = engineTorque + c.engineTorqueBonus;
        c.antiRollFrontHorizontal = antiRollFrontHorizontal;
        c.antiRollRearHorizontal = antiRollRearHorizontal;
        c.gearShiftingDelay = gearShiftingDelay;
    }
}
