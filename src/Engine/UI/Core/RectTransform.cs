using System.Numerics;

namespace Vexa.Engine.UI;

/// <summary>
/// Layout of a UI object inside its parent's rectangle: anchors (0..1 of the parent, (0,0) the
/// bottom-left), a pivot, the pivot's offset from the anchors and the size beyond the anchors.
/// The object's transform is still the parent link; its localScale (x, y) scales about the pivot.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 anchorMin = new(0.5f, 0.5f);
    public Vector2 anchorMax = new(0.5f, 0.5f);
    public Vector2 pivot = new(0.5f, 0.5f);
    public Vector2 anchoredPosition;
    public Vector2 sizeDelta = new(100, 100);

    /// <summary>The rectangle in the parent's space (canvas units, y up), before scaling.</summary>
    public Rect rect => LocalRect(ParentRect());

    /// <summary>Anchors both at one point with a fixed size.</summary>
    public RectTransform Place(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivotAt = null)
    {
        anchorMin = anchorMax = anchor;
        pivot = pivotAt ?? anchor;
        anchoredPosition = position;
        sizeDelta = size;
        return this;
    }

    /// <summary>Stretches over the parent with margins (left, bottom, right, top).</summary>
    public RectTransform Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        pivot = new Vector2(0.5f, 0.5f);
        anchoredPosition = new Vector2((left - right) * 0.5f, (bottom - top) * 0.5f);
        sizeDelta = new Vector2(-(left + right), -(bottom + top));
        return this;
    }

    public void SetSizeWithCurrentAnchors(bool vertical, float size)
    {
        var parent = ParentRect();
        if (vertical) sizeDelta.Y = size - parent.height * (anchorMax.Y - anchorMin.Y);
        else sizeDelta.X = size - parent.width * (anchorMax.X - anchorMin.X);
    }

    internal Rect LocalRect(Rect parent)
    {
        float ax0 = parent.x + parent.width * anchorMin.X, ax1 = parent.x + parent.width * anchorMax.X;
        float ay0 = parent.y + parent.height * anchorMin.Y, ay1 = parent.y + parent.height * anchorMax.Y;
        float w = ax1 - ax0 + sizeDelta.X, h = ay1 - ay0 + sizeDelta.Y;
        float px = ax0 + (ax1 - ax0) * pivot.X + anchoredPosition.X;
        float py = ay0 + (ay1 - ay0) * pivot.Y + anchoredPosition.Y;
        return new Rect(px - w * pivot.X, py - h * pivot.Y, w, h);
    }

    internal RectTransform? ParentRectTransform => transform.parent?.gameObject.GetComponent<RectTransform>();

    private Rect ParentRect()
    {
        var p = ParentRectTransform;
        if (p != null) return p.rect;
        var canvas = GetComponent<Canvas>();
        return canvas != null ? canvas.CanvasRect : new Rect(0, 0, Rendering.Screen.width, Rendering.Screen.height);
    }

    /// <summary>The rectangle on screen in pixels, top-left origin (as the mouse reports), with scales applied.</summary>
    public Rect screenRect
    {
        get
        {
            var canvas = GetComponentInParent<Canvas>(true);
            var (local, scale, offset) = CanvasSpace();
            float sf = canvas?.scaleFactor ?? 1f;
            float x0 = (offset.X + local.x * scale.X) * sf, y0 = (offset.Y + local.y * scale.Y) * sf;
            float w = local.width * scale.X * sf, h = local.height * scale.Y * sf;
            if (w < 0) { x0 += w; w = -w; }
            if (h < 0) { y0 += h; h = -h; }
            return new Rect(x0, Rendering.Screen.height - (y0 + h), w, h);
        }
    }

    /// <summary>This rectangle in canvas space plus the accumulated scale about each ancestor's pivot.</summary>
    private (Rect Local, Vector2 Scale, Vector2 Offset) CanvasSpace()
    {
        // Walks root to leaf by recursion: hit tests and drawing ask for every element each frame, so no list is built.
        var parentRt = ParentRectTransform;
        Rect parent;
        Vector2 scale = Vector2.One, offset = Vector2.Zero;
        if (parentRt == null) parent = ParentRect();
        else (parent, scale, offset) = parentRt.CanvasSpace();
        var local = LocalRect(parent);
        var s = new Vector2(transform.localScale.X, transform.localScale.Y);
        if (s != Vector2.One)
        {
            var pivotPt = new Vector2(local.x + local.width * pivot.X, local.y + local.height * pivot.Y);
            // display = offset + scale * (pivot + (p - pivot) * s)
            offset += scale * (pivotPt - pivotPt * s);
            scale *= s;
        }
        return (local, scale, offset);
    }
}
