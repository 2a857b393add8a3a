namespace Vexa.Engine.UI;

/// <summary>Leaves a subtree out of the layout audit's overlap check, with the reason a reader can judge.</summary>
public sealed class LayoutExemption : Component
{
    public string Reason = "";
}
