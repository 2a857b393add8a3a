/*
 * Passes the main menu's garage questions and requests on to PlayGate, the selection gallery and
 * the current CarCustomization, keeping only the menu reference.
 */
using Vexa.Engine;
using Vexa.Game.Garage.Customization;
using Vexa.Game.Garage.Gallery;
using Vexa.Game.Garage.Roster;
using Vexa.Game.Kits.Navigation;
using Vexa.Game.Menus.MainMenu;
namespace Vexa.Game.Garage.Showroom;

/// <summary>The garage's side of the main menu's play and back buttons.</summary>
public sealed class GarageNavigation : Behaviour, IGarageNavigation
{
    public AnaMenu? menu;

    public bool PlayOpen => PlayGate.IsOpen;
    public bool SelectedCarOwned => PlayGate.SelectedCarOwned;
    /// <summary>
    /// Reads the panel that GaragePanels.CarSelection stores on the menu; a missing link makes this
    /// a no-op.
    /// </summary>
    public void ShowOwnedCar() => menu?.ArabaSecimMenusu?.GetComponent<ArabaGaleriUI>()?.ShowOwnedCar();
    public void RefreshShownCar() => CarCustomization.instance?.RefreshCar();
}
