using System.Numerics;
using Vexa.Engine;

namespace Vexa.Packages.Vehicle;

/// <summary>
/// Follows the player's car from behind and above, swinging smoothly after it; C (or the left
/// bumper) looks back, dragging with the right mouse button orbits. Missions switch it off and on.
/// </summary>
public sealed class ChaseCamera : Behaviour
{
    public GameObject? playerCar;
    public float distance = 7.4f;
    public float height = 2.5f;
    public float lookHeight = 1.0f;
    /// <summary>How quickly the camera swings round after the car (per second).</summary>
    public float rotationDamping = 3.5f;
    public float heightDamping = 4f;
    /// <summary>Extra distance at speed, metres per 100 km/h.</summary>
    public float speedPullBack = 1.2f;
    public float orbitSensitivity = 0.3f;
    /// <summary>Seconds after letting go before the orbit swings back behind the car.</summary>
    public float orbitReturnDelay = 1.5f;

    /// <summary>Metres the camera shakes at a full-strength crash, and how long a shake lasts.</summary>
    public float shakeAmplitude = 0.35f;
    public float shakeTime = 0.4f;

    /// <summary>Closest the camera comes to a wall between it and the car.</summary>
    public float wallMargin = 0.4f;
    /// <summary>Moving bodies at least this heavy (kg) block the view like walls; lighter props are seen through.</summary>
    public float heavyBodyMass = 300f;
    /// <summary>The end-of-level view: distance, height above the car and turn speed (degrees per second).</summary>
    public float showcaseDistance = 8.5f, showcaseHeight = 6.5f, showcaseTurn = 14f;

    public bool lookingBack { get; private set; }
    /// <summary>True once a level has ended: the camera circles the car from above.</summary>
    public bool showcasing { get; private set; }
    /// <summary>Offset of the shake this frame (zero when still).</summary>
    public Vector3 shakeOffset { get; private set; }
    private float _shake, _shakeClock;
    public float orbitYaw { get; private set; }
    private float _yaw;
    private float _height;
    private float _sinceOrbit = 99f;
    private bool _placed;

    public void SetTarget(GameObject? car)
    {
        playerCar = car;
        _placed = false;
        showcasing = false;
    }

    protected override void OnEnable() => _placed = false;

    protected override void Start()
    {
        if (playerCar == null) SetTarget(VehicleSceneManager.Instance?.activePlayerVehicle?.gameObject);
    }

    protected override void LateUpdate()
    {
        if (playerCar == null || playerCar.IsDestroyed) return;
        float dt = MathF.Min(Time.unscaledDeltaTime, 0.1f);
        var car = playerCar.transform;
        lookingBack = PlayerDriverInput.LookBack();
        Orbit(dt);
        float carYaw = YawOf(car.forward);
        if (Velocity() is { } v && Vector3.Dot(v, car.forward) < -2f) carYaw += 180f; // reversing: look where it goes
        float target = carYaw + (lookingBack ? 180f : 0f) + orbitYaw;
        if (!_placed)
        {
            _yaw = target;
            _height = car.position.Y + height;
            _placed = true;
        }
        if (!showcasing)
        {
            _yaw = lookingBack ? target : LerpAngle(_yaw, target, 1f - MathF.Exp(-rotationDamping * dt));
            _height = Mathf.Lerp(_height, car.position.Y + height, 1f - MathF.Exp(-heightDamping * dt));
        }
        float speedKmh = (Velocity()?.Length() ?? 0f) * 3.6f;
        float d = distance + speedPullBack * speedKmh / 100f;
        if (showcasing) Showcase(dt, ref d);
        var back = new Vector3(-MathF.Sin(_yaw * Mathf.Deg2Rad), 0f, -MathF.Cos(_yaw * Mathf.Deg2Rad));
        var pos = car.position + back * d;
        pos.Y = _height;
        var look = car.position + Vector3.UnitY * lookHeight;
        pos = ClearOfWalls(look, pos);
        UpdateShake(dt);
        transform.position = pos + shakeOffset;
        transform.LookAt(look + shakeOffset * 0.5f);
    }

    /// <summary>
    /// Ends the chase: the camera rises above the car and circles it slowly, high enough to clear a
    /// finish gate or the posts of a bay and kept in front of any wall.
    /// </summary>
    public void BeginShowcase() => showcasing = true;

    public void EndShowcase() => showcasing = false;

    private void Showcase(float dt, ref float d)
    {
        _yaw += showcaseTurn * dt;
        var car = playerCar!.transform;
        _height = Mathf.Lerp(_height, car.position.Y + showcaseHeight, 1f - MathF.Exp(-2f * dt));
        d = showcaseDistance;
    }

    /// <summary>Pulls the camera in front of the first solid thing between the car and where it wants to be.</summary>
    private Vector3 ClearOfWalls(Vector3 look, Vector3 wanted)
    {
        var ray = wanted - look;
        float length = ray.Length();
        if (length < 0.01f) return wanted;
        var own = playerCar?.GetComponent<Rigidbody>();
        foreach (var hit in Physics.RaycastAll(look, ray, length + wallMargin, queryTriggerInteraction: QueryTriggerInteraction.Collide))
        {
            if (hit.collider.isTrigger ? hit.collider.GetComponent<ViewBlocker>() == null : !BlocksView(hit.collider.attachedRigidbody, own)) continue;
            return look + ray / length * MathF.Max(0.5f, hit.distance - wallMargin);
        }
        return wanted;
    }

    /// <summary>
    /// Scenery and anything as heavy as a car keep the camera in front of them (a lorry stopping behind
    /// the player would otherwise swallow the view); the player's own car and light knocked props do not.
    /// </summary>
    private bool BlocksView(Rigidbody? body, Rigidbody? own)
    {
        if (body == null) return true;
        if (body == own) return false;
        return body.isKinematic || body.mass >= heavyBodyMass;
    }

    /// <summary>Shakes the view for a moment; a harder blow (0..1) shakes it harder. A stronger shake replaces a weaker one.</summary>
    public void Shake(float strength)
    {
        if (VehicleSettings.cameraShake) _shake = MathF.Max(_shake, Mathf.Clamp01(strength));
    }

    private void UpdateShake(float dt)
    {
        if (_shake <= 0f)
        {
            shakeOffset = Vector3.Zero;
            return;
        }
        _shakeClock += dt;
        float a = _shake * shakeAmplitude;
        // three unrelated sines read as a jolt, not a wobble
        shakeOffset = new Vector3(MathF.Sin(_shakeClock * 71f), MathF.Sin(_shakeClock * 53f + 1.3f), MathF.Sin(_shakeClock * 61f + 2.1f)) * a;
        _shake = MathF.Max(0f, _shake - dt / MathF.Max(0.05f, shakeTime));
    }

    private void Orbit(float dt)
    {
        if (Input.GetMouseButton(1))
        {
            orbitYaw += Input.GetAxisRaw("Mouse X") * orbitSensitivity;
            _sinceOrbit = 0f;
            return;
        }
        _sinceOrbit += dt;
        if (_sinceOrbit > orbitReturnDelay) orbitYaw = Mathf.Lerp(orbitYaw, 0f, 1f - MathF.Exp(-3f * dt));
    }

    private Vector3? Velocity() => playerCar?.GetComponent<Rigidbody>()?.velocity;

    private static float YawOf(Vector3 f) => MathF.Atan2(f.X, f.Z) * Mathf.Rad2Deg;

    private static float LerpAngle(float a, float b, float t)
    {
        float d = ((b - a) % 360f + 540f) % 360f - 180f;
        return a + d * t;
    }
}
