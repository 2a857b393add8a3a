using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;

namespace Vexa.Engine;

/// <summary>The Jitter2 static body of one collider that has no rigid body above it.</summary>
internal sealed class StaticBody
{
    private Matrix4x4 _pose;
    private Vector3 _scale;

    public StaticBody(World world, Collider owner)
    {
        Body = world.CreateRigidBody();
        Body.MotionType = MotionType.Static;
        Body.Tag = owner;
    }

    public RigidBody Body { get; }

    /// <summary>Replaces the body's shapes with the collider's current geometry at its current pose.</summary>
    public void Rebuild(Collider c)
    {
        var t = c.transform;
        Body.ClearShapes(MassInertiaUpdateMode.Preserve);
        Body.Position = t.position.ToJ();
        Body.Orientation = t.rotation.ToJ();
        c._shapes.Clear();
        c.BuildShapes(new ShapeFrame(t.position, t.rotation, t), forDynamicBody: false, c._shapes);
        if (c._shapes.Count > 0) Body.AddShapes(c._shapes, MassInertiaUpdateMode.Preserve);
        _pose = t.localToWorldMatrix;
        _scale = t.lossyScale;
    }

    /// <summary>Follows a moved transform (true when it moved); a changed scale needs new shapes.</summary>
    public bool Sync(Collider c)
    {
        var t = c.transform;
        var m = t.localToWorldMatrix;
        if (m == _pose) return false;
        if (t.lossyScale != _scale)
        {
            Rebuild(c);
            return true;
        }
        Body.Position = t.position.ToJ();
        Body.Orientation = t.rotation.ToJ();
        _pose = m;
        return true;
    }

    public void Destroy(World world)
    {
        if (!world.IsDisposed) world.Remove(Body);
    }
}
