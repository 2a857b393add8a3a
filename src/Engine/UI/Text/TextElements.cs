using System.Globalization;

namespace Vexa.Engine.UI;

/// <summary>
/// Text as the player sees it: user-perceived characters (a letter with its accents, an emoji with its
/// modifiers, a surrogate pair), so a length limit or a caret step never cuts one in half.
/// </summary>
public static class TextElements
{
    public static int Count(string s) => s.Length == 0 ? 0 : new StringInfo(s).LengthInTextElements;

    /// <summary>The first <paramref name="max"/> characters of <paramref name="s"/>, whole.</summary>
    public static string Truncate(string s, int max)
    {
        if (max <= 0) return "";
        if (s.Length <= max) return s; // fewer units than the limit: fewer characters too
        int end = 0, n = 0;
        var e = StringInfo.GetTextElementEnumerator(s);
        while (n < max && e.MoveNext())
        {
            end = e.ElementIndex + ((string)e.Current).Length;
            n++;
        }
        return s[..end];
    }

    /// <summary>Where the character before <paramref name="index"/> starts (0 at the start).</summary>
    public static int Previous(string s, int index)
    {
        int last = 0;
        foreach (int start in StringInfo.ParseCombiningCharacters(s))
        {
            if (start >= index) break;
            last = start;
        }
        return last;
    }

    /// <summary>Where the character at <paramref name="index"/> ends (the length at the end).</summary>
    public static int Next(string s, int index)
    {
        foreach (int start in StringInfo.ParseCombiningCharacters(s))
            if (start > index) return start;
        return s.Length;
    }

    /// <summary>The nearest character boundary at or before <paramref name="index"/>.</summary>
    public static int Boundary(string s, int index)
    {
        if (index >= s.Length) return s.Length;
        int at = 0;
        foreach (int start in StringInfo.ParseCombiningCharacters(s))
        {
            if (start > index) break;
            at = start;
        }
        return at;
    }

    /// <summary>
    /// What a text field accepts of <paramref name="s"/>: control characters (NUL, ESC, line breaks), format
    /// characters that steer or hide text (U+202E, zero-width spaces, the byte-order mark) and lone surrogates are
    /// dropped. The joiners that build joined emoji and some scripts' letters (U+200C, U+200D) stay.
    /// </summary>
    public static string Typable(string s)
    {
        if (!s.EnumerateRunes().Any(r => !Keeps(r)) && !HasLoneSurrogate(s)) return s;
        var sb = new System.Text.StringBuilder(s.Length);
        for (int i = 0; i < s.Length; i++)
        {
            if (char.IsSurrogate(s[i]))
            {
                if (char.IsHighSurrogate(s[i]) && i + 1 < s.Length && char.IsLowSurrogate(s[i + 1]))
                {
                    if (Keeps(new System.Text.Rune(s[i], s[i + 1]))) sb.Append(s, i, 2);
                    i++;
                }
                continue;
            }
            if (Keeps(new System.Text.Rune(s[i]))) sb.Append(s[i]);
        }
        return sb.ToString();
    }

    private static bool Keeps(System.Text.Rune r) =>
        r.Value is 0x200C or 0x200D
        || System.Text.Rune.GetUnicodeCategory(r) is not (UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.Surrogate);

    private static bool HasLoneSurrogate(string s)
    {
        for (int i = 0; i < s.Length; i++)
        {
            if (char.IsHighSurrogate(s[i]) && i + 1 < s.Length && char.IsLowSurrogate(s[i + 1])) i++;
            else if (char.IsSurrogate(s[i])) return true;
        }
        return false;
    }
}
