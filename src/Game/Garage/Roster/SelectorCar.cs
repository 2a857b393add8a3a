using Vexa.Engine;
namespace Vexa.Game.Garage.Roster;

/// <summary>One car in the selector: its display object, its buy button and its "selected" marker.</summary>
public sealed class SelectorCar(int keyNumber)
{
    public int KeyNumber { get; } = keyNumber;
    public GameObject? Display { get; set; }
    public GameObject? BuyButton { get; set; }
    public GameObject? SelectedMark { get; set; }
}
