/*
 * Turns pointer drags into a wheel angle and offers it as steerInput, which
 * MobileControlsCanvas.ReadTouch picks up while the wheel is visible. Pressing records the
 * pointer's angle around the centre, each drag adds the change since the last event, and letting
 * go hands the angle to Update, which winds it back to zero. Draw uses the same angle, so the
 * picture follows the steering.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.UI;

namespace Vexa.Packages.Vehicle;

/// <summary>An on-screen steering wheel turned by dragging around its centre; it springs back when let go.</summary>
public sealed class SteeringWheelControl : Graphic, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    /// <summary>Degrees of wheel rotation for full lock.</summary>
    public float maximumSteeringAngle = 200f;
    /// <summary>
    /// Degrees per second; from full lock at 200 degrees the wheel is straight again after 0.4
    /// seconds.
    /// </summary>
    public float returnSpeed = 500f;
    public Color rimColor = new(0.95f, 0.95f, 0.97f, 0.85f);

    public float wheelAngle { get; private set; }
    public float steerInput => Math.Clamp(wheelAngle / maximumSteeringAngle, -1f, 1f);
    private bool _held;
    private float _lastPointerAngle;

    public void OnPointerDown(PointerEventData e)
    {
        _held = true;
        // Only later movement counts, so grabbing the rim anywhere doesn't make the wheel jump.
        _lastPointerAngle = PointerAngle(e.position);
    }

    public void OnDrag(PointerEventData e)
    {
        float a = PointerAngle(e.position);
        float delta = a - _lastPointerAngle;
        // Pointer angles jump between 180 and -180 at the bottom of the wheel. Going from 170 to
        // -170 gives -340, which becomes the real step of 20.
        if (delta > 180f) delta -= 360f;
        if (delta < -180f) delta += 360f;
        // Stored even when the wheel is at its stop, so dragging back turns it at once.
        _lastPointerAngle = a;
        wheelAngle = Math.Clamp(wheelAngle + delta, -maximumSteeringAngle, maximumSteeringAngle);
    }

    public void OnPointerUp(PointerEventData e) => _held = false;

    protected override void OnDisable()
    {
        // A wheel hidden in mid-drag must not come back still held or turned.
        _held = false;
        wheelAngle = 0f;
    }

    protected override void Update()
    {
        if (!_held) wheelAngle = Mathf.MoveTowards(wheelAngle, 0f, returnSpeed * Time.unscaledDeltaTime);
    }

    // clockwise from up, in screen pixels (y down)
    private float PointerAngle(Vector2 p)
    {
        var c = rectTransform.screenRect.center;
        // The swapped arguments put zero at the top: a pointer straight right of the centre gives
        // 90.
        return MathF.Atan2(p.X - c.X, c.Y - p.Y) * Mathf.Rad2Deg;
    }

    public override void Draw(IUIPainter p, Rect r, float parentAlpha)
    {
        var c = DrawColor(parentAlpha).WithAlpha(rimColor.a * parentAlpha);
        var rim = new Color(rimColor.r, rimColor.g, rimColor.b, c.a);
        var hub = new Color(0.08f, 0.09f, 0.11f, 0.6f * parentAlpha);
        float outer = MathF.Min(r.width, r.height) * 0.5f;
        p.Sector(r.center, 0f, outer, 0f, 360f, hub);
        p.Sector(r.center, outer * 0.8f, outer, 0f, 360f, rim);
        for (int i = 0; i < 3; i++)
        {
            // Spokes are 10 degrees wide, so 5 is taken off to centre them at 90, 180 and 270 from
            // the top mark.
            float a = wheelAngle + 90f + i * 90f - 5f;
            p.Sector(r.center, outer * 0.22f, outer * 0.82f, a, 10f, rim);
        }
        p.Sector(r.center, 0f, outer * 0.24f, 0f, 360f, rim);
        p.Sector(r.center, outer * 0.8f, outer, wheelAngle - 6f, 12f, new Color(0.95f, 0.3f, 0.2f, c.a)); // top mark
    }
}
