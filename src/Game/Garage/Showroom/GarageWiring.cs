/*
 * Fills the panel fields once, in Start, and only where they are still null, so a panel assigned
 * earlier stays. The search includes inactive objects, since garage screens may be closed at that
 * moment.
 */
using Vexa.Engine;
using Vexa.Game.Garage.Customization;
using Vexa.Game.Garage.Gallery;
using Vexa.Game.Garage.Shop;
using Vexa.Game.Menus.MainMenu;
namespace Vexa.Game.Garage.Showroom;

/// <summary>Hands the menu's not-enough-coins panel, built after the garage, to the shop, the galleries and the catalogues.</summary>
public sealed class GarageWiring : Behaviour
{
    public AnaMenu? Menu;

    protected override void Start()
    {
        // Without a menu or its panel, nothing is assigned.
        var panel = Menu?.YetersizParaPanel;
        if (panel == null) return;
        foreach (var shop in GameObject.FindObjectsOfType<ShopManager>(true)) shop.YetersizParaPaneli ??= panel;
        foreach (var g in GameObject.FindObjectsOfType<ArabaGaleri>(true)) g.YetersizParaPaneli ??= panel;
        foreach (var g in GameObject.FindObjectsOfType<ArabaGaleriUI>(true)) g.YetersizParaPaneli ??= panel;
        // The static instance can outlive its engine object, hence the IsAlive test.
        if (EngineObject.IsAlive(CarCustomizationMenu.instance)) CarCustomizationMenu.instance!.NotEnoughCoinsPopup ??= panel;
    }
}
