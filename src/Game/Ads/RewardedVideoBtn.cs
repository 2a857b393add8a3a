using Vexa.Engine;
using Vexa.Game.State;

namespace Vexa.Game.Ads;

/// <summary>The coin button: shows the manager's rewarded interstitial and pays <see cref="RewardedCoins"/> for each earned reward.</summary>
public sealed class RewardedVideoBtn : Behaviour
{
    public int RewardedCoins = 200;
    public GameObject? PopupRewardRecieved;

    public void WatchAd()
    {
        var ad = AdsManager.instance?.rewardedInterstitialAd;
        ad?.Show(_ => HandleUserEarnedReward());
    }

    public void HandleUserEarnedReward()
    {
        Wallet.Add(RewardedCoins);
        Platform.Ui.SetActive(PopupRewardRecieved, true);
    }
}
