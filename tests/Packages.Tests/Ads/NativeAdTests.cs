/*
 * Covers native adverts, which the game draws with its own objects instead of an overlay. The Load
 * helper gets an advert through the loader's event, and the tests then read its assets, register
 * scene objects for them or press one. Registration reports acceptance as a bool, and its answer
 * depends on both the object and the state of the advert.
 */
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Packages.Ads;
using Vexa.Packages.Ads.Native;

namespace Vexa.Packages.Tests.Ads;

/// <summary>Native adverts carry their five assets and accept only objects that can present them.</summary>
public class NativeAdTests
{
    private static NativeAd Load(AdsFixture f)
    {
        NativeAd? ad = null;
        var loader = new AdLoader.Builder("native").ForNativeAd().Build();
        loader.OnNativeAdLoaded += (_, e) => ad = e.nativeAd;
        loader.LoadAd(new AdRequest());
        // The event comes only while frames run, so the clock is advanced before the advert is
        // returned.
        f.Seconds(1f);
        return ad!;
    }

    [Fact]
    public void A_native_advert_carries_icon_logo_headline_advertiser_and_call_to_action()
    {
        using var f = new AdsFixture();
        var ad = Load(f);
        Assert.NotNull(ad.GetIconTexture());
        Assert.NotNull(ad.GetAdChoicesLogoTexture());
        Assert.All(new[] { ad.GetHeadlineText(), ad.GetAdvertiserText(), ad.GetCallToActionText() }, t => Assert.False(string.IsNullOrWhiteSpace(t)));
    }

    [Fact]
    public void Registration_refuses_missing_objects_and_text_assets_without_a_text()
    {
        using var f = new AdsFixture();
        var ad = Load(f);
        var image = new GameObject("Icon");
        image.AddComponent<RectTransform>();
        image.AddComponent<RawImage>();
        var label = new GameObject("Headline");
        label.AddComponent<Text>();
        var gone = new GameObject("Gone");
        // This leaves a reference that is not null but points to a destroyed object, a case
        // separate from the plain null below.
        EngineObject.DestroyImmediate(gone);

        Assert.True(ad.RegisterIconImageGameObject(image));
        Assert.True(ad.RegisterHeadlineTextGameObject(label));
        Assert.False(ad.RegisterIconImageGameObject(null));
        Assert.False(ad.RegisterAdChoicesLogoGameObject(gone));
        Assert.False(ad.RegisterCallToActionGameObject(image)); // an image is no text
        ad.Destroy();
        // The label was accepted as a headline above, so this refusal comes from the destroyed
        // advert and not from the object.
        Assert.False(ad.RegisterAdvertiserTextGameObject(label));
    }

    [Fact]
    public void Pressing_a_registered_asset_counts_a_click_on_its_advert()
    {
        using var f = new AdsFixture();
        var ad = Load(f);
        var label = new GameObject("Headline");
        label.AddComponent<Text>();
        ad.RegisterHeadlineTextGameObject(label);
        // The test never adds NativeAdAsset itself; registration must have attached it. The click
        // handler is called directly, so no pointer position or raycast is involved.
        label.GetComponent<NativeAdAsset>()!.OnPointerClick(new PointerEventData { button = 0 });
        Assert.Equal(1, ad.Clicks);
    }
}
