using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Rendering;
using Vexa.Packages.Traffic;

namespace Vexa.Packages.Tests.Traffic;

/// <summary>The traffic's looks: every kind shares its meshes, and what is seen from afar is drawn cheaper in the same parts.</summary>
public class LooksTests
{
    public static TheoryData<TrafficCarKind> MotorKinds() =>
        new(Enum.GetValues<TrafficCarKind>().Where(k => k != TrafficCarKind.Bicycle));

    public static TheoryData<TrafficCarKind> AllKinds() => new(Enum.GetValues<TrafficCarKind>());

    [Theory]
    [MemberData(nameof(AllKinds))]
    public void Two_cars_of_a_kind_share_meshes_whose_far_versions_are_lighter(TrafficCarKind kind)
    {
        using var f = new TrafficFixture();
        using var _ = f.Runtime.Enter();
        var a = TrafficCarFactory.Build(kind, 1);
        // The second argument differs between the two cars, so the meshes have to come out the
        // same regardless of it.
        var b = TrafficCarFactory.Build(kind, 2);
        var meshesA = a.GetComponentsInChildren<MeshFilter>().Select(m => m.sharedMesh!).ToList();
        Assert.Equal(meshesA, b.GetComponentsInChildren<MeshFilter>().Select(m => m.sharedMesh));
        // Parts of one car may share a mesh, so duplicates are dropped before checking.
        foreach (var mesh in meshesA.Distinct())
        {
            Assert.True(mesh.farVersion != null, $"{kind}: {mesh.name} has no far version");
            Assert.True(mesh.farVersion!.triangles.Length < mesh.triangles.Length, $"{kind}: {mesh.name} is no lighter from afar");
        }
    }

    /// <summary>The renderer draws a kind's crowd as one instanced group per part only while its cars differ in colour alone.</summary>
    [Theory]
    [InlineData(TrafficCarKind.Hatchback)]
    [InlineData(TrafficCarKind.Sedan)]
    [InlineData(TrafficCarKind.Van)]
    [InlineData(TrafficCarKind.Bus)]
    [InlineData(TrafficCarKind.Truck)]
    [InlineData(TrafficCarKind.Bicycle)]
    public void Cars_of_a_kind_differ_in_colour_alone_and_come_in_several(TrafficCarKind kind)
    {
        using var f = new TrafficFixture();
        using var _ = f.Runtime.Enter();
        var cars = Enumerable.Range(0, 12).Select(v => TrafficCarFactory.Build(kind, v).GetComponentsInChildren<MeshRenderer>()).ToList();
        var first = cars[0];
        var colours = new HashSet<Color>();
        foreach (var car in cars)
        {
            Assert.Equal(first.Length, car.Length);
            for (int r = 0; r < car.Length; r++)
            {
                var mats = car[r].sharedMaterials;
                Assert.Equal(car[r].GetComponent<MeshFilter>()!.sharedMesh!.subMeshCount, mats.Length);
                for (int m = 0; m < mats.Length; m++)
                {
                    Material x = mats[m]!, y = first[r].sharedMaterials[m]!;
                    Assert.Same(x.shader, y.shader);
                    Assert.Same(x.mainTexture, y.mainTexture);
                    Assert.Equal(y.GetFloat("_Glossiness"), x.GetFloat("_Glossiness"));
                    Assert.Equal(y.GetFloat("_Emission"), x.GetFloat("_Emission"));
                }
            }
            colours.Add(car[0].sharedMaterials[0]!.color);
        }
        Assert.True(colours.Count >= 3, $"{kind}: {colours.Count} paint colours");
    }

    /// <summary>
    /// Seen from above, the roof lies within the cabin: no point of the painted shell over the glass reaches out
    /// past the glass at its own height (what stands on the roof, past the glass's top), near or far.
    /// </summary>
    [Theory]
    [MemberData(nameof(MotorKinds))]
    public void The_roof_is_never_wider_than_the_cabin_under_it(TrafficCarKind kind)
    {
        using var f = new TrafficFixture();
        using var _ = f.Runtime.Enter();
        var body = TrafficCarFactory.Build(kind, 0).transform.Find("Visuals")!.Find("Body")!;
        var mats = body.GetComponent<MeshRenderer>()!.sharedMaterials;
        var near = body.GetComponent<MeshFilter>()!.sharedMesh!;
        foreach (var mesh in new[] { near, near.farVersion! })
        {
            var v = mesh.vertices;
            var glass = Points(mesh, v, mats, m => m.name == "TrafficGlass");
            var shell = Points(mesh, v, mats, m => m.name.StartsWith("TrafficPaint") || m.name == "TrafficCargo");
            Assert.NotEmpty(glass);
            // The glass's top edge along its sides, under the roof's crown.
            float wide = glass.Max(p => MathF.Abs(p.X)) * 0.5f;
            float top = glass.Where(p => MathF.Abs(p.X) >= wide).Max(p => p.Y), front = glass.Max(p => p.Z), back = glass.Min(p => p.Z);
            foreach (var p in shell.Where(p => p.Y > top - 0.15f && p.Z <= front && p.Z >= back))
                Assert.True(glass.Any(g => g.Y >= MathF.Min(p.Y, top) - 0.03f && MathF.Abs(g.X) >= MathF.Abs(p.X) - 0.005f),
                    $"{kind} ({mesh.name}): roof point {p} overhangs the glass");
        }
    }

    /// <summary>Each indicator lens lies on the body's surface: neither under a bumper or panel nor floating over an arch.</summary>
    [Theory]
    [MemberData(nameof(MotorKinds))]
    public void Indicator_lenses_sit_on_the_body(TrafficCarKind kind)
    {
        using var f = new TrafficFixture();
        using var _ = f.Runtime.Enter();
        var car = TrafficCarFactory.Build(kind, 0);
        var lamps = TrafficIndicators.Fit(car, TrafficCarProfile.Of(kind));
        var body = car.transform.Find("Visuals")!.Find("Body")!.GetComponent<MeshFilter>()!.sharedMesh!;
        var v = body.vertices;
        var tris = body.triangles;
        foreach (var lens in new[] { lamps.leftLamps!, lamps.rightLamps! })
        {
            var mesh = lens.GetComponent<MeshFilter>()!.sharedMesh!;
            var lv = mesh.vertices;
            var ln = mesh.normals;
            for (int q = 0; q + 3 < lv.Length; q += 4)
            {
                var centre = (lv[q] + lv[q + 1] + lv[q + 2] + lv[q + 3]) / 4f;
                var n = Vector3.Normalize(ln[q]);
                // From a metre out along the lens's facing, back towards the car: the lens must come first, the body just behind it.
                var from = centre + n;
                float hit = float.MaxValue;
                for (int t = 0; t < tris.Length; t += 3)
                    if (Ray(from, -n, v[tris[t]], v[tris[t + 1]], v[tris[t + 2]]) is { } d) hit = MathF.Min(hit, d);
                Assert.True(hit >= 1f - 1e-3f, $"{kind}: lens at {centre} is under the body ({1f - hit:0.000} m)");
                Assert.True(hit <= 1.08f, $"{kind}: lens at {centre} floats off the body ({(hit == float.MaxValue ? "nothing behind it" : $"{hit - 1f:0.000} m")})");
            }
        }
    }

    // Distance along the ray to the triangle, either side facing.
    private static float? Ray(Vector3 o, Vector3 d, Vector3 a, Vector3 b, Vector3 c)
    {
        Vector3 e1 = b - a, e2 = c - a, p = Vector3.Cross(d, e2);
        float det = Vector3.Dot(e1, p);
        if (MathF.Abs(det) < 1e-9f) return null;
        var s = o - a;
        float u = Vector3.Dot(s, p) / det;
        if (u < 0f || u > 1f) return null;
        var q = Vector3.Cross(s, e1);
        float w = Vector3.Dot(d, q) / det;
        if (w < 0f || u + w > 1f) return null;
        float t = Vector3.Dot(e2, q) / det;
        return t > 0f ? t : null;
    }

    private static List<Vector3> Points(Mesh mesh, Vector3[] v, Material?[] mats, Func<Material, bool> which) =>
        Enumerable.Range(0, mesh.subMeshCount).Where(i => which(mats[i]!)).SelectMany(mesh.GetTriangles).Distinct().Select(i => v[i]).ToList();
}
