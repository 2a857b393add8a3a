/*
 * Copies vectors and quaternions between the two libraries component by component, with no change
 * of axes or order, and adds a few vector helpers.
 */
using System.Numerics;
using Jitter2.LinearMath;

namespace Vexa.Engine;

/// <summary>Conversions between System.Numerics and Jitter2's maths types.</summary>
internal static class JitterMath
{
    public static JVector ToJ(this Vector3 v) => new(v.X, v.Y, v.Z);
    public static Vector3 ToV(this JVector v) => new(v.X, v.Y, v.Z);
    public static JQuaternion ToJ(this Quaternion q) => new(q.X, q.Y, q.Z, q.W);
    public static Quaternion ToQ(this JQuaternion q) => new(q.X, q.Y, q.Z, q.W);

    public static JMatrix ToJMatrix(this Quaternion q) => JMatrix.CreateFromQuaternion(q.ToJ());

    public static Vector3 Abs(Vector3 v) => new(MathF.Abs(v.X), MathF.Abs(v.Y), MathF.Abs(v.Z));

    /// <summary>
    /// Compares signed values: (-3, 1, 2) gives 2, so apply Abs first where magnitude matters.
    /// </summary>
    public static float MaxComponent(Vector3 v) => MathF.Max(v.X, MathF.Max(v.Y, v.Z));

    /// <summary>Applies a body-space inverse inertia to a world vector: R·I⁻¹·Rᵀ·v.</summary>
    public static Vector3 ApplyWorldInverseInertia(Quaternion rotation, in JSymmetricMatrix inverse, Vector3 v)
    {
        var l = Vector3.Transform(v, Quaternion.Inverse(rotation));
        // The matrix is symmetric, so M12, M13 and M23 also stand in for the entries below the
        // diagonal. The input must already be in body space, hence the inverse rotation before and
        // the forward rotation after.
        var m = new Vector3(
            inverse.M11 * l.X + inverse.M12 * l.Y + inverse.M13 * l.Z,
            inverse.M12 * l.X + inverse.M22 * l.Y + inverse.M23 * l.Z,
            inverse.M13 * l.X + inverse.M23 * l.Y + inverse.M33 * l.Z);
        return Vector3.Transform(m, rotation);
    }
}
