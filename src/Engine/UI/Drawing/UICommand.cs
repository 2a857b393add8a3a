using System.Numerics;
using Vexa.Engine.Rendering;

namespace Vexa.Engine.UI;

/// <summary>Which painter call a recorded interface command replays.</summary>
internal enum UICommandKind { Rect, Shadow, Texture, Sector, Glyphs, PushClip, PopClip }

/// <summary>One recorded painter call; equal commands draw equal pixels, which is what lets a frame reuse the last one.</summary>
internal readonly record struct UICommand(
    UICommandKind Kind, Rect R, Color C, Vector4 P = default, Texture? Tex = null, int TexVersion = 0, Rect Uv = default,
    string? Text = null, bool Bold = false)
{
    public void Replay(IUIPainter p)
    {
        switch (Kind)
        {
            case UICommandKind.Rect: p.Rect(R, C, P.X); break;
            case UICommandKind.Shadow: p.Shadow(R, P.X, P.Y, C); break;
            case UICommandKind.Texture: p.Texture(Tex!, R, C, Uv); break;
            case UICommandKind.Sector: p.Sector(new Vector2(P.X, P.Y), P.Z, P.W, R.x, R.y, C); break;
            case UICommandKind.Glyphs: p.Glyphs(Text!, new Vector2(R.x, R.y), R.width, C, Bold); break;
            case UICommandKind.PushClip: p.PushClip(R); break;
            case UICommandKind.PopClip: p.PopClip(); break;
        }
    }
}
