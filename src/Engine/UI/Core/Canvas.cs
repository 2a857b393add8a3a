using System.Numerics;

namespace Vexa.Engine.UI;

/// <summary>
/// The root of a screen-space interface. Layouts are made for a canvas of at least the reference
/// resolution (1280×720 units): the canvas grows with the window's height as far as its width allows,
/// so a wide window gains room at the sides and a tall one at the top and bottom, and never less.
/// The player's interface scale (<see cref="UISystem.InterfaceScale"/>) can make it smaller, not larger.
/// </summary>
public sealed class Canvas : Behaviour
{
    public Vector2 referenceResolution = new(1280, 720);
    /// <summary>Canvases are drawn in this order (higher on top), then by hierarchy order.</summary>
    public int sortingOrder;

    /// <summary>Window pixels per canvas unit.</summary>
    public float scaleFactor => UISystem.Of(Runtime.Current).ScaleFor(Rendering.Screen.width, Rendering.Screen.height, referenceResolution);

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
