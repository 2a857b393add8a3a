/*
 * Checks meshes from the data up: copied arrays and versions, stale bounds, triangle winding,
 * submeshes, generated shapes and the simpler mesh drawn at a distance. Array getters return
 * copies, so an edit follows the order read, change, assign back, and then recalculate bounds or
 * normals if they are needed. Triangle counts are compared with numbers worked out by hand from
 * the shape.
 */
using System.Numerics;
using Vexa.Engine.Rendering;

namespace Vexa.Engine.Tests.Rendering;

public class MeshTests
{
    [Fact]
    public void Editing_vertices_and_recalculating_moves_the_bounds()
    {
        var m = MeshFactory.Plane(10, 10, 4, 4);
        Assert.Equal(new Vector3(10, 0, 10), m.bounds.size);
        var v = m.vertices;
        v[0] += new Vector3(0, -3, 0); // a wheel rut
        // The array is a copy, so the mesh learns of the rut only here. Its bounds keep a lowest Y
        // of 0 until they are recalculated, then reach -3.
        m.vertices = v;
        Assert.Equal(0f, m.bounds.min.Y); // not yet recalculated
        m.RecalculateBounds();
        Assert.Equal(-3f, m.bounds.min.Y);
        Assert.Equal(0f, m.bounds.max.Y);
    }

    [Fact]
    public void Arrays_are_copies_so_edits_need_the_setter_and_bump_the_version()
    {
        var m = MeshFactory.Box(Vector3.One);
        int version = m.version;
        // Changes a temporary copy that is thrown away at once.
        m.vertices[0] = new Vector3(99, 99, 99);
        Assert.NotEqual(new Vector3(99, 99, 99), m.vertices[0]);
        // Assigning equal values still raises the version: the setter counts assignments and does
        // not compare contents.
        m.uv = m.uv;
        Assert.True(m.version > version);
    }

    [Fact]
    public void Normals_face_outward_for_the_engine_winding()
    {
        // These shapes are convex and centred on the origin, so outward simply means away from the
        // origin. The check would not hold for a concave or shifted mesh.
        foreach (var mesh in new[] { MeshFactory.Box(Vector3.One), MeshFactory.Sphere(1f), MeshFactory.Cylinder(1f, 2f), MeshFactory.RoundedBox(Vector3.One * 2, 0.3f) })
        {
            var v = mesh.vertices;
            var tris = mesh.triangles;
            for (int i = 0; i < tris.Length; i += 3)
            {
                // The order of the corners sets the direction. For (1,0,0), (1,1,0), (1,0,1) the
                // cross product is (1,0,0), and its dot product with the centre is 1, so it faces
                // outward.
                var face = Vector3.Cross(v[tris[i + 1]] - v[tris[i]], v[tris[i + 2]] - v[tris[i]]);
                // A triangle without area has no direction to test; the limit is on the squared
                // length.
                if (face.LengthSquared() < 1e-12f) continue;
                var centre = (v[tris[i]] + v[tris[i + 1]] + v[tris[i + 2]]) / 3f;
                Assert.True(Vector3.Dot(face, centre) > 0f, $"{mesh.name} triangle {i / 3} faces inward");
            }
            var before = mesh.normals;
            mesh.RecalculateNormals();
            var after = mesh.normals;
            // For a shape around the origin the vertex position itself points outward, so it
            // serves as the reference direction.
            for (int i = 0; i < after.Length; i++) Assert.True(Vector3.Dot(after[i], v[i]) > 0f, $"{mesh.name} normal {i} points inward");
        }
    }

    [Fact]
    public void Submeshes_keep_their_own_triangles_and_bad_indices_are_refused()
    {
        var wheel = ShapeMeshes.Wheel(0.35f, 0.25f);
        Assert.Equal(2, wheel.subMeshCount);
        Assert.NotEmpty(wheel.GetTriangles(0));
        Assert.NotEmpty(wheel.GetTriangles(1));
        Assert.Equal(wheel.GetTriangles(0).Length + wheel.GetTriangles(1).Length, wheel.triangles.Length);
        var m = new Mesh { vertices = new Vector3[3] };
        // Three vertices allow indices 0 to 2, so 3 is out of range. Two indices are refused for
        // another reason: they don't make a whole triangle.
        Assert.Throws<ArgumentOutOfRangeException>(() => m.triangles = new[] { 0, 1, 3 });
        Assert.Throws<ArgumentException>(() => m.triangles = new[] { 0, 1 });
    }

    [Fact]
    public void Mesh_filter_copies_the_shared_mesh_on_first_edit()
    {
        var rt = new Runtime();
        using var _ = rt.Enter();
        var shared = MeshFactory.Plane(2, 2);
        var f = new GameObject("Ground").AddComponent<MeshFilter>();
        f.sharedMesh = shared;
        // The first read copies the shared mesh and keeps the copy in the filter, so later reads
        // return the same object and edits don't reach other users of the shared one.
        var own = f.mesh!;
        Assert.NotSame(shared, own);
        own.vertices = new Vector3[own.vertexCount];
        Assert.Equal(new Vector3(2, 0, 2), shared.bounds.size);
        Assert.Same(own, f.mesh);
    }

    [Fact]
    public void Loft_and_extrude_build_closed_skins()
    {
        // Eight points on the unit circle, 45 degrees apart; the loft joins this ring to a copy
        // two units further along z.
        var ring = Enumerable.Range(0, 8).Select(k => new Vector3(MathF.Cos(k * MathF.Tau / 8), MathF.Sin(k * MathF.Tau / 8), 0)).ToArray();
        var loft = ShapeMeshes.Loft(new[] { ring, ring.Select(p => p + Vector3.UnitZ * 2).ToArray() });
        Assert.Equal(2f, loft.bounds.size.Z, 3);
        // Eight side quads give 16 triangles and each cap of 8 corners gives 8 - 2 = 6, so 28 in
        // all.
        Assert.Equal(8 * 2 + 6 * 2, loft.triangles.Length / 3); // skin quads plus two 8-gon caps
        var ell = ShapeMeshes.Extrude(new[] { new Vector2(0, 0), new Vector2(2, 0), new Vector2(2, 1), new Vector2(1, 1), new Vector2(1, 2), new Vector2(0, 2) }, 1f);
        // Six side quads give 12 triangles and each cap of 6 corners gives 4, so 20 in all. The
        // corner at 1, 1 is the one that points inward.
        Assert.Equal(6 * 2 + 4 * 2, ell.triangles.Length / 3); // concave L: ear clipping gives 4 per cap
    }

    [Theory]
    [InlineData(10f, false)]
    [InlineData(45f, false)] // at the distance itself the detailed mesh still draws
    [InlineData(46f, true)]
    [InlineData(400f, true)]
    public void A_far_version_stands_in_beyond_its_distance(float distance, bool far)
    {
        var wheel = ShapeMeshes.Wheel(0.33f, 0.22f, 5, 18);
        var plain = ShapeMeshes.FarWheel(0.33f, 0.22f);
        wheel.SetFarVersion(plain, 45f);
        // The argument is the squared distance: 45 gives 2025, which is not beyond the limit,
        // while 46 gives 2116 and switches to the plain wheel.
        Assert.Same(far ? plain : wheel, wheel.AtDistanceSq(distance * distance));
        Assert.Same(plain, plain.AtDistanceSq(distance * distance)); // a mesh without one is always itself
    }

    [Fact]
    public void The_far_wheel_keeps_the_tyre_and_rim_submeshes_with_far_fewer_triangles()
    {
        var wheel = ShapeMeshes.Wheel(0.33f, 0.22f, 5, 18);
        var plain = ShapeMeshes.FarWheel(0.33f, 0.22f);
        Assert.Equal(wheel.subMeshCount, plain.subMeshCount);
        // Compared per submesh, so the tyre and the rim must each drop below half their triangles;
        // savings in one can't hide the other.
        for (int s = 0; s < wheel.subMeshCount; s++)
            Assert.True(plain.GetTriangles(s).Length * 2 < wheel.GetTriangles(s).Length, $"submesh {s}");
        Assert.Equal(wheel.bounds.size.Y, plain.bounds.size.Y, 3); // same size from afar
        Assert.Throws<ArgumentException>(() => wheel.SetFarVersion(MeshFactory.Box(Vector3.One), 45f)); // one submesh: the rim would lose its material
        // The switching distance must be above zero.
        Assert.Throws<ArgumentOutOfRangeException>(() => wheel.SetFarVersion(plain, 0f));
    }
}
