using Vexa.Packages.Ads.HouseAds;

namespace Vexa.Packages.Ads.Formats;

/// <summary>A full-screen advert shown when the game comes back to the foreground; a short countdown.</summary>
public sealed class AppOpenAd : FullScreenAd
{
    private AppOpenAd(string unitId, HouseAd creative, ResponseInfo response) : base(AdFormat.AppOpen, unitId, creative, response) { }

    public static void Load(string adUnitId, AdRequest request, Action<AppOpenAd?, LoadAdError?> adLoadCallback) =>
        AdNetwork.Load(AdFormat.AppOpen, adUnitId, (c, r) => new AppOpenAd(adUnitId, c, r), adLoadCallback);

    public void Show() => Present(AdNetwork.Settings.AppOpenSeconds, null);
}
