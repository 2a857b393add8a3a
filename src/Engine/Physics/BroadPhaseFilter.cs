using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Vexa.Engine;

/// <summary>
/// Sees every pair the broad phase finds, before Jitter2's narrow phase. Height-field blocks paired with
/// nearby shapes get their contacts made here (Jitter2 cannot test them itself); pairs with a trigger are
/// settled here too; every other pair goes on. Thread-safe (the world may call it from worker threads;
/// terrain edits happen between steps).
/// </summary>
internal sealed class BroadPhaseFilter : IBroadPhaseFilter
{
    private readonly World _world;
    private readonly ContactFilter _records;

    public BroadPhaseFilter(World world, ContactFilter records)
    {
        _world = world;
        _records = records;
    }

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is TerrainBlock a)
        {
            if (proxyB is RigidBodyShape s) TerrainContacts.Collide(_world, _records, a, s);
            return false;
        }
        if (proxyB is TerrainBlock b)
        {
            if (proxyA is RigidBodyShape s) TerrainContacts.Collide(_world, _records, b, s);
            return false;
        }
        return !(proxyA is RigidBodyShape sa && proxyB is RigidBodyShape sb && Trigger(sa, sb));
    }

    /// <summary>
    /// A pair with a trigger in it is recorded here when the shapes overlap, and never reaches the narrow
    /// phase: a yes-or-no overlap test is all a trigger needs, cheaper than the contact points Jitter2 would find.
    /// </summary>
    private bool Trigger(RigidBodyShape sa, RigidBodyShape sb)
    {
        var a = (sa as IColliderShape)?.Owner;
        var b = (sb as IColliderShape)?.Owner;
        if (a == null || b == null || !(a.isTrigger || b.isTrigger)) return false;
        var ba = sa.RigidBody;
        var bb = sb.RigidBody;
        // the pairs Jitter2 skips before its own test: both asleep, or neither dynamic
        if ((!ba.IsActive && !bb.IsActive) || (ba.MotionType != MotionType.Dynamic && bb.MotionType != MotionType.Dynamic)) return true;
        if (NarrowPhase.Overlap(sa, sb, ba.Orientation, bb.Orientation, ba.Position, bb.Position))
            _records.Record(new ContactRecord(a, b, true, default, default, default));
        return true;
    }
}
