namespace Vexa.Engine.UI;

/// <summary>Receives a call when a tap on a 3D object (found by the pluggable picker) that no interface element took.</summary>
public interface IPointerTap3D
{
    void OnPointerTap3D(PointerEventData eventData);
}
