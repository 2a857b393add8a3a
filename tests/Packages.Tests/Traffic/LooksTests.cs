/*
 * Builds two cars of each listed kind, compares their meshes part by part, and checks that each
 * mesh has a far version with a shorter triangle list.
 */
using Vexa.Engine.Rendering;
using Vexa.Packages.Traffic;

namespace Vexa.Packages.Tests.Traffic;

/// <summary>The traffic's looks: every kind shares its meshes, and what is seen from afar is drawn cheaper in the same parts.</summary>
public class LooksTests
{
    [Theory]
    [InlineData(TrafficCarKind.Hatchback)]
    [InlineData(TrafficCarKind.Sedan)]
    [InlineData(TrafficCarKind.Taxi)]
    [InlineData(TrafficCarKind.Van)]
    [InlineData(TrafficCarKind.Bus)]
    [InlineData(TrafficCarKind.Truck)]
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
}
