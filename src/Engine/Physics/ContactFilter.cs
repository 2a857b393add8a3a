using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Vexa.Engine;

/// <summary>
/// The narrow-phase filter: solid pairs go through Jitter2's triangle-edge filter, and the kept ones
/// are recorded for the collision callbacks. Pairs with a trigger were recorded and dropped in the
/// broad phase (<see cref="BroadPhaseFilter"/>); one that got here anyway makes no contact. Also the
/// record book of both filters. Runs on Jitter2's worker threads when the world steps multithreaded.
/// </summary>
internal sealed class ContactFilter : INarrowPhaseFilter
{
    private readonly TriangleEdgeCollisionFilter _edges = new();
    private readonly object _gate = new();

    public List<ContactRecord> Records { get; } = new();

    public void Begin() => Records.Clear();

    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
    {
        var a = (shapeA as IColliderShape)?.Owner;
        var b = (shapeB as IColliderShape)?.Owner;
        if (a == null || b == null) return _edges.Filter(shapeA, shapeB, ref pointA, ref pointB, ref normal, ref penetration);
        if (a.isTrigger || b.isTrigger) return false;
        if (!_edges.Filter(shapeA, shapeB, ref pointA, ref pointB, ref normal, ref penetration)) return false;
        var relative = shapeA.RigidBody.Velocity - shapeB.RigidBody.Velocity;
        Record(new ContactRecord(a, b, false, ((pointA + pointB) * 0.5f).ToV(), normal.ToV(), relative.ToV()));
        return true;
    }

    public void Record(in ContactRecord r)
    {
        lock (_gate) Records.Add(r);
    }
}
