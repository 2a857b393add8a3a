using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Animation;

namespace Vexa.Packages.Traffic;

/// <summary>
/// A walker on the pavements: follows the pedestrian waypoints, and at a zebra's kerb waits until the
/// crossing's light lets walkers over. Its animator's "Speed" drives the walk cycle. Switched off (a car
/// hit it) it stops walking and falls: the body is handed to gravity, free to topple.
/// </summary>
public sealed class PedestrianController : Behaviour
{
    public float walkSpeed = 1.4f;
    public float radius = 0.35f;

    public bool waitingToCross;
    public float fallenTime;

    internal Route? route;
    internal int gridIndex = -1;

    private Rigidbody? _body;
    private Animator? _animatorFound;

    // The figure is built after the controller is added: found on first use.
    private Animator? _animator => _animatorFound ??= GetComponentInChildren<Animator>();
    private float _speed;
    private bool _crossing;

    public Route? Path => route;
    public float speed => _speed;
    public bool fallen => !enabled;

    protected override void Awake()
    {
        _body = GetComponent<Rigidbody>();
        if (_body != null) Upright(_body);
    }

    private static void Upright(Rigidbody b)
    {
        b.useGravity = false;
        b.constraints = RigidbodyConstraints.FreezeRotation;
    }

    public void Begin(Route newRoute, TrafficWaypoint from, TrafficWaypoint to, Vector3 at)
    {
        route = newRoute;
        route.Start(from, to);
        fallenTime = 0f;
        _crossing = false;
        var dir = (to.position - from.position).Flat();
        var rot = Rotation.LookRotation(dir.LengthSquared() > 1e-6f ? dir : Vector3.UnitZ);
        if (_body != null)
        {
            Upright(_body);
            _body.position = at;
            _body.rotation = rot;
            _body.velocity = Vector3.Zero;
            _body.angularVelocity = Vector3.Zero;
        }
        else transform.SetPositionAndRotation(at, rot);
        enabled = true;
    }

    protected override void OnEnable()
    {
        if (_body != null) Upright(_body);
    }

    protected override void OnDisable()
    {
        _speed = 0f;
        _animator?.SetFloat("Speed", 0f);
        if (_body == null || !gameObject.activeInHierarchy) return;
        _body.useGravity = true;
        _body.constraints = RigidbodyConstraints.None;
        // A small turn starts the fall even when the hit was square on.
        _body.angularVelocity = transform.right * 2.5f;
    }

    /// <summary>One physics step of walking.</summary>
    public void Walk(float dt)
    {
        if (route?.Target is not { } target || route.From is not { } from) return;
        var p = transform.position;
        if ((target.position - p).Flat().LengthSquared() < 0.09f || route.Progress(p) >= 1f)
        {
            route.Advance();
            if (!route.From!.onRoad) _crossing = false;
            if (route.Target is null) return;
            from = route.From!;
            target = route.Target;
        }
        var dir = (target.position - p).Flat();
        float dist = dir.Length();
        if (dist > 1e-4f) dir /= dist;

        waitingToCross = false;
        if (!_crossing && IsCrossing(from, target))
        {
            var light = target.light!;
            if (light.PedestriansMayCross(light.GroupCrossedBy(target.position - from.position))) _crossing = true;
            else waitingToCross = (from.position - p).Flat().LengthSquared() < 1f;
        }
        float wanted = waitingToCross ? 0f : walkSpeed;
        _speed += Math.Clamp(wanted - _speed, -4f * dt, 2f * dt);
        var velocity = dir * _speed;
        velocity.Y = (Vector3.Lerp(from.position, target.position, Math.Clamp(route.Progress(p), 0f, 1f)).Y - p.Y) / dt * 0.5f;
        if (_body != null)
        {
            _body.velocity = velocity;
            if (_speed > 0.1f) _body.rotation = Quaternion.Slerp(_body.rotation, Rotation.LookRotation(dir), MathF.Min(1f, dt * 6f));
        }
        else
        {
            transform.position = p + velocity * dt;
            if (_speed > 0.1f) transform.rotation = Quaternion.Slerp(transform.rotation, Rotation.LookRotation(dir), MathF.Min(1f, dt * 6f));
        }
        _animator?.SetFloat("Speed", _speed);
    }

    /// <summary>A step off the kerb onto a zebra whose light decides when walkers may go.</summary>
    public static bool IsCrossing(TrafficWaypoint from, TrafficWaypoint to) => !from.onRoad && to.onRoad && to.light != null;
}
