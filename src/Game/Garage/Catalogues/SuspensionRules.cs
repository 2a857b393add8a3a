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
        var (newFront, newRear) = Pending(front, rear, shownDefault, carId);
        if (newFront == null && newRear == null) return BuyResult.Unchanged;
        using var tx = PlayerPrefs.BeginTransaction();
        if (!Coins.TrySpend(price)) return BuyResult.NotEnoughCoins;
        if (newFront is { } f) PlayerPrefs.SetFloat(PrefKeys.CarSuspensionFront(carId), f);
        if (newRear is { } r) PlayerPrefs.SetFloat(PrefKeys.CarSuspensionRear(carId), r);
        tx.Commit();
        return BuyResult.Bought;
    }

    /// <summary>What buying would store at each end: the slider's travel where it differs from the setting shown, else null.</summary>
    public static (float? Front, float? Rear) Pending(float front, float rear, float shownDefault, int carId)
    {
        bool frontChanged = StoredOr(PrefKeys.CarSuspensionFront(carId), shownDefault) != front;
        bool rearChanged = StoredOr(PrefKeys.CarSuspensionRear(carId), shownDefault) != rear;
        return (frontChanged ? front : null, rearChanged ? rear : null);
    }

    public static float StoredOr(string key, float fallback) => PlayerPrefs.HasKey(key) ? PlayerPrefs.GetFloat(key) : fallback;
}
