using System.Numerics;
using Jitter2;

namespace Vexa.Engine;

/// <summary>
/// The physics of one runtime: a Jitter2 world, the rigid bodies and colliders registered with it,
/// and the trigger and collision bookkeeping. Created on first use; steps in
/// <see cref="Runtime.PhysicsStep"/>, so it follows the engine's fixed step and time scale.
/// </summary>
public sealed class PhysicsWorld : IDisposable
{
    private readonly Runtime _rt;
    private readonly ContactFilter _filter = new();
    private readonly ContactTracker _tracker = new();
    private readonly List<Rigidbody> _bodies = new();
    private readonly List<Collider> _statics = new();
    private readonly HashSet<Collider> _dirtyColliders = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<Rigidbody> _dirtyBodies = new(ReferenceEqualityComparer.Instance);
    private int _seenHierarchy = -1;
    private bool _disposed;

    private PhysicsWorld(Runtime rt)
    {
        _rt = rt;
        // Jitter2 finds contacts in the order of a pair table hashed with the process's random seed, so the
        // regular solver visits them in a different order in every process; this mode sorts them by shape first.
        World = new World { NarrowPhaseFilter = _filter, SolveMode = SolveMode.Deterministic };
        World.BroadPhaseFilter = new BroadPhaseFilter(World, _filter);
        rt.PhysicsStep += Step;
    }

    /// <summary>The world of a runtime, created on first use.</summary>
    public static PhysicsWorld For(Runtime rt) => rt.Services.Get<PhysicsWorld>() ?? rt.Services.Add(new PhysicsWorld(rt));

    internal World World { get; }

    /// <summary>
    /// Steps on Jitter2's worker threads. Off by default: several worlds stepping multithreaded in
    /// one process are serialised by a process-wide lock, and tests create many runtimes.
    /// </summary>
    public bool Multithreaded
    {
        get => _multithreaded;
        set
        {
            _multithreaded = value;
            if (value) World.ThreadModel = World.ThreadModelType.Persistent;
        }
    }
    private bool _multithreaded;

    public Vector3 Gravity
    {
        get => World.Gravity.ToV();
        set => World.Gravity = value.ToJ();
    }

    public bool QueriesHitTriggers { get; set; } = true;

    public bool AutoSyncTransforms { get; set; }

    internal bool HitsTriggers(QueryTriggerInteraction q) =>
        q == QueryTriggerInteraction.Collide || (q == QueryTriggerInteraction.UseGlobal && QueriesHitTriggers);

    /// <summary>Duration of the last step in milliseconds (Jitter2 step plus pose sync and callbacks).</summary>
    public double LastStepMilliseconds { get; private set; }

    public int BodyCount => _bodies.Count;
    public int StaticColliderCount => _statics.Count;

    internal IReadOnlyList<Rigidbody> Bodies => _bodies;

    /// <summary>Runs one fixed step: pending rebuilds, user pose changes in, simulate, poses out, callbacks.</summary>
    public void Step(float dt)
    {
        if (_disposed || dt <= 0f) return;
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        RehomeMoved();
        Flush();
        SyncStatics();
        foreach (var rb in _bodies) rb.PreStep(dt);
        _filter.Begin();
        World.Step(dt, _multithreaded);
        foreach (var rb in _bodies) rb.PostStep();
        _tracker.EndStep(_filter.Records);
        _tracker.Dispatch();
        LastStepMilliseconds = System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>Builds the shapes of colliders and bodies changed since the last step or query.</summary>
    internal void Flush()
    {
        if (_dirtyColliders.Count > 0)
        {
            var colliders = _dirtyColliders.ToArray();
            _dirtyColliders.Clear();
            foreach (var c in colliders)
            {
                if (c._world != this) continue;
                if (c._owner != null) _dirtyBodies.Add(c._owner);
                else c.RebuildStatic(this);
            }
        }
        if (_dirtyBodies.Count == 0) return;
        var bodies = _dirtyBodies.ToArray();
        _dirtyBodies.Clear();
        foreach (var rb in bodies)
            if (rb._world == this) rb.RebuildShapes();
    }

    /// <summary>Re-reads every static collider's and body's transform now, as a step would.</summary>
    public void SyncTransforms()
    {
        RehomeMoved();
        Flush();
        SyncStatics();
        foreach (var rb in _bodies) rb.SyncFromTransform();
    }

    private void SyncStatics()
    {
        foreach (var c in _statics)
            if (c.SyncStatic()) _tracker.WakePartners(c);
    }

    internal void MarkDirty(Collider c)
    {
        if (c._world == this) _dirtyColliders.Add(c);
    }

    internal void MarkDirty(Rigidbody rb)
    {
        if (rb._world == this) _dirtyBodies.Add(rb);
    }

    internal void AddCollider(Collider c)
    {
        if (c._world != null || _disposed) return;
        c._world = this;
        Attach(c);
    }

    internal void RemoveCollider(Collider c)
    {
        if (c._world != this) return;
        _tracker.ColliderRemoved(c);
        Detach(c);
        c._world = null;
        c._shapes.Clear();
        _dirtyColliders.Remove(c);
    }

    internal void AddBody(Rigidbody rb)
    {
        if (rb._world != null || _disposed) return;
        rb._world = this;
        rb.CreateBody(World);
        _bodies.Add(rb);
        // Colliders that were static (or on an outer body) until now join this body.
        foreach (var c in rb.GetComponentsInChildren<Collider>())
        {
            if (c._world != this || c._owner == rb || c.AlwaysStatic || FindOwner(c) != rb) continue;
            Detach(c);
            Attach(c);
        }
        _dirtyBodies.Add(rb);
    }

    internal void RemoveBody(Rigidbody rb)
    {
        if (rb._world != this) return;
        _bodies.Remove(rb);
        _dirtyBodies.Remove(rb);
        var orphans = rb._colliders.ToArray();
        rb.DestroyBody(World);
        rb._world = null;
        foreach (var c in orphans)
        {
            if (c._world != this) continue;
            c._owner = null;
            c._shapes.Clear();
            Attach(c);
        }
    }

    /// <summary>
    /// Colliders re-parented since they attached may now belong to another body (or none). A collider whose
    /// ancestor moved keeps its own parent, so after any re-parenting every collider's owner is looked up again.
    /// </summary>
    private void RehomeMoved()
    {
        int version = Volatile.Read(ref Transform.HierarchyVersion);
        if (version == _seenHierarchy) return;
        _seenHierarchy = version;
        List<Collider>? moved = null;
        foreach (var c in _statics)
            if (c.transform.parent != c._attachedParent || (!c.AlwaysStatic && FindOwner(c) != null)) (moved ??= new()).Add(c);
        foreach (var rb in _bodies)
            foreach (var c in rb._colliders)
                if (c.transform.parent != c._attachedParent || FindOwner(c) != rb) (moved ??= new()).Add(c);
        if (moved == null) return;
        foreach (var c in moved)
        {
            var owner = c.AlwaysStatic ? null : FindOwner(c);
            c._attachedParent = c.transform.parent;
            if (owner == c._owner) continue;
            Detach(c);
            Attach(c);
        }
    }

    private void Attach(Collider c)
    {
        c._attachedParent = c.transform.parent;
        var owner = c.AlwaysStatic ? null : FindOwner(c);
        if (owner != null)
        {
            c._owner = owner;
            owner._colliders.Add(c);
            _dirtyBodies.Add(owner);
        }
        else
        {
            _statics.Add(c);
            _dirtyColliders.Add(c);
        }
    }

    private void Detach(Collider c)
    {
        if (c._owner != null)
        {
            c._owner._colliders.Remove(c);
            _dirtyBodies.Add(c._owner);
            c._owner = null;
        }
        else
        {
            _statics.Remove(c);
            c.DestroyStatic(this);
        }
    }

    /// <summary>The nearest registered rigid body on the collider's object or its parents.</summary>
    private Rigidbody? FindOwner(Collider c)
    {
        for (var t = c.transform; t != null; t = t.parent)
        {
            var rb = t.gameObject.GetComponent<Rigidbody>();
            if (rb != null && rb._world == this) return rb;
        }
        return null;
    }

    /// <summary>True when the Jitter2 body carrying this collider is awake.</summary>
    internal static bool IsAwake(Collider c) => c._owner?._body is { IsActive: true };

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _rt.PhysicsStep -= Step;
        World.Dispose();
    }
}
