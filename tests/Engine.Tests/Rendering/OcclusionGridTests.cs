using Vexa.Engine.Rendering;
using Vexa.Engine.UI;

namespace Vexa.Engine.Tests.Rendering;

/// <summary>A mesh may only be skipped when every on-screen pixel of it lies under opaque interface.</summary>
public class OcclusionGridTests
{
    [Theory]
    [InlineData(110, 110, 150, 150, true)]   // well inside the cover
    [InlineData(90, 110, 150, 150, false)]   // pokes out on the left
    [InlineData(110, 110, 150, 205, false)]  // pokes out below
    [InlineData(250, 110, 290, 150, false)]  // in the gap between the two covers
    [InlineData(110, 110, 390, 150, false)]  // spans both covers and the gap
    [InlineData(-40, 310, 30, 330, true)]    // partly off screen; the visible part is covered
    public void Hides_only_boxes_wholly_under_cover(float x0, float y0, float x1, float y1, bool hidden)
    {
        var grid = new OcclusionGrid();
        grid.Build(new List<Rect> { new(100, 100, 140, 100), new(280, 100, 140, 100), new(0, 300, 64, 40) }, 1f, 640, 360);
        Assert.Equal(hidden, grid.Hides(x0, y0, x1, y1));
    }

    [Fact]
    public void Scaled_targets_and_no_cover_hide_nothing_they_should_not()
    {
        var grid = new OcclusionGrid();
        grid.Build(new List<Rect>(), 1f, 640, 360);
        Assert.False(grid.Hides(10, 10, 20, 20));

        // At 60 % resolution the cover (window pixels) shrinks with the target.
        grid.Build(new List<Rect> { new(100, 100, 200, 200) }, 0.6f, 384, 216);
        Assert.True(grid.Hides(70, 70, 160, 160));
        Assert.False(grid.Hides(70, 70, 190, 160));
    }
}
