/*
 * Visits active objects and recomputes each enabled vertical group after its children, then fits
 * the object's height to the result.
 */
namespace Vexa.Engine.UI;

/// <summary>Recomputes layout groups and fitted sizes under a rectangle, deepest first.</summary>
public static class LayoutRebuilder
{
    public static void ForceRebuildLayoutImmediate(RectTransform root) => Rebuild(root.gameObject);

    private static void Rebuild(GameObject go)
    {
        if (!go.activeSelf) return;
        // Children go first because the parent's group stacks them by heights that their own
        // fitters may change.
        foreach (var child in go.transform.children) Rebuild(child.gameObject);
        var group = go.GetComponent<VerticalLayoutGroup>();
        if (group == null || !group.enabled) return;
        group.Rebuild();
        if (go.GetComponent<ContentSizeFitter>() is { fitVertical: true } && go.GetComponent<RectTransform>() is { } rt)
            rt.SetSizeWithCurrentAnchors(true, group.preferredHeight);
    }
}
