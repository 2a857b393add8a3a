namespace Vexa.Engine.UI;

/// <summary>Something drawn on a canvas: a colour, a raycast-target flag and a draw call.</summary>
public abstract class Graphic : Behaviour
{
    public Color color = Color.white;
    /// <summary>Whether pointer hits stop at this graphic.</summary>
    public bool raycastTarget = true;
    /// <summary>Extra alpha multiplier for fades and tweens.</summary>
    public float alpha = 1f;

    /// <summary>The control tinting this graphic by its state (set by the control).</summary>
    internal Selectable? tintSource;

    public RectTransform rectTransform => GetComponent<RectTransform>() ?? gameObject.AddComponent<RectTransform>();

    protected internal override void Awake()
    {
        if (GetComponent<RectTransform>() == null) gameObject.AddComponent<RectTransform>();
    }

    /// <summary>The colour to draw with: own colour, state tint and fades together.</summary>
    protected Color DrawColor(float parentAlpha)
    {
        var c = color;
        if (tintSource != null) c *= tintSource.CurrentTint;
        return c.WithAlpha(c.a * alpha * parentAlpha);
    }

    public abstract void Draw(IUIPainter painter, Rect screenRect, float parentAlpha);
}
