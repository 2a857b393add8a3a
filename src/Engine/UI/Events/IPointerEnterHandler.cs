namespace Vexa.Engine.UI;

/// <summary>Receives a call when pointer moved onto it.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
