using System.Text;

namespace Vexa.Engine.UI;

/// <summary>
/// The rich-text tags the interface understands: &lt;color=#RRGGBB[AA]&gt;…&lt;/color&gt; (nested),
/// &lt;b&gt;…&lt;/b&gt; and &lt;noparse&gt;…&lt;/noparse&gt;. Anything else is shown as written.
/// Text a player typed must go through <see cref="Escape"/> before it is placed inside the game's own tags.
/// </summary>
public static class RichText
{
    private const string NoParseOpen = "<noparse>", NoParseClose = "</noparse>";

    public static List<TextRun> Parse(string? text)
    {
        var runs = new List<TextRun>();
        if (string.IsNullOrEmpty(text)) return runs;
        var colours = new Stack<Color>();
        int bold = 0;
        var sb = new StringBuilder();
        void Flush()
        {
            if (sb.Length == 0) return;
            runs.Add(new TextRun(sb.ToString(), colours.Count > 0 ? colours.Peek() : null, bold > 0));
            sb.Clear();
        }
        int i = 0;
        while (i < text.Length)
        {
            if (text[i] != '<') { sb.Append(text[i++]); continue; }
            if (Starts(text, i, NoParseOpen))
            {
                int end = text.IndexOf(NoParseClose, i + NoParseOpen.Length, StringComparison.Ordinal);
                int stop = end < 0 ? text.Length : end;
                sb.Append(text, i + NoParseOpen.Length, stop - i - NoParseOpen.Length);
                i = end < 0 ? text.Length : end + NoParseClose.Length;
                continue;
            }
            int close = text.IndexOf('>', i);
            if (close < 0) { sb.Append(text[i++]); continue; }
            var tag = text.Substring(i + 1, close - i - 1);
            if (tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase) && TryColour(tag[6..], out var c))
            {
                Flush(); colours.Push(c);
            }
            else if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase) && colours.Count > 0) { Flush(); colours.Pop(); }
            else if (tag.Equals("b", StringComparison.OrdinalIgnoreCase)) { Flush(); bold++; }
            else if (tag.Equals("/b", StringComparison.OrdinalIgnoreCase) && bold > 0) { Flush(); bold--; }
            else { sb.Append(text, i, close - i + 1); }
            i = close + 1;
        }
        Flush();
        return runs;
    }

    /// <summary>Makes text inert: every '&lt;' is shown literally, so no tag inside it can open or close a colour.</summary>
    public static string Escape(string? text) =>
        string.IsNullOrEmpty(text) ? "" : text.Replace("<", NoParseOpen + "<" + NoParseClose, StringComparison.Ordinal);

    /// <summary>The text with every recognised tag removed (for logs and length limits).</summary>
    public static string Strip(string? text) => string.Concat(Parse(text).Select(r => r.text));

    private static bool Starts(string s, int i, string what) => string.CompareOrdinal(s, i, what, 0, what.Length) == 0;

    private static bool TryColour(string value, out Color c)
    {
        value = value.Trim('"', '\'');
        if (value.StartsWith('#')) return Color.TryParseHex(value, out c);
        c = value.ToLowerInvariant() switch
        {
            "white" => Color.white,
            "black" => Color.black,
            "red" => Color.red,
            "green" => Color.green,
            "blue" => Color.blue,
            "yellow" => Color.yellow,
            "grey" or "gray" => Color.gray,
            "orange" => new Color(1f, 0.55f, 0.2f),
            _ => Color.clear,
        };
        return c != Color.clear;
    }
}
