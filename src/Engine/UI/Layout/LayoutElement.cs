namespace Vexa.Engine.UI;

/// <summary>The size a layout group gives this child (negative = use the child's own size).</summary>
public sealed class LayoutElement : Component
{
    public float preferredHeight = -1f;
    public bool ignoreLayout;
}
