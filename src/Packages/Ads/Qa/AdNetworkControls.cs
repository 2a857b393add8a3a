using Vexa.Engine;
using Vexa.Packages.Ads.Consent;

namespace Vexa.Packages.Ads.Qa;

/// <summary>
/// Switches for testers on the network's object, callable from scenario scripts: make a format
/// fill, find nothing, fail to load or fail to open, and shorten the countdowns. A format is
/// "interstitial", "rewarded", "rewarded-interstitial", "app-open", "banner", "native" or "all".
/// </summary>
public sealed class AdNetworkControls : Behaviour
{
    public void Fill(string format) => Each(format, f => f.Reset());

    public void NoFill(string format) => Each(format, f => { f.Reset(); f.Fill = false; });

    public void FailLoads(string format) => Each(format, f => { f.Reset(); f.LoadError = "Internal error."; });

    public void FailOpening(string format) => Each(format, f => f.OpenError = "The ad could not be opened.");

    public void LoadSeconds(float seconds) => AdNetwork.Settings.LoadSeconds = Math.Max(0f, seconds);

    public void CountdownSeconds(float interstitial, float rewarded)
    {
        AdNetwork.Settings.InterstitialSeconds = AdNetwork.Settings.AppOpenSeconds = Math.Max(0f, interstitial);
        AdNetwork.Settings.RewardedSeconds = Math.Max(0f, rewarded);
    }

    public void RequireConsent(bool required) => AdNetwork.Settings.ConsentRequired = required;

    public void ForgetConsent() => ConsentInformation.Reset();

    private static void Each(string format, Action<AdFormatSettings> change)
    {
        var s = AdNetwork.Settings;
        if (format.Equals("all", StringComparison.OrdinalIgnoreCase))
        {
            foreach (var f in Enum.GetValues<AdFormat>()) change(s[f]);
            return;
        }
        change(s[Parse(format)]);
    }

    public static AdFormat Parse(string format) => format.ToLowerInvariant() switch
    {
        "interstitial" => AdFormat.Interstitial,
        "rewarded" => AdFormat.Rewarded,
        "rewarded-interstitial" => AdFormat.RewardedInterstitial,
        "app-open" => AdFormat.AppOpen,
        "banner" => AdFormat.Banner,
        "native" => AdFormat.Native,
        _ => throw new ArgumentException($"unknown advert format '{format}'"),
    };
}
