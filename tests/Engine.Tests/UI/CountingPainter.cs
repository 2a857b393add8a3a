/*
 * Lets drawing tests see text output without a real painter: shapes and clips are ignored, and
 * sizes come from TextMetrics.Approximate. Measures only grows, so callers compare it with an
 * earlier reading, while Glyphs can be cleared between draws.
 */
using System.Numerics;
using Vexa.Engine.Rendering;
using Vexa.Engine.UI;

namespace Vexa.Engine.Tests.UI;

/// <summary>A headless painter that keeps the glyph calls and counts text measurements.</summary>
internal sealed class CountingPainter : IUIPainter
{
    public int Measures;
    public readonly List<(string Text, Vector2 At)> Glyphs = new();

    public void Rect(Rect r, Color c, float radius = 0f) { }
    public void Shadow(Rect r, float radius, float softness, Color c) { }
    public void Texture(Texture tex, Rect r, Color tint, Rect uv) { }
    public void Sector(Vector2 centre, float inner, float outer, float startDeg, float sweepDeg, Color c) { }
    /// <summary>
    /// Implemented explicitly because the class already has a field called Glyphs.
    /// </summary>
    void IUIPainter.Glyphs(string text, Vector2 topLeft, float size, Color c, bool bold) => Glyphs.Add((text, topLeft));

    public Vector2 Measure(string text, float size, bool bold)
    {
        Measures++;
        return TextMetrics.Approximate(text, size, bold);
    }

    public void PushClip(Rect r) { }
    public void PopClip() { }
}
