using Vexa.Game.State;
namespace Vexa.Game.Garage.Shop;

/// <summary>The shop's scene data for the 17 cars: item codes and prices in coins, by gallery slot.</summary>
public static class GarageShopData
{
    /// <summary>The shop's item code of a car; also a key of its own, so it must not clash with any other key.</summary>
    public static string ItemCode(int keyNumber) => "ShopItem_Vexa" + keyNumber;

    /// <summary>The car's price from its design, so the shop and the part catalogues agree.</summary>
    public static int Price(int slot) => Cars.CarDesigns.All[Math.Clamp(slot, 0, Cars.CarDesigns.All.Length - 1)].Price;

    public static int KeyNumber(int slot) => CarNumbers.KeyNumberOf(slot + 1);

    public static string DisplayName(int slot) => "VEXA-" + (slot + 1);
}
