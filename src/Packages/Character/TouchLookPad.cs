using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.UI;

namespace Vexa.Packages.Character;

/// <summary>An invisible area that turns the walking camera while it is dragged.</summary>
public sealed class TouchLookPad : Graphic, IDragHandler
{
    public float degreesPerPixel = 0.3f;
    private Vector2 _pending;

    public TouchLookPad() => color = Color.clear;

    public void OnDrag(PointerEventData e) => _pending += new Vector2(e.delta.X, -e.delta.Y) * degreesPerPixel;

    /// <summary>Degrees dragged since the last call.</summary>
    public Vector2 TakeLook()
    {
        var v = _pending;
        _pending = Vector2.Zero;
        return v;
    }

    public override void Draw(IUIPainter p, Rect r, float parentAlpha) { }
}
