namespace Vexa.Game.Kits.Navigation;

/// <summary>
/// What the main menu asks of the garage it opens: whether play may start with the selected car, and the
/// ways back to an owned car and to the car's saved look. The garage puts it on the menu's object.
/// </summary>
public interface IGarageNavigation
{
    /// <summary>A car was bought and selected, so play may open.</summary>
    bool PlayOpen { get; }

    /// <summary>The car play would spawn is owned.</summary>
    bool SelectedCarOwned { get; }

    /// <summary>Car selection moves to an owned car.</summary>
    void ShowOwnedCar();

    /// <summary>The car on show drops any part tried on and wears its saved look again.</summary>
    void RefreshShownCar();
}
