using System.Numerics;

namespace Vexa.Engine.UI;

/// <summary>What a line too wide for its label does (with wrapping off).</summary>
public enum TextOverflow
{
    /// <summary>Runs past the label's edge.</summary>
    Overflow,
    /// <summary>Shrinks, down to <see cref="Text.MinShrink"/> of its size, then runs past (a text field, where the caret must reach every letter).</summary>
    Shrink,
    /// <summary>Shrinks as far, then is cut with an ellipsis.</summary>
    ShrinkThenEllipsis,
}

/// <summary>A label: wrapped, aligned, coloured text with rich-text tags and optional best fit.</summary>
public sealed class Text : Graphic, ITextHolder
{
    private string _text = "";

    public string text { get => _text; set => _text = value ?? ""; }
    public float fontSize = 24f;
    public TextAnchor alignment = TextAnchor.UpperLeft;
    public bool wrap = true;
    public bool bold;
    public bool supportRichText = true;
    public bool resizeTextForBestFit;
    public float resizeTextMinSize = 10f;
    public float resizeTextMaxSize = 40f;
    public float lineSpacing = 1f;
    /// <summary>A drop shadow behind the letters (clear = none), for text over busy scenes.</summary>
    public Color shadowColor = Color.clear;
    public TextOverflow overflow = TextOverflow.Overflow;

    /// <summary>The smallest a line is shrunk to, as a share of its size, before it is cut or left to run over.</summary>
    public const float MinShrink = 0.6f;

    private const string Ellipsis = "…";

    /// <summary>The size the text was last laid out at, in pixels (after best fit or shrinking).</summary>
    public float laidOutSize { get; private set; }

    /// <summary>
    /// Labels let pointer hits through by default, so a caption does not take the clicks meant for
    /// the control behind it.
    /// </summary>
    public Text() => raycastTarget = false;

    /// <summary>
    /// Lays the text out in a rectangle in pixels at a canvas scale, choosing the size when best fit is on. The player's
    /// text size (<paramref name="grow"/> above 1) enlarges the letters as far as the rectangle has room, never below
    /// the size laid out; best-fit captions keep their sizes, so a row of buttons stays even.
    /// </summary>
    public List<PlacedRun> Layout(Rect r, float scale, Func<string, float, bool, Vector2> measure, out float size, float grow = 1f)
    {
        var runs = supportRichText ? RichText.Parse(_text) : new List<TextRun> { new(_text, null, false) };
        if (bold) runs = runs.Select(x => x with { bold = true }).ToList();
        if (grow > 1f && !resizeTextForBestFit)
            for (float s = fontSize * scale * grow; s > fontSize * scale; s -= MathF.Max(1f, scale))
            {
                size = s;
                var placed = TextLayout.Layout(runs, r, s, alignment, wrap, lineSpacing, measure, out int lines);
                bool fitsWidth = wrap || placed.Count == 0 || placed.Max(p => p.position.X + measure(p.text, s, p.bold).X) <= r.xMax + 0.5f;
                if (lines * s * 1.2f * lineSpacing <= r.height + 0.5f && fitsWidth) return placed;
            }
        size = fontSize * scale;
        if (!resizeTextForBestFit && (wrap || overflow == TextOverflow.Overflow))
            return TextLayout.Layout(runs, r, size, alignment, wrap, lineSpacing, measure, out _);
        if (!resizeTextForBestFit) return Fitted(runs, r, measure, ref size);
        for (float s = resizeTextMaxSize; s >= resizeTextMinSize; s -= 1f)
        {
            float trial = s * scale;
            size = trial;
            var placed = TextLayout.Layout(runs, r, trial, alignment, wrap, lineSpacing, measure, out int lines);
            bool fitsWidth = wrap || placed.Count == 0 || placed.Max(p => p.position.X + measure(p.text, trial, p.bold).X) <= r.xMax + 0.5f;
            if (lines * trial * 1.2f * lineSpacing <= r.height + 0.5f && fitsWidth) return placed;
        }
        size = resizeTextMinSize * scale;
        return TextLayout.Layout(runs, r, size, alignment, wrap, lineSpacing, measure, out _);
    }

    // One line too wide: smaller a pixel at a time down to the least size, then (for a label) cut a letter at a time.
    private List<PlacedRun> Fitted(List<TextRun> runs, Rect r, Func<string, float, bool, Vector2> measure, ref float size)
    {
        float Width(List<TextRun> rs, float s) => rs.Sum(x => measure(x.text, s, x.bold).X);
        float least = size * MinShrink;
        while (size > least && Width(runs, size) > r.width + 0.5f) size = MathF.Max(least, size - 1f);
        if (overflow == TextOverflow.ShrinkThenEllipsis && Width(runs, size) > r.width + 0.5f)
        {
            var whole = string.Concat(runs.Select(x => x.text));
            var style = runs.Count > 0 ? runs[0] : new TextRun("", null, false);
            for (int keep = TextElements.Count(whole) - 1; keep >= 0; keep--)
            {
                runs = [style with { text = TextElements.Truncate(whole, keep).TrimEnd() + Ellipsis }];
                if (Width(runs, size) <= r.width + 0.5f) break;
            }
        }
        return TextLayout.Layout(runs, r, size, alignment, wrap, lineSpacing, measure, out _);
    }

    /// <summary>The height the text needs at a width, in canvas units, wrapped as it will be drawn (sizes from
    /// <see cref="TextMetrics"/>, so a row can be sized before the first frame and without a window).</summary>
    public float PreferredHeight(float width)
    {
        var runs = supportRichText ? RichText.Parse(_text) : new List<TextRun> { new(_text, null, false) };
        if (bold) runs = runs.Select(x => x with { bold = true }).ToList();
        float size = fontSize * UISystem.Of(Runtime.Current).TextScale;
        TextLayout.Layout(runs, new Rect(0, 0, width, float.MaxValue), size, TextAnchor.UpperLeft, wrap, lineSpacing, TextMetrics.Approximate, out int lines);
        return Math.Max(1, lines) * size * 1.2f * lineSpacing;
    }

    /// <summary>Everything the laid-out runs depend on; a label whose key is unchanged is not measured again.</summary>
    private readonly record struct LayoutKey(string Text, Rect R, float Scale, float Grow, IUIPainter Painter, float FontSize, TextAnchor Alignment,
        bool Wrap, bool Bold, bool Rich, bool BestFit, float MinSize, float MaxSize, float LineSpacing, TextOverflow Overflow);

    private LayoutKey _layoutKey;
    private List<PlacedRun>? _layoutRuns;
    private float _layoutSize;

    private List<PlacedRun> CachedLayout(IUIPainter p, Rect r, float scale, float grow, out float size)
    {
        var key = new LayoutKey(_text, r, scale, grow, p, fontSize, alignment, wrap, bold, supportRichText, resizeTextForBestFit,
            resizeTextMinSize, resizeTextMaxSize, lineSpacing, overflow);
        if (_layoutRuns == null || !key.Equals(_layoutKey))
        {
            _layoutRuns = Layout(r, scale, p.Measure, out _layoutSize, grow);
            _layoutKey = key;
        }
        size = laidOutSize = _layoutSize;
        return _layoutRuns;
    }

    public override void Draw(IUIPainter p, Rect r, float parentAlpha)
    {
        var baseColour = DrawColor(parentAlpha);
        if (baseColour.a <= 0f || _text.Length == 0) return;
        float scale = GetComponentInParent<Canvas>()?.scaleFactor ?? 1f;
        var placed = CachedLayout(p, r, scale, UISystem.Of(Runtime.Current).TextScale, out float size);
        foreach (var run in placed)
        {
            if (run.text == " ") continue;
            if (shadowColor.a > 0f) p.Glyphs(run.text, run.position + new Vector2(1.5f, 1.5f) * scale, size, shadowColor.WithAlpha(shadowColor.a * baseColour.a), run.bold);
            var c = run.color is { } rc ? rc.WithAlpha(rc.a * baseColour.a) : baseColour;
            p.Glyphs(run.text, run.position, size, c, run.bold);
        }
    }
}
