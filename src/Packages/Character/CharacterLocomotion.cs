using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Animation;

namespace Vexa.Packages.Character;

/// <summary>
/// Moves a walking character on the physics layer. The body is a capsule on a rigid body that floats
/// <see cref="stepHeight"/> above the feet: walls and cars stop it, while kerbs and slopes under the
/// capsule are climbed by holding the feet on the ground found by rays (the one under the body and
/// one ahead of it). The root never rotates; the figure child turns to face where it goes.
/// </summary>
public sealed class CharacterLocomotion : Behaviour
{
    public float walkSpeed = 1.9f;
    public float runSpeed = 5.4f;
    public float acceleration = 14f;
    public float airAcceleration = 3f;
    public float jumpSpeed = 5f;
    public float gravityScale = 1.6f;
    public float stepHeight = 0.36f;
    /// <summary>Steepest ground, in degrees, the feet hold on to.</summary>
    public float maxSlope = 48f;
    public float radius = 0.28f;
    public float height = 1.8f;
    /// <summary>Degrees a second the figure turns towards its heading.</summary>
    public float turnSpeed = 600f;

    /// <summary>Wanted movement in world space (length 0 … 1); set by the character's input.</summary>
    public Vector3 moveInput;
    public bool runInput;

    public Rigidbody? rigidbody { get; private set; }
    public Transform? figure;
    public Animator? animator;
    public bool grounded { get; private set; }
    /// <summary>What the feet last stood on (footsteps sound by it).</summary>
    public Collider? groundCollider { get; private set; }
    /// <summary>Stride cycles walked so far: each whole cycle is two steps.</summary>
    public float stridePhase => _phase;
    public Vector3 groundNormal { get; private set; } = Vector3.UnitY;
    /// <summary>Horizontal speed in metres a second.</summary>
    public float speed { get; private set; }
    public float yaw { get; private set; }
    /// <summary>The object the character moves with (a car seat); null when walking.</summary>
    public Transform? moveWithTarget { get; private set; }

    private readonly List<Collider> _colliders = new();
    private readonly List<CharacterAbility> _abilities = new();
    private bool _jumpQueued;
    private float _phase;
    private float _sinceJump = 99f;

    /// <summary>The character's own colliders, the capsule first.</summary>
    public IReadOnlyList<Collider> colliders => _colliders;
    public IReadOnlyList<CharacterAbility> abilities => _abilities;

    protected override void Awake()
    {
        rigidbody = GetComponent<Rigidbody>();
        _colliders.Clear();
        _colliders.AddRange(GetComponentsInChildren<Collider>(includeInactive: true));
        figure ??= transform.Find("Figure");
        animator ??= figure?.GetComponent<Animator>();
        if (animator != null) animator.SetBool("Driven", true);
    }

    protected override void OnEnable()
    {
        // Coming out from under a car's object, the root may be tilted: stand up, facing the same way.
        var f = (figure ?? transform).forward.Flat();
        if (f.LengthSquared() > 1e-6f) yaw = MathF.Atan2(f.X, f.Z) * Mathf.Rad2Deg;
        if (transform.rotation != Quaternion.Identity) transform.rotation = Quaternion.Identity;
        ApplyYaw();
        if (rigidbody != null) rigidbody.velocity = Vector3.Zero;
    }

    /// <summary>Asks for a jump; it happens at the next physics step if the feet are on the ground.</summary>
    public void Jump() => _jumpQueued = true;

    public void SetPosition(Vector3 position)
    {
        transform.position = position;
        if (rigidbody != null) rigidbody.velocity = Vector3.Zero;
    }

    /// <summary>Faces the figure along the rotation's heading; the root stays upright.</summary>
    public void SetRotation(Quaternion rotation)
    {
        var f = Vector3.Transform(Vector3.UnitZ, rotation).Flat();
        if (f.LengthSquared() > 1e-6f) yaw = MathF.Atan2(f.X, f.Z) * Mathf.Rad2Deg;
        ApplyYaw();
    }

    /// <summary>Follows <paramref name="target"/> (a seat) instead of walking; null lets go.</summary>
    public void SetMoveWithObject(Transform? target)
    {
        moveWithTarget = target;
        if (rigidbody != null) rigidbody.isKinematic = target != null;
    }

    internal void Register(CharacterAbility a)
    {
        if (!_abilities.Contains(a)) _abilities.Add(a);
    }

    /// <summary>Starts an ability unless an active one blocks it; returns whether it runs.</summary>
    public bool TryStartAbility(CharacterAbility ability)
    {
        if (ability.IsActive || !ability.CanStartAbility()) return false;
        foreach (var other in _abilities)
            if (other.IsActive && other.ShouldBlockAbilityStart(ability)) return false;
        ability.StartAbility();
        return true;
    }

    /// <summary>Stops an ability if it allows it (a forced stop asks <see cref="CharacterAbility.CanForceStop"/>).</summary>
    public bool TryStopAbility(CharacterAbility ability, bool force = false)
    {
        if (!ability.IsActive) return false;
        if (force ? !ability.CanForceStop() : !ability.CanStopAbility()) return false;
        ability.StopAbility(force);
        return true;
    }

    protected override void FixedUpdate()
    {
        if (rigidbody == null) return;
        float dt = Time.fixedDeltaTime;
        if (moveWithTarget != null)
        {
            if (!IsAlive(moveWithTarget)) { SetMoveWithObject(null); return; }
            rigidbody.MovePosition(moveWithTarget.position);
            SetRotation(moveWithTarget.rotation);
            speed = 0f;
            return;
        }
        var v = rigidbody.velocity;
        var wish = moveInput.Flat();
        if (wish.LengthSquared() > 1f) wish = Vector3.Normalize(wish);
        wish *= runInput ? runSpeed : walkSpeed;
        var horizontal = v.Flat();
        _sinceJump += dt;
        float? ground = _sinceJump > 0.2f ? GroundHeight(wish) : null;
        grounded = ground.HasValue;
        float vy;
        if (grounded)
        {
            horizontal = MoveTowards(horizontal, wish, acceleration * dt);
            // Hold the feet on the ground: up a kerb in a step or two, down a slope without bouncing off it.
            vy = Math.Clamp((ground!.Value - transform.position.Y) / dt, -6f, 3.5f);
            if (_jumpQueued)
            {
                vy = jumpSpeed;
                grounded = false;
                _sinceJump = 0f;
                animator?.SetTrigger("Jump");
            }
        }
        else
        {
            horizontal = MoveTowards(horizontal, wish, airAcceleration * dt);
            vy = v.Y + Physics.gravity.Y * gravityScale * dt;
        }
        _jumpQueued = false;
        rigidbody.velocity = new Vector3(horizontal.X, vy, horizontal.Z);
        speed = horizontal.Length();
        if (wish.LengthSquared() > 0.01f)
        {
            float target = MathF.Atan2(wish.X, wish.Z) * Mathf.Rad2Deg;
            yaw += Math.Clamp(Mathf.DeltaAngle(yaw, target), -turnSpeed * dt, turnSpeed * dt);
            ApplyYaw();
        }
    }

    protected override void Update()
    {
        if (animator == null) return;
        float pace = speed <= walkSpeed ? speed / walkSpeed : 1f + (speed - walkSpeed) / MathF.Max(0.01f, runSpeed - walkSpeed);
        // stride cycles a second: about one a second walking, 1.45 running
        _phase += Time.deltaTime * (pace <= 1f ? pace : Mathf.Lerp(1f, 1.45f, pace - 1f));
        animator.SetFloat("Speed", pace);
        animator.SetFloat("Phase", _phase);
        animator.SetBool("Moving", speed > 0.15f && moveWithTarget == null);
    }

    /// <summary>Where the feet should stand: the highest walkable ground within a step under the body or ahead of it.</summary>
    private float? GroundHeight(Vector3 wish)
    {
        var feet = transform.position;
        float minUp = MathF.Cos(maxSlope * Mathf.Deg2Rad);
        float reach = stepHeight + (grounded ? 0.35f : 0.05f);
        float? best = Probe(feet, reach, minUp);
        if (wish.LengthSquared() > 0.01f && best.HasValue && Probe(feet + Vector3.Normalize(wish) * (radius + 0.05f), stepHeight + 0.02f, minUp) is { } ahead && ahead > best)
            best = ahead;
        return best;
    }

    private float? Probe(Vector3 feet, float below, float minUp)
    {
        var origin = feet + Vector3.UnitY * (stepHeight + 0.02f);
        if (!Physics.Raycast(origin, -Vector3.UnitY, out var hit, stepHeight + 0.02f + below, CharacterLayers.SolidObjectLayers, QueryTriggerInteraction.Ignore)) return null;
        if (hit.normal.Y < minUp) return null;
        groundNormal = hit.normal;
        groundCollider = hit.collider;
        return hit.point.Y;
    }

    private void ApplyYaw()
    {
        if (figure != null) figure.localRotation = Rotation.Euler(0, yaw, 0);
    }

    private static Vector3 MoveTowards(Vector3 from, Vector3 to, float step)
    {
        var d = to - from;
        float len = d.Length();
        return len <= step || len < 1e-6f ? to : from + d / len * step;
    }
}
