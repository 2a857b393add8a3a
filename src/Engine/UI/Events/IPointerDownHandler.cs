namespace Vexa.Engine.UI;

/// <summary>Receives a call when pointer pressed on it.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
