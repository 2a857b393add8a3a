using System.Globalization;
using Vexa.Engine;
using Vexa.Engine.UI;

namespace Vexa.Game.Garage.Customization;

/// <summary>The number beside a suspension slider: the height it stands for, in whole centimetres.</summary>
public sealed class SliderNumber : Behaviour
{
    public Slider? Slider;
    public ITextHolder? Number;

    /// <summary>A suspension travel in metres as the player reads it ("5 cm"); halves round away from zero.</summary>
    public static string Format(float metres)
    {
        if (!float.IsFinite(metres)) return "-";
        int cm = (int)MathF.Round(metres * 100f, MidpointRounding.AwayFromZero);
        return cm.ToString(CultureInfo.InvariantCulture) + " cm";
    }

    // Read each frame: the slider moves from the buttons, from a refresh and from a car change alike.
    protected override void LateUpdate()
    {
        if (Slider == null || Number == null) return;
        string text = Format(Slider.value);
        if (Number.text != text) Number.text = text;
    }
}
