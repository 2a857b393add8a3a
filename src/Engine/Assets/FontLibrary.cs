using System.Numerics;
using Raylib_cs;
using Vexa.Engine.Writing;

namespace Vexa.Engine.Rendering;

/// <summary>
/// The interface font (DejaVu Sans, shipped under Assets/Fonts with its licence) at three sizes, with glyphs
/// loaded on demand: a letter not loaded yet brings its block of letters into the font's atlas, from the
/// bundled font when it has them (Latin, Greek, Cyrillic, Hebrew, Arabic, …) or else from a font of this
/// computer that has (<see cref="FontFallback"/>; CJK, for one). A letter no font here has is drawn as a white
/// square. Text is drawn in visual order: right-to-left runs reversed and Arabic letters joined.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    public static readonly int[] Sizes = { 20, 36, 64 };

    // CJK blocks are large and every letter in them is used rarely: they come in small pieces.
    private const int BlockSize = 128, WideBlockSize = 32, WideFrom = 0x2E80;
    private const int MaxCachedTexts = 4096;

    private readonly Dictionary<bool, FontFallback> _fallbacks = new();
    private readonly Dictionary<(FontFile Face, int Size), Font> _fonts = new();
    private readonly Dictionary<FontFile, HashSet<int>> _loaded = new();
    private readonly HashSet<FontFile> _stale = new();
    private readonly Dictionary<(string, bool), (int Face, string Text)[]> _runs = new();
    private bool _warned;

    /// <summary>ASCII, Latin-1, Latin Extended-A (ğ ı İ ş œ ...) and the punctuation and symbols the interface uses.</summary>
    public static int[] Codepoints()
    {
        var cps = new List<int>();
        for (int c = 32; c < 127; c++) cps.Add(c);
        for (int c = 160; c < 0x180; c++) cps.Add(c);
        for (int c = 0x2010; c <= 0x2027; c++) cps.Add(c);
        cps.AddRange(new[] { 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2606, 0x2713, 0x2716, 0x25B6, 0x25C0, FontFallback.Missing });
        return cps.ToArray();
    }

    public static string? FindFile(bool bold)
    {
        string file = bold ? "DejaVuSans-Bold.ttf" : "DejaVuSans.ttf";
        foreach (var dir in new[] { Path.Combine(AppContext.BaseDirectory, "Assets", "Fonts"), "/usr/share/fonts/truetype/dejavu", "/usr/share/fonts/TTF" })
        {
            var p = Path.Combine(dir, file);
            if (File.Exists(p)) return p;
        }
        return null;
    }

    /// <summary>Draws one line of text with its top left at <paramref name="topLeft"/>.</summary>
    public void Draw(string text, Vector2 topLeft, float size, Raylib_cs.Color color, bool bold)
    {
        var at = new Vector2(MathF.Round(topLeft.X), MathF.Round(topLeft.Y));
        foreach (var (face, run) in Runs(text, bold))
        {
            var font = FontFor(face, size, bold);
            Raylib.DrawTextEx(font, run, at, size, 0f, color);
            at.X += Raylib.MeasureTextEx(font, run, size, 0f).X;
        }
    }

    public Vector2 Measure(string text, float size, bool bold)
    {
        if (text.Length == 0) return new Vector2(0, size);
        float width = 0;
        foreach (var (face, run) in Runs(text, bold)) width += Raylib.MeasureTextEx(FontFor(face, size, bold), run, size, 0f).X;
        return new Vector2(width, size);
    }

    /// <summary>The text in drawing order, cut where the font that draws it changes; every letter in them loaded.</summary>
    private (int Face, string Text)[] Runs(string text, bool bold)
    {
        if (_runs.TryGetValue((text, bold), out var known)) return known;
        if (_runs.Count >= MaxCachedTexts) _runs.Clear();
        var fallback = Fallback(bold);
        var runs = new List<(int, string)>();
        var visual = BidiText.Visual(ArabicShaping.Shape(text));
        var sb = new System.Text.StringBuilder();
        int current = 0;
        foreach (var rune in visual.EnumerateRunes())
        {
            int cp = rune.Value;
            // Line breaks and tabs are raylib's to handle, in whichever font is drawing.
            int face = cp < 0x20 ? current : fallback == null ? -1 : fallback.FaceOf(cp);
            if (face < 0) (cp, face) = (FontFallback.Missing, 0);
            if (face != current && sb.Length > 0)
            {
                runs.Add((current, sb.ToString()));
                sb.Clear();
            }
            current = face;
            if (fallback != null && cp >= 0x20) Require(fallback.Faces[face], cp);
            sb.Append(char.ConvertFromUtf32(cp));
        }
        if (sb.Length > 0) runs.Add((current, sb.ToString()));
        var result = runs.ToArray();
        _runs[(text, bold)] = result;
        return result;
    }

    private FontFallback? Fallback(bool bold)
    {
        if (_fallbacks.TryGetValue(bold, out var f)) return f;
        var path = FindFile(bold);
        var file = path == null ? null : FontFile.TryLoad(path);
        if (file == null && !_warned)
        {
            _warned = true;
            Debug.LogWarning("Interface font not found; using the built-in font (some letters will show as '?').");
        }
        f = file == null ? null : new FontFallback([file]);
        if (f != null) _fallbacks[bold] = f;
        return f;
    }

    // A letter not in the face's atlas yet brings in its block, so the next letters of that script are there too.
    private void Require(FontFile face, int cp)
    {
        if (!_loaded.TryGetValue(face, out var set))
        {
            _loaded[face] = set = new HashSet<int>(Codepoints().Where(face.Covers.Contains));
            _stale.Add(face);
        }
        if (set.Contains(cp)) return;
        int block = cp >= WideFrom ? WideBlockSize : BlockSize, first = cp / block * block;
        for (int c = first; c < first + block; c++) if (face.Covers.Contains(c)) set.Add(c);
        set.Add(cp);
        _stale.Add(face);
    }

    private Font FontFor(int faceIndex, float size, bool bold)
    {
        if (Fallback(bold) is not { } fallback) return Raylib.GetFontDefault();
        var face = fallback.Faces[faceIndex];
        int pick = Sizes.FirstOrDefault(s => s >= size * 0.9f, Sizes[^1]);
        if (_stale.Remove(face))
        {
            foreach (int s in Sizes)
                if (_fonts.Remove((face, s), out var old)) Raylib.UnloadFont(old);
        }
        if (_fonts.TryGetValue((face, pick), out var font)) return font;
        var cps = _loaded.TryGetValue(face, out var set) ? set.Order().ToArray() : Codepoints();
        font = Raylib.LoadFontFromMemory(".ttf", face.Bytes, pick, cps, cps.Length);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        _fonts[(face, pick)] = font;
        return font;
    }

    public void Dispose()
    {
        foreach (var f in _fonts.Values) Raylib.UnloadFont(f);
        _fonts.Clear();
    }
}
