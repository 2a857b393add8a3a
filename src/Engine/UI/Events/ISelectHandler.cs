namespace Vexa.Engine.UI;

/// <summary>Told when keyboard or pointer focus arrives and leaves.</summary>
public interface ISelectHandler
{
    void OnSelect();
    void OnDeselect();
}
