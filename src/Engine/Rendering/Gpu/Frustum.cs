/*
 * Culls spheres against a view volume: the constructor extracts six inward-facing planes, which
 * Sees tests in turn.
 */
using System.Numerics;

namespace Vexa.Engine.Rendering;

/// <summary>The six planes of a view-projection (row-vector form), for sphere culling.</summary>
internal readonly struct Frustum
{
    private readonly Vector4[] _planes;

    public Frustum(Matrix4x4 m)
    {
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        // A visible point has -w <= x <= w, so c4 + c1 and c4 - c1 are both non-negative.
        _planes = new[] { c4 + c1, c4 - c1, c4 + c2, c4 - c2, c4 + c3, c4 - c3 };
        for (int i = 0; i < 6; i++)
        {
            var p = _planes[i];
            // Unit normals turn plane values into distances that Sees can compare with radius.
            _planes[i] = p / new Vector3(p.X, p.Y, p.Z).Length();
        }
    }

    public bool Sees(Vector3 centre, float radius)
    {
        foreach (var p in _planes)
            if (p.X * centre.X + p.Y * centre.Y + p.Z * centre.Z + p.W < -radius) return false;
        // Conservative: a sphere just outside a corner can still pass.
        return true;
    }
}
