namespace Vexa.Engine.UI;

/// <summary>Receives a call when pressed and released on it without a drag.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
