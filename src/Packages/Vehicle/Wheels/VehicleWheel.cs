using System.Numerics;
using Vexa.Engine;

namespace Vexa.Packages.Vehicle;

/// <summary>
/// A raycast wheel: a ray from its mount down the car's up axis finds the ground; the car
/// controller turns the compression into suspension force and the slip into tyre force.
/// </summary>
public sealed class VehicleWheel : Behaviour
{
    public WheelPosition wheelPosition;
    public float radius = 0.34f;
    /// <summary>Suspension travel in metres (the garage's suspension item sets it).</summary>
    public float suspensionDistance = 0.25f;
    public float suspensionSpring = 36000f;
    public float suspensionDamper = 3600f;
    public FrictionCurve forwardFriction = new();
    public FrictionCurve sidewaysFriction = new() { extremumSlip = 0.14f, asymptoteSlip = 0.6f, asymptoteValue = 0.72f };
    /// <summary>The visible tyre and rim, placed and spun each frame; optional.</summary>
    public Transform? wheelModel;

    private FrictionCurve _typeForward = new();
    private FrictionCurve _typeSideways = new();

    // Filled each physics step by the car controller.
    public bool isGrounded { get; internal set; }
    public RaycastHit hit { get; internal set; }
    /// <summary>0 fully extended .. 1 fully compressed.</summary>
    public float compression { get; internal set; }
    public float steerAngle { get; internal set; }
    public float suspensionForce { get; internal set; }
    public float forwardSlip { get; internal set; }
    public float sidewaysSlip { get; internal set; }
    /// <summary>Revolutions per minute of the tyre.</summary>
    public float rpm { get; internal set; }
    internal float spinAngle;
    internal float lastCompressionMetres;
    internal float lastHitDistance;

    public bool isFront => wheelPosition is WheelPosition.FrontLeft or WheelPosition.FrontRight;
    public bool isLeft => wheelPosition is WheelPosition.FrontLeft or WheelPosition.RearLeft;
    public float RayLength => suspensionDistance + radius;

    /// <summary>Remembers the current curves as this wheel's tyre type.</summary>
    public void RecordWheelType()
    {
        _typeForward = forwardFriction.Clone();
        _typeSideways = sidewaysFriction.Clone();
    }

    /// <summary>Puts the tyre's own curves back (drops surface and behaviour changes).</summary>
    public void ApplyWheelType()
    {
        forwardFriction.CopyFrom(_typeForward);
        sidewaysFriction.CopyFrom(_typeSideways);
    }

    /// <summary>Sets the peak grip of both curves, as mud (0.2), water (0.7) or tarmac (1) do.</summary>
    public void SetFrictionExtremum(float value)
    {
        forwardFriction.extremumValue = value;
        sidewaysFriction.extremumValue = value;
    }

    protected override void Awake() => RecordWheelType();

    protected override void LateUpdate()
    {
        if (wheelModel == null) return;
        float drop = isGrounded ? lastHitDistance - radius : suspensionDistance;
        wheelModel.localPosition = new Vector3(0f, -drop, 0f);
        wheelModel.localRotation = Quaternion.CreateFromYawPitchRoll(steerAngle * Mathf.Deg2Rad, spinAngle, 0f);
    }
}
