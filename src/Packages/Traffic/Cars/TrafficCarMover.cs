using System.Numerics;
using Vexa.Engine;

namespace Vexa.Packages.Traffic;

/// <summary>
/// Moves a traffic car from four inputs, once per physics step: acceleration (0..1 pulls), foot brake
/// (below 0 brakes, and reverses once stopped), handbrake (0..1) and steering (-1 left .. 1 right).
/// The car turns about its rear axle like a real one. With a rigid body the car hovers on its path
/// with gravity off and only its yaw free, so what it meets is pushed by its velocity; a knock that
/// changes that velocity hands the body to the physics (the car is wrecked).
/// </summary>
public sealed class TrafficCarMover : Behaviour
{
    public float maxSpeed = 14f;
    public float acceleration = 3.2f;
    public float brakeDeceleration = 8f;
    public float reverseSpeed = 4f;
    public float wheelBase = 2.6f;
    public float maxSteerAngle = 38f;

    /// <summary>Degrees per second the wheels can be turned.</summary>
    public float steerRate = 160f;

    /// <summary>Height of the car's origin above the road it follows; kept while it is driven.</summary>
    public float rideHeight;

    /// <summary>Change of velocity in one step, in m/s, that counts as being hit.</summary>
    public float knockThreshold = 2f;

    /// <summary>Signed speed along the car's nose in m/s.</summary>
    public float speed;

    public float steerAngle;
    public bool wrecked;

    /// <summary>The inputs of the last <see cref="Move"/> call, as given.</summary>
    public float lastAcceleration, lastFootBrake, lastHandbrake, lastSteering;

    /// <summary>Height the car keeps (the road under its path); null keeps its own.</summary>
    public float? roadHeight;

    /// <summary>Wheel models: the front ones steer, all of them roll.</summary>
    public Transform[] frontWheels = [];
    public Transform[] rearWheels = [];
    public float wheelRadius = 0.33f;

    private Rigidbody? _body;
    private Vector3 _commanded;
    private bool _commandedValid;
    private float _wheelTurn;

    public Rigidbody? body => _body;

    /// <summary>Raised once when a knock or a push takes the car out of its driver's hands.</summary>
    public event Action<TrafficCarMover>? Knocked;

    public void Move(float acceleration, float footBrake, float handbrake, float steering)
    {
        lastAcceleration = acceleration;
        lastFootBrake = footBrake;
        lastHandbrake = handbrake;
        lastSteering = steering;
    }

    protected override void Awake()
    {
        _body = GetComponent<Rigidbody>();
        if (_body != null) Hover(_body);
    }

    private static void Hover(Rigidbody b)
    {
        b.useGravity = false;
        b.constraints = RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationZ;
    }

    /// <summary>Puts the car back on the road, upright and under control, at a new place.</summary>
    public void Place(Vector3 position, Vector3 forward)
    {
        wrecked = false;
        speed = 0f;
        steerAngle = 0f;
        _commandedValid = false;
        var rot = Rotation.LookRotation(Flat(forward));
        if (_body != null)
        {
            _body.isKinematic = false;
            Hover(_body);
            _body.position = position;
            _body.rotation = rot;
            _body.velocity = Vector3.Zero;
            _body.angularVelocity = Vector3.Zero;
        }
        else transform.SetPositionAndRotation(position, rot);
        Move(0, 0, 0, 0);
    }

    /// <summary>Hands the car to the physics: gravity on, every axis free, no more driving.</summary>
    public void Wreck()
    {
        if (wrecked) return;
        wrecked = true;
        if (_body != null)
        {
            _body.useGravity = true;
            _body.constraints = RigidbodyConstraints.None;
        }
        Knocked?.Invoke(this);
    }

    protected override void FixedUpdate()
    {
        float dt = Time.deltaTime;
        if (wrecked || dt <= 0f) return;
        if (_body != null && _commandedValid && Vector3.Distance(_body.velocity, _commanded) > knockThreshold)
        {
            Wreck();
            return;
        }
        Integrate(dt);
        var fwd = Flat(transform.forward);
        float yawRate = MathF.Abs(steerAngle) < 0.01f ? 0f : speed / wheelBase * MathF.Tan(steerAngle * MathF.PI / 180f);
        var velocity = fwd * speed;
        if (_body != null)
        {
            if (roadHeight is { } h) velocity.Y = (h + rideHeight - _body.position.Y) / dt * 0.5f;
            _body.velocity = velocity;
            _body.angularVelocity = new Vector3(0, yawRate, 0);
            _commanded = velocity;
            _commandedValid = true;
        }
        else
        {
            var p = transform.position + velocity * dt;
            if (roadHeight is { } h) p.Y = h + rideHeight;
            transform.SetPositionAndRotation(p, Rotation.Euler(0, yawRate * dt * 180f / MathF.PI, 0) * transform.rotation);
        }
    }

    private void Integrate(float dt)
    {
        float throttle = Math.Clamp(lastAcceleration, 0f, 1f);
        float brake = Math.Clamp(-lastFootBrake, 0f, 1f);
        float hand = Math.Clamp(lastHandbrake, 0f, 1f);
        float target = Math.Clamp(lastSteering, -1f, 1f) * maxSteerAngle;
        steerAngle = Mathf.MoveTowards(steerAngle, target, steerRate * dt);

        if (throttle > 0f)
            speed = speed < 0f ? Mathf.MoveTowards(speed, 0f, brakeDeceleration * throttle * dt) : MathF.Min(maxSpeed, speed + acceleration * throttle * dt * (1f - speed / (maxSpeed * 1.05f)));
        if (brake > 0f)
            speed = speed > 0.05f ? MathF.Max(0f, speed - brakeDeceleration * brake * dt) : MathF.Max(-reverseSpeed, speed - acceleration * 0.6f * brake * dt);
        if (hand > 0f) speed = Mathf.MoveTowards(speed, 0f, brakeDeceleration * 1.2f * hand * dt);
        if (throttle <= 0f && brake <= 0f) speed = Mathf.MoveTowards(speed, 0f, 0.6f * dt); // rolling drag
    }

    protected override void Update()
    {
        if (frontWheels.Length == 0 && rearWheels.Length == 0) return;
        _wheelTurn = (_wheelTurn + speed * Time.deltaTime / MathF.Max(0.05f, wheelRadius) * 180f / MathF.PI) % 360f;
        var roll = Rotation.Euler(_wheelTurn, 0, 0);
        var steer = Rotation.Euler(0, steerAngle, 0) * roll;
        foreach (var w in frontWheels) w.localRotation = steer;
        foreach (var w in rearWheels) w.localRotation = roll;
    }

    internal static Vector3 Flat(Vector3 v)
    {
        v.Y = 0f;
        return v.LengthSquared() < 1e-8f ? Vector3.UnitZ : Vector3.Normalize(v);
    }
}
