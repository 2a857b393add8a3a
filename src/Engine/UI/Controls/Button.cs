using Vexa.Engine.Audio;

namespace Vexa.Engine.UI;

/// <summary>A pressable control: clicks and Enter run its onClick calls and listeners in order, with a click sound.</summary>
public sealed class Button : Selectable, IPressable, IPointerClickHandler
{
    public BoundEvent onClick { get; private set; } = new();
    /// <summary>Played on every press; null for silence.</summary>
    public AudioClip? clickSound = UISounds.Click;

    public bool CanPress => IsInteractable();

    public void Press()
    {
        if (!CanPress) return;
        if (clickSound != null) AudioSystem.Of(Runtime.Current).PlayInterface(clickSound);
        onClick.Invoke();
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (e.button == 0) Press();
    }

    public override void Submit() => Press();
}
