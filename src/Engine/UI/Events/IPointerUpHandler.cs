namespace Vexa.Engine.UI;

/// <summary>Receives a call when pointer released after pressing on it.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
