namespace Vexa.Engine.UI;

/// <summary>Receives a call when pointer left it.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}
