using Vexa.Packages.Ads.HouseAds;

namespace Vexa.Packages.Ads.Formats;

/// <summary>A full-screen advert that reports its reward only when watched to the end of its countdown.</summary>
public sealed class RewardedAd : FullScreenAd
{
    private RewardedAd(string unitId, HouseAd creative, ResponseInfo response) : base(AdFormat.Rewarded, unitId, creative, response) { }

    public static void Load(string adUnitId, AdRequest request, Action<RewardedAd?, LoadAdError?> adLoadCallback) =>
        AdNetwork.Load(AdFormat.Rewarded, adUnitId, (c, r) => new RewardedAd(adUnitId, c, r), adLoadCallback);

    /// <summary>Shows the advert; <paramref name="userRewardEarnedCallback"/> runs once if it is watched to the end.</summary>
    public void Show(Action<Reward>? userRewardEarnedCallback) => Present(AdNetwork.Settings.RewardedSeconds, userRewardEarnedCallback ?? (_ => { }));
}
