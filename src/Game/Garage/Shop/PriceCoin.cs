using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Garage.Catalogues;

namespace Vexa.Game.Garage.Shop;

/// <summary>
/// The coin beside an item's price: shown only while the text is a price, so "USE" (bought or free)
/// stands alone and centred on its button.
/// </summary>
public sealed class PriceCoin : Behaviour
{
    public Text? Price;
    public GameObject? Coin;
    /// <summary>Left inset of the text while the coin sits beside it.</summary>
    public float CoinInset = 26f;
    public float PlainInset = 6f;

    /// <summary>A price is a number; "USE" and an empty text carry no coin.</summary>
    public static bool IsPrice(string? text) => !string.IsNullOrEmpty(text) && text != ItemDisplay.Use;

    protected override void LateUpdate()
    {
        if (Price == null) return;
        bool priced = IsPrice(Price.text);
        Coin?.SetActive(priced);
        if (_priced == priced) return;
        _priced = priced;
        Price.rectTransform.Stretch(priced ? CoinInset : PlainInset, 0, PlainInset, 0);
    }

    private bool? _priced;
}
