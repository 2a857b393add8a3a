/*
 * Checks where rectangles and words end up: canvas scale, anchors, stretching, scaling about a
 * pivot and line wrapping. The rectangle tests build elements on the rig's canvas and read
 * screenRect, which is in window pixels with y running down, while anchored positions are in
 * canvas units with y running up. The wrapping test calls the text layout directly and needs no
 * rig.
 */
using System.Numerics;
using Vexa.Engine.UI;

namespace Vexa.Engine.Tests.UI;

public class LayoutTests
{
    [Theory]
    // window, the player's scale (0 = none) -> window pixels per canvas unit
    [InlineData(1280, 720, 0f, 1f)]
    [InlineData(1920, 1080, 0f, 1.5f)]
    [InlineData(1024, 768, 0f, 0.8f)]     // a narrow window: the width limits it
    [InlineData(2560, 1080, 0f, 1.5f)]    // a wide one: the height does
    [InlineData(3840, 2160, 0f, 3f)]
    [InlineData(3840, 2160, 1.25f, 1.25f)]
    [InlineData(1280, 720, 1.5f, 1f)]     // larger than fits is held at the fit
    [InlineData(1920, 1080, float.NaN, 1.5f)]
    [InlineData(1920, 1080, -2f, 1.5f)]
    public void Canvas_grows_with_the_window_as_far_as_the_reference_layout_fits(int w, int h, float chosen, float expected)
    {
        // The fit is the smaller of w/1280 and h/720: 1024x768 gives min(0.8, 1.067) = 0.8, and
        // 2560x1080 gives min(2, 1.5) = 1.5. A chosen scale counts up to that fit; NaN and
        // negative values act as if none were chosen.
        using var rig = new UITestRig(w, h);
        if (chosen != 0f) UISystem.Of(rig.Rt).InterfaceScale = chosen;
        var canvas = rig.Canvas.GetComponent<Canvas>()!;
        Assert.Equal(expected, canvas.scaleFactor, 3);
        // The canvas measures the window divided by the factor, so 1024x768 at 0.8 is 1280x960.
        // Neither side may fall below the reference size; 0.01 allows for float error.
        Assert.True(canvas.CanvasRect.width >= 1280 - 0.01f && canvas.CanvasRect.height >= 720 - 0.01f, $"canvas {canvas.CanvasRect}");
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void Anchored_rectangles_keep_to_their_corners_and_stretch(int w, int h)
    {
        using var rig = new UITestRig(w, h);
        // Width alone gives the scale here because both windows are 16:9.
        float s = w / 1280f;
        var topRight = UIFactory.Rect("TopRight", rig.Canvas.transform).Place(new Vector2(1, 1), new Vector2(-24, -24), new Vector2(200, 100));
        var bottomStretch = UIFactory.Rect("Bar", rig.Canvas.transform);
        bottomStretch.anchorMin = new Vector2(0, 0); bottomStretch.anchorMax = new Vector2(1, 0);
        // On the stretched axis sizeDelta is added to the parent's width, so -40 leaves 20 units
        // free at either side. On the other axis it is the plain height.
        bottomStretch.pivot = new Vector2(0.5f, 0); bottomStretch.sizeDelta = new Vector2(-40, 60); bottomStretch.anchoredPosition = new Vector2(0, 10);
        var child = UIFactory.Rect("Child", topRight).Stretch(10, 10, 10, 10);

        // At 1920x1080 the scale is 1.5, so the box sits at x 1920 - 336 = 1584 and y 36, and
        // measures 300x150.
        Assert.Equal(new Rect(w - 224 * s, 24 * s, 200 * s, 100 * s), Round(topRight.screenRect));
        Assert.Equal(new Rect(20 * s, h - 70 * s, w - 40 * s, 60 * s), Round(bottomStretch.screenRect));
        Assert.Equal(new Rect(w - 214 * s, 34 * s, 180 * s, 80 * s), Round(child.screenRect));
    }

    [Fact]
    public void Scale_applies_about_the_pivot_and_to_children()
    {
        using var rig = new UITestRig();
        var box = UIFactory.Rect("Box", rig.Canvas.transform).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 100));
        var inner = UIFactory.Rect("Inner", box).Stretch(10, 10, 10, 10);
        box.transform.localScale = new Vector3(2, 2, 1);
        // Unscaled, the box is 590,310 with side 100; doubling about its centre at 640,360 moves
        // the corner to 540,260. The inner corner lies 40 units from that centre, hence 80 after
        // scaling: 560,280.
        Assert.Equal(new Rect(540, 260, 200, 200), Round(box.screenRect));
        Assert.Equal(new Rect(560, 280, 160, 160), Round(inner.screenRect));
    }

    [Fact]
    public void Wrapping_breaks_lines_at_spaces_and_keeps_alignment()
    {
        var runs = new List<TextRun> { new("one two three four", null, false) };
        var placed = TextLayout.Layout(runs, new Rect(0, 0, 60, 200), 10, TextAnchor.UpperRight, true, 1f, TextMetrics.Approximate, out int lines);
        // The number of lines depends on the approximate metrics, so the test asks for at least
        // one break, not an exact count.
        Assert.True(lines >= 2);
        var words = placed.Where(p => p.text != " ").ToList();
        // Spaces are left out above, and a word's right edge is its position plus its measured
        // width, which must stay within the 60 unit box.
        Assert.All(words, p => Assert.True(p.position.X + TextMetrics.Approximate(p.text, 10, false).X <= 60.01f));
    }

    /// <summary>
    /// Rect equality is exact, so results are rounded to two decimals before they are compared with
    /// hand-computed values.
    /// </summary>
    private static Rect Round(Rect r) => new(MathF.Round(r.x, 2), MathF.Round(r.y, 2), MathF.Round(r.width, 2), MathF.Round(r.height, 2));
}
