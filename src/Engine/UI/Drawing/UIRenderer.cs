namespace Vexa.Engine.UI;

/// <summary>Draws the canvases in order and each canvas' objects in hierarchy order (later siblings on top), clipping under masks, with the focus ring on the focused control.</summary>
public static class UIRenderer
{
    public static void Draw(Runtime rt, IUIPainter painter, int width, int height)
    {
        var ui = UISystem.Of(rt);
        ui.RebuildLayouts();
        var events = EventSystem.Of(rt);
        foreach (var canvas in ui.Ordered().ToArray()) DrawNode(canvas.gameObject, painter, 1f, events);
    }

    private static void DrawNode(GameObject go, IUIPainter painter, float alpha, EventSystem events)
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
        foreach (var child in go.transform.children.ToArray()) DrawNode(child.gameObject, painter, alpha, events);
        foreach (var o in go.GetComponents<IUIOverlay>()) o.DrawOverlay(painter, alpha);
        // The ring sits on its control, so whatever is drawn above the control covers it too.
        if (go == events.currentSelectedGameObject) events.DrawFocus(painter);
        if (mask is { enabled: true } && rtf != null) painter.PopClip();
    }
}
