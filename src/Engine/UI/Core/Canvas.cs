using System.Numerics;

namespace Vexa.Engine.UI;

/// <summary>
/// The root of a screen-space interface. Scales with the window from a reference resolution
/// (1280×720), matching width (0), height (1) or a blend, so one layout fits any window.
/// </summary>
public sealed class Canvas : Behaviour
{
    public Vector2 referenceResolution = new(1280, 720);
    /// <summary>0 matches the width, 1 the height.</summary>
    public float matchWidthOrHeight = 0.5f;
    /// <summary>Canvases are drawn in this order (higher on top), then by hierarchy order.</summary>
    public int sortingOrder;

    public float scaleFactor
    {
        get
        {
            float lw = MathF.Log2(Rendering.Screen.width / referenceResolution.X);
            float lh = MathF.Log2(Rendering.Screen.height / referenceResolution.Y);
            return MathF.Pow(2f, lw + (lh - lw) * Math.Clamp(matchWidthOrHeight, 0f, 1f));
        }
    }

    /// <summary>The canvas' own rectangle in canvas units.</summary>
    public Rect CanvasRect
    {
        get
        {
            float s = scaleFactor;
            return new Rect(0, 0, Rendering.Screen.width / s, Rendering.Screen.height / s);
        }
    }

    protected internal override void Awake()
    {
        var rtf = GetComponent<RectTransform>() ?? gameObject.AddComponent<RectTransform>();
        rtf.Stretch();
    }

    protected internal override void OnEnable()
    {
        UISystem.Of(Runtime.Current).Canvases.Add(this);
        EventSystem.Of(Runtime.Current);
    }

    protected internal override void OnDisable() => UISystem.Of(Runtime.Current).Canvases.Remove(this);
}
