namespace Vexa.Engine.UI;

/// <summary>Sets this object's height to what its vertical layout group needs (a scroll view's content).</summary>
public sealed class ContentSizeFitter : Component
{
    public bool fitVertical = true;
}
