using System.Numerics;
using Vexa.Engine.Rendering;

namespace Vexa.Engine.UI;

/// <summary>What interface graphics draw with, in screen pixels (top-left origin). The window supplies a raylib painter.</summary>
public interface IUIPainter
{
    void Rect(Rect r, Color c, float radius = 0f);
    void Shadow(Rect r, float radius, float softness, Color c);
    void Texture(Texture tex, Rect r, Color tint, Rect uv);
    /// <summary>A pie or ring segment from <paramref name="startDeg"/> clockwise over <paramref name="sweepDeg"/> (0 = up).</summary>
    void Sector(Vector2 centre, float inner, float outer, float startDeg, float sweepDeg, Color c);
    void Glyphs(string text, Vector2 topLeft, float size, Color c, bool bold);
    Vector2 Measure(string text, float size, bool bold);
    void PushClip(Rect r);
    void PopClip();
}
