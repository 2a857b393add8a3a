/*
 * Holds a number within two bounds and shows it by moving the anchors of a fill and a handle.
 * Pointer presses and drags become a 0..1 position in FollowPointer, then pass through
 * normalizedValue and value into Set. Set limits and stores the number, updates the visuals and,
 * last, tells listeners if it changed.
 */
using System.Numerics;

namespace Vexa.Engine.UI;

/// <summary>A value between min and max set by dragging along it (left to right); moves its fill and handle rectangles.</summary>
public sealed class Slider : Selectable, IDragHandler, IBeginDragHandler
{
    private float _value;
    public float minValue;
    public float maxValue = 1f;
    public bool wholeNumbers;
    public RectTransform? fillRect;
    public RectTransform? handleRect;
    public BoundEvent<float> onValueChanged { get; private set; } = new();

    public float value
    {
        get => _value;
        set => Set(value, true);
    }

    public float normalizedValue
    {
        // Equal bounds leave no span to divide by, so the position reads as 0.
        get => Mathf.Approximately(minValue, maxValue) ? 0f : Mathf.InverseLerp(minValue, maxValue, _value);
        set => this.value = Mathf.Lerp(minValue, maxValue, value);
    }

    public void SetValueWithoutNotify(float v) => Set(v, false);

    private void Set(float v, bool notify)
    {
        // Ordering the bounds allows minValue above maxValue; Math.Clamp would throw on them as
        // given.
        float lo = MathF.Min(minValue, maxValue), hi = MathF.Max(minValue, maxValue);
        // NaN and both infinities become the lower bound.
        v = Math.Clamp(float.IsFinite(v) ? v : lo, lo, hi);
        // Halves round to the even number: 2.5 gives 2 and 3.5 gives 4.
        if (wholeNumbers) v = MathF.Round(v);
        bool changed = v != _value;
        _value = v;
        // Runs even when the value is unchanged, since the bounds may have moved and shifted its
        // position.
        UpdateVisuals();
        if (changed && notify) onValueChanged.Invoke(v);
    }

    private void UpdateVisuals()
    {
        float t = normalizedValue;
        if (fillRect != null) { fillRect.anchorMin = new Vector2(0, 0); fillRect.anchorMax = new Vector2(t, 1); fillRect.sizeDelta = Vector2.Zero; fillRect.anchoredPosition = Vector2.Zero; }
        // Both x anchors sit at t, so the handle's width comes from its own sizeDelta, which is
        // left alone.
        if (handleRect != null) { handleRect.anchorMin = new Vector2(t, 0); handleRect.anchorMax = new Vector2(t, 1); handleRect.anchoredPosition = Vector2.Zero; }
    }

    protected internal override void Start() => UpdateVisuals();

    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        FollowPointer(e);
    }

    public void OnBeginDrag(PointerEventData e) => FollowPointer(e);
    public void OnDrag(PointerEventData e) => FollowPointer(e);

    private void FollowPointer(PointerEventData e)
    {
        if (!IsInteractable()) return;
        var r = GetComponent<RectTransform>()!.screenRect;
        if (r.width <= 0) return;
        // A track starting at 100 and 200 wide puts a pointer at 150 on 0.25; beyond either end
        // the position stays at 0 or 1.
        normalizedValue = Math.Clamp((e.position.X - r.x) / r.width, 0f, 1f);
    }
}
