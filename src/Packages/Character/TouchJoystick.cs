/*
 * Turns pointer events into a stick value for callers to poll. Press and drag both measure the
 * pointer from the rectangle's centre, while release and disabling return the stick to rest.
 * Drawing only reads that value.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.UI;

namespace Vexa.Packages.Character;

/// <summary>An on-screen stick moved by dragging (a finger or the mouse): <see cref="value"/> is −1 … 1 on each axis, up positive.</summary>
public sealed class TouchJoystick : Graphic, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public Color baseColor = new(0.06f, 0.07f, 0.09f, 0.45f);
    public Color knobColor = new(1f, 1f, 1f, 0.85f);
    public Vector2 value { get; private set; }
    public bool isHeld { get; private set; }

    public void OnPointerDown(PointerEventData e)
    {
        isHeld = true;
        Follow(e.position);
    }

    public void OnDrag(PointerEventData e) => Follow(e.position);

    public void OnPointerUp(PointerEventData e) => Release();

    /// <summary>
    /// A stick hidden in mid-drag would otherwise keep its last value.
    /// </summary>
    protected override void OnDisable() => Release();

    private void Release()
    {
        isHeld = false;
        value = Vector2.Zero;
    }

    private void Follow(Vector2 pointer)
    {
        var r = rectTransform.screenRect;
        // The floor of 1 avoids dividing by zero when the rectangle has no size.
        float radius = MathF.Max(1f, MathF.Min(r.width, r.height) * 0.5f);
        var d = new Vector2(pointer.X - r.center.X, r.center.Y - pointer.Y) / radius; // screen y grows downwards
        // Limits length but keeps direction: with radius 100, 300 right and 400 up gives (3, 4),
        // then (0.6, 0.8).
        value = d.Length() > 1f ? Vector2.Normalize(d) : d;
    }

    public override void Draw(IUIPainter p, Rect r, float parentAlpha)
    {
        float outer = MathF.Min(r.width, r.height) * 0.5f;
        var a = parentAlpha;
        p.Sector(r.center, 0f, outer, 0f, 360f, baseColor.WithAlpha(baseColor.a * a));
        p.Sector(r.center, outer * 0.9f, outer, 0f, 360f, knobColor.WithAlpha(0.35f * a));
        // Flips y back to screen direction; at full tilt the knob reaches 0.55 + 0.38 = 0.93 of
        // the base radius, so it stays inside.
        var knob = r.center + new Vector2(value.X, -value.Y) * outer * 0.55f;
        p.Sector(knob, 0f, outer * 0.38f, 0f, 360f, knobColor.WithAlpha(knobColor.a * a));
    }
}
