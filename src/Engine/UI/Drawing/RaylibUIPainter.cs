/*
 * Turns painter calls in screen pixels into raylib draw calls. Rectangles and shadows share a
 * private Rect overload that picks a plain or rounded shape, sectors go through Ring, and textures
 * and text go through the two objects given to the constructor. The clip stack is the state that
 * changes between calls: each PushClip needs a matching PopClip, and draws in between are cut to
 * the top rectangle.
 */
using System.Numerics;
using Raylib_cs;
using Vexa.Engine.Rendering;

namespace Vexa.Engine.UI;

/// <summary>Draws the interface with raylib (window only).</summary>
public sealed class RaylibUIPainter : IUIPainter
{
    private readonly FontLibrary _fonts;
    private readonly GpuTextures _textures;
    private readonly Stack<Rect> _clips = new();

    internal RaylibUIPainter(FontLibrary fonts, GpuTextures textures)
    {
        _fonts = fonts;
        _textures = textures;
    }

    private static Raylib_cs.Color C(Color c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new Raylib_cs.Color(r, g, b, a);
    }

    private static Rectangle R(Rect r) => new(r.x, r.y, r.width, r.height);

    // There is no multisampling: an opaque curved edge gets a half-covered fringe, a copy of the shape half a
    // pixel larger at half strength drawn first, which softens the stair steps as edge coverage would.
    private const float Fringe = 0.5f;

    /// <summary>
    /// Only near-opaque colours get the fringe; under a translucent fill the half-strength copy
    /// would show through and change its colour.
    /// </summary>
    public void Rect(Rect r, Color c, float radius = 0f) => Rect(r, c, radius, fringe: c.a >= 0.99f);

    private static void Rect(Rect r, Color c, float radius, bool fringe)
    {
        if (r.width <= 0 || r.height <= 0) return;
        if (radius <= 0.5f) { Raylib.DrawRectangleRec(R(r), C(c)); return; }
        if (fringe) Rounded(new Rect(r.x - Fringe, r.y - Fringe, r.width + 2 * Fringe, r.height + 2 * Fringe), radius + Fringe, c.WithAlpha(0.5f));
        Rounded(r, radius, c);
    }

    private static void Rounded(Rect r, float radius, Color c)
    {
        // raylib takes roundness as a share of half the shorter side: radius 10 on a 100×40 box
        // gives 0.5, and 20 or more gives full round ends.
        float roundness = Math.Clamp(2f * radius / MathF.Min(r.width, r.height), 0f, 1f);
        // enough segments that a large corner stays round
        int segments = Math.Clamp((int)(radius / 2f), 6, 16);
        Raylib.DrawRectangleRounded(R(r), roundness, segments, C(c));
    }

    public void Shadow(Rect r, float radius, float softness, Color c)
    {
        const int layers = 3;
        for (int i = layers; i >= 1; i--)
        {
            float grow = softness * i / layers;
            var layer = new Rect(r.x - grow, r.y - grow, r.width + grow * 2, r.height + grow * 2);
            // Layers run from widest and faintest to narrowest and strongest, about 0.16, 0.31 and
            // 0.47 of the colour's alpha, so their overlap darkens towards the middle.
            Rect(layer, c.WithAlpha(c.a / layers * 1.4f * (1f - (i - 1f) / layers)), radius + grow, fringe: false);
        }
    }

    public void Texture(Texture tex, Rect r, Color tint, Rect uv)
    {
        // The uv rectangle counts v upwards. A bottom-up texture keeps that origin and is flipped
        // by the negative source height; otherwise v is mirrored, so v 0 to 0.25 of a 64-pixel
        // texture reads rows 48 to 64.
        var (t, bottomUp) = _textures.Get(tex);
        Rectangle src = bottomUp
            ? new Rectangle(uv.x * t.Width, uv.y * t.Height, uv.width * t.Width, -uv.height * t.Height)
            : new Rectangle(uv.x * t.Width, (1f - uv.y - uv.height) * t.Height, uv.width * t.Width, uv.height * t.Height);
        Raylib.DrawTexturePro(t, src, R(r), Vector2.Zero, 0f, C(tint));
    }

    public void Sector(Vector2 centre, float inner, float outer, float startDeg, float sweepDeg, Color c)
    {
        if (sweepDeg <= 0f) return;
        if (c.a >= 0.99f)
        {
            // the half-pixel fringe along the arcs and, for a part of a circle, along its straight sides
            float spread = sweepDeg >= 359.9f ? 0f : Fringe / MathF.Max(outer, 1f) * Mathf.Rad2Deg;
            Ring(centre, MathF.Max(0f, inner - Fringe), outer + Fringe, startDeg - spread, sweepDeg + 2f * spread, c.WithAlpha(0.5f));
        }
        Ring(centre, inner, outer, startDeg, sweepDeg, c);
    }

    private static void Ring(Vector2 centre, float inner, float outer, float startDeg, float sweepDeg, Color c)
    {
        // raylib measures angles from the right, so subtracting 90 makes 0 point up. The inner Max
        // below keeps the clamp's upper limit from falling under 6 on sweeps below 12 degrees,
        // which would throw.
        float a0 = startDeg - 90f, a1 = a0 + sweepDeg;
        // about one segment per 3 px of arc, so big dials stay round and small dots stay cheap
        int segs = Math.Clamp((int)(sweepDeg * Mathf.Deg2Rad * outer / 3f), 6, Math.Max(6, (int)(sweepDeg / 2f)));
        if (inner <= 0.5f) Raylib.DrawCircleSector(centre, outer, a0, a1, segs, C(c));
        else Raylib.DrawRing(centre, inner, outer, a0, a1, segs, C(c));
    }

    public void Glyphs(string text, Vector2 topLeft, float size, Color c, bool bold) => _fonts.Draw(text, topLeft, size, C(c), bold);

    public Vector2 Measure(string text, float size, bool bold) => _fonts.Measure(text, size, bold);

    public void PushClip(Rect r)
    {
        // A new scissor replaces the current one in raylib, so nesting comes from intersecting
        // with the enclosing clip here.
        if (_clips.Count > 0) r = r.Intersect(_clips.Peek());
        _clips.Push(r);
        Raylib.BeginScissorMode((int)r.x, (int)r.y, (int)MathF.Ceiling(r.width), (int)MathF.Ceiling(r.height));
    }

    public void PopClip()
    {
        if (_clips.Count == 0) return;
        _clips.Pop();
        if (_clips.Count == 0) Raylib.EndScissorMode();
        else
        {
            // The enclosing clip must be set again, as ending scissor mode would leave its
            // remaining content unclipped.
            var r = _clips.Peek();
            Raylib.BeginScissorMode((int)r.x, (int)r.y, (int)MathF.Ceiling(r.width), (int)MathF.Ceiling(r.height));
        }
    }
}
