/*
 * Frames a control from outside with four straight bars and four quarter rings; the bars stop
 * where the corners begin, so a translucent colour does not double up there.
 */
using System.Numerics;

namespace Vexa.Engine.UI;

/// <summary>The ring drawn round the control with keyboard focus: straight edges and quarter-ring corners.</summary>
public static class FocusRing
{
    public const float Gap = 3f, Thickness = 3f;

    public static void Draw(IUIPainter p, Rect control, float cornerRadius, Color color)
    {
        var r = new Rect(control.x - Gap - Thickness, control.y - Gap - Thickness, control.width + 2f * (Gap + Thickness), control.height + 2f * (Gap + Thickness));
        // Capped at half the shorter side so the bars' lengths can't go negative. A 100 by 40
        // control with radius 8 gives a 112 by 52 frame, outer 14, inner 11.
        float outer = MathF.Min(MathF.Max(cornerRadius + Gap + Thickness, Thickness), MathF.Min(r.width, r.height) / 2f);
        float inner = outer - Thickness;
        float t = Thickness;
        p.Rect(new Rect(r.x + outer, r.y, r.width - 2f * outer, t), color);
        p.Rect(new Rect(r.x + outer, r.yMax - t, r.width - 2f * outer, t), color);
        p.Rect(new Rect(r.x, r.y + outer, t, r.height - 2f * outer), color);
        p.Rect(new Rect(r.xMax - t, r.y + outer, t, r.height - 2f * outer), color);
        // Angles run clockwise from up, so 270 to 360 is the top-left quarter.
        p.Sector(new Vector2(r.x + outer, r.y + outer), inner, outer, 270f, 90f, color);
        p.Sector(new Vector2(r.xMax - outer, r.y + outer), inner, outer, 0f, 90f, color);
        p.Sector(new Vector2(r.xMax - outer, r.yMax - outer), inner, outer, 90f, 90f, color);
        p.Sector(new Vector2(r.x + outer, r.yMax - outer), inner, outer, 180f, 90f, color);
    }
}
