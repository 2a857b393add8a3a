/*
 * Keeps one number per car, the highest engine level bought, and derives both button state and
 * purchase outcome from it. Display only reads that number; Buy pays through Coins and raises it.
 * With 1 stored, level 0 shows as upgraded, level 1 as selected and level 2 with its price.
 */
using System.Globalization;
using Vexa.Engine;
using Vexa.Game.State;
namespace Vexa.Game.Garage.Catalogues;

/// <summary>Engine levels of a car: bought upwards only, skipping allowed, never down.</summary>
public static class EngineRules
{
    /// <summary>Torque bonus of a bought level when the car applies its configuration.</summary>
    public static float TorqueBonus(int level) => level switch { 0 => 50f, 1 => 100f, 2 => 150f, _ => 0f };

    public static ItemDisplay Display(int level, int price, int carId)
    {
        string key = PrefKeys.CarEngine(carId);
        int bought = PlayerPrefs.GetInt(key);
        // Level 0 is a real purchase, so the key's presence is what tells it from a car with
        // nothing stored.
        if (bought == level && PlayerPrefs.HasKey(key)) return new ItemDisplay(true, "", true, null);
        if (bought > level) return new ItemDisplay(false, "", true, null, Upgraded: true);
        return new ItemDisplay(false, price.ToString(CultureInfo.InvariantCulture), true, null);
    }

    public enum BuyResult { AlreadyHave, NotEnoughCoins, Bought }

    public static BuyResult Buy(int level, int price, int carId)
    {
        string key = PrefKeys.CarEngine(carId);
        if (PlayerPrefs.HasKey(key) && PlayerPrefs.GetInt(key) >= level) return BuyResult.AlreadyHave;
        // Payment and level share one transaction and take effect together with Commit.
        using var tx = PlayerPrefs.BeginTransaction();
        if (!Coins.TrySpend(price)) return BuyResult.NotEnoughCoins;
        PlayerPrefs.SetInt(key, level);
        tx.Commit();
        return BuyResult.Bought;
    }
}
