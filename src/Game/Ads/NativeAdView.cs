/*
 * Copies an advert's icon, logo and texts into the controls a panel has, then registers those
 * controls' objects with the advert. NativeAdSlot.Update calls Fill for an answer it has picked up
 * and shows the panel only afterwards. Nothing is kept between calls, and a refused registration
 * just leaves a log line.
 */
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Packages.Ads.Native;

namespace Vexa.Game.Ads;

/// <summary>Puts a native advert's five assets into a panel's controls and registers them with the advert.</summary>
internal static class NativeAdView
{
    public static void Fill(NativeAd ad, RawImage? icon, RawImage? choices, Text? headline, Text? callToAction, Text? advertiser)
    {
        if (icon != null) icon.texture = ad.GetIconTexture();
        if (choices != null) choices.texture = ad.GetAdChoicesLogoTexture();
        if (headline != null) headline.text = ad.GetHeadlineText();
        if (advertiser != null) advertiser.text = ad.GetAdvertiserText();
        if (callToAction != null) callToAction.text = ad.GetCallToActionText();

        // Registration is tried for a missing control too, with a null object, and a false result
        // is logged.
        bool iconOk = ad.RegisterIconImageGameObject(icon?.gameObject);
        bool choicesOk = ad.RegisterAdChoicesLogoGameObject(choices?.gameObject);
        bool headlineOk = ad.RegisterHeadlineTextGameObject(headline?.gameObject);
        bool actionOk = ad.RegisterCallToActionGameObject(callToAction?.gameObject);
        bool advertiserOk = ad.RegisterAdvertiserTextGameObject(advertiser?.gameObject);
        if (!iconOk) Debug.Log("icon not reg");
        if (!choicesOk) Debug.Log("adcgoice not reg");
        if (!headlineOk) Debug.Log("headline not reg");
        if (!actionOk) Debug.Log("call to action not reg");
        if (!advertiserOk) Debug.Log("advertiser not reg");
    }
}
