namespace Vexa.Engine.UI;

/// <summary>The canvases of one runtime, in the order they are drawn and hit-tested.</summary>
public sealed class UISystem
{
    public List<Canvas> Canvases { get; } = new();

    /// <summary>The player's interface scale in window pixels per canvas unit; null follows the window.</summary>
    public float? InterfaceScale { get; set; }

    /// <summary>Every text drawn this many times its size (the player's text size, 1 = as laid out).</summary>
    public float TextScale { get; set; } = 1f;

    /// <summary>The largest scale at which the reference layout still fits the window.</summary>
    public static float FitScale(int width, int height, System.Numerics.Vector2 reference) =>
        MathF.Max(0.01f, MathF.Min(width / reference.X, height / reference.Y));

    /// <summary>The canvas scale for a window: the player's choice where it fits, otherwise the fit.</summary>
    public float ScaleFor(int width, int height, System.Numerics.Vector2 reference)
    {
        float fit = FitScale(width, height, reference);
        return InterfaceScale is { } chosen && float.IsFinite(chosen) && chosen > 0f && chosen < fit ? chosen : fit;
    }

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
