/*
 * Computes bounds, nearest points and ray hits straight from Jitter2 shapes, taking the pose from
 * the rigid body that holds each shape. The public members of Collider flush the world before they
 * call in here; nothing in this class does so itself.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Vexa.Engine;

/// <summary>Exact per-shape tests used by colliders and the query functions.</summary>
internal static class ColliderQueries
{
    public static Bounds BoundsOf(IEnumerable<RigidBodyShape> shapes)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var s in shapes)
        {
            var box = WorldBox(s);
            min = Vector3.Min(min, box.Min.ToV());
            max = Vector3.Max(max, box.Max.ToV());
        }
        var b = new Bounds();
        // With no shapes min stays at float.MaxValue, above max, and the default Bounds is
        // returned.
        if (min.X <= max.X) b.SetMinMax(min, max);
        return b;
    }

    /// <summary>
    /// Recomputes the box from the body's present pose; the stored WorldBoundingBox serves only
    /// shapes without a body.
    /// </summary>
    public static JBoundingBox WorldBox(RigidBodyShape s)
    {
        var body = s.RigidBody;
        if (body == null) return s.WorldBoundingBox;
        s.CalculateBoundingBox(body.Orientation, body.Position, out var box);
        return box;
    }

    public static Vector3 ClosestPoint(IEnumerable<RigidBodyShape> shapes, Vector3 p)
    {
        // Also the answer when no shape has a body.
        var best = p;
        float bestDistance = float.MaxValue;
        var point = SupportPrimitives.CreatePoint();
        foreach (var s in shapes)
        {
            var body = s.RigidBody;
            if (body == null) continue;
            // The query point becomes the origin, so onShape comes back relative to p and p is
            // added again below.
            var rel = body.Position - p.ToJ();
            var orientation = body.Orientation;
            if (!NarrowPhase.Distance(point, s, orientation, rel, out _, out var onShape, out _, out float d))
                return p; // inside
            if (d < bestDistance)
            {
                bestDistance = d;
                best = onShape.ToV() + p;
            }
        }
        return best;
    }

    /// <summary>Exact ray test of one shape; a ray starting inside reports nothing, as colliders expect.</summary>
    public static bool RayCast(IRayCastable s, Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        var o = origin.ToJ();
        var d = direction.ToJ();
        bool hit = s.RayCast(o, d, out var n, out distance);
        normal = n.ToV();
        // A start inside the shape shows up as distance 0 with a zero normal; a hit at distance 0
        // with a real normal still counts.
        return hit && !(distance <= 0f && normal == Vector3.Zero);
    }
}
