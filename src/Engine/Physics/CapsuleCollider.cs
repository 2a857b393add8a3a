/*
 * Turns a radius, height, axis and centre into one Jitter2 capsule. Each setter stores its value
 * and calls MarkShapesDirty, which has no effect until the collider is registered with a world;
 * BuildShapes later combines the four fields with the frame's scale.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Vexa.Engine;

/// <summary>A capsule collider: <see cref="height"/> includes both caps; <see cref="direction"/> 0 = X, 1 = Y, 2 = Z.</summary>
public sealed class CapsuleCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;
    private int _direction = 1;
    private Vector3 _center;

    public float radius
    {
        get => _radius;
        set { _radius = value; MarkShapesDirty(); }
    }

    public float height
    {
        get => _height;
        set { _height = value; MarkShapesDirty(); }
    }

    public int direction
    {
        get => _direction;
        set { _direction = Math.Clamp(value, 0, 2); MarkShapesDirty(); }
    }

    public Vector3 center
    {
        get => _center;
        set { _center = value; MarkShapesDirty(); }
    }

    internal override void BuildShapes(in ShapeFrame frame, bool forDynamicBody, List<RigidBodyShape> into)
    {
        var s = frame.Scale;
        // The capsule shape lies along Y, so the other axes need a quarter turn: -90° about Z
        // takes +Y to +X, and +90° about X takes +Y to +Z. The larger cross-axis scale is used
        // because the section must stay round.
        var (axisScale, sideScale, turn) = _direction switch
        {
            0 => (s.X, MathF.Max(s.Y, s.Z), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f)),
            2 => (s.Z, MathF.Max(s.X, s.Y), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f)),
            _ => (s.Y, MathF.Max(s.X, s.Z), Quaternion.Identity),
        };
        float r = Math.Max(MathF.Abs(_radius) * sideScale, BoxCollider.MinExtent);
        // CapsuleShape takes the length between the caps: radius 0.5 and height 2 at scale 1 give
        // 1, while height 0.6 clamps to 0 and leaves a sphere.
        float length = Math.Max(0f, MathF.Abs(_height) * axisScale - 2f * r);
        var (t, o) = frame.Place(_center, turn);
        into.Add(new ColliderShape(this, new CapsuleShape(r, length), t, o));
    }
}
