using Vexa.Engine;
using Vexa.Engine.UI;

namespace Vexa.Game.Garage.Paint;

/// <summary>The paint picker's saturation/value square: a press or drag anywhere on it moves the marker there.</summary>
public sealed class SvSquare : Behaviour, IPointerDownHandler, IDragHandler
{
    public ColorPicker? Picker;

    public void OnPointerDown(PointerEventData e) => Pick(e);
    public void OnDrag(PointerEventData e) => Pick(e);

    private void Pick(PointerEventData e)
    {
        var rt = GetComponent<RectTransform>();
        if (rt == null || Picker == null) return;
        var r = rt.screenRect;
        if (r.width <= 0 || r.height <= 0) return;
        // Screen y grows downwards; value grows up the square.
        Picker.SquareChanged((e.position.X - r.x) / r.width, 1f - (e.position.Y - r.y) / r.height);
        e.Use();
    }
}
