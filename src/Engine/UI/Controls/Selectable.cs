namespace Vexa.Engine.UI;

/// <summary>
/// A control that can be interactable or not, is hovered, pressed and selected, and tints its
/// target graphic by that state (normal, highlighted, pressed, disabled).
/// </summary>
public abstract class Selectable : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, ISelectHandler
{
    private Graphic? _target;
    public bool interactable = true;
    /// <summary>Reached by Tab and the arrow keys.</summary>
    public bool navigable = true;
    /// <summary>Where the arrows and the D-pad go from here; unset, they step through the screen in reading order.</summary>
    public Selectable? navUp, navDown, navLeft, navRight;
    /// <summary>Where the ring starts when its screen comes up (the main menu's play), before the reading order's first.</summary>
    public bool focusFirst;
    /// <summary>A pad button (raylib's number) that presses this control while its popup is on top; 0 for none.</summary>
    public int padShortcut;
    /// <summary>The screen's back or the popup's close: Escape and the pad's B press it.</summary>
    public bool cancel;
    public Color normalColor = Color.white;
    public Color highlightedColor = new(0.92f, 0.95f, 1f);
    public Color pressedColor = new(0.75f, 0.78f, 0.82f);
    public Color selectedColor = new(0.92f, 0.95f, 1f);
    public Color disabledColor = new(0.6f, 0.6f, 0.6f, 0.6f);

    public bool isHovered { get; private set; }
    public bool isPressed { get; private set; }
    public bool isSelected { get; private set; }

    public Graphic? targetGraphic
    {
        get => _target;
        set
        {
            if (_target != null) _target.tintSource = null;
            _target = value;
            if (_target != null) _target.tintSource = this;
        }
    }

    protected internal override void Awake()
    {
        if (GetComponent<RectTransform>() == null) gameObject.AddComponent<RectTransform>();
        targetGraphic ??= GetComponent<Graphic>();
    }

    /// <summary>Interactable here and in every enclosing canvas group, and on an active object.</summary>
    public bool IsInteractable()
    {
        if (!interactable || !isActiveAndEnabled) return false;
        for (var t = transform; t != null; t = t.parent)
            if (t.gameObject.GetComponent<CanvasGroup>() is { interactable: false }) return false;
        return true;
    }

    public Color CurrentTint =>
        !IsInteractable() ? disabledColor : isPressed ? pressedColor : isHovered ? highlightedColor : isSelected ? selectedColor : normalColor;

    /// <summary>Enter or gamepad A on the selected control.</summary>
    public virtual void Submit() { }

    public virtual void OnPointerEnter(PointerEventData e) => isHovered = true;
    public virtual void OnPointerExit(PointerEventData e) { isHovered = false; isPressed = false; }
    public virtual void OnPointerDown(PointerEventData e) => isPressed = IsInteractable();
    public virtual void OnPointerUp(PointerEventData e) => isPressed = false;
    public virtual void OnSelect() => isSelected = true;
    public virtual void OnDeselect() => isSelected = false;
}
