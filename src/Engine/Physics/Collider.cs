using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Vexa.Engine;

/// <summary>
/// A collision shape on an object. It joins the nearest <see cref="Rigidbody"/> among its object
/// and parents as part of that body's compound; without one it is static.
/// </summary>
public abstract class Collider : Behaviour
{
    private bool _isTrigger;

    // Set by the physics world while this collider is registered.
    internal PhysicsWorld? _world;
    internal Rigidbody? _owner;
    internal StaticBody? _static;
    internal List<RigidBodyShape> _shapes = new();
    internal Transform? _attachedParent; // parent when it joined a body or went static

    /// <summary>A trigger reports overlaps and makes no contact.</summary>
    public bool isTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            MarkShapesDirty();
        }
    }

    /// <summary>The rigid body this collider belongs to, or null when static.</summary>
    public Rigidbody? attachedRigidbody => _world != null ? _owner : GetComponentInParent<Rigidbody>();

    /// <summary>True while the collider takes part in the simulation and in queries.</summary>
    internal bool IsSimulated => _world != null;

    /// <summary>World-space axis-aligned bounds (empty at the object's position when not simulated).</summary>
    public Bounds bounds
    {
        get
        {
            _world?.Flush();
            return WorldBounds();
        }
    }

    internal virtual Bounds WorldBounds() =>
        !AllShapes.Any() ? new Bounds(transform.position, Vector3.Zero) : ColliderQueries.BoundsOf(AllShapes);

    /// <summary>The point on this collider nearest to <paramref name="position"/>; the position itself when inside.</summary>
    public Vector3 ClosestPoint(Vector3 position)
    {
        _world?.Flush();
        return ClosestPointOn(position);
    }

    internal virtual Vector3 ClosestPointOn(Vector3 position) => ColliderQueries.ClosestPoint(AllShapes, position);

    /// <summary>Whether this collider's solid shapes add mass to a body (triangles do not).</summary>
    internal virtual bool HasVolume => true;

    /// <summary>Appends this collider's Jitter2 shapes, built in <paramref name="frame"/>.</summary>
    internal abstract void BuildShapes(in ShapeFrame frame, bool forDynamicBody, List<RigidBodyShape> into);

    /// <summary>Geometry changed: rebuild the shapes before the next step or query.</summary>
    protected void MarkShapesDirty() => _world?.MarkDirty(this);

    /// <summary>Height fields never join a rigid body.</summary>
    internal virtual bool AlwaysStatic => false;

    internal virtual void RebuildStatic(PhysicsWorld world)
    {
        _static ??= new StaticBody(world.World, this);
        _static.Rebuild(this);
    }

    internal virtual bool SyncStatic() => _static?.Sync(this) ?? false;

    internal virtual void DestroyStatic(PhysicsWorld world)
    {
        _static?.Destroy(world.World);
        _static = null;
        _shapes.Clear();
    }

    /// <summary>Every shape of this collider, for bounds and nearest-point queries.</summary>
    internal virtual IEnumerable<RigidBodyShape> AllShapes => _shapes;

    protected internal override void OnEnable() => PhysicsWorld.For(Runtime.Current).AddCollider(this);

    protected internal override void OnDisable() => _world?.RemoveCollider(this);

    protected internal override void OnCloned()
    {
        _world = null;
        _owner = null;
        _static = null;
        _attachedParent = null;
        _shapes = new List<RigidBodyShape>();
    }
}
