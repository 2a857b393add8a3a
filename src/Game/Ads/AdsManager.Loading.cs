/*
 * Keeps the full-screen formats stocked for the show methods of AdsManager. Each method destroys
 * and clears the advert it holds, then starts a load whose callback stores the new one and
 * attaches handlers; those handlers call the same method again after a close or a failed showing,
 * which closes the cycle. InitAds starts the cycle for three formats, while the rewarded one waits
 * for a caller. The handlers also undo state that showing set, such as ShowingInterstitial and a
 * stopped Time.timeScale.
 */
using Vexa.Engine;
using Vexa.Packages.Ads;
using Vexa.Packages.Ads.Formats;

namespace Vexa.Game.Ads;

// Loading the four full-screen formats; each is loaded again as soon as one of its adverts was shown.
public sealed partial class AdsManager
{
    public void RequestInterstitial()
    {
        interstitialAd1?.Destroy();
        // Cleared before the load, so showInterstitialFakeReward sees null and reports not ready
        // in the meantime.
        interstitialAd1 = null;
        Debug.Log("Loading the interstitial ad.");
        InterstitialAd.Load(androidEcpmAdId, new AdRequest(), (ad, error) =>
        {
            // A failed load leaves the field null, which the show methods read as not ready; a new
            // try takes another call of this method.
            if (ad == null || error != null)
            {
                Debug.LogError("interstitial ad failed to load an ad with error : " + error);
                return;
            }
            Debug.Log("Interstitial ad loaded with response : " + ad.GetResponseInfo());
            interstitialAd1 = ad;
            ad.OnAdFullScreenContentClosed += () =>
            {
                // showInterstitialFakeReward stops game time; until it runs again, waits in game
                // time such as the last second in NativeAdLoading.FakeLoading do not end.
                Time.timeScale = 1f;
                RequestInterstitial();
                ShowingInterstitial = false;
                Debug.Log("Interstitial ad full screen content closed.");
            };
            // Showing stamps lastInterstitialAt before the outcome is known. With a stamp of 500
            // s, a failure would otherwise block interstitials until 680 s.
            ad.OnAdFullScreenContentFailed += e =>
            {
                Time.timeScale = 1f;
                RequestInterstitial();
                ShowingInterstitial = false;
                // one that never reached the screen does not hold the next one back
                lastInterstitialAt = null;
                Debug.LogError("Interstitial ad failed to open full screen content with error : " + e);
            };
        });
    }

    public void CreateAndLoadRewardedInterstitial()
    {
        rewardedInterstitialAd?.Destroy();
        rewardedInterstitialAd = null;
        Debug.Log("Loading the rewarded interstitial ad.");
        RewardedInterstitialAd.Load(androidRewardedInterstitial, new AdRequest(), (ad, error) =>
        {
            if (ad == null || error != null)
            {
                Debug.LogError("rewarded interstitial ad failed to load an ad with error : " + error);
                return;
            }
            Debug.Log("Rewarded interstitial ad loaded with response : " + ad.GetResponseInfo());
            rewardedInterstitialAd = ad;
            // Time.timeScale is left alone because ShowRewardedInterstitialAd does not stop it;
            // the flag has to be cleared, or OnApplicationPause would keep the app-open advert
            // away.
            ad.OnAdFullScreenContentClosed += () =>
            {
                Debug.Log("Rewarded interstitial ad full screen content closed.");
                CreateAndLoadRewardedInterstitial();
                ShowingInterstitial = false;
            };
            ad.OnAdFullScreenContentFailed += e =>
            {
                Debug.LogError("Rewarded interstitial ad failed to open full screen content with error : " + e);
                CreateAndLoadRewardedInterstitial();
                ShowingInterstitial = false;
            };
        });
    }

    /// <summary>
    /// InitAds does not call this, so watchRewarded finds an advert only after another caller has
    /// started a load.
    /// </summary>
    public void CreateAndLoadRewardedAd()
    {
        rewardedAd?.Destroy();
        rewardedAd = null;
        RewardedAd.Load(androidRewarded, new AdRequest(), (ad, error) =>
        {
            if (ad == null || error != null)
            {
                Debug.LogError("Rewarded ad failed to load an ad with error : " + error);
                return;
            }
            Debug.Log("Rewarded ad loaded with response : " + ad.GetResponseInfo());
            rewardedAd = ad;
            ad.OnAdFullScreenContentClosed += () =>
            {
                Debug.Log("Rewarded Ad full screen content closed.");
                CreateAndLoadRewardedAd();
                ShowingInterstitial = false;
            };
            ad.OnAdFullScreenContentFailed += e =>
            {
                Debug.LogError("Rewarded ad failed to open full screen content with error : " + e);
                CreateAndLoadRewardedAd();
                ShowingInterstitial = false;
            };
        });
    }

    public void LoadOpenAd()
    {
        appOpenAd?.Destroy();
        // IsAdAvailable turns false here, and OnApplicationPause shows nothing until the new
        // advert is stored.
        appOpenAd = null;
        Debug.Log("Loading the app open ad.");
        AppOpenAd.Load(androidAppOpen, new AdRequest(), (ad, error) =>
        {
            if (ad == null || error != null)
            {
                Debug.LogError("app open ad failed to load an ad with error : " + error);
                return;
            }
            Debug.Log("App open ad loaded with response : " + ad.GetResponseInfo());
            appOpenAd = ad;
            ad.OnAdFullScreenContentOpened += () => Debug.Log("App open ad full screen content opened.");
            // ShowAppOpenAd does not set ShowingInterstitial, so there is no flag to clear.
            ad.OnAdFullScreenContentClosed += () =>
            {
                LoadOpenAd();
                Debug.Log("App open ad full screen content closed.");
            };
            ad.OnAdFullScreenContentFailed += e =>
            {
                LoadOpenAd();
                Debug.LogError("App open ad failed to open full screen content with error : " + e);
            };
        });
    }
}
