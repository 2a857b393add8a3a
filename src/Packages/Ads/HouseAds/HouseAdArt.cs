using Vexa.Engine;
using Vexa.Engine.Rendering;
using Vexa.Packages.Ads.Overlay;

namespace Vexa.Packages.Ads.HouseAds;

/// <summary>Pictures the network paints itself: the coin-pack advert, a coin icon and the ad-choices logo.</summary>
public static class HouseAdArt
{
    private static readonly Color Gold = new(1f, 0.8f, 0.22f, 1f);
    private static readonly Color GoldDeep = new(0.78f, 0.5f, 0.08f, 1f);
    private static readonly Color GoldLight = new(1f, 0.95f, 0.62f, 1f);

    /// <summary>The advert that stands in when the game has added none: a pack of coins.</summary>
    public static HouseAd CoinPackAd()
    {
        var icon = CoinIcon();
        return new()
        {
            Id = "coin-pack",
            Headline = () => AdTexts.Get(AdText.CoinPackHeadline),
            Body = () => AdTexts.Get(AdText.CoinPackBody),
            Advertiser = () => AdTexts.Get(AdText.Advertiser),
            CallToAction = () => AdTexts.Get(AdText.CoinPackAction),
            Icon = () => icon,
            Picture = CoinPilePicture,
            Accent = new Color(0.95f, 0.62f, 0.12f, 1f),
        };
    }

    /// <summary>One coin seen from the front, with a star struck in it.</summary>
    public static Texture2D CoinIcon(int size = 128)
    {
        var t = ProceduralTextures.Build(size, size, (u, v) =>
        {
            float x = u * 2f - 1f, y = v * 2f - 1f, d = MathF.Sqrt(x * x + y * y);
            if (d > 0.94f) return Color.clear;
            float light = 0.5f + 0.5f * (-x * 0.5f - y * 0.7f) / MathF.Max(d, 0.001f) * MathF.Min(1f, d);
            if (d > 0.8f) return Color.Lerp(GoldDeep, Gold, light);
            if (d > 0.72f) return Color.Lerp(GoldDeep, GoldLight, 0.3f);
            var face = Color.Lerp(Gold, GoldLight, 0.35f - y * 0.35f);
            return InStar(x, y, 0.5f, 0.22f) ? Color.Lerp(GoldDeep, Gold, 0.45f) : face;
        }, "Coin icon");
        t.filterMode = FilterMode.Bilinear;
        return t;
    }

    /// <summary>The small logo that marks a native panel as an advert.</summary>
    public static Texture2D AdChoicesLogo(int size = 48)
    {
        var blue = new Color(0.16f, 0.55f, 0.95f, 1f);
        var t = ProceduralTextures.Build(size, size, (u, v) =>
        {
            float x = u * 2f - 1f, y = v * 2f - 1f;
            if (MathF.Max(MathF.Abs(x), MathF.Abs(y)) > 0.92f) return Color.clear;
            // a rightward triangle with a white dot and bar, the usual sign of an advert's information
            bool inTriangle = x > -0.6f && MathF.Abs(y) < (0.7f - x) * 0.55f + 0.05f && x < 0.75f;
            if (!inTriangle) return new Color(1f, 1f, 1f, 0.85f);
            bool dot = MathF.Pow(x + 0.15f, 2) + MathF.Pow(y + 0.3f, 2) < 0.012f;
            bool bar = MathF.Abs(x + 0.15f) < 0.08f && y > -0.12f && y < 0.4f;
            return dot || bar ? Color.white : blue;
        }, "Ad choices");
        t.filterMode = FilterMode.Bilinear;
        return t;
    }

    private static Texture2D? _pile;

    /// <summary>Stacks of coins on a glowing backdrop (the coin pack's large picture), painted once.</summary>
    public static Texture CoinPilePicture() => _pile ??= PaintPile();

    private static Texture2D PaintPile()
    {
        // stacks from back to front: centre x, base y, coin count, radius
        var stacks = new (float X, float Y, int Count, float R)[]
        {
            (0.3f, 0.7f, 7, 0.11f), (0.62f, 0.66f, 11, 0.12f), (0.46f, 0.84f, 5, 0.12f), (0.78f, 0.86f, 3, 0.1f), (0.16f, 0.88f, 2, 0.09f),
        };
        var t = ProceduralTextures.Build(480, 300, (u, v) =>
        {
            float glow = MathF.Max(0f, 1f - MathF.Sqrt(MathF.Pow((u - 0.5f) * 1.4f, 2) + MathF.Pow(v - 0.55f, 2)) * 1.6f);
            var c = Color.Lerp(new Color(0.1f, 0.06f, 0.22f, 1f), new Color(0.55f, 0.3f, 0.75f, 1f), glow * glow);
            foreach (var s in stacks)
            {
                for (int i = 0; i < s.Count; i++)
                {
                    float cy = s.Y - i * s.R * 0.26f;
                    if (Coin(u, v, s.X, cy, s.R, out var coin)) c = coin;
                }
            }
            return c;
        }, "Coin pile");
        t.filterMode = FilterMode.Bilinear;
        t.wrapMode = TextureWrapMode.Clamp;
        return t;
    }

    // A coin lying flat, seen from above and in front: a top ellipse over a reeded edge.
    private static bool Coin(float u, float v, float cx, float cy, float r, out Color c)
    {
        const float squash = 0.42f, thick = 0.26f;
        float ry = r * squash * 1.6f; // the picture is wider than tall
        float x = (u - cx) / r, yTop = (v - cy) / ry, yBottom = (v - cy - r * thick) / ry;
        c = default;
        if (x * x + yTop * yTop <= 1f)
        {
            float d = MathF.Sqrt(x * x + yTop * yTop);
            c = d > 0.84f ? Color.Lerp(GoldDeep, Gold, 0.5f - x * 0.4f)
                : InStar(x, yTop, 0.42f, 0.18f) ? Color.Lerp(GoldDeep, Gold, 0.55f)
                : Color.Lerp(Gold, GoldLight, Math.Clamp(0.5f - x * 0.35f - yTop * 0.3f, 0f, 1f));
            return true;
        }
        if (MathF.Abs(x) <= 1f && v >= cy && (v <= cy + r * thick || x * x + yBottom * yBottom <= 1f))
        {
            bool groove = ((int)((x + 1f) * 14f) & 1) == 0;
            c = Color.Lerp(GoldDeep, Gold, (groove ? 0.25f : 0.5f) - x * 0.25f);
            return true;
        }
        return false;
    }

    private static bool InStar(float x, float y, float outer, float inner)
    {
        float a = MathF.Atan2(x, -y), d = MathF.Sqrt(x * x + y * y);
        float sector = MathF.PI * 2f / 5f;
        float k = MathF.Abs(((a % sector) + sector) % sector - sector * 0.5f) / (sector * 0.5f);
        return d < inner + (outer - inner) * k;
    }
}
