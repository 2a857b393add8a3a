/*
 * Places children by a running offset from the top, overwriting their anchors, pivot, size and
 * position on each Rebuild, and leaves the total in preferredHeight for LayoutRebuilder to apply.
 */
using System.Numerics;

namespace Vexa.Engine.UI;

/// <summary>Stacks the active children from the top down, stretched to the width minus padding.</summary>
public sealed class VerticalLayoutGroup : Behaviour
{
    public float spacing = 8f;
    public float paddingLeft, paddingRight, paddingTop, paddingBottom;

    /// <summary>The height the children need, padding included.</summary>
    public float preferredHeight { get; private set; }

    public void Rebuild()
    {
        float y = paddingTop;
        int placed = 0;
        foreach (var child in transform.children)
        {
            if (!child.gameObject.activeSelf) continue;
            var rt = child.gameObject.GetComponent<RectTransform>();
            var le = child.gameObject.GetComponent<LayoutElement>();
            if (rt == null || le is { ignoreLayout: true }) continue;
            float h = le is { preferredHeight: >= 0 } ? le.preferredHeight : rt.sizeDelta.Y;
            // Spacing goes only between placed children: with padding 8, spacing 6 and two rows 40
            // high, the offsets are 8 and 54 and the total is 102.
            if (placed++ > 0) y += spacing;
            rt.anchorMin = new Vector2(0, 1);
            rt.anchorMax = new Vector2(1, 1);
            rt.pivot = new Vector2(0.5f, 1);
            // The anchors span the parent's width, so a negative width insets the child.
            rt.sizeDelta = new Vector2(-(paddingLeft + paddingRight), h);
            rt.anchoredPosition = new Vector2((paddingLeft - paddingRight) * 0.5f, -y);
            y += h;
        }
        preferredHeight = y + paddingBottom;
    }
}
