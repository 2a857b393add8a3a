/*
 * Paints a panel, a sprite or a radial gauge through the painter it is handed. Draw works out the
 * colour, puts down an optional shadow, then ends in one of three shapes: a sector, a textured
 * rectangle or a plain rounded one. Cut trims the rectangle and its texture window together for
 * filled images, and Fit letterboxes a sprite.
 */
using System.Numerics;
using Vexa.Engine.Rendering;

namespace Vexa.Engine.UI;

/// <summary>How an image is cut by its fill amount.</summary>
public enum ImageType { Simple, Filled }

/// <summary>Which way a filled image grows.</summary>
public enum FillMethod { Horizontal, Vertical, Radial360 }

/// <summary>A coloured panel or a sprite, with rounded corners, a soft shadow and fill amounts for stars and gauges.</summary>
public sealed class Image : Graphic
{
    public Texture? sprite;
    public ImageType type = ImageType.Simple;
    public FillMethod fillMethod = FillMethod.Horizontal;
    public float fillAmount = 1f;
    /// <summary>Radial fill: ring thickness as a fraction of the radius (1 = full pie).</summary>
    public float ringThickness = 1f;
    /// <summary>Corner radius in canvas units.</summary>
    public float cornerRadius;
    public float shadowSize;
    public Color shadowColor = new(0, 0, 0, 0.35f);
    /// <summary>
    /// In canvas units with y up, so -4 drops the shadow four units; Draw subtracts Y because
    /// screen y grows downwards.
    /// </summary>
    public Vector2 shadowOffset = new(0, -4);
    public bool preserveAspect;

    public override void Draw(IUIPainter p, Rect r, float parentAlpha)
    {
        var c = DrawColor(parentAlpha);
        if (c.a <= 0f) return;
        float scale = GetComponentInParent<Canvas>()?.scaleFactor ?? 1f;
        float radius = cornerRadius * scale;
        if (shadowSize > 0f)
            p.Shadow(new Rect(r.x + shadowOffset.X * scale, r.y - shadowOffset.Y * scale, r.width, r.height), radius, shadowSize * scale, shadowColor.WithAlpha(shadowColor.a * c.a));
        float fill = Math.Clamp(fillAmount, 0f, 1f);
        if (type == ImageType.Filled && fillMethod == FillMethod.Radial360 && sprite == null)
        {
            // The inner radius is what the ring leaves over: a thickness of 0.25 on an outer
            // radius of 40 gives an inner radius of 30.
            float outer = MathF.Min(r.width, r.height) * 0.5f;
            p.Sector(r.center, outer * (1f - Math.Clamp(ringThickness, 0.01f, 1f)), outer, 0f, 360f * fill, c);
            return;
        }
        var (dest, uv) = type == ImageType.Filled ? Cut(r, fill) : (r, new Rect(0, 0, 1, 1));
        if (dest.width <= 0 || dest.height <= 0) return;
        if (sprite != null)
        {
            if (preserveAspect) dest = Fit(dest, sprite.width / (float)sprite.height);
            p.Texture(sprite, dest, c, uv);
        }
        else p.Rect(dest, c, radius);
    }

    /// <summary>
    /// Shrinks the target and the uv window by the same share, so the sprite is revealed rather
    /// than squashed. Vertical keeps the bottom edge fixed and grows upwards.
    /// </summary>
    private (Rect, Rect) Cut(Rect r, float fill) => fillMethod switch
    {
        FillMethod.Vertical => (new Rect(r.x, r.yMax - r.height * fill, r.width, r.height * fill), new Rect(0, 1 - fill, 1, fill)),
        _ => (new Rect(r.x, r.y, r.width * fill, r.height), new Rect(0, 0, fill, 1)),
    };

    /// <summary>
    /// Centres the largest rectangle of the given aspect inside r: a 200×100 area with aspect 1
    /// becomes 100×100, moved right by 50.
    /// </summary>
    private static Rect Fit(Rect r, float aspect)
    {
        if (r.width / r.height > aspect) { float w = r.height * aspect; return new Rect(r.x + (r.width - w) * 0.5f, r.y, w, r.height); }
        float h = r.width / aspect;
        return new Rect(r.x, r.y + (r.height - h) * 0.5f, r.width, h);
    }
}
