using Vexa.Packages.Ads.HouseAds;

namespace Vexa.Packages.Ads.Formats;

/// <summary>A rewarded advert offered between screens: the reward is reported only when it is watched to the end.</summary>
public sealed class RewardedInterstitialAd : FullScreenAd
{
    private RewardedInterstitialAd(string unitId, HouseAd creative, ResponseInfo response) : base(AdFormat.RewardedInterstitial, unitId, creative, response) { }

    public static void Load(string adUnitId, AdRequest request, Action<RewardedInterstitialAd?, LoadAdError?> adLoadCallback) =>
        AdNetwork.Load(AdFormat.RewardedInterstitial, adUnitId, (c, r) => new RewardedInterstitialAd(adUnitId, c, r), adLoadCallback);

    /// <summary>Shows the advert; <paramref name="userRewardEarnedCallback"/> runs once if it is watched to the end.</summary>
    public void Show(Action<Reward>? userRewardEarnedCallback) => Present(AdNetwork.Settings.RewardedSeconds, userRewardEarnedCallback ?? (_ => { }));
}
