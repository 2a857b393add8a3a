using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Packages.Ads.Native;

namespace Vexa.Game.Ads;

/// <summary>
/// A screen's native advert panel: hidden until the ad manager answers its request, then filled with the
/// advert's icon, logo, headline, call to action and advertiser on the next frame.
/// </summary>
public abstract class NativeAdSlot : Behaviour
{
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
        Platform.Ui.SetActive(adNativePanel, false);
        adsManager = GameObject.FindObjectOfType<AdsManager>();
    }

    /// <summary>Asks the ad manager for an advert; <paramref name="answered"/> runs when it answers, if this slot still lives.</summary>
    protected void Request(Action? answered = null)
    {
        nativeAd = adsManager!.nativeAd;
        adsManager.RequestNativeAd(ad =>
        {
            // The answer may come after this screen has gone.
            if (!IsAlive(this)) return;
            nativeAd = ad;
            nativeAdLoaded = true;
            answered?.Invoke();
        });
    }

    protected override void Update()
    {
        if (nativeAd == null || !nativeAdLoaded) return;
        nativeAdLoaded = false;
        NativeAdView.Fill(nativeAd, adIcon, adChoices, adHeadline, adCallToAction, adAdvertiser);
        Platform.Ui.SetActive(adNativePanel, true);
    }
}
