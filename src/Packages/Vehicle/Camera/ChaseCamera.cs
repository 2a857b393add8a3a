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

    public bool lookingBack { get; private set; }
    public float orbitYaw { get; private set; }
    private float _yaw;
    private float _height;
    private float _sinceOrbit = 99f;
    private bool _placed;

    public void SetTarget(GameObject? car)
    {
        playerCar = car;
        _placed = false;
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
        _yaw = lookingBack ? target : LerpAngle(_yaw, target, 1f - MathF.Exp(-rotationDamping * dt));
        _height = Mathf.Lerp(_height, car.position.Y + height, 1f - MathF.Exp(-heightDamping * dt));
        float speedKmh = (Velocity()?.Length() ?? 0f) * 3.6f;
        float d = distance + speedPullBack * speedKmh / 100f;
        var back = new Vector3(-MathF.Sin(_yaw * Mathf.Deg2Rad), 0f, -MathF.Cos(_yaw * Mathf.Deg2Rad));
        var pos = car.position + back * d;
        pos.Y = _height;
        transform.position = pos;
        transform.LookAt(car.position + Vector3.UnitY * lookHeight);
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
