/*
 * Wraps AdNetwork.Load for native adverts and turns its single callback into two events. A loader
 * comes from Builder, since its constructor is private, and can load repeatedly; handlers should
 * be attached before LoadAd so that no result is missed.
 */
namespace Vexa.Packages.Ads.Native;

/// <summary>Loads native adverts for one unit: each load raises exactly one loaded or failed event.</summary>
public sealed class AdLoader
{
    private AdLoader(string adUnitId) => AdUnitId = adUnitId;

    public string AdUnitId { get; }

    public event EventHandler<NativeAdEventArgs>? OnNativeAdLoaded;
    public event EventHandler<AdFailedToLoadEventArgs>? OnAdFailedToLoad;

    public void LoadAd(AdRequest request) =>
        AdNetwork.Load(AdFormat.Native, AdUnitId, (creative, response) => new NativeAd(creative, response), (ad, error) =>
        {
            // A null advert means failure; a missing error becomes an InternalError, so failure
            // handlers get a non-null one.
            if (ad != null) OnNativeAdLoaded?.Invoke(this, new NativeAdEventArgs(ad));
            else OnAdFailedToLoad?.Invoke(this, new AdFailedToLoadEventArgs(error ?? new LoadAdError(LoadAdError.InternalError, "Unknown error.")));
        });

    /// <summary>Builds a loader; only native adverts are served.</summary>
    public sealed class Builder(string adUnitId)
    {
        /// <summary>
        /// Changes nothing and returns the same builder, so Build gives the same loader without it.
        /// </summary>
        public Builder ForNativeAd() => this;

        public AdLoader Build() => new(adUnitId);
    }
}

public sealed class NativeAdEventArgs(NativeAd nativeAd) : EventArgs
{
    public NativeAd nativeAd { get; } = nativeAd;
}

public sealed class AdFailedToLoadEventArgs(LoadAdError loadAdError) : EventArgs
{
    public LoadAdError LoadAdError { get; } = loadAdError;
}
