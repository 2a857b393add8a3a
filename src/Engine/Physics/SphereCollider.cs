/*
 * Adds one sphere shape to the list it is given, placed by the frame, and marks the shapes dirty
 * whenever the radius or centre is set.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Vexa.Engine;

/// <summary>A sphere collider; a non-uniform scale uses its largest axis.</summary>
public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;
    private Vector3 _center;

    public float radius
    {
        get => _radius;
        set { _radius = value; MarkShapesDirty(); }
    }

    public Vector3 center
    {
        get => _center;
        set { _center = value; MarkShapesDirty(); }
    }

    internal override void BuildShapes(in ShapeFrame frame, bool forDynamicBody, List<RigidBodyShape> into)
    {
        // A negative radius counts as positive: -0.5 at scale (1, 3, 2) gives 1.5, unless
        // MinExtent is larger.
        float r = Math.Max(MathF.Abs(_radius) * JitterMath.MaxComponent(frame.Scale), BoxCollider.MinExtent);
        var (t, o) = frame.Place(_center, Quaternion.Identity);
        into.Add(new ColliderShape(this, new SphereShape(r), t, o));
    }
}
