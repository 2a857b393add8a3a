using Vexa.Packages.Ads.HouseAds;

namespace Vexa.Packages.Ads.Formats;

/// <summary>A full-screen advert between screens; its close button works once the countdown ends.</summary>
public sealed class InterstitialAd : FullScreenAd
{
    private InterstitialAd(string unitId, HouseAd creative, ResponseInfo response) : base(AdFormat.Interstitial, unitId, creative, response) { }

    public static void Load(string adUnitId, AdRequest request, Action<InterstitialAd?, LoadAdError?> adLoadCallback) =>
        AdNetwork.Load(AdFormat.Interstitial, adUnitId, (c, r) => new InterstitialAd(adUnitId, c, r), adLoadCallback);

    public void Show() => Present(AdNetwork.Settings.InterstitialSeconds, null);
}
