namespace Vexa.Engine.UI;

/// <summary>Receives a call when a drag started on it.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
