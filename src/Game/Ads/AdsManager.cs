using Vexa.Engine;
using Vexa.Packages.Ads;
using Vexa.Packages.Ads.Consent;
using Vexa.Packages.Ads.Formats;
using Vexa.Packages.Ads.Native;

namespace Vexa.Game.Ads;

/// <summary>
/// The one advert manager of the run: asks for consent, preloads the rewarded interstitial, the
/// interstitial and the app-open advert, reloads each after it is shown, shows the app-open advert on
/// a return to the foreground and serves native adverts to the two native panels. Rewards are paid by
/// the callers that show the rewarded interstitial.
/// </summary>
public sealed partial class AdsManager : Behaviour
{
    public static AdsManager? instance { get => Single<AdsManager>.Instance; set => Single<AdsManager>.Instance = value; }

    public string androidEcpmAdId = "";
    public string androidAdUnitIdBanner = "";
    public string androidRewarded = "";
    public string androidAppOpen = "";
    public string androidNativeId = "";
    public string androidRewardedInterstitial = "";

    // Kept for the scene data; nothing reads them on this platform.
    public string iOSEcpmAdId = "";
    public string iOSAdUnitIdBanner = "";
    public string iOSAdRewarded = "";
    public string iOSAppOpen = "";
    public string iosNativeId = "";
    public string iOSRewardedInterstitial = "";

    public InterstitialAd? interstitialAd1;
    public RewardedAd? rewardedAd;
    public RewardedInterstitialAd? rewardedInterstitialAd;
    public AppOpenAd? appOpenAd;
    public BannerView? bannerViewTop;
    public AdLoader? nativeAdLoader;
    public NativeAd? nativeAd;
    public Action<NativeAd?>? nativeAdAction;
    public ConsentForm? _consentForm;

    /// <summary>A full-screen advert started here is on screen; it keeps the app-open advert away.</summary>
    public bool ShowingInterstitial;

    /// <summary>Seconds of play (the real clock, menus included) an interstitial waits after the last one:
    /// starting and retrying levels does not bring a forced advert each time.</summary>
    public const float InterstitialSpacingSeconds = 180f;

    /// <summary>When the last interstitial was shown, on the real clock; null before the first.</summary>
    public float? lastInterstitialAt { get; private set; }

    /// <summary>A store popup is on screen; it keeps the app-open advert away.</summary>
    public bool ShowingIapPopup;

    public bool isShowingAd;
    public bool openAdShown;

    /// <summary>True while an app-open advert is held.</summary>
    public bool IsAdAvailable => appOpenAd != null;

    /// <summary>What the first manager sets up for the game's own adverts, on the object it keeps across loads.</summary>
    public Action<Transform>? SetUpHouseAdverts { get; set; }

    protected override void Awake()
    {
        if (instance == null)
        {
            instance = this;
            DontDestroyOnLoad(gameObject);
            SetUpHouseAdverts?.Invoke(transform);
        }
        else if (instance != this)
        {
            // A manager placed in a later scene takes no part, not even its start.
            enabled = false;
            Destroy(gameObject);
        }
    }

    protected override void Start()
    {
        instance = this;
        var request = new ConsentRequestParameters { TagForUnderAgeOfConsent = false };
        ConsentInformation.Update(request, OnConsentInfoUpdated);
        InitAds();
    }

    private void InitAds()
    {
        AdNetwork.Initialize(_ => { });
        AdNetwork.RaiseAdEventsOnMainThread = true;
        CreateAndLoadRewardedInterstitial();
        RequestInterstitial();
        LoadOpenAd();
    }

    private void OnConsentInfoUpdated(FormError? error)
    {
        if (error != null)
        {
            Debug.LogError(error);
            return;
        }
        if (ConsentInformation.IsConsentFormAvailable()) LoadConsentForm();
    }

    private void LoadConsentForm() => ConsentForm.Load(OnLoadConsentForm);

    private void OnLoadConsentForm(ConsentForm? form, FormError? error)
    {
        if (error != null)
        {
            Debug.LogError(error);
            return;
        }
        _consentForm = form;
        if (ConsentInformation.ConsentStatus == ConsentStatus.Required) form?.Show(OnShowForm);
    }

    private void OnShowForm(FormError? error)
    {
        if (error != null)
        {
            Debug.LogError(error);
            return;
        }
        LoadConsentForm();
    }

    /// <summary>Shows the interstitial if one is ready; game time stands still until it closes.</summary>
    public void showInterstitial()
    {
        Debug.Log(interstitialAd1);
        showInterstitialFakeReward();
    }

    /// <summary>As <see cref="showInterstitial"/>, telling whether an interstitial was shown.</summary>
    public bool showInterstitialFakeReward()
    {
        if (lastInterstitialAt is { } last && Time.unscaledTime - last < InterstitialSpacingSeconds)
        {
            Debug.Log("Interstitial skipped: the last one was shown " + (int)(Time.unscaledTime - last) + " s ago.");
            return false;
        }
        if (interstitialAd1 == null || !interstitialAd1.CanShowAd())
        {
            Debug.LogError("Interstitial ad is not ready yet.");
            return false;
        }
        ResetNativeAd();
        ShowingInterstitial = true;
        lastInterstitialAt = Time.unscaledTime;
        Debug.Log("Showing interstitial ad.");
        interstitialAd1.Show();
        Time.timeScale = 0f;
        return true;
    }

    public void ShowRewardedInterstitialAd()
    {
        if (rewardedInterstitialAd == null || !rewardedInterstitialAd.CanShowAd()) return;
        ShowingInterstitial = true;
        ResetNativeAd();
        rewardedInterstitialAd.Show(_ => { });
    }

    public void watchRewarded()
    {
        if (rewardedAd == null || !rewardedAd.CanShowAd()) return;
        ResetNativeAd();
        ShowingInterstitial = true;
        rewardedAd.Show(_ => { });
    }

    public void ShowAppOpenAd()
    {
        if (NativeAdLoading.instance is { } loading) Platform.Ui.SetActive(loading.adNativePanel, false);
        ResetNativeAd();
        if (appOpenAd == null || !appOpenAd.CanShowAd())
        {
            Debug.LogError("App open ad is not ready yet.");
            return;
        }
        Debug.Log("Showing app open ad.");
        appOpenAd.Show();
    }

    public void ResetShowingInterstitial()
    {
        ShowingInterstitial = false;
        Debug.Log("Resetting Interstitial");
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused || ShowingInterstitial || ShowingIapPopup || NativeAdLoading.instance != null || appOpenAd == null) return;
        ShowAppOpenAd();
        Debug.Log("Showing OpenAds");
    }
}
