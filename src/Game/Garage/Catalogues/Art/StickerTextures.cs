/*
 * Paints the eight door decals from formulas, once, on the first call to Get, and hands out the
 * same textures afterwards. Build lists them in the order of Names, so an index has to mean the
 * same decal in both. Outlines given as signed distances go through Shape and banded artwork
 * through Layered; both turn a pixel's (u, v) into a colour for ProceduralTextures.Build.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Rendering;
using Vexa.Game.Kits.Drawing;

namespace Vexa.Game.Garage.Catalogues.Art;

/// <summary>The door decals: light shapes with a dark outline on a clear ground, so the sticker tint shows.</summary>
public static class StickerTextures
{
    private const int Size = 128;
    private static readonly Color Outline = new(0.1f, 0.1f, 0.12f);
    private static readonly Lazy<Texture2D[]> All = new(Build);

    public static readonly string[] Names = { "Star", "Bolt", "Roundel", "Chevrons", "Flag", "Hexagon", "Crown", "Target" };

    public static Texture2D Get(int i) => All.Value[i];
    public static int Count => Names.Length;

    private static Texture2D[] Build()
    {
        var c = new Vector2(0.5f, 0.5f);
        var bolt = new[] { new Vector2(0.58f, 0.05f), new Vector2(0.25f, 0.55f), new Vector2(0.48f, 0.55f), new Vector2(0.38f, 0.95f), new Vector2(0.76f, 0.4f), new Vector2(0.53f, 0.4f) };
        var crown = new[] { new Vector2(0.15f, 0.75f), new Vector2(0.1f, 0.3f), new Vector2(0.32f, 0.5f), new Vector2(0.5f, 0.2f), new Vector2(0.68f, 0.5f), new Vector2(0.9f, 0.3f), new Vector2(0.85f, 0.75f) };
        return new[]
        {
            Shape("Star", p => Shapes2D.Star(p, c, 0.2f, 0.46f, 5, MathF.PI / 2f)),
            Shape("Bolt", p => Shapes2D.Polygon(p, bolt)),
            Layered("Roundel", p => Vector2.Distance(p, c) switch { < 0.16f => 0, < 0.3f => 1, < 0.46f => 0, _ => -1 }),
            Layered("Chevrons", p =>
            {
                // k also grows away from mid-height, which bends the bands into a V with its tip
                // toward higher X. The light half of each unit of k is drawn: (0.3, 0.5) gives
                // 1.35, fraction 0.35, so light.
                float k = (p.X + MathF.Abs(p.Y - 0.5f) * 1.1f) * 4.5f;
                return p.X < 0.05f || p.X > 0.95f || MathF.Abs(p.Y - 0.5f) > 0.4f ? -1 : (k - MathF.Floor(k)) < 0.5f ? 0 : -1;
            }),
            Layered("Flag", p => Shapes2D.Box(p, c, new Vector2(0.42f, 0.3f)) > 0f ? -1 : (((int)(p.X * 8) + (int)(p.Y * 6)) & 1)),
            Shape("Hexagon", p => Shapes2D.Star(p, c, 0.4f, 0.46f, 6)),
            Shape("Crown", p => Shapes2D.Polygon(p, crown)),
            Layered("Target", p =>
            {
                float d = Vector2.Distance(p, c);
                // Rings are 1/11 wide and alternate from a light centre: 0.1 gives 1, dark. The
                // last, from about 0.455 to 0.46, is a thin dark rim.
                return d > 0.46f ? -1 : ((int)(d * 11f) & 1);
            }),
        };
    }

    /// <summary>A filled shape with a dark outline.</summary>
    private static Texture2D Shape(string name, Func<Vector2, float> sdf) =>
        ProceduralTextures.Build(Size, Size, (u, v) =>
        {
            float d = sdf(new Vector2(u, v));
            // Distances are negative inside, so the outline takes the inner 0.035 of the shape and
            // never widens it.
            return d < -0.035f ? Color.white : d < 0f ? Outline : Color.clear;
        }, name);

    /// <summary>Two-colour artwork: layer 0 light, layer 1 dark, negative clear.</summary>
    private static Texture2D Layered(string name, Func<Vector2, int> layer) =>
        ProceduralTextures.Build(Size, Size, (u, v) => layer(new Vector2(u, v)) switch { 0 => Color.white, 1 => Outline, _ => Color.clear }, name);
}
