namespace Vexa.Engine.UI;

/// <summary>The canvases of one runtime, in the order they are drawn and hit-tested.</summary>
public sealed class UISystem
{
    public List<Canvas> Canvases { get; } = new();

    public static UISystem Of(Runtime rt) => rt.Services.Get<UISystem>() ?? rt.Services.Add(new UISystem());

    /// <summary>Active canvases, bottom first.</summary>
    public IEnumerable<Canvas> Ordered() =>
        Canvases.Where(c => c.isActiveAndEnabled && c.transform.parent?.gameObject.GetComponentInParent<Canvas>() == null)
            .OrderBy(c => c.sortingOrder).ThenBy(c => c.transform.GetSiblingIndex());

    /// <summary>Rebuilds every layout group under the canvases (the renderer and hit tests call this once a frame).</summary>
    public void RebuildLayouts()
    {
        foreach (var c in Ordered()) LayoutRebuilder.ForceRebuildLayoutImmediate(c.GetComponent<RectTransform>()!);
    }
}
