/*
 * Adds small vector and quaternion helpers that return new values.
 */
using System.Numerics;

namespace Vexa.Engine;

public static class VectorExtensions
{
    /// <summary>
    /// Vectors shorter than 1e-6 give zero, since normalizing a zero vector yields NaN.
    /// </summary>
    public static Vector3 Normalized(this Vector3 v) => v.LengthSquared() < 1e-12f ? Vector3.Zero : Vector3.Normalize(v);
    public static Vector3 Rotate(this Quaternion q, Vector3 v) => Vector3.Transform(v, q);
    public static Vector3 WithY(this Vector3 v, float y) => new(v.X, y, v.Z);
    public static Vector3 Flat(this Vector3 v) => new(v.X, 0f, v.Z);
}
