namespace Vexa.Engine.UI;

/// <summary>
/// Checks a screen as it is laid out now: every visible control (whatever answers the pointer) and every
/// visible text outside a control stays inside the window, and no two controls at the same depth overlap. The depth of a control
/// is the popup (<see cref="ModalScope"/>) it sits in, so a popup may cover the page under it; outside popups every
/// canvas is one depth (a HUD layer's buttons must not sit on another layer's).
/// Under a mask only the part left visible counts; a control inside another (a card's buy button) may overlap
/// its container. Decoration (panels, backdrops, scrims, pictures) is not judged: only what a player presses or reads.
/// </summary>
public static class LayoutAudit
{
    /// <summary>The window sizes every screen must fit: 4:3, the smallest 16:9, full HD, ultrawide and 4K.</summary>
    public static readonly IReadOnlyList<(int W, int H)> WindowSizes = [(1024, 768), (1280, 720), (1920, 1080), (2560, 1080), (3840, 2160)];

    private const float Slack = 1f;
    private static readonly object Base = new(); // everything outside a popup, whichever canvas holds it // a pixel of rounding either way

    private sealed record Item(Component Part, Rect Visible, object Depth);

    /// <summary>The problems found, one sentence each; empty when the screen is sound.</summary>
    public static List<string> Check(Runtime rt, int width, int height)
    {
        var items = new List<Item>();
        var ui = UISystem.Of(rt);
        ui.RebuildLayouts();
        foreach (var canvas in ui.Ordered().ToArray()) Walk(canvas.gameObject, 1f, null, Base, items);
        var problems = new List<string>();
        var window = new Rect(-Slack, -Slack, width + 2 * Slack, height + 2 * Slack);
        foreach (var it in items)
            if (!Inside(it.Visible, window))
                problems.Add($"{Kind(it.Part)} {PathOf(it.Part)} at {Show(it.Visible)} leaves the {width}x{height} window");
        var controls = items.Where(i => i.Part is not Text).ToList();
        for (int a = 0; a < controls.Count; a++)
            for (int b = a + 1; b < controls.Count; b++)
            {
                var (p, q) = (controls[a], controls[b]);
                if (!Equals(p.Depth, q.Depth) || Nested(p.Part, q.Part)) continue;
                var o = p.Visible.Intersect(q.Visible);
                if (o.width > Slack && o.height > Slack)
                    problems.Add($"{PathOf(p.Part)} {Show(p.Visible)} overlaps {PathOf(q.Part)} {Show(q.Visible)} at {width}x{height}");
            }
        return problems;
    }

    // A control's own caption is judged with its control, so a text is an item only outside every control.
    private static void Walk(GameObject go, float alpha, Rect? clip, object depth, List<Item> items, bool inControl = false)
    {
        if (!go.activeSelf) return;
        if (go.GetComponent<CanvasGroup>() is { } group) alpha *= group.alpha;
        if (alpha <= 0.001f) return;
        if (go.GetComponent<ModalScope>() is { enabled: true } modal) depth = modal;
        var rtf = go.GetComponent<RectTransform>();
        if (rtf != null)
        {
            var r = rtf.screenRect;
            var visible = clip is { } c ? r.Intersect(c) : r;
            bool shown = visible.width > Slack && visible.height > Slack;
            if (shown && ControlOf(go) is { } control) items.Add(new Item(control, visible, depth));
            if (shown && !inControl && go.GetComponent<Text>() is { enabled: true } text && text.text.Length > 0 && text.color.a * alpha > 0.001f)
                items.Add(new Item(text, visible, depth));
            if (go.GetComponent<RectMask2D>() is { enabled: true }) clip = visible;
        }
        inControl |= ControlOf(go) != null;
        foreach (var child in go.transform.children.ToArray()) Walk(child.gameObject, alpha, clip, depth, items, inControl);
    }

    /// <summary>What answers the pointer on this object: a button or slider, a hold pad, a steering wheel, a scroll view.</summary>
    private static Behaviour? ControlOf(GameObject go)
    {
        foreach (var c in go.GetComponents<Behaviour>())
            if (c.enabled && c is Selectable or IPointerDownHandler or IPointerClickHandler or IDragHandler) return c;
        return null;
    }

    private static bool Inside(Rect r, Rect window) => r.xMin >= window.xMin && r.yMin >= window.yMin && r.xMax <= window.xMax && r.yMax <= window.yMax;

    private static bool Nested(Component a, Component b) => a.transform.IsChildOf(b.transform) || b.transform.IsChildOf(a.transform);

    private static string Kind(Component c) => c is Text t ? $"text \"{Short(t.text)}\"" : "control";

    private static string Short(string s) => s.Length > 24 ? s[..24] + "…" : s;

    private static string Show(Rect r) => FormattableString.Invariant($"({r.x:0},{r.y:0} {r.width:0}x{r.height:0})");

    /// <summary>The object's names from its canvas down, for a message a reader can find in the builders.</summary>
    public static string PathOf(Component c)
    {
        var names = new List<string>();
        for (var t = c.transform; t != null; t = t.parent) names.Add(t.gameObject.name);
        names.Reverse();
        return string.Join("/", names);
    }
}
