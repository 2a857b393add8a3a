using System.Collections;
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Packages.Ads.Native;
using Vexa.Packages.LoadingScreen;

namespace Vexa.Game.Ads;

/// <summary>
/// The loading screen's native advert panel, and what decides when the loaded scene becomes active:
/// 3 seconds after the native request, the interstitial; 1 second of game time later (which passes
/// only once the interstitial has closed), activation.
/// </summary>
public sealed class NativeAdLoading : Behaviour
{
    public static NativeAdLoading? instance { get => Single<NativeAdLoading>.Instance; set => Single<NativeAdLoading>.Instance = value; }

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
        if (adsManager == null)
        {
            StartCoroutine(FakeLoading());
            return;
        }
        nativeAd = adsManager.nativeAd;
        adsManager.RequestNativeAd(ad =>
        {
            // The answer may come after this loading screen has gone.
            if (!IsAlive(this)) return;
            nativeAd = ad;
            nativeAdLoaded = true;
            StartCoroutine(FakeLoading());
        });
    }

    protected override void Update()
    {
        if (nativeAd == null || !nativeAdLoaded) return;
        nativeAdLoaded = false;
        NativeAdView.Fill(nativeAd, adIcon, adChoices, adHeadline, adCallToAction, adAdvertiser);
        Platform.Ui.SetActive(adNativePanel, true);
    }

    public IEnumerator FakeLoading()
    {
        yield return new WaitForSeconds(3f);
        if (AdsManager.instance is { } manager)
        {
            try { manager.showInterstitial(); }
            catch (Exception) { Debug.Log("error adsmanager not loaded"); }
        }
        yield return new WaitForSeconds(1f);
        LoadingScreen.ActivateScene();
    }

    public void HideNativeAd()
    {
        nativeAd = null;
        nativeAdLoaded = false;
        Platform.Ui.SetActive(adNativePanel, false);
    }
}
