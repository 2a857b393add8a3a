using System.Numerics;

namespace Vexa.Engine.UI;

/// <summary>Pointer hit testing: the topmost raycast-target graphic under a point, in draw order, honouring masks and canvas groups.</summary>
public static class UIRaycaster
{
    public static GameObject? Raycast(Runtime rt, Vector2 point)
    {
        GameObject? top = null;
        foreach (var canvas in UISystem.Of(rt).Ordered().ToArray())
            Walk(canvas.gameObject, point, true, ref top);
        return top;
    }

    /// <summary>Later hits overwrite earlier ones, so the last drawn wins.</summary>
    private static void Walk(GameObject go, Vector2 point, bool insideClip, ref GameObject? top)
    {
        if (!go.activeSelf) return;
        if (go.GetComponent<CanvasGroup>() is { blocksRaycasts: false }) return;
        var rtf = go.GetComponent<RectTransform>();
        if (rtf == null) return;
        var r = rtf.screenRect;
        if (go.GetComponent<RectMask2D>() is { enabled: true } && !r.Contains(point)) insideClip = false;
        if (insideClip && r.Contains(point) && go.GetComponents<Graphic>().Any(g => g.enabled && g.raycastTarget)) top = go;
        foreach (var child in go.transform.children) Walk(child.gameObject, point, insideClip, ref top);
    }
}
