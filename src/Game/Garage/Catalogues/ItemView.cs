using Vexa.Engine;
using Vexa.Engine.Rendering;
using Vexa.Engine.UI;
using Vexa.Game.Garage.Customization;

namespace Vexa.Game.Garage.Catalogues;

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

    /// <summary>The entry's picture on the button; the "none" item shows an empty, faint tile.</summary>
    public static void ShowPicture(Image? image, ItemDisplay d, Texture? picture, bool keepPicture = false)
    {
        if (image == null || keepPicture) return;
        if (!d.ShowPicture)
        {
            image.sprite = null;
            image.color = d.NoneTint ?? ItemDisplay.NoneItemTint;
            return;
        }
        image.sprite = picture;
    }

    /// <summary>The car being customized, or null when none is registered.</summary>
    public static CarCustomization? Car => EngineObject.IsAlive(CarCustomization.instance) ? CarCustomization.instance : null;
}
