using System.Numerics;
using Vexa.Engine;

namespace Vexa.Packages.Vehicle;

/// <summary>
/// The car: engine, gearbox, brakes, steering and assists on a rigid body riding four raycast
/// wheels; fuel; engine start, stop and kill; and the driver's inputs.
/// </summary>
public sealed class CarController : Behaviour
{
    /// <summary>Decides whether a car is driven on this machine (online play replaces it).</summary>
    public static Func<CarController, bool> LocalCarTest = static _ => true;

    public Rigidbody? rigid;
    public VehicleWheel[] wheels = Array.Empty<VehicleWheel>();
    [PerInstance] public readonly Gearbox gearbox = new();

    // Engine
    public float engineTorque = 320f;
    /// <summary>Torque added on top of the model's (an engine upgrade); part of <see cref="engineTorque"/> and kept by every behaviour.</summary>
    public float engineTorqueBonus { get; private set; }
    public float minEngineRPM = 900f;
    public float maxEngineRPM = 7000f;
    /// <summary>Top speed in km/h.</summary>
    public float topSpeed = 200f;
    public float boostMultiplier = 1.6f;
    public float dragCoefficient = 0.42f;
    public WheelDrive wheelDrive = WheelDrive.AWD;
    public float gearShiftingDelay { get => gearbox.gearShiftingDelay; set => gearbox.gearShiftingDelay = value; }

    // Brakes and steering
    public float brakeForce = 16000f;
    public float handbrakeForce = 9000f;
    public float steerAngle = 38f;
    public float highspeedsteerAngle = 12f;
    public float highspeedsteerAngleAtspeed = 120f;
    /// <summary>Degrees per second the front wheels turn at most.</summary>
    public float steeringSpeed = 160f;

    // Assists and handling
    public bool ABS = true, TCS = true, ESP = true, steeringHelper = true, tractionHelper = true;
    public float steerHelperLinearVelStrength = 0.1f;
    public float steerHelperAngularVelStrength = 0.1f;
    public float tractionHelperStrength = 0.1f;
    public float antiRollFrontHorizontal = 6000f;
    public float antiRollRearHorizontal = 4000f;
    public float forwardGrip = 1f, frontSidewaysGrip = 1f, rearSidewaysGrip = 1f;
    public float slideGripLoss;
    public float counterSteer;

    // Control
    public bool canControl = true;
    /// <summary>Inputs come from elsewhere (a network copy or a test); the player's devices are ignored.</summary>
    public bool externalController;
    public VehicleInputs inputs;

    // Engine state
    public bool engineRunning = true;
    public bool engineStarting { get; private set; }
    public float engineStartDelay = 0.8f;
    public float engineRPM { get; internal set; }
    public EngineSoundMode engineSound = EngineSoundMode.On;
    public EngineNote engineNote = EngineNote.Default;

    // Fuel
    public bool useFuelConsumption = true;
    public float fuelTankCapacity = 62f;
    public float fuelTank = 62f;
    public float fuelConsumptionRate = 0.1f;
    private float _fuelInput = 1f;
    public bool popupFuelShown;

    // Lights
    public bool headLightsOn;
    public bool brakeLightsOn { get; internal set; }
    public bool reverseLightsOn => gearbox.inReverse;

    // Read-outs
    /// <summary>Speed in km/h along any direction.</summary>
    public float speed { get; internal set; }
    /// <summary>Signed speed along the car's nose, km/h.</summary>
    public float forwardSpeed { get; internal set; }
    public bool isDrifting { get; internal set; }
    /// <summary>Largest sideways slip of the rear tyres this step.</summary>
    public float driftAngle { get; internal set; }
    public bool isGrounded { get; internal set; }
    public float currentSteerAngle { get; internal set; }

    public HandlingSnapshot recordedHandling { get; private set; }
    public CarTuning? tuning { get; private set; }

    [PerInstance] private readonly CarDynamics _dynamics = new();
    /// <summary>Feeds the player's on/off pedal keys in near a standstill.</summary>
    [PerInstance] public readonly PedalRamp pedalRamp = new();

    public VehicleWheel? FrontLeftWheelCollider => Wheel(WheelPosition.FrontLeft);
    public VehicleWheel? FrontRightWheelCollider => Wheel(WheelPosition.FrontRight);
    public VehicleWheel? RearLeftWheelCollider => Wheel(WheelPosition.RearLeft);
    public VehicleWheel? RearRightWheelCollider => Wheel(WheelPosition.RearRight);

    public int currentGear => gearbox.currentGear;
    public string GearLabel => gearbox.GearLabel(engineRunning && _fuelInput > 0f, speed, inputs.throttle);

    protected override void Awake()
    {
        rigid ??= GetComponent<Rigidbody>();
        if (wheels.Length == 0) wheels = GetComponentsInChildren<VehicleWheel>(true);
        recordedHandling = HandlingSnapshot.Of(this);
    }

    /// <summary>Copies a car model's handling onto this car, its body and its wheels.</summary>
    public void ApplyTuning(CarTuning t)
    {
        tuning = t;
        engineTorque = t.engineTorque + engineTorqueBonus;
        minEngineRPM = t.minEngineRpm;
        maxEngineRPM = t.maxEngineRpm;
        topSpeed = t.topSpeed;
        boostMultiplier = t.boostMultiplier;
        engineNote = t.engineNote;
        dragCoefficient = t.dragCoefficient;
        wheelDrive = t.wheelDrive;
        gearbox.gearRatios = (float[])t.gearRatios.Clone();
        gearShiftingDelay = t.gearShiftingDelay;
        brakeForce = t.brakeForce;
        handbrakeForce = t.handbrakeForce;
        steerAngle = t.steerAngle;
        highspeedsteerAngle = t.highspeedsteerAngle;
        highspeedsteerAngleAtspeed = t.highspeedsteerAngleAtspeed;
        antiRollFrontHorizontal = t.antiRollFrontHorizontal;
        antiRollRearHorizontal = t.antiRollRearHorizontal;
        steerHelperLinearVelStrength = t.steerHelperLinearVelStrength;
        steerHelperAngularVelStrength = t.steerHelperAngularVelStrength;
        tractionHelperStrength = t.tractionHelperStrength;
        if (rigid != null)
        {
            rigid.mass = t.mass;
            rigid.centerOfMass = t.centerOfMass;
        }
        foreach (var w in wheels) ApplyToWheel(t, w);
        recordedHandling = HandlingSnapshot.Of(this);
    }

    private static void ApplyToWheel(CarTuning t, VehicleWheel w)
    {
        w.radius = t.wheelRadius;
        w.suspensionDistance = t.suspensionDistance;
        w.suspensionSpring = t.Spring;
        w.suspensionDamper = t.Damper;
        w.SetFrictionExtremum(t.grip);
        w.RecordWheelType();
    }

    public VehicleWheel? Wheel(WheelPosition p)
    {
        foreach (var w in wheels)
            if (w.wheelPosition == p) return w;
        return null;
    }

    /// <summary>Speed-dependent steering lock in degrees.</summary>
    public float SteerAngleAt(float speedKmh)
    {
        float t = highspeedsteerAngleAtspeed <= 0f ? 1f : Mathf.Clamp01(MathF.Abs(speedKmh) / highspeedsteerAngleAtspeed);
        return Mathf.LerpUnclamped(steerAngle, highspeedsteerAngle, t);
    }

    // ---------------- Engine ----------------

    /// <summary>Cranks the engine; it runs after <see cref="engineStartDelay"/> seconds.</summary>
    public void StartEngine()
    {
        if (engineRunning && _fuelInput > 0f) return;
        engineStarting = true;
        CancelInvoke(nameof(FinishStarting));
        Invoke(nameof(FinishStarting), engineStartDelay);
    }

    /// <summary>Starts the engine at once.</summary>
    public void StartEngineInstantly()
    {
        CancelInvoke(nameof(FinishStarting));
        engineStarting = false;
        _fuelInput = 1f;
        engineRunning = true;
    }

    public void FinishStarting() => StartEngineInstantly();

    /// <summary>Switches the engine off.</summary>
    public void StopEngine()
    {
        CancelInvoke(nameof(FinishStarting));
        engineStarting = false;
        engineRunning = false;
    }

    /// <summary>
    /// Cuts the engine's fuel. The running flag stays set, so an empty tank runs this again at
    /// every read; the out-of-fuel popup opens only once per empty tank. Leaving the car or switching
    /// cars kills the engine too, and a car with fuel left must not offer a refill then.
    /// </summary>
    public void KillEngine()
    {
        _fuelInput = 0f;
        engineRunning = true;
        if (fuelTank > 0f || !LocalCarTest(this) || popupFuelShown) return;
        popupFuelShown = true;
        var popup = MobileControlsCanvas.instance?.PopupGasPump;
        if (popup == null) return;
        var fuelPopup = popup.GetComponent<IFuelPopup>();
        if (fuelPopup != null) fuelPopup.openedFromPump = false;
        popup.SetActive(true);
    }

    /// <summary>The fuel input; reading it with an empty tank runs the kill step.</summary>
    public float fuelInput
    {
        get
        {
            if (fuelTank > 0f) return _fuelInput;
            if (engineRunning) KillEngine();
            return 0f;
        }
        set => _fuelInput = Mathf.Clamp01(value);
    }

    /// <summary>Engine running with fuel reaching it.</summary>
    public bool EngineProducesPower => engineRunning && _fuelInput > 0f && fuelTank > 0f;

    /// <summary>Replaces the engine upgrade: the torque changes by the difference, so setting it again never adds up.</summary>
    public void SetEngineTorqueBonus(float bonus)
    {
        engineTorque += bonus - engineTorqueBonus;
        engineTorqueBonus = bonus;
    }

    /// <summary>Gives or takes the driver's control (a parked or remote car has none).</summary>
    public void SetCanControl(bool value) => canControl = value;

    // ---------------- Behaviours ----------------

    /// <summary>Applies the globally selected driving behaviour to this car.</summary>
    public void ApplyBehavior() => ApplyBehavior(VehicleSettings.Behavior);

    public void ApplyBehavior(BehaviorType type)
    {
        var b = DrivingBehaviour.For(type);
        if (type == BehaviorType.Custom)
        {
            ABS = TCS = ESP = steeringHelper = tractionHelper = true;
            recordedHandling.RestoreTo(this);
            forwardGrip = frontSidewaysGrip = rearSidewaysGrip = 1f;
            slideGripLoss = counterSteer = 0f;
            if (rigid != null) rigid.angularDrag = Math.Clamp(rigid.angularDrag, -0.5f, 1f);
            foreach (var w in wheels) w.ApplyWheelType();
            return;
        }
        (ABS, TCS, ESP, steeringHelper, tractionHelper) = (b.ABS, b.TCS, b.ESP, b.steeringHelper, b.tractionHelper);
        (steerHelperLinearVelStrength, steerHelperAngularVelStrength, tractionHelperStrength) =
            (b.steerHelperLinearVelStrength, b.steerHelperAngularVelStrength, b.tractionHelperStrength);
        (highspeedsteerAngle, highspeedsteerAngleAtspeed) = (b.highspeedsteerAngle, b.highspeedsteerAngleAtspeed);
        (antiRollFrontHorizontal, antiRollRearHorizontal) = (b.antiRollFrontHorizontal, b.antiRollRearHorizontal);
        gearShiftingDelay = b.gearShiftingDelay;
        (forwardGrip, frontSidewaysGrip, rearSidewaysGrip) = (b.forwardGrip, b.frontSidewaysGrip, b.rearSidewaysGrip);
        (slideGripLoss, counterSteer) = (b.slideGripLoss, b.counterSteer);
        if (rigid != null) rigid.angularDrag = b.angularDrag;
        float upgraded = recordedHandling.engineTorque + engineTorqueBonus;
        if (type == BehaviorType.Drift) engineTorque = MathF.Max(engineTorque, upgraded + 900f);
        else if (type == BehaviorType.Fun) engineTorque = upgraded;
    }

    // ---------------- Step ----------------

    protected override void FixedUpdate()
    {
        if (rigid == null) return;
        ReadInputs();
        float dt = Time.fixedDeltaTime;
        ConsumeFuel(dt);
        _dynamics.Step(this, rigid, dt);
    }

    private void ReadInputs()
    {
        if (!canControl)
        {
            inputs = VehicleInputs.None;
            pedalRamp.Reset();
            return;
        }
        if (!externalController) inputs = pedalRamp.Apply(PlayerDriverInput.Read(), speed, Time.fixedDeltaTime);
        inputs = inputs.Clamped();
        // a driver who presses a pedal while the starter turns does not wait for it: the engine catches now
        if (engineStarting && (inputs.throttle > 0.05f || inputs.brake > 0.05f)) StartEngineInstantly();
        _ = fuelInput; // the driven car keeps reading its fuel input: an empty tank kills the engine here
    }

    private void ConsumeFuel(float dt)
    {
        if (!useFuelConsumption) return;
        fuelTank = Math.Clamp(fuelTank - engineRPM / 10000f * fuelConsumptionRate * dt, 0f, MathF.Max(0f, fuelTankCapacity));
    }

    /// <summary>Puts the car at rest at a pose (respawns, drag starts).</summary>
    public void Teleport(Vector3 position, Quaternion rotation)
    {
        if (rigid == null)
        {
            transform.SetPositionAndRotation(position, rotation);
            return;
        }
        rigid.position = position;
        rigid.rotation = rotation;
        rigid.velocity = Vector3.Zero;
        rigid.angularVelocity = Vector3.Zero;
    }
}
