using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Packages.Ads.Native;

namespace Vexa.Game.Ads;

/// <summary>The pause screen's native advert panel; once the ad manager hides it, it is gone for the rest of the scene.</summary>
public sealed class NativeAdPause : Behaviour
{
    public static NativeAdPause? instance { get => Single<NativeAdPause>.Instance; set => Single<NativeAdPause>.Instance = value; }

    public GameObject? adNativePanel;
    public RawImage? adIcon;
    public RawImage? adChoices;
    public Text? adHeadline;
    public Text? adCallToAction;
    public Text? adAdvertiser;
    public AdsManager? adsManager;
    public NativeAd? nativeAd;
    public bool nativeAdLoaded;

    protected override void Awake()
    {
        instance = this;
        Platform.Ui.SetActive(adNativePanel, false);
        adsManager = GameObject.FindObjectOfType<AdsManager>();
    }

    protected override void Start()
    {
        if (adsManager == null) return;
        nativeAd = adsManager.nativeAd;
        adsManager.RequestNativeAd(ad =>
        {
            if (!IsAlive(this)) return;
            nativeAd = ad;
            nativeAdLoaded = true;
        });
    }

    protected override void Update()
    {
        if (nativeAd == null || !nativeAdLoaded) return;
        nativeAdLoaded = false;
        NativeAdView.Fill(nativeAd, adIcon, adChoices, adHeadline, adCallToAction, adAdvertiser);
        Platform.Ui.SetActive(adNativePanel, true);
    }

    public void HideNativeAd()
    {
        nativeAdLoaded = false;
        Platform.Ui.SetActive(adNativePanel, false);
        if (instance == this) instance = null;
        Destroy(this);
    }
}
