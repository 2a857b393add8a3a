using System.Numerics;
using Jitter2.LinearMath;

namespace Vexa.Engine;

/// <summary>
/// The frame a collider's shapes are built in: its Jitter2 body's origin and rotation. Colliders
/// place their local geometry (centre, child offset, scale) into this frame.
/// </summary>
internal readonly struct ShapeFrame
{
    private readonly Vector3 _origin;
    private readonly Quaternion _inverseRotation;
    private readonly Transform _collider;

    public ShapeFrame(Vector3 bodyOrigin, Quaternion bodyRotation, Transform collider)
    {
        _origin = bodyOrigin;
        _inverseRotation = Quaternion.Inverse(bodyRotation);
        _collider = collider;
    }

    /// <summary>Absolute world scale of the collider's object.</summary>
    public Vector3 Scale => JitterMath.Abs(_collider.lossyScale);

    /// <summary>A collider-local point in the body frame (scale included).</summary>
    public JVector Point(Vector3 local) =>
        Vector3.Transform(_collider.TransformPoint(local) - _origin, _inverseRotation).ToJ();

    /// <summary>Translation and orientation for a shape centred at a collider-local point.</summary>
    public (JVector Translation, JMatrix Orientation) Place(Vector3 localCenter, Quaternion extra)
    {
        var rot = Quaternion.Normalize(_inverseRotation * _collider.rotation * extra);
        return (Point(localCenter), rot.ToJMatrix());
    }
}
