/*
 * Turns painter calls into immediate raylib draws, converting this engine's colours, rectangles,
 * angles and texture coordinates to raylib's conventions on the way. Calls land in whichever
 * render target is active. The clip stack is the only state that carries over between calls, so
 * each PushClip needs its PopClip.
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

    public void Rect(Rect r, Color c, float radius = 0f)
    {
        if (r.width <= 0 || r.height <= 0) return;
        if (radius <= 0.5f) { Raylib.DrawRectangleRec(R(r), C(c)); return; }
        // Raylib wants roundness as a share of half the shorter side: radius 10 on a 100 by 40
        // rectangle gives 0.5.
        float roundness = Math.Clamp(2f * radius / MathF.Min(r.width, r.height), 0f, 1f);
        Raylib.DrawRectangleRounded(R(r), roundness, 8, C(c));
    }

    public void Shadow(Rect r, float radius, float softness, Color c)
    {
        const int layers = 3;
        // Runs from the largest, faintest layer inwards; the overlaps add up, so the shadow
        // darkens towards the rectangle.
        for (int i = layers; i >= 1; i--)
        {
            float grow = softness * i / layers;
            var layer = new Rect(r.x - grow, r.y - grow, r.width + grow * 2, r.height + grow * 2);
            Rect(layer, c.WithAlpha(c.a / layers * 1.4f * (1f - (i - 1f) / layers)), radius + grow);
        }
    }

    public void Texture(Texture tex, Rect r, Color tint, Rect uv)
    {
        var (t, bottomUp) = _textures.Get(tex);
        // The uv origin is at the bottom. Bottom-up textures keep the offset and flip through a
        // negative height; others mirror the offset, so y 0 with height 0.25 reads the last
        // quarter of the rows.
        Rectangle src = bottomUp
            ? new Rectangle(uv.x * t.Width, uv.y * t.Height, uv.width * t.Width, -uv.height * t.Height)
            : new Rectangle(uv.x * t.Width, (1f - uv.y - uv.height) * t.Height, uv.width * t.Width, uv.height * t.Height);
        Raylib.DrawTexturePro(t, src, R(r), Vector2.Zero, 0f, C(tint));
    }

    public void Sector(Vector2 centre, float inner, float outer, float startDeg, float sweepDeg, Color c)
    {
        if (sweepDeg <= 0f) return;
        // Raylib measures angles from the right, so up becomes -90.
        float a0 = startDeg - 90f, a1 = a0 + sweepDeg;
        int segs = Math.Max(6, (int)(sweepDeg / 6f));
        if (inner <= 0.5f) Raylib.DrawCircleSector(centre, outer, a0, a1, segs, C(c));
        else Raylib.DrawRing(centre, inner, outer, a0, a1, segs, C(c));
    }

    public void Glyphs(string text, Vector2 topLeft, float size, Color c, bool bold) =>
        Raylib.DrawTextEx(_fonts.Get(size, bold), text, new Vector2(MathF.Round(topLeft.X), MathF.Round(topLeft.Y)), size, 0f, C(c));

    public Vector2 Measure(string text, float size, bool bold) =>
        text.Length == 0 ? new Vector2(0, size) : Raylib.MeasureTextEx(_fonts.Get(size, bold), text, size, 0f);

    public void PushClip(Rect r)
    {
        // Raylib holds a single scissor rectangle, so nesting is done here: each stored entry is
        // already cut to its parents, and PopClip can reapply the top one as it stands.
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
            var r = _clips.Peek();
            Raylib.BeginScissorMode((int)r.x, (int)r.y, (int)MathF.Ceiling(r.width), (int)MathF.Ceiling(r.height));
        }
    }
}
