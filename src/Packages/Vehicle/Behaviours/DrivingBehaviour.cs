/*
 * Holds the fixed handling numbers behind each driving behaviour as plain data, without touching a
 * car itself. A caller passes a BehaviorType to the static factory and gets back a filled object,
 * whose values it then has to apply. An arm of the factory names just the values that differ from
 * the field initialisers, so changing an initialiser also changes every preset that leaves that
 * field out.
 */
namespace Vexa.Packages.Vehicle;

/// <summary>A driving behaviour preset: the assists and handling values a behaviour puts on a car.</summary>
public sealed class DrivingBehaviour
{
    /// <summary>
    /// A switch that a preset does not name stays false: Simulator leaves ESP and both helpers off,
    /// and Drift leaves ABS, TCS and ESP off.
    /// </summary>
    public bool ABS, TCS, ESP, steeringHelper, tractionHelper;
    /// <summary>
    /// Strengths are stored apart from the switches above, so turning a helper on does not give it
    /// a strength. The presets stay between 0 and 0.5, with Fun the highest.
    /// </summary>
    public float steerHelperLinearVelStrength, steerHelperAngularVelStrength, tractionHelperStrength;
    /// <summary>
    /// These two belong together, an angle and the speed it goes with, so tune them as a pair: 10
    /// at 120 for Simulator, 32 at 100 for Drift.
    /// </summary>
    public float highspeedsteerAngle, highspeedsteerAngleAtspeed;
    /// <summary>
    /// Each preset that sets these gives the front the larger value, for example 9000 against 7000
    /// in Racing.
    /// </summary>
    public float antiRollFrontHorizontal, antiRollRearHorizontal;
    public float gearShiftingDelay;
    /// <summary>Grip multipliers on top of the tyre curves.</summary>
    public float forwardGrip = 1f, frontSidewaysGrip = 1f, rearSidewaysGrip = 1f;
    /// <summary>Extra share of grip lost once a tyre slides past its peak (0 = the tyre's own curve).</summary>
    public float slideGripLoss;
    /// <summary>How strongly the car steers itself into a slide to hold it.</summary>
    public float counterSteer;
    /// <summary>
    /// Starts at 0.05 rather than 0, so a preset that omits it still carries some damping.
    /// </summary>
    public float angularDrag = 0.05f;

    /// <summary>
    /// Builds a new object on each call, so a caller may alter its copy without changing the preset
    /// for others. Custom has no arm of its own: it reaches the last one, as would an undefined
    /// enum value, and gets the five switches on with every number left at its initialiser. Drift
    /// alone sets slideGripLoss and counterSteer, and its rear sideways grip of 0.8 against 1.1 in
    /// front makes the tail let go first.
    /// </summary>
    public static DrivingBehaviour For(BehaviorType type) => type switch
    {
        BehaviorType.Simulator => new DrivingBehaviour
        {
            ABS = true,
            TCS = true,
            highspeedsteerAngle = 10f,
            highspeedsteerAngleAtspeed = 120f,
            antiRollFrontHorizontal = 5000f,
            antiRollRearHorizontal = 3500f,
            gearShiftingDelay = 0.35f,
            angularDrag = 0.1f,
        },
        BehaviorType.Racing => new DrivingBehaviour
        {
            ABS = true,
            TCS = true,
            ESP = true,
            steeringHelper = true,
            tractionHelper = true,
            steerHelperLinearVelStrength = 0.1f,
            steerHelperAngularVelStrength = 0.1f,
            tractionHelperStrength = 0.1f,
            highspeedsteerAngle = 14f,
            highspeedsteerAngleAtspeed = 150f,
            antiRollFrontHorizontal = 9000f,
            antiRollRearHorizontal = 7000f,
            gearShiftingDelay = 0.15f,
            forwardGrip = 1.1f,
            frontSidewaysGrip = 1.08f,
            rearSidewaysGrip = 1.08f,
            angularDrag = 0.1f,
        },
        BehaviorType.SemiArcade => new DrivingBehaviour
        {
            ABS = true,
            TCS = true,
            ESP = true,
            steeringHelper = true,
            tractionHelper = true,
            steerHelperLinearVelStrength = 0.3f,
            steerHelperAngularVelStrength = 0.3f,
            tractionHelperStrength = 0.3f,
            highspeedsteerAngle = 18f,
            highspeedsteerAngleAtspeed = 110f,
            antiRollFrontHorizontal = 8000f,
            antiRollRearHorizontal = 6000f,
            gearShiftingDelay = 0.2f,
            forwardGrip = 1.15f,
            frontSidewaysGrip = 1.15f,
            rearSidewaysGrip = 1.12f,
            angularDrag = 0.3f,
        },
        BehaviorType.Drift => new DrivingBehaviour
        {
            steeringHelper = true,
            steerHelperLinearVelStrength = 0.05f,
            steerHelperAngularVelStrength = 0f,
            tractionHelperStrength = 0.25f,
            highspeedsteerAngle = 32f,
            highspeedsteerAngleAtspeed = 100f,
            antiRollFrontHorizontal = 5000f,
            antiRollRearHorizontal = 3000f,
            gearShiftingDelay = 0.2f,
            forwardGrip = 1f,
            frontSidewaysGrip = 1.1f,
            rearSidewaysGrip = 0.8f,
            slideGripLoss = 0.2f,
            counterSteer = 0.6f,
            angularDrag = 0.05f,
        },
        BehaviorType.Fun => new DrivingBehaviour
        {
            ABS = true,
            TCS = true,
            ESP = true,
            steeringHelper = true,
            tractionHelper = true,
            steerHelperLinearVelStrength = 0.5f,
            steerHelperAngularVelStrength = 0.5f,
            tractionHelperStrength = 0.5f,
            highspeedsteerAngle = 25f,
            highspeedsteerAngleAtspeed = 80f,
            antiRollFrontHorizontal = 12000f,
            antiRollRearHorizontal = 10000f,
            gearShiftingDelay = 0.1f,
            forwardGrip = 1.3f,
            frontSidewaysGrip = 1.3f,
            rearSidewaysGrip = 1.3f,
            angularDrag = 0.5f,
        },
        _ => new DrivingBehaviour
        {
            ABS = true,
            TCS = true,
            ESP = true,
            steeringHelper = true,
            tractionHelper = true,
        },
    };
}
