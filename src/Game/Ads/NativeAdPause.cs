using Vexa.Engine;

namespace Vexa.Game.Ads;

/// <summary>The pause screen's native advert panel; once the ad manager hides it, it is gone for the rest of the scene.</summary>
public sealed class NativeAdPause : NativeAdSlot
{
    public static NativeAdPause? instance { get => Single<NativeAdPause>.Instance; set => Single<NativeAdPause>.Instance = value; }

    protected override void Awake()
    {
        instance = this;
        base.Awake();
    }

    protected override void Start()
    {
        if (adsManager != null) Request();
    }

    public void HideNativeAd()
    {
        nativeAdLoaded = false;
        Platform.Ui.SetActive(adNativePanel, false);
        if (instance == this) instance = null;
        Destroy(this);
    }
}
