using Vexa.Engine.UI;

namespace Vexa.Engine.Tests.UI;

/// <summary>A player's line too wide for its label shrinks, then is cut with an ellipsis; a text field's only shrinks.</summary>
public sealed class TextFitTests
{
    private static readonly Rect Panel = new(0, 0, 300, 40);

    private static (string Text, float Size, float Width) Lay(string text, TextOverflow overflow)
    {
        var t = new Text { text = text, fontSize = 30, wrap = false, supportRichText = false, overflow = overflow };
        var runs = t.Layout(Panel, 1f, TextMetrics.Approximate, out float size);
        return (string.Concat(runs.Select(r => r.text)), size, runs.Sum(r => TextMetrics.Approximate(r.text, size, r.bold).X));
    }

    public static TheoryData<string, TextOverflow, string, float> Cases => new()
    {
        { "Ali", TextOverflow.ShrinkThenEllipsis, "Ali", 30 }, // fits: as it is
        { "WWWWWWWWWWWW", TextOverflow.ShrinkThenEllipsis, "WWWWWWWWWWWW", 27 }, // a 12-letter plate: a little smaller
        { "WWWWWWWWWWWWWWWWWWWW", TextOverflow.ShrinkThenEllipsis, "WWWWWWWWWWWWWWWWW…", 18 }, // a 20-letter name: smallest, then cut
        { "WWWWWWWWWWWWWWWWWWWW", TextOverflow.Shrink, "WWWWWWWWWWWWWWWWWWWW", 18 }, // a text field keeps every letter
        { "WWWWWWWWWWWWWWWWWWWW", TextOverflow.Overflow, "WWWWWWWWWWWWWWWWWWWW", 30 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ALineTooWideForItsLabelShrinksThenIsCut(string text, TextOverflow overflow, string shown, float size)
    {
        var laid = Lay(text, overflow);
        Assert.Equal(shown, laid.Text);
        Assert.Equal(size, laid.Size);
        if (overflow == TextOverflow.ShrinkThenEllipsis) Assert.True(laid.Width <= Panel.width + 0.5f, $"{laid.Width} px in {Panel.width}");
    }

    [Theory]
    // label width x height, wrapped -> the size a 20-unit text gets at the player's 150 %
    [InlineData(600, 80, false, 30)]  // room: all of it
    [InlineData(600, 24, false, 20)]  // no height to spare: as laid out, never smaller
    [InlineData(60, 80, false, 20)]   // too narrow at any size: as laid out
    [InlineData(120, 60, true, 26)]   // wrapped: as large as its lines still fit the label
    public void TheTextSizeGrowsALabelAsFarAsItsRectangleHasRoom(float w, float h, bool wrap, float size)
    {
        var t = new Text { text = "Grow me", fontSize = 20, wrap = wrap };
        t.Layout(new Rect(0, 0, w, h), 1f, TextMetrics.Approximate, out float laid, grow: 1.5f);
        Assert.Equal(size, laid);
    }

    [Fact]
    public void TheCutNeverSplitsALetter()
    {
        var laid = Lay(string.Concat(Enumerable.Repeat("👍🏽", 30)), TextOverflow.ShrinkThenEllipsis);
        Assert.EndsWith("🏽…", laid.Text);
    }
}
