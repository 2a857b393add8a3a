namespace Vexa.Game.Garage.Catalogues;

/// <summary>
/// Part prices. A career level pays 1000 coins and a new player holds 500, so the first extra of
/// each kind is free or a few hundred coins, and dearer cars ask more for the same part.
/// </summary>
public static class CataloguePrices
{
    private static readonly int[] Wheels = { 0, 300, 450, 600, 800, 1000, 1300, 1600 };
    private static readonly int[] Prints = { 0, 250, 400, 550, 700, 900, 1100, 1400 };
    private static readonly int[] Stickers = { 0, 100, 150, 200, 300, 400, 500, 650 };
    private static readonly int[] Spoilers = { 400, 900, 1500, 2500 };
    private static readonly int[] Engines = { 1000, 2500, 5000 };
    private const int Suspension = 500;

    /// <summary>1 for a free car, rising to 2.5 for the dearest.</summary>
    public static float Scale(int carPrice) => 1f + Math.Clamp(carPrice / 50000f, 0f, 1.5f);

    public static int Wheel(int i, int carPrice) => Round(Wheels[i], carPrice);
    public static int Print(int i, int carPrice) => Round(Prints[i], carPrice);
    public static int Sticker(int i, int carPrice) => Round(Stickers[i], carPrice);
    public static int Spoiler(int i, int carPrice) => Round(Spoilers[i], carPrice);
    public static int Engine(int level, int carPrice) => Round(Engines[level], carPrice);
    public static int SuspensionPrice(int carPrice) => Round(Suspension, carPrice);

    public const int SpoilerCount = Cars.SpoilerMeshes.Count;
    public const int EngineLevels = 3;

    // Prices end in 50 or 00 so they read as prices.
    private static int Round(int basePrice, int carPrice) => (int)MathF.Round(basePrice * Scale(carPrice) / 50f) * 50;
}
