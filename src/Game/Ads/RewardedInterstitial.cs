using Vexa.Engine;

namespace Vexa.Game.Ads;

/// <summary>
/// Shows the ad manager's rewarded interstitial for a caller that pays its own reward (the level-fail
/// panel, the fuel popup's refill): the reward step runs once if the advert is watched to the end,
/// then the finish step learns whether it was.
/// </summary>
public static class RewardedInterstitial
{
    /// <summary>True when the manager holds a rewarded interstitial that can be shown now.</summary>
    public static bool IsReady => AdsManager.instance?.rewardedInterstitialAd is { } ad && ad.CanShowAd();

    /// <summary>Shows the advert; false (and nothing runs) when none is ready.</summary>
    public static bool Watch(Action onEarned, Action<bool>? onFinished = null)
    {
        var ad = AdsManager.instance?.rewardedInterstitialAd;
        if (ad == null || !ad.CanShowAd()) return false;
        bool earned = false;
        ad.OnAdFullScreenContentClosed += () => Finish(onFinished, earned);
        ad.OnAdFullScreenContentFailed += _ => Finish(onFinished, false);
        ad.Show(_ =>
        {
            earned = true;
            onEarned();
        });
        return true;
    }

    private static void Finish(Action<bool>? onFinished, bool earned)
    {
        try { onFinished?.Invoke(earned); }
        catch (Exception e) { Debug.LogException(e, "rewarded advert finish"); }
    }
}
