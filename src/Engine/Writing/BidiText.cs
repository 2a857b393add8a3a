using System.Globalization;

namespace Vexa.Engine.Writing;

/// <summary>
/// Puts one line of text into the order it is drawn in, left to right, from the order it is read in: the
/// essentials of the Unicode bidirectional algorithm for a single line without explicit embeddings (a text
/// field keeps those out). The line's direction is that of its first strong letter; Hebrew and Arabic runs are
/// reversed, numbers inside them keep their own left-to-right order, neutrals between two runs of one direction
/// take it, and brackets in right-to-left runs are mirrored. A letter with its marks moves as one.
/// </summary>
public static class BidiText
{
    private enum Kind { L, R, AL, EN, AN, N }

    /// <summary>Whether the text has anything drawn right to left; most do not and need no work.</summary>
    public static bool HasRightToLeft(string text)
    {
        foreach (var r in text.EnumerateRunes())
            if (KindOf(r.Value) is Kind.R or Kind.AL) return true;
        return false;
    }

    /// <summary>Whether the line reads right to left: its first strong letter is Hebrew or Arabic.</summary>
    public static bool IsRightToLeftLine(string text)
    {
        foreach (var r in text.EnumerateRunes())
        {
            var k = KindOf(r.Value);
            if (k is Kind.R or Kind.AL) return true;
            if (k == Kind.L) return false;
        }
        return false;
    }

    public static string Visual(string text)
    {
        if (!HasRightToLeft(text)) return text;
        var units = Units(text);
        var kinds = units.Select(u => KindOf(char.ConvertToUtf32(u, 0))).ToArray();
        int baseLevel = kinds.FirstOrDefault(k => k is Kind.L or Kind.R or Kind.AL) == Kind.L ? 0 : 1;

        // Numbers after Arabic letters are Arabic numbers; Arabic letters are right-to-left from here on.
        var lastStrong = baseLevel == 0 ? Kind.L : Kind.R;
        for (int i = 0; i < kinds.Length; i++)
        {
            if (kinds[i] is Kind.L or Kind.R or Kind.AL) lastStrong = kinds[i];
            if (kinds[i] == Kind.EN && lastStrong == Kind.AL) kinds[i] = Kind.AN;
            if (kinds[i] == Kind.AL) kinds[i] = Kind.R;
        }

        // Neutrals between two letters or numbers of one direction take it; others take the line's.
        for (int i = 0; i < kinds.Length; i++)
        {
            if (kinds[i] != Kind.N) continue;
            int end = i;
            while (end < kinds.Length && kinds[end] == Kind.N) end++;
            var before = i == 0 ? Base(baseLevel) : Direction(kinds[i - 1]);
            var after = end == kinds.Length ? Base(baseLevel) : Direction(kinds[end]);
            var take = before == after ? before : Base(baseLevel);
            for (int j = i; j < end; j++) kinds[j] = take;
            i = end - 1;
        }

        var levels = kinds.Select(k => baseLevel == 0
            ? k switch { Kind.R => 1, Kind.EN or Kind.AN => 2, _ => 0 }
            : k switch { Kind.L or Kind.EN or Kind.AN => 2, _ => 1 }).ToArray();

        // Reverse every run at or above each level, from the highest down to the lowest odd one.
        var order = Enumerable.Range(0, units.Count).ToArray();
        for (int level = levels.Max(); level >= 1; level--)
        {
            for (int i = 0; i < order.Length; i++)
            {
                if (levels[order[i]] < level) continue;
                int end = i;
                while (end < order.Length && levels[order[end]] >= level) end++;
                Array.Reverse(order, i, end - i);
                i = end - 1;
            }
        }
        var sb = new System.Text.StringBuilder(text.Length);
        foreach (int u in order) sb.Append(levels[u] % 2 == 1 ? Mirror(units[u]) : units[u]);
        return sb.ToString();
    }

    private static Kind Base(int level) => level == 0 ? Kind.L : Kind.R;

    // For the neutrals, numbers count as right-to-left.
    private static Kind Direction(Kind k) => k == Kind.L ? Kind.L : Kind.R;

    private static List<string> Units(string text)
    {
        var units = new List<string>();
        var e = StringInfo.GetTextElementEnumerator(text);
        while (e.MoveNext()) units.Add((string)e.Current);
        return units;
    }

    private static Kind KindOf(int c)
    {
        if (c is >= '0' and <= '9' or >= 0x06F0 and <= 0x06F9) return Kind.EN;
        if (c is >= 0x0660 and <= 0x0669 or 0x066B or 0x066C) return Kind.AN;
        if (c is >= 0x0590 and <= 0x05FF or >= 0x07C0 and <= 0x085F or >= 0xFB1D and <= 0xFB4F or >= 0x10800 and <= 0x10FFF or >= 0x1E800 and <= 0x1EFFF)
            return Kind.R;
        if (c is >= 0x0600 and <= 0x07BF or >= 0x0860 and <= 0x08FF or >= 0xFB50 and <= 0xFDFF or >= 0xFE70 and <= 0xFEFF)
            return Kind.AL;
        return char.IsLetter(char.ConvertFromUtf32(c), 0) ? Kind.L : Kind.N;
    }

    private static string Mirror(string unit) => unit switch
    {
        "(" => ")",
        ")" => "(",
        "[" => "]",
        "]" => "[",
        "{" => "}",
        "}" => "{",
        "<" => ">",
        ">" => "<",
        "«" => "»",
        "»" => "«",
        _ => unit,
    };
}
