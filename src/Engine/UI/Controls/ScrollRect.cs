using System.Numerics;

namespace Vexa.Engine.UI;

/// <summary>
/// A vertical scroll view: the content (pinned to the viewport's top) moves under the viewport with
/// drags and the mouse wheel. verticalNormalizedPosition is 1 at the top and 0 at the bottom.
/// </summary>
public sealed class ScrollRect : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    public RectTransform? content;
    public RectTransform? viewport;
    public bool vertical = true;
    public float scrollSensitivity = 40f;
    public BoundEvent<Vector2> onValueChanged { get; private set; } = new();

    private RectTransform View => viewport ?? GetComponent<RectTransform>()!;

    /// <summary>How far the content can move, in canvas units.</summary>
    public float ScrollRange
    {
        get
        {
            if (content == null) return 0f;
            LayoutRebuilder.ForceRebuildLayoutImmediate(content);
            return MathF.Max(0f, content.rect.height - View.rect.height);
        }
    }

    public float verticalNormalizedPosition
    {
        get
        {
            float range = ScrollRange;
            return range <= 0f || content == null ? 1f : 1f - Math.Clamp(content.anchoredPosition.Y / range, 0f, 1f);
        }
        set => SetOffset((1f - Math.Clamp(value, 0f, 1f)) * ScrollRange);
    }

    private void SetOffset(float offset)
    {
        if (content == null) return;
        offset = Math.Clamp(offset, 0f, ScrollRange);
        if (Mathf.Approximately(offset, content.anchoredPosition.Y)) return;
        // Hung from the top with the left and right edges where they were: a content placed at a point kept
        // its width as a stretched one's margin and hung past the view's left edge.
        var was = content.rect;
        var parent = content.ParentRectTransform?.rect ?? was;
        float left = was.xMin - parent.xMin, right = parent.xMax - was.xMax;
        content.anchorMin = new Vector2(0, 1);
        content.anchorMax = new Vector2(1, 1);
        content.pivot = new Vector2(0.5f, 1);
        content.sizeDelta = new Vector2(-(left + right), content.sizeDelta.Y);
        content.anchoredPosition = new Vector2((left - right) * 0.5f, offset);
        onValueChanged.Invoke(new Vector2(0, verticalNormalizedPosition));
    }

    public void OnBeginDrag(PointerEventData e) { }
    public void OnEndDrag(PointerEventData e) { }

    public void OnDrag(PointerEventData e)
    {
        if (!vertical || content == null) return;
        float scale = GetComponentInParent<Canvas>()?.scaleFactor ?? 1f;
        SetOffset(content.anchoredPosition.Y + e.delta.Y / scale); // dragging up shows later items
    }

    public void OnScroll(PointerEventData e)
    {
        if (!vertical || content == null) return;
        SetOffset(content.anchoredPosition.Y - e.scrollDelta.Y * scrollSensitivity);
    }
}
