using System.Numerics;

namespace Vexa.Engine.UI;

/// <summary>A piece of laid-out text: a run at a position (screen pixels).</summary>
public readonly record struct PlacedRun(string text, Vector2 position, Color? color, bool bold);

/// <summary>Wraps runs of text into lines inside a rectangle and aligns them.</summary>
public static class TextLayout
{
    public static List<PlacedRun> Layout(IReadOnlyList<TextRun> runs, Rect r, float size, TextAnchor anchor, bool wrap,
        float lineSpacing, Func<string, float, bool, Vector2> measure, out int lineCount)
    {
        var lines = new List<List<(string Text, Color? C, bool B, float W)>> { new() };
        float x = 0, lineH = size * 1.2f * lineSpacing;
        foreach (var run in runs)
        {
            var paragraphs = run.text.Split('\n');
            for (int p = 0; p < paragraphs.Length; p++)
            {
                if (p > 0) { lines.Add(new()); x = 0; }
                foreach (var word in SplitKeepingSpaces(paragraphs[p]))
                {
                    float w = measure(word, size, run.bold).X;
                    if (wrap && x > 0 && x + w > r.width + 0.5f && !string.IsNullOrWhiteSpace(word)) { lines.Add(new()); x = 0; }
                    if (x == 0 && lines[^1].Count == 0 && string.IsNullOrWhiteSpace(word) && lines.Count > 1) continue;
                    lines[^1].Add((word, run.color, run.bold, w));
                    x += w;
                }
            }
        }
        lineCount = lines.Count;
        float total = lines.Count * lineH;
        int col = (int)anchor % 3, row = (int)anchor / 3;
        float y = row switch { 0 => r.y, 1 => r.y + (r.height - total) * 0.5f, _ => r.yMax - total };
        var placed = new List<PlacedRun>();
        foreach (var pieces in lines)
        {
            var line = InReadingUnits(pieces);
            float lw = line.Sum(s => s.W);
            float lx = col switch { 0 => r.x, 1 => r.x + (r.width - lw) * 0.5f, _ => r.xMax - lw };
            foreach (var (t, c, b, w) in line)
            {
                placed.Add(new PlacedRun(t, new Vector2(lx, y + (lineH - size * 1.15f) * 0.5f), c, b));
                lx += w;
            }
            y += lineH;
        }
        return placed;
    }

    // A right-to-left line is drawn in one piece, so the font puts its words in drawing order (Engine/Writing); word by
    // word they would stand in reading order from the left. Lines of several styles keep their pieces.
    private static List<(string Text, Color? C, bool B, float W)> InReadingUnits(List<(string Text, Color? C, bool B, float W)> line)
    {
        if (line.Count < 2 || line.Any(p => p.C != line[0].C || p.B != line[0].B)) return line;
        var text = string.Concat(line.Select(p => p.Text));
        return Vexa.Engine.Writing.BidiText.HasRightToLeft(text) ? [(text, line[0].C, line[0].B, line.Sum(p => p.W))] : line;
    }

    /// <summary>
    /// Yields each space as its own piece, so two spaces between words keep their full width.
    /// </summary>
    private static IEnumerable<string> SplitKeepingSpaces(string s)
    {
        int start = 0;
        for (int i = 0; i < s.Length; i++)
        {
            if (s[i] != ' ') continue;
            if (i > start) yield return s[start..i];
            yield return " ";
            start = i + 1;
        }
        if (start < s.Length) yield return s[start..];
    }
}
