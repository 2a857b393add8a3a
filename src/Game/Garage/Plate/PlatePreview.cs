using Vexa.Engine;
using Vexa.Engine.UI;

namespace Vexa.Game.Garage.Plate;

/// <summary>A plate on screen: while no plate is stored it reads as the car's own plate does, dimmed.</summary>
public sealed class PlatePreview : Behaviour
{
    public Text? Plate;
    public Color Ink = new(0.08f, 0.08f, 0.1f, 1f);
    public Color Faint = new(0.55f, 0.56f, 0.6f, 1f);

    protected override void LateUpdate()
    {
        if (Plate == null) return;
        bool empty = string.IsNullOrEmpty(Plate.text) || Plate.text == PlateOnCar.Fallback;
        if (empty && Plate.text != PlateOnCar.Fallback) Plate.text = PlateOnCar.Fallback;
        Plate.color = empty ? Faint : Ink;
    }
}
