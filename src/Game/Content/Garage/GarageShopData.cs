using Vexa.Game.State;

namespace Vexa.Game.Content.Garage;

/// <summary>The shop's scene data for the 17 cars: item codes and prices in coins, by gallery slot.</summary>
public static class GarageShopData
{
    private static readonly int[] Prices = [0, 400, 1500, 2500, 3500, 5000, 6500, 8000, 10000, 12500, 15000, 18000, 22000, 26000, 30000, 40000, 50000];

    /// <summary>The shop's item code of a car; also a key of its own, so it must not clash with any other key.</summary>
    public static string ItemCode(int keyNumber) => "ShopItem_Vexa" + keyNumber;

    public static int Price(int slot) => Prices[Math.Clamp(slot, 0, Prices.Length - 1)];

    public static int KeyNumber(int slot) => CarNumbers.KeyNumberOf(slot + 1);

    public static string DisplayName(int slot) => "VEXA-" + (slot + 1);
}
