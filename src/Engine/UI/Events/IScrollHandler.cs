namespace Vexa.Engine.UI;

/// <summary>Receives a call when the mouse wheel turned over it.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData eventData);
}
