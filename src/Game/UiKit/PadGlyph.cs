using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.UI;

namespace Vexa.Game.UiKit;

/// <summary>
/// A pad control drawn as the pad shows it, in one neutral look: a round face button with its letter, a shoulder
/// bumper or a trigger with its name, the D-pad with the pressed arm lit, a stick with the way it is pushed,
/// and the two small middle buttons.
/// </summary>
public sealed class PadGlyph : Graphic
{
    public PadControl control = PadControl.None;
    public Color body = new(0.16f, 0.18f, 0.23f, 1f);
    public Color edge = new(0.78f, 0.81f, 0.88f, 1f);
    public Color mark = new(0.97f, 0.98f, 1f, 1f);

    // raylib's numbers: face buttons, bumpers, middle buttons, stick presses
    private const int Y = 5, B = 6, A = 7, X = 8, Lb = 9, Rb = 11, Back = 13, StartButton = 15, L3 = 16, R3 = 17;

    public override void Draw(IUIPainter p, Rect r, float parentAlpha)
    {
        if (control.IsNone) return;
        float a = DrawColor(parentAlpha).a;
        Color Body() => body.WithAlpha(body.a * a);
        Color Edge() => edge.WithAlpha(edge.a * a);
        Color Mark() => mark.WithAlpha(mark.a * a);
        float s = MathF.Min(r.width, r.height);
        var c = r.center;
        if (control.IsAxis)
        {
            if (control.Axis is 4 or 5) Trigger(p, r, s, control.Axis == 4 ? "LT" : "RT", Body(), Edge(), Mark());
            else Stick(p, c, s, control.Axis is 0 or 1 ? "L" : "R", Direction(control), Body(), Edge(), Mark());
            return;
        }
        switch (control.Button)
        {
            case A or B or X or Y:
                p.Sector(c, 0f, s * 0.5f, 0f, 360f, Edge());
                p.Sector(c, 0f, s * 0.5f - MathF.Max(2f, s * 0.1f), 0f, 360f, Body());
                Letter(p, c, s * 0.58f, control.Button switch { A => "A", B => "B", X => "X", _ => "Y" }, Mark());
                break;
            case Lb or Rb:
                Bumper(p, r, s, control.Button == Lb ? "LB" : "RB", Body(), Edge(), Mark());
                break;
            case >= 1 and <= 4:
                DPad(p, c, s, control.Button, Body(), Edge(), Mark());
                break;
            case L3 or R3:
                Stick(p, c, s, control.Button == L3 ? "L" : "R", Vector2.Zero, Body(), Edge(), Mark());
                p.Sector(c, s * 0.18f, s * 0.24f, 0f, 360f, Mark());
                break;
            case Back or StartButton:
                Middle(p, r, s, control.Button == StartButton, Body(), Edge(), Mark());
                break;
            default:
                p.Sector(c, 0f, s * 0.5f, 0f, 360f, Edge());
                p.Sector(c, 0f, s * 0.42f, 0f, 360f, Body());
                break;
        }
    }

    /// <summary>Whether the drawing carries the control's name (a face button's letter, LB, RT …), so no caption is needed beside it.</summary>
    public static bool SpellsName(PadControl c) => c.IsAxis ? c.Axis is 4 or 5 : c.Button is A or B or X or Y or Lb or Rb;

    private static Vector2 Direction(PadControl c) => c.Axis is 0 or 2 ? new Vector2(c.Sign, 0) : new Vector2(0, -c.Sign);

    private static void Letter(IUIPainter p, Vector2 centre, float size, string text, Color c)
    {
        var m = p.Measure(text, size, true);
        p.Glyphs(text, centre - new Vector2(m.X * 0.5f, size * 0.62f), size, c, true);
    }

    // a wide rounded bar, flatter at the bottom: the bumper on the pad's shoulder
    private static void Bumper(IUIPainter p, Rect r, float s, string name, Color body, Color edge, Color mark)
    {
        float w = MathF.Min(r.width, s * 1.9f), h = s * 0.72f;
        var box = new Rect(r.center.X - w / 2, r.center.Y - h / 2, w, h);
        p.Rect(box, edge, h * 0.45f);
        p.Rect(Inset(box, MathF.Max(1.5f, s * 0.07f)), body, h * 0.38f);
        Letter(p, box.center, h * 0.62f, name, mark);
    }

    // taller than the bumper and rounded on top: the trigger under it
    private static void Trigger(IUIPainter p, Rect r, float s, string name, Color body, Color edge, Color mark)
    {
        float w = s * 1.25f, h = s;
        var box = new Rect(r.center.X - w / 2, r.center.Y - h / 2, w, h);
        p.Rect(box, edge, w * 0.42f);
        p.Rect(Inset(box, MathF.Max(1.5f, s * 0.07f)), body, w * 0.36f);
        p.Rect(new Rect(box.x + w * 0.2f, box.yMax - h * 0.16f, w * 0.6f, MathF.Max(1.5f, h * 0.06f)), edge);
        Letter(p, box.center + new Vector2(0, -h * 0.04f), h * 0.44f, name, mark);
    }

    // the cross, its pressed arm lit
    private static void DPad(IUIPainter p, Vector2 c, float s, int lit, Color body, Color edge, Color mark)
    {
        float arm = s * 0.34f, len = s * 0.5f;
        p.Rect(new Rect(c.X - arm / 2, c.Y - len, arm, len * 2), edge, arm * 0.25f);
        p.Rect(new Rect(c.X - len, c.Y - arm / 2, len * 2, arm), edge, arm * 0.25f);
        float t = MathF.Max(1.5f, s * 0.06f);
        p.Rect(new Rect(c.X - arm / 2 + t, c.Y - len + t, arm - 2 * t, len * 2 - 2 * t), body, arm * 0.2f);
        p.Rect(new Rect(c.X - len + t, c.Y - arm / 2 + t, len * 2 - 2 * t, arm - 2 * t), body, arm * 0.2f);
        var d = lit switch { 1 => new Vector2(0, -1), 2 => new Vector2(1, 0), 3 => new Vector2(0, 1), _ => new Vector2(-1, 0) };
        var tip = c + d * (len - arm * 0.55f);
        p.Rect(new Rect(tip.X - arm * 0.3f, tip.Y - arm * 0.3f, arm * 0.6f, arm * 0.6f), mark, arm * 0.12f);
    }

    // a ring with its cap pushed the way the stick goes, and which stick it is
    private static void Stick(IUIPainter p, Vector2 c, float s, string which, Vector2 dir, Color body, Color edge, Color mark)
    {
        p.Sector(c, s * 0.42f, s * 0.5f, 0f, 360f, edge);
        p.Sector(c, 0f, s * 0.42f, 0f, 360f, body);
        var cap = c + dir * s * 0.16f;
        p.Sector(cap, 0f, s * 0.27f, 0f, 360f, edge);
        p.Sector(cap, 0f, s * 0.22f, 0f, 360f, body);
        Letter(p, cap, s * 0.3f, which, mark);
        if (dir == Vector2.Zero) return;
        // a small wedge outside the ring shows the way
        float angle = MathF.Atan2(dir.X, -dir.Y) * 180f / MathF.PI;
        p.Sector(c, s * 0.5f, s * 0.58f, angle - 25f, 50f, mark);
    }

    // the small middle buttons: Start with three lines, Back with two overlapping squares
    private static void Middle(IUIPainter p, Rect r, float s, bool start, Color body, Color edge, Color mark)
    {
        var c = r.center;
        float w = MathF.Min(r.width, s * 1.3f), h = s * 0.78f;
        var box = new Rect(c.X - w / 2, c.Y - h / 2, w, h);
        p.Rect(box, edge, h * 0.5f);
        p.Rect(Inset(box, MathF.Max(1.5f, s * 0.06f)), body, h * 0.42f);
        float t = MathF.Max(1.5f, s * 0.05f);
        if (start)
            for (int i = -1; i <= 1; i++) p.Rect(new Rect(c.X - w * 0.22f, c.Y + i * h * 0.2f - t / 2, w * 0.44f, t), mark);
        else
        {
            float q = h * 0.36f;
            p.Rect(new Rect(c.X - q * 0.8f, c.Y - q * 0.75f, q, q), mark, 1f);
            var front = new Rect(c.X - q * 0.2f, c.Y - q * 0.25f, q, q);
            p.Rect(front, mark, 1f);
            p.Rect(Inset(front, t), body, 1f);
        }
    }

    private static Rect Inset(Rect r, float by) => new(r.x + by, r.y + by, r.width - 2 * by, r.height - 2 * by);
}
