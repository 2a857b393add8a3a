namespace Vexa.Engine.Writing;

/// <summary>
/// Joins Arabic letters the way they are written: each of the 36 letters of U+0621–U+064A and the six Persian ones
/// (پ چ ژ ک گ ی) becomes its isolated, final, initial or medial presentation form by its neighbours, and lam with
/// alef becomes one ligature. Drawing then needs no shaping engine, only a font with the presentation forms (the
/// bundled one has them). Other letters (Urdu's, for one) are left as they are and drawn unjoined.
/// </summary>
public static class ArabicShaping
{
    // Per letter from U+0621: its isolated form and whether it joins the letter after it (dual) or only the one before.
    private static readonly (int Isolated, bool Dual)[] Forms =
    [
        (0xFE80, false), (0xFE81, false), (0xFE83, false), (0xFE85, false), (0xFE87, false), (0xFE89, true), // ء آ أ ؤ إ ئ
        (0xFE8D, false), (0xFE8F, true), (0xFE93, false), (0xFE95, true), (0xFE99, true), (0xFE9D, true),   // ا ب ة ت ث ج
        (0xFEA1, true), (0xFEA5, true), (0xFEA9, false), (0xFEAB, false), (0xFEAD, false), (0xFEAF, false), // ح خ د ذ ر ز
        (0xFEB1, true), (0xFEB5, true), (0xFEB9, true), (0xFEBD, true), (0xFEC1, true), (0xFEC5, true),     // س ش ص ض ط ظ
        (0xFEC9, true), (0xFECD, true),                                                                     // ع غ
    ];

    private static readonly (int Isolated, bool Dual)[] FormsFrom0641 =
    [
        (0xFED1, true), (0xFED5, true), (0xFED9, true), (0xFEDD, true), (0xFEE1, true), (0xFEE5, true),     // ف ق ك ل م ن
        (0xFEE9, true), (0xFEED, false), (0xFEEF, false), (0xFEF1, true),                                   // ه و ى ي
    ];

    private const int Lam = 0x0644, Tatweel = 0x0640;

    private static (int Isolated, bool Dual)? FormOf(int c) => c switch
    {
        >= 0x0621 and <= 0x063A => Forms[c - 0x0621],
        >= 0x0641 and <= 0x064A => FormsFrom0641[c - 0x0641],
        0x067E => (0xFB56, true), // پ
        0x0686 => (0xFB7A, true), // چ
        0x0698 => (0xFB8A, false), // ژ
        0x06A9 => (0xFB8E, true), // ک
        0x06AF => (0xFB92, true), // گ
        0x06CC => (0xFBFC, true), // ی
        _ => null,
    };

    // The alefs lam joins into one ligature with, and that ligature's isolated form.
    private static int LamAlef(int alef) => alef switch { 0x0622 => 0xFEF5, 0x0623 => 0xFEF7, 0x0625 => 0xFEF9, 0x0627 => 0xFEFB, _ => 0 };

    private static bool IsMark(int c) => c is >= 0x064B and <= 0x065F or 0x0670;

    private static bool JoinsForward(int c) => c == Tatweel || FormOf(c) is { Dual: true };
    private static bool JoinsBack(int c) => c == Tatweel || FormOf(c) != null && c != 0x0621;

    /// <summary><paramref name="text"/> with its Arabic letters in their joined forms, still in reading order.</summary>
    public static string Shape(string text)
    {
        if (!text.Any(ch => FormOf(ch) != null)) return text;
        var cps = text.EnumerateRunes().Select(r => r.Value).ToArray();
        var sb = new System.Text.StringBuilder(text.Length);
        for (int i = 0; i < cps.Length; i++)
        {
            int c = cps[i];
            if (FormOf(c) is not { } form)
            {
                sb.Append(char.ConvertFromUtf32(c));
                continue;
            }
            int prev = Neighbour(cps, i, -1);
            bool fromPrev = prev >= 0 && JoinsForward(cps[prev]) && JoinsBack(c);
            int next = Neighbour(cps, i, +1);
            if (c == Lam && next >= 0 && LamAlef(cps[next]) is var ligature and > 0)
            {
                sb.Append((char)(ligature + (fromPrev ? 1 : 0)));
                for (int m = i + 1; m < next; m++) sb.Append(char.ConvertFromUtf32(cps[m])); // marks on the lam
                i = next;
                continue;
            }
            bool toNext = form.Dual && next >= 0 && JoinsBack(cps[next]);
            int offset = form.Dual
                ? (fromPrev, toNext) switch { (false, false) => 0, (true, false) => 1, (false, true) => 2, _ => 3 }
                : fromPrev ? 1 : 0;
            if (c == 0x0621) offset = 0;
            sb.Append((char)(form.Isolated + offset));
        }
        return sb.ToString();
    }

    // The next letter in that direction, stepping over the vowel marks that sit on letters; -1 at a word's end.
    private static int Neighbour(int[] cps, int i, int step)
    {
        for (int j = i + step; j >= 0 && j < cps.Length; j += step)
        {
            if (IsMark(cps[j])) continue;
            return FormOf(cps[j]) != null || cps[j] == Tatweel ? j : -1;
        }
        return -1;
    }
}
