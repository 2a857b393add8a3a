namespace Vexa.Packages.Vehicle;

/// <summary>
/// An automatic gearbox: picks the gear from engine rpm, waits out the shift delay with the drive
/// cut, and engages reverse when the car is stopped and the driver holds the brake.
/// </summary>
public sealed class Gearbox
{
    /// <summary>Forward ratios, first gear first.</summary>
    public float[] gearRatios = { 3.3f, 2.15f, 1.55f, 1.2f, 0.96f, 0.8f };
    public float reverseRatio = 3.2f;
    /// <summary>Seconds the drive is cut while changing gear.</summary>
    public float gearShiftingDelay = 0.25f;
    /// <summary>Share of max rpm at which it shifts up, and down.</summary>
    public float upshiftAt = 0.88f;
    public float downshiftAt = 0.45f;
    private const float CoastingUpshiftAt = 0.97f;

    /// <summary>Index into <see cref="gearRatios"/>.</summary>
    public int currentGear { get; private set; }
    /// <summary>1 forward, -1 reverse.</summary>
    public int direction { get; private set; } = 1;
    public bool changingGear => _shiftTimer > 0f;
    public bool inReverse => direction < 0;
    public int gearCount => gearRatios.Length;

    private const float Standstill = 1f; // m/s
    private float _shiftTimer;
    private int _pendingGear;

    /// <summary>Total ratio of the engaged gear (signed by direction), 0 while the clutch is out.</summary>
    public float EngagedRatio => changingGear ? 0f : (inReverse ? -reverseRatio : gearRatios[currentGear]);

    /// <summary>Ratio of the engaged (or incoming) gear, for rpm; always positive.</summary>
    public float RatioForRpm => inReverse ? reverseRatio : gearRatios[changingGear ? _pendingGear : currentGear];

    public string GearLabel(bool engineRunning, float speedKmh, float throttle)
    {
        if (inReverse) return "R";
        if (!engineRunning || (speedKmh < 1f && throttle < 0.05f)) return "N";
        return (currentGear + 1).ToString();
    }

    public void Reset()
    {
        currentGear = 0;
        _pendingGear = 0;
        _shiftTimer = 0f;
        direction = 1;
    }

    /// <summary>One step of the automatic: rpm is the engine's current rpm, forwardSpeed in m/s along the car.</summary>
    public void Step(float dt, float rpm, float maxRpm, float forwardSpeed, float throttle, float brake)
    {
        if (direction > 0 && MathF.Abs(forwardSpeed) < Standstill && (currentGear > 0 || _shiftTimer > 0f))
        {
            // a car brought to a stop (or stopped dead by a wall) sits in first, ready to pull away
            currentGear = _pendingGear = 0;
            _shiftTimer = 0f;
        }
        if (_shiftTimer > 0f)
        {
            _shiftTimer -= dt;
            if (_shiftTimer <= 0f) currentGear = _pendingGear;
            return;
        }
        if (gearRatios.Length == 0) return;
        ChooseDirection(forwardSpeed, throttle, brake);
        if (inReverse) return;
        // off the throttle it holds its gear for engine braking, unless a slope has run the engine up to its limit
        bool wantsUp = throttle > 0.05f ? rpm > maxRpm * upshiftAt : rpm >= maxRpm * CoastingUpshiftAt;
        if (wantsUp && currentGear < gearRatios.Length - 1 && forwardSpeed > 1f)
            Shift(currentGear + 1);
        else if (currentGear > 0 && rpm < maxRpm * downshiftAt)
            Shift(currentGear - 1);
    }

    private void ChooseDirection(float forwardSpeed, float throttle, float brake)
    {
        const float stopped = 1.2f; // m/s
        if (direction > 0 && brake > 0.1f && throttle < 0.05f && forwardSpeed < stopped)
        {
            direction = -1;
            currentGear = 0;
        }
        else if (direction < 0 && throttle > 0.1f && forwardSpeed > -stopped)
        {
            direction = 1;
            currentGear = 0;
        }
    }

    private void Shift(int gear)
    {
        _pendingGear = Math.Clamp(gear, 0, gearRatios.Length - 1);
        _shiftTimer = MathF.Max(0f, gearShiftingDelay);
        if (_shiftTimer <= 0f) currentGear = _pendingGear;
    }
}
