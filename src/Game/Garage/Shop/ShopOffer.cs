using Vexa.Engine;
namespace Vexa.Game.Garage.Shop;

/// <summary>One car on sale: what its buy button sends, what it costs, and the button the shop hides once it is owned.</summary>
public sealed class ShopOffer(int keyNumber)
{
    public int KeyNumber { get; } = keyNumber;
    public string ItemCode { get; set; } = "";
    public int Price { get; set; }
    public GameObject? BuyButton { get; set; }
}
