using Raylib_cs;

namespace Vexa.Engine.Rendering;

/// <summary>
/// The interface font (DejaVu Sans, shipped under Assets/Fonts with its licence) loaded at three
/// sizes with every letter of the game's six languages. Falls back to the system's DejaVu, then
/// to raylib's built-in font (which lacks ğ ı İ ş) with a warning.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    public static readonly int[] Sizes = { 20, 36, 64 };
    private readonly Dictionary<(int, bool), Font> _fonts = new();
    private bool _loaded;

    /// <summary>ASCII, Latin-1, Latin Extended-A (ğ ı İ ş œ ...) and the punctuation and symbols the interface uses.</summary>
    public static int[] Codepoints()
    {
        var cps = new List<int>();
        for (int c = 32; c < 127; c++) cps.Add(c);
        for (int c = 160; c < 0x180; c++) cps.Add(c);
        for (int c = 0x2010; c <= 0x2027; c++) cps.Add(c);
        cps.AddRange(new[] { 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2606, 0x2713, 0x2716, 0x25B6, 0x25C0 });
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

    /// <summary>The loaded font closest above the size asked for (scaled down when drawn).</summary>
    public Font Get(float size, bool bold = false)
    {
        EnsureLoaded();
        int pick = Sizes.FirstOrDefault(s => s >= size * 0.9f, Sizes[^1]);
        return _fonts.TryGetValue((pick, bold), out var f) ? f : Raylib.GetFontDefault();
    }

    private void EnsureLoaded()
    {
        if (_loaded) return;
        _loaded = true;
        var cps = Codepoints();
        foreach (bool bold in new[] { false, true })
        {
            var path = FindFile(bold);
            if (path == null)
            {
                Debug.LogWarning("Interface font not found; using the built-in font (some letters will show as '?').");
                continue;
            }
            foreach (int size in Sizes)
            {
                var f = Raylib.LoadFontEx(path, size, cps, cps.Length);
                Raylib.SetTextureFilter(f.Texture, TextureFilter.Bilinear);
                _fonts[(size, bold)] = f;
            }
        }
    }

    public void Dispose()
    {
        foreach (var f in _fonts.Values) Raylib.UnloadFont(f);
        _fonts.Clear();
    }
}
