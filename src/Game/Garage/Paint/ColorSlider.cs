using Vexa.Engine;
using Vexa.Engine.UI;

namespace Vexa.Game.Garage.Paint;

/// <summary>One channel of the paint picker: a 0..1 slider with a number entry showing value × <see cref="Maximum"/>.</summary>
public sealed class ColorSlider : Behaviour
{
    public Slider? Slider;
    public InputField? Number;
    public float Maximum = 255f;
    public ColorPicker? Picker;

    private bool _hooked;

    public float Value => Slider?.value ?? 0f;

    protected override void Awake() => Hook();

    /// <summary>Moves the slider and its number without telling the picker.</summary>
    public void Show(float value)
    {
        Slider?.SetValueWithoutNotify(value);
        Number?.SetTextWithoutNotify(ColorPickerModel.SliderNumber(value, Maximum));
    }

    /// <summary>A number typed beside the slider: cleaned, capped, written back, and put on the slider.</summary>
    public void NumberTyped(string typed)
    {
        if (ColorPickerModel.ParseSliderNumber(typed, Maximum) is not { } parsed) return;
        Number?.SetTextWithoutNotify(parsed.Text);
        if (Slider != null) Slider.value = parsed.Value;
    }

    public void Hook()
    {
        if (_hooked || Slider == null) return;
        _hooked = true;
        Slider.onValueChanged.AddListener(v =>
        {
            Number?.SetTextWithoutNotify(ColorPickerModel.SliderNumber(v, Maximum));
            Picker?.SlidersChanged();
        });
        Number?.onEndEdit.AddListener(NumberTyped);
    }
}
