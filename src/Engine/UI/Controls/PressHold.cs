namespace Vexa.Engine.UI;

/// <summary>An on-screen button that is held (gas, brake, steering): <see cref="isHeld"/> while the pointer keeps it pressed.</summary>
public sealed class PressHold : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    public bool isHeld { get; private set; }
    public BoundEvent onDown { get; private set; } = new();
    public BoundEvent onUp { get; private set; } = new();

    public void OnPointerDown(PointerEventData e)
    {
        isHeld = true;
        onDown.Invoke();
    }

    public void OnPointerUp(PointerEventData e) => Lift();
    public void OnPointerExit(PointerEventData e) => Lift();

    protected internal override void OnDisable() => isHeld = false;

    private void Lift()
    {
        if (!isHeld) return;
        isHeld = false;
        onUp.Invoke();
    }
}
