using Vexa.Game.Cars.Modelling;
namespace Vexa.Game.Tests.Cars;

/// <summary>Every wheel design has a plain stand-in for far away that keeps its tyre and rim materials and costs a fraction.</summary>
public sealed class WheelMeshTests
{
    public static TheoryData<RimStyle, bool> Designs()
    {
        var data = new TheoryData<RimStyle, bool>();
        foreach (var style in Enum.GetValues<RimStyle>())
            foreach (bool knobbly in new[] { false, true })
                data.Add(style, knobbly);
        return data;
    }

    [Theory]
    [MemberData(nameof(Designs))]
    public void A_far_wheel_keeps_both_parts_at_a_fraction_of_the_triangles(RimStyle style, bool knobbly)
    {
        var near = WheelMeshes.Get(style, knobbly);
        var far = near.farVersion;
        Assert.NotNull(far);
        Assert.Equal(WheelMeshes.FarDistance, near.farDistance);
        Assert.Equal(2, far!.subMeshCount);
        for (int sub = 0; sub < 2; sub++) Assert.NotEmpty(far.GetTriangles(sub));
        Assert.True(far.triangles.Length * 5 < near.triangles.Length, $"{far.triangles.Length / 3} far triangles for {near.triangles.Length / 3} near");
        // the stand-in is no bigger than the wheel it stands for
        Assert.True(far.bounds.extents.X <= near.bounds.extents.X + 1e-3f && far.bounds.extents.Y <= near.bounds.extents.Y + 1e-3f);
    }
}
