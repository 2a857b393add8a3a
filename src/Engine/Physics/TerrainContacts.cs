using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Vexa.Engine;

/// <summary>
/// Contacts between a body's shape and the height-field triangles under its bounding box, made
/// with Jitter2's MPR test and registered as world contacts: one arbiter per shape and block, whose
/// four-point manifold keeps the best of the triangles' points, so the solver sees what a box ground would give.
/// The surface is one-sided: contacts push along the triangle's face normal, so a body sliding
/// over flat ground never catches on the edges between triangles.
/// </summary>
internal static class TerrainContacts
{
    public static void Collide(World world, ContactFilter records, TerrainBlock block, RigidBodyShape shape)
    {
        var body = shape.RigidBody;
        var terrain = block.Terrain;
        var data = terrain.terrainData;
        if (body == null || !body.IsActive || data == null || terrain.Body == null) return;
        var other = (shape as IColliderShape)?.Owner;
        bool trigger = terrain.isTrigger || other is { isTrigger: true };
        if (!trigger && body.MotionType != MotionType.Dynamic) return;

        var box = shape.WorldBoundingBox;
        if (!CellRange(block, box, out int x0, out int y0, out int x1, out int y1)) return;
        var origin = terrain.Origin;
        var scale = terrain.Scale;
        float low = box.Min.Y - origin.Y, high = box.Max.Y - origin.Y;
        bool recorded = false;
        if (IsLevel(data, x0, y0, x1, y1))
        {
            // Level ground (the usual case under a car): one test against the whole patch.
            float h = data.Sample(x0, y0) * scale.Y;
            var p00 = new JVector(x0 * scale.X, h, y0 * scale.Z);
            var p11 = new JVector(x1 * scale.X, h, y1 * scale.Z);
            var p01 = new JVector(x0 * scale.X, h, y1 * scale.Z);
            var p10 = new JVector(x1 * scale.X, h, y0 * scale.Z);
            if (h < low || h > high || !Touch(shape, body, origin, p00, p01, p10, p11, out var at, out var under, out var up)) return;
            if (trigger) records.Record(new ContactRecord(other!, terrain, true, default, default, default));
            else Register(world, records, block, shape, body, other, terrain, at, under, up, ref recorded);
            return;
        }
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
                for (int k = 0; k < 2; k++)
                {
                    TerrainGeometry.Triangle(data, scale, x, y, k, out var a, out var b, out var c);
                    if (MathF.Min(a.Y, MathF.Min(b.Y, c.Y)) > high || MathF.Max(a.Y, MathF.Max(b.Y, c.Y)) < low) continue;
                    if (!Touch(shape, body, origin, a, b, c, out var onTerrain, out var onBody, out var face)) continue;
                    if (trigger)
                    {
                        records.Record(new ContactRecord(other!, terrain, true, default, default, default));
                        return;
                    }
                    Register(world, records, block, shape, body, other, terrain, onTerrain, onBody, face, ref recorded);
                }
    }

    private static void Register(World world, ContactFilter records, TerrainBlock block, RigidBodyShape shape, RigidBody body,
        Collider? other, TerrainCollider terrain, in JVector onTerrain, in JVector onBody, in JVector face, ref bool recorded)
    {
        world.RegisterContact(block.Id, shape.ShapeId, terrain.Body!, body, onTerrain, onBody, face);
        if (recorded || other == null) return;
        recorded = true;
        records.Record(new ContactRecord(other, terrain, false, ((onTerrain + onBody) * 0.5f).ToV(), (-face).ToV(), body.Velocity.ToV()));
    }

    private static bool IsLevel(TerrainData data, int x0, int y0, int x1, int y1)
    {
        float h = data.Sample(x0, y0);
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
                if (data.Sample(x, y) != h) return false;
        return true;
    }

    /// <summary>Whether a support-mapped probe overlaps any triangle of the block inside <paramref name="box"/>.</summary>
    public static bool Overlaps<T>(TerrainBlock block, in T probe, in JQuaternion orientation, in JVector position, in JBoundingBox box)
        where T : ISupportMappable
    {
        var terrain = block.Terrain;
        var data = terrain.terrainData;
        if (data == null || !CellRange(block, box, out int x0, out int y0, out int x1, out int y1)) return false;
        var origin = terrain.Origin;
        var scale = terrain.Scale;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
                for (int k = 0; k < 2; k++)
                {
                    TerrainGeometry.Triangle(data, scale, x, y, k, out var a, out var b, out var c);
                    var centre = (a + b + c) * (1f / 3f);
                    var tri = new TerrainFacet(a - centre, b - centre, c - centre);
                    if (NarrowPhase.Overlap(probe, tri, orientation, JQuaternion.Identity, position, origin + centre)) return true;
                }
        return false;
    }

    /// <summary>The block's cells under a world box, as [x0, x1) × [y0, y1).</summary>
    public static bool CellRange(TerrainBlock block, in JBoundingBox box, out int x0, out int y0, out int x1, out int y1)
    {
        var origin = block.Terrain.Origin;
        var scale = block.Terrain.Scale;
        x0 = Math.Max(block.X0, Floor((box.Min.X - origin.X) / scale.X));
        y0 = Math.Max(block.Y0, Floor((box.Min.Z - origin.Z) / scale.Z));
        x1 = Math.Min(block.X1, Floor((box.Max.X - origin.X) / scale.X) + 1);
        y1 = Math.Min(block.Y1, Floor((box.Max.Z - origin.Z) / scale.Z) + 1);
        return x0 < x1 && y0 < y1;
    }

    /// <summary>The shape's lowest point along the face normal is above the triangle's plane: no contact, no MPR needed.</summary>
    private static bool Above(RigidBodyShape shape, RigidBody body, in JVector pointOnPlane, in JVector face)
    {
        var q = body.Orientation;
        var local = JVector.ConjugatedTransform(-face, q);
        shape.SupportMap(local, out var deepest);
        var world = JVector.Transform(deepest, q) + body.Position;
        return JVector.Dot(world - pointOnPlane, face) > 0f;
    }

    private static int Floor(float v) => (int)Math.Clamp(MathF.Floor(v), -1e9f, 1e9f);

    private static bool Touch(RigidBodyShape shape, RigidBody body, in JVector origin, in JVector a, in JVector b, in JVector c,
        out JVector onTerrain, out JVector onBody, out JVector face) =>
        Touch(shape, body, origin, a, b, c, c, out onTerrain, out onBody, out face);

    /// <summary>Contact with a flat facet (a triangle when d = c) whose corners a, b, c run counter-clockwise seen from above.</summary>
    private static bool Touch(RigidBodyShape shape, RigidBody body, in JVector origin, in JVector a, in JVector b, in JVector c, in JVector d,
        out JVector onTerrain, out JVector onBody, out JVector face)
    {
        var centre = (a + b + c + d) * 0.25f;
        var tri = new TerrainFacet(a - centre, b - centre, c - centre, d - centre);
        var at = origin + centre;
        face = JVector.Cross(b - a, c - a);
        JVector.NormalizeInPlace(ref face);
        onBody = default;
        onTerrain = default;
        if (Above(shape, body, at, face)) return false;
        if (!NarrowPhase.MprEpa(tri, shape, JQuaternion.Identity, body.Orientation, at, body.Position,
                out onTerrain, out onBody, out _, out _)) return false;
        // A body whose centre is behind the surface has fallen through: no contact from below.
        if (JVector.Dot(body.Position - at, face) <= 0f) return false;
        // Depth along the face normal, so contacts near a triangle's edge do not push sideways.
        return JVector.Dot(onTerrain - onBody, face) > 0f;
    }
}
