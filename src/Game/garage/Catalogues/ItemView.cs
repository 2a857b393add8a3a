using Vexa.Engine;

namespace Vexa.Game.Garage;

/// <summary>Puts an item display on a button's state objects and price text.</summary>
public static class ItemView
{
    public static void Apply(ItemDisplay d, GameObject? selectedObj, GameObject? priceObj, GameObject? coinObj, ITextHolder? price, GameObject? upgradedObj = null)
    {
        selectedObj?.SetActive(d.Selected);
        priceObj?.SetActive(d.ShowPrice);
        coinObj?.SetActive(d.ShowPrice);
        upgradedObj?.SetActive(d.Upgraded);
        if (d.ShowPrice && price != null) price.text = d.PriceText;
    }

    /// <summary>The car being customized, or null when none is registered.</summary>
    public static CarCustomization? Car => EngineObject.IsAlive(CarCustomization.instance) ? CarCustomization.instance : null;
}
