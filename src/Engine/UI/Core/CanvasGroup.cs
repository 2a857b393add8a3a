namespace Vexa.Engine.UI;

/// <summary>Fades and locks a whole subtree: alpha multiplies its graphics; interactable and blocksRaycasts gate its controls.</summary>
public sealed class CanvasGroup : Component
{
    public float alpha = 1f;
    public bool interactable = true;
    public bool blocksRaycasts = true;
}
