using Vexa.Engine;
using Vexa.Game.State;

namespace Vexa.Game.Garage;

/// <summary>Selling the suspension setting of the sliders.</summary>
public static class SuspensionRules
{
    public enum BuyResult { Unchanged, NotEnoughCoins, Bought }

    /// <summary>
    /// Charges and stores only the sides whose slider differs from the stored value (absent reads 0);
    /// a setting equal to the stored one costs nothing and writes nothing.
    /// </summary>
    public static BuyResult Buy(float front, float rear, int price, int carId)
    {
        string frontKey = PrefKeys.CarSuspensionFront(carId), rearKey = PrefKeys.CarSuspensionRear(carId);
        bool frontChanged = PlayerPrefs.GetFloat(frontKey) != front;
        bool rearChanged = PlayerPrefs.GetFloat(rearKey) != rear;
        if (!frontChanged && !rearChanged) return BuyResult.Unchanged;
        if (!Coins.TrySpend(price)) return BuyResult.NotEnoughCoins;
        if (frontChanged) PlayerPrefs.SetFloat(frontKey, front);
        if (rearChanged) PlayerPrefs.SetFloat(rearKey, rear);
        return BuyResult.Bought;
    }

    public static float StoredOr(string key, float fallback) => PlayerPrefs.HasKey(key) ? PlayerPrefs.GetFloat(key) : fallback;
}
