using System.Collections;
using Vexa.Engine;
using Vexa.Packages.LoadingScreen;

namespace Vexa.Game.Ads;

/// <summary>
/// The loading screen's native advert panel, and what decides when the loaded scene becomes active:
/// 3 seconds after the native request, the interstitial; 1 second of game time later (which passes
/// only once the interstitial has closed), activation.
/// </summary>
public sealed class NativeAdLoading : NativeAdSlot
{
    public static NativeAdLoading? instance { get => Single<NativeAdLoading>.Instance; set => Single<NativeAdLoading>.Instance = value; }

    protected override void Awake()
    {
        instance = this;
        base.Awake();
    }

    protected override void Start()
    {
        if (adsManager == null)
        {
            StartCoroutine(FakeLoading());
            return;
        }
        Request(() => StartCoroutine(FakeLoading()));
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
