/*
 * Draws a gauge into a painter that records text boxes instead of rendering them, then checks the
 * end labels and compares each pair of boxes for overlap. The boxes come from approximate text
 * metrics, so no font or window is involved here.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Rendering;
using Vexa.Engine.UI;
using Vexa.Packages.Vehicle;

namespace Vexa.Packages.Tests.Vehicle;

/// <summary>The dial's scale numbers stay apart however fast the car, and the scale still starts at 0 and reaches its top.</summary>
public class DialGaugeTests
{
    private sealed class GlyphPainter : IUIPainter
    {
        public readonly List<(string Text, Vector2 At, Vector2 Size)> Drawn = [];
        public void Rect(Rect r, Color c, float radius = 0f) { }
        public void Shadow(Rect r, float radius, float softness, Color c) { }
        public void Texture(Texture tex, Rect r, Color tint, Rect uv) { }
        public void Sector(Vector2 centre, float inner, float outer, float startDeg, float sweepDeg, Color c) { }
        /// <summary>
        /// Stores the box using the same measurement that Measure gives the dial, so layout and
        /// check agree on text size.
        /// </summary>
        public void Glyphs(string text, Vector2 topLeft, float size, Color c, bool bold) => Drawn.Add((text, topLeft, Measure(text, size, bold)));
        public Vector2 Measure(string text, float size, bool bold) => TextMetrics.Approximate(text, size, bold);
        public void PushClip(Rect r) { }
        public void PopClip() { }
    }

    /// <summary>
    /// Labels are scale values over the divisor: 8000 / 1000 gives the expected "8" in the last
    /// case.
    /// </summary>
    [Theory]
    // dial size, top of the scale, step, divisor, numbers at the ends
    [InlineData(186f, 240f, 20f, 1f, "0", "240")]
    [InlineData(186f, 320f, 20f, 1f, "0", "320")]
    [InlineData(186f, 420f, 20f, 1f, "0", "420")]
    [InlineData(160f, 8000f, 1000f, 1000f, "0", "8")]
    public void ScaleNumbersNeverTouch(float size, float max, float step, float divisor, string first, string last)
    {
        using var rt = new Runtime(new RuntimeOptions { Log = new LogSink { EchoToConsole = false } });
        // The runtime is entered before the GameObject is created, and left before it is disposed,
        // since usings unwind in reverse.
        using var _ = rt.Enter();
        var dial = new GameObject("Dial").AddComponent<DialGauge>();
        (dial.maxValue, dial.majorStep, dial.labelDivisor) = (max, step, divisor);
        var painter = new GlyphPainter();
        dial.Draw(painter, new Rect(0, 0, size, size), 1f);

        // Holds all text in draw order, so these asserts need the scale's lowest number drawn
        // first and its top number last.
        var numbers = painter.Drawn;
        Assert.Equal(first, numbers[0].Text);
        Assert.Equal(last, numbers[^1].Text);
        for (int i = 0; i < numbers.Count; i++)
            for (int j = i + 1; j < numbers.Count; j++)
            {
                var (a, b) = (numbers[i], numbers[j]);
                // Boxes are apart if one ends at or before the other's start on either axis;
                // shared edges pass, e.g. X 10 plus width 20 against X 30.
                bool apart = a.At.X + a.Size.X <= b.At.X || b.At.X + b.Size.X <= a.At.X || a.At.Y + a.Size.Y <= b.At.Y || b.At.Y + b.Size.Y <= a.At.Y;
                Assert.True(apart, $"{a.Text} touches {b.Text} on a {max} dial");
            }
    }
}
