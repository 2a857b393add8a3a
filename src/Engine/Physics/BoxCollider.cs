/*
 * Describes a box to the physics code: changing size or center marks the shapes dirty, and
 * BuildShapes adds one scaled box, positioned by the frame, to the caller's list.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Vexa.Engine;

/// <summary>A box collider: <see cref="size"/> is the full extent in the object's local units.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;
    private Vector3 _center;

    public Vector3 size
    {
        get => _size;
        set { _size = value; MarkShapesDirty(); }
    }

    public Vector3 center
    {
        get => _center;
        set { _center = value; MarkShapesDirty(); }
    }

    internal override void BuildShapes(in ShapeFrame frame, bool forDynamicBody, List<RigidBodyShape> into)
    {
        var s = JitterMath.Abs(_size) * frame.Scale;
        // A flat size such as (1, 0, 1) still gets a thickness of 0.001, keeping every edge
        // positive.
        var box = new BoxShape(Math.Max(s.X, MinExtent), Math.Max(s.Y, MinExtent), Math.Max(s.Z, MinExtent));
        var (t, o) = frame.Place(_center, Quaternion.Identity);
        into.Add(new ColliderShape(this, box, t, o));
    }

    internal const float MinExtent = 1e-3f;
}
