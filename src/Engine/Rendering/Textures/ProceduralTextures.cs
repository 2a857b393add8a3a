using System.Numerics;

namespace Vexa.Engine.Rendering;

/// <summary>Textures painted in code: stripes, camouflage, flames, checker, noise, decals, asphalt and facades.</summary>
public static class ProceduralTextures
{
    public static Texture2D Build(int w, int h, Func<float, float, Color> paint, string name)
    {
        var t = new Texture2D(w, h) { name = name };
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++) t.SetPixel(x, y, paint((x + 0.5f) / w, (y + 0.5f) / h));
        t.Apply();
        return t;
    }

    public static Texture2D Stripes(Color a, Color b, int count = 8, float angleDegrees = 45f, int size = 128) =>
        Build(size, size, (u, v) =>
        {
            float ang = angleDegrees * Mathf.Deg2Rad;
            float s = (u * MathF.Cos(ang) + v * MathF.Sin(ang)) * count;
            float f = s - MathF.Floor(s);
            return f < 0.5f ? a : b;
        }, "Stripes");

    public static Texture2D Checker(Color a, Color b, int cells = 8, int size = 128) =>
        Build(size, size, (u, v) => (((int)(u * cells) + (int)(v * cells)) & 1) == 0 ? a : b, "Checker");

    public static Texture2D NoiseTexture(Color dark, Color light, float scale = 8f, int octaves = 4, int seed = 1, int size = 128) =>
        Build(size, size, (u, v) => Color.Lerp(dark, light, Noise.Fractal(u * scale, v * scale, octaves, seed, (int)scale)), "Noise");

    /// <summary>Blotches of three colours over a base, tiling.</summary>
    public static Texture2D Camouflage(Color baseColor, Color c1, Color c2, Color c3, int seed = 7, int size = 256) =>
        Build(size, size, (u, v) =>
        {
            float n1 = Noise.Fractal(u * 5, v * 5, 3, seed, 5), n2 = Noise.Fractal(u * 5, v * 5, 3, seed + 99, 5);
            if (n1 > 0.62f) return c1;
            if (n2 > 0.6f) return c2;
            if (n1 < 0.36f) return c3;
            return baseColor;
        }, "Camouflage");

    /// <summary>Flames licking up from the bottom edge, transparent above.</summary>
    public static Texture2D Flames(Color hot, Color cool, int seed = 3, int size = 256) =>
        Build(size, size, (u, v) =>
        {
            float up = 1f - v; // 0 at the bottom row
            float tongue = 0.45f + 0.35f * Noise.Fractal(u * 6f, up * 1.5f, 3, seed, 6) + 0.15f * MathF.Sin(u * 37f);
            float heat = up / MathF.Max(tongue, 0.05f);
            if (heat > 1f) return Color.clear;
            return Color.Lerp(hot, cool, heat).WithAlpha(1f);
        }, "Flames");

    /// <summary>A round badge with a ring: a decal for stickers.</summary>
    public static Texture2D Decal(Color fill, Color ring, int size = 128) =>
        Build(size, size, (u, v) =>
        {
            float d = Vector2.Distance(new Vector2(u, v), new Vector2(0.5f, 0.5f)) * 2f;
            if (d > 1f) return Color.clear;
            float star = Star(u - 0.5f, v - 0.5f);
            if (d > 0.82f) return ring;
            return star < 0.28f ? ring : fill;
        }, "Decal");

    private static float Star(float x, float y)
    {
        float a = MathF.Atan2(y, x), r = MathF.Sqrt(x * x + y * y);
        float k = 0.5f + 0.5f * MathF.Cos(a * 5f);
        return r / (0.18f + 0.2f * k);
    }

    /// <summary>
    /// Worn asphalt with a dashed centre line and solid edge lines (u across the road); <paramref name="line"/>
    /// is the half-width of a line as a share of the road's width.
    /// </summary>
    public static Texture2D Road(int size = 256, float line = 0.015f) =>
        Build(size, size, (u, v) =>
        {
            float n = Noise.Fractal(u * 32, v * 32, 3, 11, 32);
            var asphalt = Color.Lerp(new Color(0.16f, 0.16f, 0.17f), new Color(0.27f, 0.27f, 0.28f), n);
            bool edge = MathF.Abs(u - 0.06f) < line || MathF.Abs(u - 0.94f) < line;
            bool centre = MathF.Abs(u - 0.5f) < line * 0.8f && (v * 4f % 1f) < 0.55f;
            return edge || centre ? Color.Lerp(new Color(0.92f, 0.92f, 0.88f), asphalt, n * 0.35f) : asphalt;
        }, "Road");

    /// <summary>A facade: a wall with a grid of windows; at night some windows are lit.</summary>
    public static Texture2D Facade(Color wall, int columns = 4, int floors = 6, bool night = false, int seed = 5, int size = 256) =>
        Build(size, size, (u, v) =>
        {
            float cx = u * columns, cy = v * floors;
            float fx = cx - MathF.Floor(cx), fy = cy - MathF.Floor(cy);
            float grime = Noise.Fractal(u * 8, v * 8, 2, seed, 8) * 0.15f;
            bool window = fx > 0.2f && fx < 0.8f && fy > 0.25f && fy < 0.8f;
            if (!window) return Color.Lerp(wall, Color.black, grime);
            bool lit = night && Noise.Value(MathF.Floor(cx) * 3.1f, MathF.Floor(cy) * 7.3f, seed) > 0.55f;
            if (lit) return new Color(1f, 0.85f, 0.55f);
            float sky = 0.25f + 0.35f * (1f - fy);
            return new Color(0.18f * sky + 0.1f, 0.26f * sky + 0.14f, 0.38f * sky + 0.2f);
        }, "Facade");
}
