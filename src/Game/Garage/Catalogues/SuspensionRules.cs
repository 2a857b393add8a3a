using Vexa.Engine;
using Vexa.Game.State;
namespace Vexa.Game.Garage.Catalogues;

/// <summary>Selling the suspension setting of the sliders.</summary>
public static class SuspensionRules
{
    public enum BuyResult { Unchanged, NotEnoughCoins, Bought }

    /// <summary>
    /// Charges once and stores only the sides whose slider differs from the setting the screen showed
    /// (the stored value, or the default while none is stored); an unchanged setting costs nothing and writes nothing.
    /// </summary>
    public static BuyResult Buy(float front, float rear, float shownDefault, int price, int carId)
    {
        string frontKey = PrefKeys.CarSuspensionFront(carId), rearKey = PrefKeys.CarSuspensionRear(carId);
        bool frontChanged = StoredOr(frontKey, shownDefault) != front;
        bool rearChanged = StoredOr(rearKey, shownDefault) != rear;
        if (!frontChanged && !rearChanged) return BuyResult.Unchanged;
        using var tx = PlayerPrefs.BeginTransaction();
        if (!Coins.TrySpend(price)) return BuyResult.NotEnoughCoins;
        if (frontChanged) PlayerPrefs.SetFloat(frontKey, front);
        if (rearChanged) PlayerPrefs.SetFloat(rearKey, rear);
        tx.Commit();
        return BuyResult.Bought;
    }

    public static float StoredOr(string key, float fallback) => PlayerPrefs.HasKey(key) ? PlayerPrefs.GetFloat(key) : fallback;
}
