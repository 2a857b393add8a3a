/*
 * Tests the places where the interface reuses earlier work: label measurements, screen rectangles
 * and recorded command lists. The usual pattern is to read or draw once, change one input, then
 * read or draw again and compare. The last two tests check what UICommandList derives from its
 * commands, namely the live texture flag, the bounds and the opaque areas that can hide the scene.
 * CountingPainter supplies the measurement counts and glyph positions for the label test.
 */
using System.Numerics;
using Vexa.Engine.Rendering;
using Vexa.Engine.UI;

namespace Vexa.Engine.Tests.UI;

/// <summary>What the interface remembers between frames must follow every change that alters the picture.</summary>
public class InterfaceCacheTests
{
    [Fact]
    public void A_label_is_measured_once_until_its_text_or_rectangle_changes()
    {
        using var rig = new UITestRig();
        var label = UIFactory.Label("L", rig.Canvas.transform, "one two", 20, Color.white);
        label.rectTransform.Place(new Vector2(0, 1), new Vector2(10, -10), new Vector2(300, 40), new Vector2(0, 1));
        var p = new CountingPainter();
        var r = label.rectTransform.screenRect;

        label.Draw(p, r, 1f);
        int first = p.Measures;
        label.Draw(p, r, 1f);
        // Without this check the next one would also pass for a label that never measured
        // anything.
        Assert.True(first > 0);
        Assert.Equal(first, p.Measures);

        label.text = "three";
        p.Glyphs.Clear();
        label.Draw(p, r, 1f);
        Assert.True(p.Measures > first);
        Assert.Equal(new[] { "three" }, p.Glyphs.Select(g => g.Text));

        // Only the rectangle passed to Draw moves here, so glyph positions kept from the last draw
        // would be 50 too far left.
        var moved = r with { x = r.x + 50 };
        p.Glyphs.Clear();
        label.Draw(p, moved, 1f);
        Assert.Equal(r.x + 50, p.Glyphs[0].At.X, 3);
    }

    [Theory]
    [InlineData("position")]
    [InlineData("size")]
    [InlineData("scale")]
    public void Moving_or_resizing_a_parent_moves_its_children(string change)
    {
        using var rig = new UITestRig();
        var parent = UIFactory.Rect("Parent", rig.Canvas.transform).Place(new Vector2(0, 1), new Vector2(100, -100), new Vector2(200, 200), new Vector2(0, 1));
        // The child hangs from the parent's bottom right corner at (300, 300). Its own corner is
        // 10 in from there, at (290, 290), so a 20 by 20 box starts at (270, 270).
        var child = UIFactory.Rect("Child", parent).Place(new Vector2(1, 0), new Vector2(-10, 10), new Vector2(20, 20), new Vector2(1, 0));
        // Reading the rectangle before the change gives a remembered value the chance to go stale.
        var before = child.screenRect;
        Assert.Equal(new Rect(270, 270, 20, 20), before);

        // Anchored y points up, so -40 moves the parent down by 40. The new size puts its corner
        // at (400, 350). Doubling the scale about the top left pivot puts the corner at (500, 500)
        // and doubles the child's offset and size, giving 500 - 20 - 40 = 440.
        switch (change)
        {
            case "position": parent.anchoredPosition += new Vector2(30, -40); break;
            case "size": parent.sizeDelta = new Vector2(300, 250); break;
            case "scale": parent.transform.localScale = new Vector3(2, 2, 1); break;
        }
        var after = child.screenRect;
        var expected = change switch
        {
            "position" => new Rect(300, 310, 20, 20),
            "size" => new Rect(370, 320, 20, 20),
            _ => new Rect(440, 440, 40, 40),
        };
        Assert.Equal(expected, after);
    }

    [Fact]
    public void Recorded_frames_differ_when_a_colour_text_or_texture_changes()
    {
        var tex = new Texture2D(4, 4);
        // Each call records into a new list, so SameAs has to compare the contents of the commands
        // and not the list object.
        UICommandList Frame(Color c, string text)
        {
            var list = new UICommandList((s, size, b) => TextMetrics.Approximate(s, size, b));
            list.Clear();
            list.Rect(new Rect(0, 0, 10, 10), c, 4f);
            list.Glyphs(text, new Vector2(2, 2), 20, Color.white, false);
            list.Texture(tex, new Rect(20, 20, 8, 8), Color.white, new Rect(0, 0, 1, 1));
            return list;
        }
        var last = new List<UICommand>();
        Frame(Color.white, "a").CopyTo(last);

        Assert.True(Frame(Color.white, "a").SameAs(last));
        Assert.False(Frame(Color.black, "a").SameAs(last));
        Assert.False(Frame(Color.white, "b").SameAs(last));
        // The texture object stays the same, so the comparison must also notice that its contents
        // were applied again.
        tex.Apply();
        Assert.False(Frame(Color.white, "a").SameAs(last));
    }

    [Fact]
    public void A_render_texture_marks_the_frame_live_and_bounds_cover_every_shape()
    {
        var list = new UICommandList((s, size, b) => TextMetrics.Approximate(s, size, b));
        list.Clear();
        list.Shadow(new Rect(100, 100, 50, 50), 4f, 8f, Color.black);
        list.Rect(new Rect(10, 20, 30, 40), Color.white);
        Assert.False(list.HasLiveTexture);
        // The shadow reaches its softness of 8 past its rectangle, to 158 on both axes. Starting
        // from (10, 20), that gives a size of 148 by 138.
        Assert.Equal(new Rect(10, 20, 148, 138), list.Bounds);

        list.Texture(new RenderTexture(64, 64), new Rect(0, 0, 64, 64), Color.white, new Rect(0, 0, 1, 1));
        Assert.True(list.HasLiveTexture);
    }

    [Theory]
    [InlineData(1f, 0f, false, 1)]   // square opaque fill: one area (the three insets coincide)
    [InlineData(0.86f, 0f, false, 0)] // see-through panel hides nothing
    [InlineData(1f, 10f, false, 3)]  // rounded: the corners stay out
    [InlineData(1f, 0f, true, 1)]    // under a mask only the visible part counts
    public void Only_opaque_fills_hide_the_scene_and_never_past_their_edges(float alpha, float radius, bool clipped, int distinct)
    {
        var list = new UICommandList((s, size, b) => TextMetrics.Approximate(s, size, b));
        list.Clear();
        var fill = new Rect(100, 100, 200, 100);
        // The clip cuts the fill's right side at 180 but spans its full height, so the vertical
        // inset is still measured from the fill itself.
        var clip = new Rect(0, 0, 180, 720);
        if (clipped) list.PushClip(clip);
        list.Rect(fill, new Color(1, 1, 1, alpha), radius);
        if (clipped) list.PopClip();
        // An inset of 6 on both sides needs more than 12, so this 8 wide square must add no area.
        list.Rect(new Rect(0, 0, 8, 8), Color.white); // too small once inset

        var found = new List<Rect>();
        list.CollectOccluders(found, 6f);

        Assert.Equal(distinct, found.Distinct().Count());
        var bound = clipped ? fill.Intersect(clip) : fill;
        foreach (var o in found)
        {
            Assert.True(o.x >= bound.x && o.y >= fill.y + 6f - 0.01f && o.xMax <= bound.xMax && o.yMax <= fill.yMax - 6f + 0.01f, o.ToString());
            // The && binds before the ||, so this horizontal inset check applies only to the cases
            // without a clip.
            Assert.True(o.x >= fill.x + 6f - 0.01f && o.xMax <= fill.xMax - 6f + 0.01f || clipped, o.ToString());
            // A rounded corner's square must stay uncovered.
            if (radius > 0) Assert.False(o.Contains(new Vector2(fill.x + 6.5f, fill.y + 6.5f)), o.ToString());
        }
    }
}
