/*
 * Writes purchase rewards into the saved state and shows the success popup. Coin packs go through
 * GrantCoins to Wallet.Add, while BuyUnlockAll marks every roster number as bought and then calls
 * ResetBuy on a live ShopManager.
 */
using Vexa.Engine;
using Vexa.Game.Garage.Roster;
using Vexa.Game.Garage.Shop;
using Vexa.Game.State;
namespace Vexa.Game.Garage.CoinPacks;

/// <summary>What the game grants once the store reports a completed purchase: coin packs and unlock-all.</summary>
public sealed class PurchaseIaps : Behaviour
{
    public int dahiliPara;
    public GameObject? IapSuccessPopup;

    /// <summary>
    /// StoreAmount shows these three amounts as fixed text, so a change here needs the same change
    /// there.
    /// </summary>
    public void BuyIap1() => GrantCoins(2500, "2500 Jeton Satın Alındı ");
    public void BuyIap2() => GrantCoins(15000, "15000 Jeton Satın Alındı  ");
    public void BuyIap3() => GrantCoins(110000, "110000 Jeton Satın Alındı  ");

    public void BuyUnlockAll()
    {
        using (var tx = PlayerPrefs.BeginTransaction())
        {
            foreach (int n in CarRoster.KeyNumbers) PlayerPrefs.SetInt(PrefKeys.VexaSatinAlindimi(n), 1);
            PlayerPrefs.SetInt(PrefKeys.ArabaSatinAlindimi, 1);
            tx.Commit();
        }
        // Comes after the transaction has been committed and closed, so the save includes the
        // unlocked keys.
        PlayerPrefs.Save();
        if (EngineObject.IsAlive(ShopManager.instance)) ShopManager.instance!.ResetBuy();
        IapSuccessPopup?.SetActive(true);
    }

    private void GrantCoins(int amount, string logLine)
    {
        dahiliPara = Wallet.Add(amount);
        Debug.Log(logLine);
        IapSuccessPopup?.SetActive(true);
    }
}
