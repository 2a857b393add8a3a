namespace Vexa.Game.Platform;

/// <summary>An image that shows a part of itself (0 to 1), as star bars and progress bars do.</summary>
public interface IFillImage
{
    float fillAmount { get; set; }
}
