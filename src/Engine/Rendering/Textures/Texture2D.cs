namespace Vexa.Engine.Rendering;

/// <summary>A texture built from pixels on the CPU (RGBA, 8 bits each, row 0 at the top); Apply publishes edits to the GPU copy.</summary>
public sealed class Texture2D : Texture
{
    private readonly int _w, _h;
    private readonly byte[] _rgba;

    public Texture2D(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs at least one pixel.");
        _w = width;
        _h = height;
        _rgba = new byte[width * height * 4];
    }

    public override int width => _w;
    public override int height => _h;

    /// <summary>Bumped by Apply.</summary>
    public int version { get; private set; }

    internal byte[] Pixels => _rgba;

    private int _cutoutVersion = -1;
    private bool _cutout;

    /// <summary>
    /// Whether any pixel is clear enough for the lit shader to cut it out (alpha of 5/255 or less). Surfaces whose
    /// texture has none are drawn without the cut, which lets the rasterizer skip hidden pixels before shading them.
    /// </summary>
    public bool hasCutout
    {
        get
        {
            if (_cutoutVersion == version) return _cutout;
            _cutout = false;
            for (int i = 3; i < _rgba.Length && !_cutout; i += 4) _cutout = _rgba[i] <= 5;
            _cutoutVersion = version;
            return _cutout;
        }
    }

    public void SetPixel(int x, int y, Color c)
    {
        if ((uint)x >= _w || (uint)y >= _h) return;
        var (r, g, b, a) = c.ToBytes();
        int i = (y * _w + x) * 4;
        _rgba[i] = r; _rgba[i + 1] = g; _rgba[i + 2] = b; _rgba[i + 3] = a;
    }

    public Color GetPixel(int x, int y)
    {
        x = Math.Clamp(x, 0, _w - 1);
        y = Math.Clamp(y, 0, _h - 1);
        int i = (y * _w + x) * 4;
        return Color.FromBytes(_rgba[i], _rgba[i + 1], _rgba[i + 2], _rgba[i + 3]);
    }

    /// <summary>Bilinear sample at u, v in 0..1 (wrapping).</summary>
    public Color GetPixelBilinear(float u, float v)
    {
        float x = (u - MathF.Floor(u)) * _w - 0.5f, y = (v - MathF.Floor(v)) * _h - 0.5f;
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = x - x0, fy = y - y0;
        Color P(int px, int py) => GetPixel(((px % _w) + _w) % _w, ((py % _h) + _h) % _h);
        return Color.Lerp(Color.Lerp(P(x0, y0), P(x0 + 1, y0), fx), Color.Lerp(P(x0, y0 + 1), P(x0 + 1, y0 + 1), fx), fy);
    }

    public void Fill(Color c)
    {
        for (int y = 0; y < _h; y++)
            for (int x = 0; x < _w; x++) SetPixel(x, y, c);
    }

    public void Apply() => version++;
}
