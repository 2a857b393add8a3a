namespace Vexa.Game.Menus;

/// <summary>The car on display in the garage: re-applies its saved customization.</summary>
public interface IDisplayedCar
{
    void RefreshCar();
}
