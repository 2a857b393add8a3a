using Vexa.Engine;
using Vexa.Packages.Ads;
using Vexa.Packages.Ads.Formats;
using Vexa.Packages.Ads.Native;

namespace Vexa.Game.Ads;

// Native adverts for the two native panels, and the top banner offered to screens that want one.
public sealed partial class AdsManager
{
    /// <summary>Starts a native request; a new request replaces the callback of a pending one.</summary>
    public void RequestNativeAd(Action<NativeAd?> callback)
    {
        nativeAdLoader = new AdLoader.Builder(androidNativeId).ForNativeAd().Build();
        nativeAdLoader.OnNativeAdLoaded += HandleNativeAdLoaded;
        nativeAdLoader.OnAdFailedToLoad += HandleNativeAdFailedToLoad;
        nativeAdLoader.LoadAd(new AdRequest.Builder().Build());
        nativeAdAction = callback;
    }

    private void HandleNativeAdLoaded(object? sender, NativeAdEventArgs args)
    {
        Debug.Log("Native ad loaded.");
        nativeAd = args.nativeAd;
        nativeAdAction?.Invoke(nativeAd);
    }

    private void HandleNativeAdFailedToLoad(object? sender, AdFailedToLoadEventArgs args)
    {
        Debug.Log("Native ad failed to load: " + args.LoadAdError.GetMessage());
        nativeAdAction?.Invoke(null);
    }

    /// <summary>Hides both native panels and forgets the native advert.</summary>
    public void ResetNativeAd()
    {
        NativeAdPause.instance?.HideNativeAd();
        NativeAdLoading.instance?.HideNativeAd();
        nativeAd = null;
    }

    public void RequestBannerTop()
    {
        // A second request would otherwise leave the first banner on screen with nothing to remove it.
        bannerViewTop?.Destroy();
        bannerViewTop = new BannerView(androidAdUnitIdBanner, AdSize.Banner, AdPosition.Top);
        bannerViewTop.LoadAd(new AdRequest.Builder().Build());
    }

    public void DestroyBannerTop()
    {
        bannerViewTop?.Destroy();
        bannerViewTop = null;
    }
}
