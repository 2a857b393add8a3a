/*
 * Couples a game object's transform to a Jitter2 rigid body and buffers what callers ask of it
 * between fixed steps. OnEnable registers with PhysicsWorld, which calls CreateBody, rebuilds the
 * shapes in Flush, then runs PreStep, the simulation and PostStep. PreStep takes in transform
 * edits, then damping, moves and forces; PostStep writes the simulated pose back to the transform.
 * The Jitter2 body is positioned at the centre of mass while the transform sits at the object's
 * origin, so each conversion between them adds or subtracts the rotated centre.
 */
using System.Numerics;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Vexa.Engine;

/// <summary>
/// A simulated body. Colliders on its object and children (down to the next rigid body) form its
/// compound shape. Settings made before the body exists are kept and applied when it is created.
/// </summary>
public sealed class Rigidbody : Behaviour
{
    private float _mass = 1f;
    private float _drag;
    private float _angularDrag = 0.05f;
    private bool _useGravity = true;
    private bool _isKinematic;
    private RigidbodyConstraints _constraints;
    /// <summary>
    /// Null means the centre computed from the colliders is in use.
    /// </summary>
    private Vector3? _customCenterOfMass;
    private Vector3 _centerOfMass;
    private Vector3 _velocity;
    private Vector3 _angularVelocity;
    /// <summary>
    /// Step length the current damping was computed for. Since PhysicsWorld.Step returns on a dt of
    /// zero or less, -1 never matches a real step and forces a recompute.
    /// </summary>
    private float _dampingStep = -1f;

    // Pending inputs for the next step, in world space.
    private Vector3 _force, _acceleration, _deltaV, _torque, _angularAcceleration, _deltaW;
    /// <summary>
    /// Null when no move is requested. A later call before the step replaces an earlier one, unlike
    /// forces, which add up.
    /// </summary>
    private Vector3? _movePosition;
    private Quaternion? _moveRotation;
    private bool _kinematicMoved;
    private bool _hasPending;

    /// <summary>
    /// Transform matrix at the last exchange between body and transform. A difference from the
    /// current matrix is how SyncFromTransform detects that other code moved the object.
    /// </summary>
    private Matrix4x4 _writtenPose;
    private Vector3 _writtenScale;
    /// <summary>
    /// Inverse inertia in the body's own frame, refreshed by RebuildShapes. It is kept here so that
    /// torques can be turned into angular velocity changes.
    /// </summary>
    private JSymmetricMatrix _inverseInertia = JSymmetricMatrix.Identity;
    private readonly List<RigidBodyShape> _allShapes = new();

    /// <summary>
    /// Set by PhysicsWorld.AddBody before it calls CreateBody, and cleared by RemoveBody. MarkDirty
    /// ignores a body whose world does not match.
    /// </summary>
    internal PhysicsWorld? _world;
    internal RigidBody? _body;
    /// <summary>
    /// Filled and emptied by PhysicsWorld as it attaches and detaches colliders. RebuildShapes
    /// reads it to make the compound.
    /// </summary>
    internal List<Collider> _colliders = new();

    public float mass
    {
        get => _mass;
        set
        {
            // NaN and infinity fall back to 1, and zero or negative values become 1e-7, so
            // dividing by the mass stays defined.
            _mass = float.IsFinite(value) ? Math.Max(1e-7f, value) : 1f;
            // Inertia is computed from the mass, so a change needs a rebuild, which the next Flush
            // performs.
            _world?.MarkDirty(this);
        }
    }

    /// <summary>Linear drag per second (the game sets values such as 21 to hold a car).</summary>
    public float drag
    {
        get => _drag;
        set { _drag = value; _dampingStep = -1f; }
    }

    /// <summary>Angular drag per second; negative values act as zero.</summary>
    public float angularDrag
    {
        get => _angularDrag;
        set { _angularDrag = value; _dampingStep = -1f; }
    }

    public bool useGravity
    {
        get => _useGravity;
        set
        {
            _useGravity = value;
            if (_body != null) _body.AffectedByGravity = value;
        }
    }

    /// <summary>A kinematic body moves only where it is put (MovePosition, transform) and pushes dynamic bodies.</summary>
    public bool isKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value) return;
            _isKinematic = value;
            if (_body == null) return;
            _body.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
            // Clears leftover motion, because a kinematic body with a velocity would keep
            // travelling without any move request.
            if (value) _body.Velocity = _body.AngularVelocity = JVector.Zero;
            _world!.MarkDirty(this); // mesh colliders build differently for dynamic bodies
        }
    }

    public RigidbodyConstraints constraints
    {
        get => _constraints;
        set
        {
            _constraints = value;
            if (_body == null) return;
            _body.AllowedMotion = RigidbodyMotion.AllowedAxes(value);
            _body.SetActivationState(true);
        }
    }

    public bool freezeRotation
    {
        // True only when all bits of FreezeRotation are set; freezing some of the axes reads as
        // false.
        get => (_constraints & RigidbodyConstraints.FreezeRotation) == RigidbodyConstraints.FreezeRotation;
        set => constraints = value ? _constraints | RigidbodyConstraints.FreezeRotation : _constraints & ~RigidbodyConstraints.FreezeRotation;
    }

    /// <summary>Rendering hint; poses are written once per physics step either way.</summary>
    public RigidbodyInterpolation interpolation { get; set; }

    /// <summary>Largest angular speed in radians per second.</summary>
    public float maxAngularVelocity { get; set; } = 7f;

    /// <summary>Centre of mass in the body's local (unscaled) frame: computed from the colliders unless set.</summary>
    public Vector3 centerOfMass
    {
        get
        {
            // Pending collider changes are built first, so that the computed centre reflects them.
            _world?.Flush();
            return _customCenterOfMass ?? _centerOfMass;
        }
        set
        {
            _customCenterOfMass = value;
            _world?.MarkDirty(this);
        }
    }

    public void ResetCenterOfMass()
    {
        _customCenterOfMass = null;
        _world?.MarkDirty(this);
    }

    public Vector3 worldCenterOfMass => position + Vector3.Transform(centerOfMass, rotation);

    public Vector3 velocity
    {
        // The body holds the live value while it exists; the field serves before creation and
        // after disabling.
        get => _body != null ? _body.Velocity.ToV() : _velocity;
        set
        {
            _velocity = value;
            if (_body == null || _isKinematic) return;
            _body.Velocity = value.ToJ();
            // Setting zero does not wake a sleeping body, so code that zeroes the velocity
            // repeatedly lets it rest.
            if (value != Vector3.Zero) _body.SetActivationState(true);
        }
    }

    /// <summary>Angular velocity in radians per second, world space.</summary>
    public Vector3 angularVelocity
    {
        get => _body != null ? _body.AngularVelocity.ToV() : _angularVelocity;
        set
        {
            _angularVelocity = value;
            if (_body == null || _isKinematic) return;
            _body.AngularVelocity = value.ToJ();
            if (value != Vector3.Zero) _body.SetActivationState(true);
        }
    }

    /// <summary>The body's pose origin (its transform's position); setting it teleports.</summary>
    public Vector3 position
    {
        // Subtracts the rotated centre of mass from the body's position, the inverse of what
        // PlaceBody does.
        get => _body != null ? _body.Position.ToV() - Vector3.Transform(_centerOfMassInUse, _body.Orientation.ToQ()) : transform.position;
        set
        {
            // The transform is written first because SyncFromTransform reads the pose from there.
            // If the matrix is unchanged, it returns without touching the body.
            transform.position = value;
            SyncFromTransform();
        }
    }

    public Quaternion rotation
    {
        get => _body != null ? _body.Orientation.ToQ() : transform.rotation;
        set
        {
            transform.rotation = value;
            SyncFromTransform();
        }
    }

    /// <summary>
    /// Reads the centre without flushing, since RebuildShapes and PlaceBody use it while a Flush is
    /// already running.
    /// </summary>
    private Vector3 _centerOfMassInUse => _customCenterOfMass ?? _centerOfMass;

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        // One NaN or infinite component would spoil the running sums and then the velocity, so the
        // whole call is dropped.
        if (!IsFinite(force)) return;
        switch (mode)
        {
            case ForceMode.Force: _force += force; break;
            case ForceMode.Acceleration: _acceleration += force; break;
            // Impulses are divided by the mass at the time of the call: an impulse of 10 on mass 2
            // adds 5 to the velocity. A Force is divided only in the step, by the mass held then,
            // and scaled by dt.
            case ForceMode.Impulse: _deltaV += force / _mass; break;
            case ForceMode.VelocityChange: _deltaV += force; break;
        }
        _hasPending = true;
        WakeUp();
    }

    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) =>
        AddForce(Vector3.Transform(force, rotation), mode);

    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (!IsFinite(torque)) return;
        switch (mode)
        {
            case ForceMode.Force: _torque += torque; break;
            case ForceMode.Acceleration: _angularAcceleration += torque; break;
            // Uses the rotation and inertia current at the time of the call, whereas Force torques
            // are converted in ApplyPending.
            case ForceMode.Impulse: _deltaW += JitterMath.ApplyWorldInverseInertia(rotation, _inverseInertia, torque); break;
            case ForceMode.VelocityChange: _deltaW += torque; break;
        }
        _hasPending = true;
        WakeUp();
    }

    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) =>
        AddTorque(Vector3.Transform(torque, rotation), mode);

    /// <summary>A force at a world point: the linear part plus the torque about the centre of mass.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 worldPoint, ForceMode mode = ForceMode.Force)
    {
        if (!IsFinite(force) || !IsFinite(worldPoint)) return;
        AddForce(force, mode);
        // The lever arm runs from the centre of mass to the point. With an arm of (2, 0, 0) and a
        // force of (0, 0, 10), the torque is (0, -20, 0).
        AddTorque(Vector3.Cross(worldPoint - worldCenterOfMass, force), mode);
    }

    /// <summary>Velocity of a world point moving with the body.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint) =>
        velocity + Vector3.Cross(angularVelocity, worldPoint - worldCenterOfMass);

    public Vector3 GetRelativePointVelocity(Vector3 localPoint) => GetPointVelocity(transform.TransformPoint(localPoint));

    /// <summary>Moves to <paramref name="target"/> in the next step: a kinematic body sweeps there and pushes what it meets.</summary>
    public void MovePosition(Vector3 target)
    {
        if (IsFinite(target)) _movePosition = target;
    }

    public void MoveRotation(Quaternion target) => _moveRotation = Quaternion.Normalize(target);

    public void WakeUp() => _body?.SetActivationState(true);

    public void Sleep() => _body?.SetActivationState(false);

    /// <summary>
    /// Without a body the answer is false, so a disabled object does not count as sleeping.
    /// </summary>
    public bool IsSleeping() => _body is { IsActive: false };

    protected internal override void OnEnable() => PhysicsWorld.For(Runtime.Current).AddBody(this);

    protected internal override void OnDisable()
    {
        if (_body != null)
        {
            // RemoveBody destroys the Jitter2 body, so its velocities are saved here for
            // CreateBody to restore when the object is enabled again.
            _velocity = _body.Velocity.ToV();
            _angularVelocity = _body.AngularVelocity.ToV();
        }
        _world?.RemoveBody(this);
    }

    protected internal override void OnCloned()
    {
        // AddBody returns early when a world is already set, so the clone must drop these
        // references before it can get a body of its own. The new list keeps its colliders apart
        // from the source's.
        _world = null;
        _body = null;
        _colliders = new List<Collider>();
        _movePosition = null;
        _moveRotation = null;
        ClearPending();
    }

    internal void CreateBody(World world)
    {
        _body = world.CreateRigidBody();
        _body.Tag = this;
        _body.MotionType = _isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        _body.AffectedByGravity = _useGravity;
        _body.AllowedMotion = RigidbodyMotion.AllowedAxes(_constraints);
        _body.Friction = 0.6f;
        // A new body has no damping from this class yet, so the next PreStep must set it even if
        // dt is unchanged.
        _dampingStep = -1f;
        PlaceBody();
        if (!_isKinematic)
        {
            _body.Velocity = _velocity.ToJ();
            _body.AngularVelocity = _angularVelocity.ToJ();
        }
    }

    internal void DestroyBody(World world)
    {
        // Disposing a PhysicsWorld leaves its bodies registered, so this can run after the Jitter2
        // world is gone.
        if (_body != null && !world.IsDisposed) world.Remove(_body);
        _body = null;
        foreach (var c in _colliders) c._shapes.Clear();
        // RemoveBody copies this list beforehand, because it re-attaches the orphaned colliders
        // afterwards.
        _colliders.Clear();
    }

    /// <summary>Rebuilds the compound: shapes, centre of mass, mass and inertia.</summary>
    internal void RebuildShapes()
    {
        if (_body == null) return;
        var t = transform;
        bool dynamic = !_isKinematic;
        // Preserve skips Jitter2's own mass update while shapes are swapped; SetMassInertia below
        // supplies the values explicitly.
        _body.ClearShapes(MassInertiaUpdateMode.Preserve);
        CompoundBuilder.Build(_colliders, t.position, t.rotation, dynamic, _allShapes);
        _centerOfMass = CompoundBuilder.CenterOfVolume(_colliders) ?? Vector3.Zero;
        // The first build places the shapes about the transform's origin. Jitter2 expects them
        // relative to the centre of mass, so a non-zero centre needs a second build about that
        // point.
        if (_centerOfMassInUse != Vector3.Zero)
        {
            var origin = t.position + Vector3.Transform(_centerOfMassInUse, t.rotation);
            CompoundBuilder.Build(_colliders, origin, t.rotation, dynamic, _allShapes);
        }
        if (_allShapes.Count > 0) _body.AddShapes(_allShapes, MassInertiaUpdateMode.Preserve);
        var inertia = CompoundBuilder.Inertia(_colliders, _mass);
        _body.SetMassInertia(inertia, _mass, false);
        JSymmetricMatrix.Inverse(inertia, out _inverseInertia);
        // The centre may have changed, so the body is placed again to keep the object's origin
        // where the transform has it.
        PlaceBody();
    }

    /// <summary>Teleports the body to the transform's pose when someone moved the transform.</summary>
    internal void SyncFromTransform()
    {
        if (_body == null) return;
        var t = transform;
        if (t.localToWorldMatrix == _writtenPose) return;
        // Shapes are built at the object's scale, so a new scale needs a rebuild and not just a
        // new pose. The Flush below runs it at once, before the body is placed.
        if (t.lossyScale != _writtenScale) _world!.MarkDirty(this);
        _world!.Flush();
        PlaceBody();
        _body.SetActivationState(true);
    }

    internal void PreStep(float dt)
    {
        if (_body == null) return;
        // Comes first because ApplyMoves measures the distance to its target from the body's
        // position, which must already include transform edits.
        SyncFromTransform();
        UpdateDamping(dt);
        ApplyMoves(dt);
        ApplyPending(dt);
    }

    internal void PostStep()
    {
        if (_body == null) return;
        // Drops the velocity that carried out a requested move, or the body would drift on in the
        // next step. This precedes the sleep check so that the flag is cleared either way.
        if (_kinematicMoved)
        {
            _body.Velocity = _body.AngularVelocity = JVector.Zero;
            _kinematicMoved = false;
        }
        // A sleeping body has not moved, so its transform is left alone.
        if (!_body.IsActive) return;
        var rot = _body.Orientation.ToQ();
        transform.SetPositionAndRotation(_body.Position.ToV() - Vector3.Transform(_centerOfMassInUse, rot), rot);
        // Records the pose just written, so that the next SyncFromTransform does not mistake it
        // for an outside edit.
        _writtenPose = transform.localToWorldMatrix;
    }

    /// <summary>
    /// Copies the transform's pose to the body. With no rotation, a transform at (0, 1, 0) and a
    /// centre of (0, 0.5, 0) put the body at (0, 1.5, 0). It does not wake the body; callers do
    /// that where needed.
    /// </summary>
    private void PlaceBody()
    {
        var t = transform;
        _body!.Orientation = t.rotation.ToJ();
        _body.Position = (t.position + Vector3.Transform(_centerOfMassInUse, t.rotation)).ToJ();
        _writtenPose = t.localToWorldMatrix;
        _writtenScale = t.lossyScale;
    }

    private void UpdateDamping(float dt)
    {
        // The damping factors depend on dt and drag, so they are recomputed only when the step
        // length changes or a drag setter has reset the marker.
        if (_dampingStep == dt) return;
        _dampingStep = dt;
        _body!.Damping = (RigidbodyMotion.StepDamping(_drag, dt), RigidbodyMotion.StepDamping(_angularDrag, dt));
    }

    private void ApplyMoves(float dt)
    {
        var body = _body!;
        if (_movePosition is { } p)
        {
            // The target is given for the object's origin and must become a centre of mass
            // position. A rotation requested for the same step is used for the offset, which is
            // why the position is handled before _moveRotation is cleared.
            var target = p + Vector3.Transform(_centerOfMassInUse, _moveRotation ?? body.Orientation.ToQ());
            if (_isKinematic)
            {
                // Picks the velocity that covers the distance in one step: 0.1 units at a dt of
                // 0.02 gives 5 units per second. Moving by velocity lets contacts push other
                // bodies.
                body.Velocity = ((target - body.Position.ToV()) / dt).ToJ();
                _kinematicMoved = true;
            }
            else body.Position = target.ToJ();
            _movePosition = null;
        }
        if (_moveRotation is { } r)
        {
            if (_isKinematic)
            {
                body.AngularVelocity = (AngularVelocityTowards(body.Orientation.ToQ(), r) / dt).ToJ();
                _kinematicMoved = true;
            }
            else body.Orientation = r.ToJ();
            _moveRotation = null;
        }
        if (_kinematicMoved) body.SetActivationState(true);
    }

    private void ApplyPending(float dt)
    {
        var body = _body!;
        // Such bodies do not respond to forces, so the inputs are discarded and cannot burst out
        // once the body is freed.
        if (_isKinematic || _constraints == RigidbodyConstraints.FreezeAll)
        {
            ClearPending();
            return;
        }
        if (!_hasPending)
        {
            ClampAngularVelocity(body);
            return;
        }
        var rot = body.Orientation.ToQ();
        // Forces and accelerations are scaled by dt; _deltaV is already a velocity change. A force
        // of 100 on mass 2 at a dt of 0.02 adds 1.
        var dv = _deltaV + (_force / _mass + _acceleration) * dt;
        var dw = _deltaW + _angularAcceleration * dt + JitterMath.ApplyWorldInverseInertia(rot, _inverseInertia, _torque) * dt;
        if (dv != Vector3.Zero) body.Velocity += dv.ToJ();
        if (dw != Vector3.Zero) body.AngularVelocity += dw.ToJ();
        ClampAngularVelocity(body);
        ClearPending();
    }

    private void ClampAngularVelocity(RigidBody body)
    {
        var w = body.AngularVelocity.ToV();
        float max = maxAngularVelocity;
        // Shortens the vector and keeps its axis: with a limit of 7, (0, 10, 0) becomes (0, 7, 0).
        // A negative limit turns the clamp off.
        if (max >= 0f && w.LengthSquared() > max * max) body.AngularVelocity = (Vector3.Normalize(w) * max).ToJ();
    }

    private void ClearPending()
    {
        _force = _acceleration = _deltaV = _torque = _angularAcceleration = _deltaW = Vector3.Zero;
        _hasPending = false;
    }

    /// <summary>
    /// Returns the rotation from one orientation to the other as a world-space axis times an angle
    /// in radians; the caller divides by dt. A quarter turn about Y gives about (0, 1.571, 0).
    /// </summary>
    private static Vector3 AngularVelocityTowards(Quaternion from, Quaternion to)
    {
        var delta = Quaternion.Normalize(to * Quaternion.Inverse(from));
        // A quaternion and its negative are the same rotation. Making W non-negative keeps the
        // angle at half a turn or less, so the body takes the shorter way round.
        if (delta.W < 0f) delta = new Quaternion(-delta.X, -delta.Y, -delta.Z, -delta.W);
        float angle = 2f * MathF.Acos(Math.Clamp(delta.W, -1f, 1f));
        var axis = new Vector3(delta.X, delta.Y, delta.Z);
        float len = axis.Length();
        // With almost no rotation the axis length nears zero, and dividing by it would give NaN or
        // noise.
        return len < 1e-7f ? Vector3.Zero : axis / len * angle;
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
