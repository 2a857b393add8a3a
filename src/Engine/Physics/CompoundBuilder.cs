using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Vexa.Engine;

/// <summary>Builds a rigid body's compound from its colliders: shapes, centre of mass and inertia.</summary>
internal static class CompoundBuilder
{
    /// <summary>Shapes of every collider in the frame whose origin is <paramref name="origin"/>.</summary>
    public static void Build(IReadOnlyList<Collider> colliders, Vector3 origin, Quaternion rotation, bool dynamic, List<RigidBodyShape> all)
    {
        all.Clear();
        foreach (var c in colliders)
        {
            c._shapes.Clear();
            c.BuildShapes(new ShapeFrame(origin, rotation, c.transform), dynamic, c._shapes);
            all.AddRange(c._shapes);
        }
    }

    /// <summary>Volume-weighted centre of the solid (non-trigger) shapes in the body frame, or null if there are none.</summary>
    public static Vector3? CenterOfVolume(IReadOnlyList<Collider> colliders)
    {
        float total = 0f;
        var sum = Vector3.Zero;
        foreach (var c in Solid(colliders))
        {
            c.CalculateMassInertia(out _, out var com, out float m);
            if (!(m > 0f)) continue;
            total += m;
            sum += com.ToV() * m;
        }
        return total > 0f ? sum / total : null;
    }

    /// <summary>Inertia about the body origin for the given mass; a small sphere-like tensor when nothing is solid.</summary>
    public static JSymmetricMatrix Inertia(IReadOnlyList<Collider> colliders, float mass)
    {
        float total = 0f;
        var sum = JSymmetricMatrix.Zero;
        foreach (var c in Solid(colliders))
        {
            c.CalculateMassInertia(out var inertia, out _, out float m);
            if (!(m > 0f)) continue;
            total += m;
            sum = JSymmetricMatrix.Add(sum, inertia);
        }
        if (total <= 0f || !(sum.Determinant() > 1e-20f))
            return JSymmetricMatrix.Multiply(JSymmetricMatrix.Identity, 0.1f * mass);
        return JSymmetricMatrix.Multiply(sum, mass / total);
    }

    private static IEnumerable<RigidBodyShape> Solid(IReadOnlyList<Collider> colliders)
    {
        foreach (var c in colliders)
        {
            if (c.isTrigger || !c.HasVolume) continue;
            foreach (var s in c._shapes)
                if (s is not TriangleShape) yield return s;
        }
    }
}
