/*
 * Answers ray and overlap queries against the physics world of the current runtime and forwards
 * the global settings to it. A query rejects unusable input, calls Prepare to bring the world up
 * to date, and builds a QueryFilter from the layer mask and trigger setting. The dynamic tree then
 * supplies candidates, and exact shape tests decide. A collider can own many shapes, so the
 * multi-result queries reduce their hits to one entry per collider. The Check and NonAlloc forms
 * share the Overlap routine with the allocating ones.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Vexa.Engine;

/// <summary>Scene queries and global settings of the current runtime's physics world.</summary>
public static class Physics
{
    /// <summary>
    /// Bit 2, value 4, is the built-in "Ignore Raycast" layer. Ray queries leave it out by default,
    /// while overlap queries default to AllLayers and include it.
    /// </summary>
    public const int IgnoreRaycastLayer = 1 << 2;
    public const int DefaultRaycastLayers = ~IgnoreRaycastLayer;
    public const int AllLayers = ~0;

    /// <summary>
    /// Resolved on each access, so settings and queries follow Runtime.Current when it changes.
    /// </summary>
    private static PhysicsWorld World => PhysicsWorld.For(Runtime.Current);

    public static Vector3 gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    /// <summary>Whether queries with <see cref="QueryTriggerInteraction.UseGlobal"/> report triggers.</summary>
    public static bool queriesHitTriggers
    {
        get => World.QueriesHitTriggers;
        set => World.QueriesHitTriggers = value;
    }

    /// <summary>When set, every query first picks up transforms moved since the last step.</summary>
    public static bool autoSyncTransforms
    {
        get => World.AutoSyncTransforms;
        set => World.AutoSyncTransforms = value;
    }

    public static void SyncTransforms() => World.SyncTransforms();

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        Raycast(origin, direction, out _, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>The nearest collider along the ray within <paramref name="maxDistance"/>; colliders the ray starts inside are not hit.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        hitInfo = default;
        if (!ValidRay(origin, direction, maxDistance)) return false;
        var world = Prepare();
        var dir = Vector3.Normalize(direction);
        // The tree gets a finite limit in place of infinity.
        float max = float.IsPositiveInfinity(maxDistance) ? float.MaxValue : maxDistance;
        // the filter travels in a thread-static so the ray needs no closure (wheels cast hundreds per step)
        var previous = _rayFilter;
        // RayPreFilter reads this field during the cast, so it must be set before RayCast is
        // called and on the same thread.
        _rayFilter = new QueryFilter(layerMask, world.HitsTriggers(queryTriggerInteraction));
        bool hit;
        JVector normal;
        float lambda;
        IDynamicTreeProxy? found;
        try
        {
            hit = world.World.DynamicTree.RayCast(origin.ToJ(), dir.ToJ(), max, RayPreFilter, RayPostFilter,
                out found, out normal, out lambda);
        }
        finally
        {
            // Restored even when the cast throws, so an enclosing cast on this thread gets its own
            // filter back.
            _rayFilter = previous;
        }
        if (!hit || found is not IColliderShape shape) return false;
        // The direction was normalized, so lambda is a world distance: from y = 5 with direction
        // (0, -2, 0), ground at y = 0 gives lambda 5 and a point at y = 0.
        hitInfo = new RaycastHit { collider = shape.Owner, distance = lambda, point = origin + dir * lambda, normal = normal.ToV() };
        return true;
    }

    /// <summary>
    /// One value per thread, which lets rays run on several threads without overwriting each
    /// other's filter. The two delegates below are static and created once, so they can capture
    /// nothing.
    /// </summary>
    [ThreadStatic] private static QueryFilter _rayFilter;
    private static readonly DynamicTree.RayCastFilterPre RayPreFilter = static proxy => _rayFilter.Accepts(proxy);
    /// <summary>
    /// Lambda 0 with a zero normal means the ray began inside the shape. Rejecting it here, within
    /// the search, lets the cast go on to colliders farther along; checking after the cast would
    /// lose them.
    /// </summary>
    private static readonly DynamicTree.RayCastFilterPost RayPostFilter =
        static result => !(result.Lambda <= 0f && result.Normal.LengthSquared() == 0f);

    public static bool Raycast(Ray ray, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        Raycast(ray.origin, ray.direction, out hitInfo, maxDistance, layerMask, queryTriggerInteraction);

    public static bool Linecast(Vector3 start, Vector3 end, out RaycastHit hitInfo, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        var d = end - start;
        hitInfo = default;
        // Equal end points report no hit without casting. Raycast normalizes d itself, so the
        // length is passed separately as the limit.
        return d.LengthSquared() > 0f && Raycast(start, d, out hitInfo, d.Length(), layerMask, queryTriggerInteraction);
    }

    /// <summary>Every collider along the ray (its nearest hit each), nearest first.</summary>
    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        if (!ValidRay(origin, direction, maxDistance)) return Array.Empty<RaycastHit>();
        var world = Prepare();
        var filter = new QueryFilter(layerMask, world.HitsTriggers(queryTriggerInteraction));
        var dir = Vector3.Normalize(direction);
        var candidates = new List<IDynamicTreeProxy>();
        JVector o = origin.ToJ(), d = dir.ToJ();
        // This query takes no distance limit and finds candidates only; both the exact hit and
        // maxDistance are checked in the loop.
        world.World.DynamicTree.Query(candidates, o, d);
        // Keyed by collider identity, since a mesh can be hit through several of its triangles.
        var best = new Dictionary<Collider, RaycastHit>(ReferenceEqualityComparer.Instance);
        foreach (var proxy in candidates)
        {
            if (!filter.Accepts(proxy) || proxy is not IRayCastable s) continue;
            if (!ColliderQueries.RayCast(s, origin, dir, out float t, out var n) || t > maxDistance) continue;
            var c = ((IColliderShape)s).Owner;
            // Keeps the nearest hit per collider: with 3 stored, a hit at 4 is skipped and one at
            // 2 replaces it.
            if (best.TryGetValue(c, out var old) && old.distance <= t) continue;
            best[c] = new RaycastHit { collider = c, distance = t, point = origin + dir * t, normal = n };
        }
        // The dictionary promises no order, so the hits are sorted here.
        return best.Values.OrderBy(h => h.distance).ToArray();
    }

    public static Collider[] OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion orientation = default,
        int layerMask = AllLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        var found = new List<Collider>();
        // Negative half extents are made positive for both the probe and its bounding box, so the
        // two describe the same volume.
        Overlap(SupportPrimitives.CreateBox(JitterMath.Abs(halfExtents).ToJ()), center, Rotation(orientation), BoxAabb(center, halfExtents, Rotation(orientation)),
            layerMask, queryTriggerInteraction, found, int.MaxValue);
        return found.ToArray();
    }

    /// <summary>Fills <paramref name="results"/> with up to its length of overlapping colliders; returns how many.</summary>
    public static int OverlapBoxNonAlloc(Vector3 center, Vector3 halfExtents, Collider[] results, Quaternion orientation = default,
        int mask = AllLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        if (results == null || results.Length == 0) return 0;
        var found = new List<Collider>(results.Length);
        Overlap(SupportPrimitives.CreateBox(JitterMath.Abs(halfExtents).ToJ()), center, Rotation(orientation), BoxAabb(center, halfExtents, Rotation(orientation)),
            mask, queryTriggerInteraction, found, results.Length);
        // Overlap stops at results.Length, so the copy fits. Slots past the returned count keep
        // their old contents, and callers must read only that many.
        found.CopyTo(results);
        return found.Count;
    }

    public static Collider[] OverlapSphere(Vector3 position, float radius, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        var found = new List<Collider>();
        float r = MathF.Abs(radius);
        // Bounds takes a full size, hence the diameter: radius 3 gives a box 6 wide.
        Overlap(SupportPrimitives.CreateSphere(r), position, Quaternion.Identity, new Bounds(position, new Vector3(2f * r)),
            layerMask, queryTriggerInteraction, found, int.MaxValue);
        return found.ToArray();
    }

    public static int OverlapSphereNonAlloc(Vector3 position, float radius, Collider[] results, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        if (results == null || results.Length == 0) return 0;
        var found = new List<Collider>(results.Length);
        float r = MathF.Abs(radius);
        Overlap(SupportPrimitives.CreateSphere(r), position, Quaternion.Identity, new Bounds(position, new Vector3(2f * r)),
            layerMask, queryTriggerInteraction, found, results.Length);
        found.CopyTo(results);
        return found.Count;
    }

    /// <summary>
    /// A one-slot buffer sets the limit to 1, so the search ends at the first confirmed collider.
    /// </summary>
    public static bool CheckSphere(Vector3 position, float radius, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        OverlapSphereNonAlloc(position, radius, new Collider[1], layerMask, queryTriggerInteraction) > 0;

    public static bool CheckBox(Vector3 center, Vector3 halfExtents, Quaternion orientation = default, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        OverlapBoxNonAlloc(center, halfExtents, new Collider[1], orientation, layerMask, queryTriggerInteraction) > 0;

    /// <summary>
    /// Shared core of the overlap queries. The box picks candidates from the tree, then the probe
    /// is tested exactly against each. Results arrive in the tree's order, not by distance, so a
    /// limited query returns some of the overlapping colliders and not necessarily the nearest. The
    /// box must enclose the whole probe, or overlaps are missed.
    /// </summary>
    private static void Overlap<T>(in T probe, Vector3 center, Quaternion orientation, Bounds aabb, int mask,
        QueryTriggerInteraction qti, List<Collider> into, int limit) where T : ISupportMappable
    {
        // A NaN or infinite centre, radius or half extent ends up in one of these two values and
        // yields an empty result.
        if (!IsFinite(center) || !IsFinite(aabb.extents)) return;
        var world = Prepare();
        var filter = new QueryFilter(mask, world.HitsTriggers(qti));
        var candidates = new List<IDynamicTreeProxy>();
        var box = new JBoundingBox(aabb.min.ToJ(), aabb.max.ToJ());
        world.World.DynamicTree.Query(candidates, box);
        var seen = new HashSet<Collider>(ReferenceEqualityComparer.Instance);
        JQuaternion oa = orientation.ToJ();
        JVector pa = center.ToJ();
        foreach (var proxy in candidates)
        {
            if (into.Count >= limit) return;
            if (!filter.Accepts(proxy)) continue;
            // The cast throws for any other proxy type, so the filter must accept only proxies
            // that implement IColliderShape.
            var c = ((IColliderShape)proxy).Owner;
            // Colliders enter the set only after a confirmed overlap; a miss on one shape must
            // leave the collider's other shapes to be tried.
            if (seen.Contains(c)) continue;
            // Terrain blocks have their own overlap test and must be handled before the general
            // case, which needs a RigidBodyShape with a body to supply the pose.
            if (proxy is TerrainBlock block)
            {
                if (!TerrainContacts.Overlaps(block, probe, oa, pa, box)) continue;
                seen.Add(c);
                into.Add(c);
                continue;
            }
            if (proxy is not RigidBodyShape s || s.RigidBody == null) continue;
            JQuaternion ob = s.RigidBody.Orientation;
            JVector pb = s.RigidBody.Position;
            if (!NarrowPhase.Overlap(probe, s, oa, ob, pa, pb)) continue;
            seen.Add(c);
            into.Add(c);
        }
    }

    /// <summary>
    /// Runs before each tree access, so that pending collider changes are applied before the query.
    /// Transforms moved since the last step are picked up only with AutoSyncTransforms on;
    /// otherwise the caller has to call SyncTransforms.
    /// </summary>
    private static PhysicsWorld Prepare()
    {
        var world = World;
        if (world.AutoSyncTransforms) world.SyncTransforms();
        else world.Flush();
        return world;
    }

    /// <summary>
    /// An omitted orientation arrives as the all-zero default, which has no length to normalize by,
    /// so it is read as no rotation. Other values are normalized, and callers may pass quaternions
    /// that are slightly off unit length.
    /// </summary>
    private static Quaternion Rotation(Quaternion q) => q == default ? Quaternion.Identity : Quaternion.Normalize(q);

    /// <summary>
    /// Smallest axis-aligned box around the rotated one. System.Numerics multiplies row vectors, so
    /// each world axis sums a matrix column, with absolute values to reach the farthest corner.
    /// Half extents (1, 2, 3) turned 90° about Z become (2, 1, 3), and Bounds receives twice that
    /// as its size.
    /// </summary>
    private static Bounds BoxAabb(Vector3 center, Vector3 halfExtents, Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        var h = JitterMath.Abs(halfExtents);
        var e = new Vector3(
            MathF.Abs(m.M11) * h.X + MathF.Abs(m.M21) * h.Y + MathF.Abs(m.M31) * h.Z,
            MathF.Abs(m.M12) * h.X + MathF.Abs(m.M22) * h.Y + MathF.Abs(m.M32) * h.Z,
            MathF.Abs(m.M13) * h.X + MathF.Abs(m.M23) * h.Y + MathF.Abs(m.M33) * h.Z);
        return new Bounds(center, e * 2f);
    }

    /// <summary>
    /// A NaN limit passes the "not below zero" test because comparisons with NaN are false, so it
    /// needs its own check. Zero and positive infinity are allowed. The direction must be longer
    /// than about 1e-6, as it is normalized afterwards.
    /// </summary>
    private static bool ValidRay(Vector3 origin, Vector3 direction, float maxDistance) =>
        IsFinite(origin) && IsFinite(direction) && direction.LengthSquared() > 1e-12f && !(maxDistance < 0f) && !float.IsNaN(maxDistance);

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
