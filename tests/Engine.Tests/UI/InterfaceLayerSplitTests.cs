using System.Numerics;
using Vexa.Engine.Rendering;
using Vexa.Engine.UI;

namespace Vexa.Engine.Tests.UI;

/// <summary>
/// The kept interface layer takes what stays still; what changes, and whatever lies on top of it, is drawn over the
/// layer, so the picture is the one the commands draw in order.
/// </summary>
public class InterfaceLayerSplitTests
{
    // A HUD in miniature: a panel, a gauge dial, its needle (which moves), a hub cap over the needle, and a button far away.
    private static UICommandList Hud(float needleDeg, Texture? map = null)
    {
        var list = new UICommandList((t, s, b) => new Vector2(t.Length * s * 0.5f, s));
        list.Rect(new Rect(0, 0, 300, 200), Color.black, 8f);
        list.Sector(new Vector2(100, 100), 60, 80, 0, 270, Color.white);
        list.Sector(new Vector2(100, 100), 0, 70, needleDeg, 2, Color.red);
        list.Rect(new Rect(90, 90, 20, 20), Color.gray, 10f);
        list.PushClip(new Rect(400, 0, 200, 100));
        list.Glyphs("GO", new Vector2(420, 20), 20, Color.white, true);
        list.PopClip();
        if (map != null) list.Texture(map, new Rect(700, 0, 100, 100), Color.white, new Rect(0, 0, 1, 1));
        return list;
    }

    private static string Kinds(UILayerSplit split, UICommandList list) =>
        string.Join(" ", split.Direct.Select(i => list.Commands[i].Kind));

    [Fact]
    public void A_moving_needle_and_what_covers_it_stay_out_of_the_layer_while_the_rest_is_kept()
    {
        var split = new UILayerSplit();
        for (int f = 0; f <= UILayerSplit.QuietFrames; f++)
        {
            var list = Hud(f * 3f);
            split.Split(list.Commands, list.CommandBounds);
        }
        var last = Hud(200f);
        split.Split(last.Commands, last.CommandBounds);

        // The needle moves; the hub cap overlaps it and is drawn after it, so it goes over the layer too.
        Assert.Equal("Sector Rect PushClip PopClip", Kinds(split, last));
        Assert.Equal(new[] { UICommandKind.Rect, UICommandKind.Sector, UICommandKind.PushClip, UICommandKind.Glyphs, UICommandKind.PopClip },
            split.Layer.Select(c => c.Kind));
        Assert.False(split.LayerChanged); // the still part is the same as last frame: its texture is reused
    }

    [Fact]
    public void A_new_interface_is_drawn_straight_until_it_has_been_still_for_a_while()
    {
        var split = new UILayerSplit();
        var list = Hud(0f);
        split.Split(list.Commands, list.CommandBounds);
        Assert.Equal(0, split.LayerDrawCount);
        for (int f = 1; f < UILayerSplit.QuietFrames; f++) split.Split(list.Commands, list.CommandBounds);
        Assert.Equal(0, split.LayerDrawCount);
        split.Split(list.Commands, list.CommandBounds);
        Assert.Equal(5, split.LayerDrawCount);
        Assert.True(split.LayerChanged);
        Assert.Equal("PushClip PopClip", Kinds(split, list));
    }

    [Fact]
    public void A_live_texture_is_always_drawn_over_the_layer()
    {
        var split = new UILayerSplit();
        var map = new RenderTexture(64, 64);
        UICommandList list = Hud(0f, map);
        for (int f = 0; f <= UILayerSplit.QuietFrames; f++)
        {
            list = Hud(0f, map);
            split.Split(list.Commands, list.CommandBounds);
        }
        Assert.Equal("PushClip PopClip Texture", Kinds(split, list));
    }

    [Fact]
    public void A_command_that_changes_leaves_the_layer_at_once()
    {
        var split = new UILayerSplit();
        for (int f = 0; f <= UILayerSplit.QuietFrames; f++)
        {
            var still = Hud(0f);
            split.Split(still.Commands, still.CommandBounds);
        }
        var moved = Hud(90f);
        split.Split(moved.Commands, moved.CommandBounds);
        Assert.True(split.LayerChanged);
        Assert.Equal("Sector Rect PushClip PopClip", Kinds(split, moved));
        Assert.DoesNotContain(split.Layer, c => c.Kind == UICommandKind.Sector && c.C == Color.red);
    }
}
