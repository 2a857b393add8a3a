using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Vexa.Engine;

/// <summary>A convex collider shape placed in its body's frame (centre, child offset, rotation).</summary>
internal sealed class ColliderShape : TransformedShape, IColliderShape
{
    public ColliderShape(Collider owner, RigidBodyShape shape, JVector translation, JMatrix orientation)
        : base(shape, translation, orientation) => Owner = owner;

    public Collider Owner { get; }
}
