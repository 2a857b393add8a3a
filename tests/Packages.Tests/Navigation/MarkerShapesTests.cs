/*
 * Compares map markers by recording their paint calls as text instead of rendering pixels. Outline
 * stands in for the painter and writes each call down relative to the marker's centre, and Drawn
 * joins those calls into one string per marker. Two markers count as the same shape when their
 * strings are equal, so whatever Outline leaves out cannot tell them apart.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Rendering;
using Vexa.Engine.UI;
using Vexa.Packages.Navigation;

namespace Vexa.Packages.Tests.Navigation;

/// <summary>Map markers tell apart by shape alone: drawn in one colour, no two kinds (nor the player's arrow) draw the same.</summary>
public sealed class MarkerShapesTests
{
    /// <summary>Keeps each draw call's kind and geometry, measured from the marker's centre.</summary>
    private sealed class Outline(Vector2 centre) : IUIPainter
    {
        public readonly List<string> Calls = new();
        /// <summary>
        /// Rounds to one decimal, so shifts too small to show there do not count as a difference.
        /// </summary>
        private string At(Vector2 v) => $"{v.X - centre.X:0.0},{v.Y - centre.Y:0.0}";
        /// <summary>
        /// Only the alpha of the colour is written down, which lets a red and a blue marker compare
        /// equal.
        /// </summary>
        public void Rect(Rect r, Color c, float radius = 0f) => Calls.Add($"rect {At(new Vector2(r.x, r.y))} {r.width:0.0}x{r.height:0.0} r{radius:0.0} a{c.a:0.00}");
        public void Shadow(Rect r, float radius, float softness, Color c) => Calls.Add("shadow");
        public void Texture(Texture tex, Rect r, Color tint, Rect uv) => Calls.Add("texture");
        /// <summary>
        /// The parameter hides the marker's centre inside this method, but At still subtracts the
        /// marker's, so the sector's own offset is recorded.
        /// </summary>
        public void Sector(Vector2 centre, float inner, float outer, float start, float sweep, Color c) =>
            Calls.Add($"sector {At(centre)} {inner:0.0}-{outer:0.0} {start:0}+{sweep:0} a{c.a:0.00}");
        public void Glyphs(string text, Vector2 topLeft, float size, Color c, bool bold) => Calls.Add("text " + text);
        /// <summary>
        /// A fixed estimate in place of a font: three characters at size 10 measure 15 by 10.
        /// </summary>
        public Vector2 Measure(string text, float size, bool bold) => new(text.Length * size * 0.5f, size);
        public void PushClip(Rect r) { }
        public void PopClip() { }
    }

    private static string Drawn(Action<IUIPainter> draw)
    {
        // Has to be the same point the tests draw at, or the offsets would no longer be measured
        // from the marker.
        var p = new Outline(new Vector2(100, 100));
        draw(p);
        // A marker that draws nothing would give an empty string, which could pass as a shape of
        // its own.
        Assert.NotEmpty(p.Calls);
        return string.Join("; ", p.Calls);
    }

    [Fact]
    public void Every_kind_and_the_player_draw_a_shape_of_their_own_in_the_same_colour()
    {
        var at = new Vector2(100, 100);
        var drawings = MarkerShapes.Kinds.ToDictionary(k => k, k => Drawn(p => MarkerShapes.Draw(p, k, at, 6f, Color.white, 1f)));
        drawings["player"] = Drawn(p => MarkerShapes.Player(p, at, 13f, 0f, Color.white, 1f));
        // A kind that is not in the list must still draw something, and something unlike the known
        // kinds and the player.
        drawings["unknown kind"] = Drawn(p => MarkerShapes.Draw(p, "no such kind", at, 6f, Color.white, 1f));
        Assert.Equal(drawings.Count, drawings.Values.Distinct().Count());
    }

    [Fact]
    public void A_marker_keeps_its_shape_at_any_colour_and_fades_with_the_map()
    {
        var at = new Vector2(100, 100);
        foreach (var kind in MarkerShapes.Kinds)
        {
            var red = new Outline(at);
            MarkerShapes.Draw(red, kind, at, 6f, new Color(1f, 0f, 0f), 0.5f);
            var blue = new Outline(at);
            MarkerShapes.Draw(blue, kind, at, 6f, new Color(0f, 0f, 1f), 0.5f);
            Assert.Equal(red.Calls, blue.Calls); // the outline records geometry and alpha only
            // The marker is drawn at half opacity, so a recorded alpha of 1.00 would mean that a
            // call ignored the fade.
            Assert.All(red.Calls, c => Assert.DoesNotContain("a1.00", c));
        }
    }
}
