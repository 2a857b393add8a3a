/*
 * Keeps a boolean and shows it by enabling a graphic. Clicks and Submit share one path, which
 * checks interactability, plays the sound and flips isOn; setting isOn from code is silent but
 * still notifies.
 */
using Vexa.Engine.Audio;

namespace Vexa.Engine.UI;

/// <summary>An on/off switch; its checkmark graphic shows while on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;
    public Graphic? graphic;
    public BoundEvent<bool> onValueChanged { get; private set; } = new();

    public bool isOn
    {
        get => _isOn;
        set
        {
            // Listeners hear real changes only, so one that writes the same value back does not
            // loop.
            if (_isOn == value) return;
            SetIsOnWithoutNotify(value);
            onValueChanged.Invoke(value);
        }
    }

    public void SetIsOnWithoutNotify(bool value)
    {
        _isOn = value;
        if (graphic != null) graphic.enabled = value;
    }

    public void OnPointerClick(PointerEventData e) => Submit();

    public override void Submit()
    {
        if (!IsInteractable()) return;
        AudioSystem.Of(Runtime.Current).PlayInterface(UISounds.Click);
        isOn = !isOn;
    }
}
