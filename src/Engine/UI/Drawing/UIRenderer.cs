namespace Vexa.Engine.UI;

/// <summary>Draws the canvases in order and each canvas' objects in hierarchy order (later siblings on top), clipping under masks, and the focus ring last.</summary>
public static class UIRenderer
{
    public static void Draw(Runtime rt, IUIPainter painter, int width, int height)
    {
        var ui = UISystem.Of(rt);
        ui.RebuildLayouts();
        foreach (var canvas in ui.Ordered().ToArray()) DrawNode(canvas.gameObject, painter, 1f);
        EventSystem.Of(rt).DrawFocus(painter);
    }

    private static void DrawNode(GameObject go, IUIPainter painter, float alpha)
    {
        if (!go.activeSelf) return;
        var group = go.GetComponent<CanvasGroup>();
        if (group != null) alpha *= group.alpha;
        if (alpha <= 0.001f) return;
        var mask = go.GetComponent<RectMask2D>();
        var rtf = go.GetComponent<RectTransform>();
        if (mask is { enabled: true } && rtf != null) painter.PushClip(rtf.screenRect);
        if (rtf != null)
            foreach (var g in go.GetComponents<Graphic>())
                if (g.enabled) g.Draw(painter, rtf.screenRect, alpha);
        foreach (var child in go.transform.children.ToArray()) DrawNode(child.gameObject, painter, alpha);
        foreach (var o in go.GetComponents<IUIOverlay>()) o.DrawOverlay(painter, alpha);
        if (mask is { enabled: true } && rtf != null) painter.PopClip();
    }
}
