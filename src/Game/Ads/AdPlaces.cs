using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Kits.Hud;
using Vexa.Game.Missions.LevelEnd;
using Vexa.Game.UiKit;

namespace Vexa.Game.Ads;

/// <summary>Builds the places that show adverts into the scenes: the manager, the native panels, the coin button and the fail screen's offer.</summary>
public static class AdPlaces
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>The ad manager with the scene data's unit identifiers (a later copy removes itself).</summary>
    public static AdsManager Manager()
    {
        var m = new GameObject("AdsManager").AddComponent<AdsManager>();
        m.gameObject.AddComponent<AppTrackingTransparencyExample>();
        (m.androidEcpmAdId, m.androidAdUnitIdBanner, m.androidRewarded) = ("house-interstitial", "house-banner", "house-rewarded");
        (m.androidAppOpen, m.androidNativeId, m.androidRewardedInterstitial) = ("house-app-open", "house-native", "house-rewarded-interstitial");
        (m.iOSEcpmAdId, m.iOSAdUnitIdBanner, m.iOSAdRewarded) = (m.androidEcpmAdId, m.androidAdUnitIdBanner, m.androidRewarded);
        (m.iOSAppOpen, m.iosNativeId, m.iOSRewardedInterstitial) = (m.androidAppOpen, m.androidNativeId, m.androidRewardedInterstitial);
        return m;
    }

    /// <summary>The menu's advert placeholders: the ad-removal mark and the buttons' components that only log.</summary>
    public static void MenuPlaceholders(GameObject? loading)
    {
        var go = new GameObject("AdPlaceholders");
        go.AddComponent<reklamkaldir>();
        go.AddComponent<TamEkran>();
        go.AddComponent<ReklamGostermeButons>().Loading = loading;
        go.AddComponent<ReklamRewardedVideo>();
    }

    /// <summary>The loading screen's native panel; its component decides when the loaded scene becomes active.</summary>
    public static NativeAdLoading LoadingPanel(GameObject canvas)
    {
        var panel = NativeAdPanel.Build(canvas, Centre, new Vector2(0, -30), new Vector2(760, 140));
        var loading = canvas.AddComponent<NativeAdLoading>();
        canvas.AddComponent<LoadingScreenAd>();
        panel.Wire(loading);
        loading.adNativePanel?.SetActive(false);
        return loading;
    }

    /// <summary>The pause screen's native panel, under the pause box; it asks for its advert when the screen first opens.</summary>
    public static NativeAdPause PausePanel(GameObject pauseScreen)
    {
        var panel = NativeAdPanel.Build(pauseScreen, Centre, new Vector2(0, -262), new Vector2(640, 120));
        var pause = pauseScreen.AddComponent<NativeAdPause>();
        panel.Wire(pause);
        return pause;
    }

    /// <summary>The coin button beside the menu's coin balance, with the popup that confirms the reward.</summary>
    public static RewardedVideoBtn CoinButton(GameObject canvas)
    {
        var button = Ui.Box(canvas, "RewardedCoinsButton", MenuPalette.On, 24f, 12f);
        button.rectTransform.Place(new Vector2(1f, 1f), new Vector2(-252, -22), new Vector2(170, 52), new Vector2(1f, 1f));
        var rewarded = button.gameObject.AddComponent<RewardedVideoBtn>();
        var b = button.gameObject.AddComponent<Button>();
        b.targetGraphic = button;
        b.onClick.Bind(rewarded, nameof(RewardedVideoBtn.WatchAd));
        var play = Ui.Value(button.gameObject, "Play", "▶", 22f, TextAnchor.MiddleCenter, MenuPalette.Text);
        play.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(12, 0), new Vector2(30, 40), new Vector2(0f, 0.5f));
        var words = AdTexts.FreeCoins.Format(rewarded.RewardedCoins);
        var label = Ui.Label(button.gameObject, "Text", words, 21f, TextAnchor.MiddleCenter, MenuPalette.Text, bold: true);
        label.rectTransform.Stretch(40, 0, 10, 0);

        var popup = Ui.Modal(canvas, "PopupRewardRecieved", AdTexts.RewardTitle, AdTexts.RewardBody, new Vector2(560, 290));
        var close = popup.Root.AddComponent<PanelToggle>();
        close.target = popup.Root;
        var ok = Ui.Button(popup.Body, "Ok", Texts.Ok, close, nameof(PanelToggle.Close), ButtonStyle.Primary with { TextSize = 22, Height = 52 });
        ok.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(220, 52), new Vector2(0.5f, 0f));
        popup.Root.SetActive(false);
        rewarded.PopupRewardRecieved = popup.Root;
        return rewarded;
    }

    /// <summary>
    /// The fail screen's offer: restart after a rewarded advert, or say no and see the lose box (retry,
    /// free ride, home). <paramref name="loseBox"/> becomes the panel's end screen.
    /// </summary>
    public static RewardedAds FailOffer(GameObject failScreen, GameObject loseBox, GameObject driveCanvas, EndLevelScript end)
    {
        var ads = failScreen.AddComponent<RewardedAds>();
        ads.endLevel = loseBox;
        ads.DriveCanvas = driveCanvas;
        ads.els = end;

        var offer = HudKit.Panel(failScreen.transform, "ContinueOffer", Centre, Vector2.Zero, new Vector2(560, 340));
        offer.transform.SetAsFirstSibling();
        HudKit.Label(offer.transform, "Title", GameTexts.LevelFailed, new Vector2(0.5f, 1f), new Vector2(0, -26), new Vector2(500, 70), 48f, HudKit.Bad);
        // The offer is the first thing a failed player sees, so it says why too (filled by the fail screen).
        var reason = HudKit.Label(offer.transform, "Reason", "", new Vector2(0.5f, 1f), new Vector2(0, -90), new Vector2(500, 34), 24f, HudKit.Accent);
        reason.resizeTextForBestFit = true;
        reason.resizeTextMaxSize = 24f;
        reason.resizeTextMinSize = 14f;
        HudKit.Label(offer.transform, "Text", AdTexts.RestartOffer, new Vector2(0.5f, 1f), new Vector2(0, -126), new Vector2(480, 36), 20f);
        var watch = offer.gameObject.AddComponent<FailPanelAdvert>();
        watch.panel = ads;
        HudKit.Button(offer.transform, "WatchAdvert", AdTexts.WatchAdvert, Centre, new Vector2(0, -45), new Vector2(380, 64), watch, nameof(FailPanelAdvert.WatchToRestart), HudKit.Good);
        HudKit.Button(offer.transform, "NoThanks", AdTexts.NoThanks, Centre, new Vector2(0, -120), new Vector2(260, 50), ads, nameof(RewardedAds.ForceShowLose));

        var counter = HudKit.Panel(failScreen.transform, "Restarting", Centre, Vector2.Zero, new Vector2(560, 300), new Color(0.07f, 0.09f, 0.13f, 1f));
        HudKit.Label(counter.transform, "Text", AdTexts.Restarting, Centre, Vector2.Zero, new Vector2(520, 80), 40f, HudKit.Accent);
        counter.gameObject.SetActive(false);
        ads.counterAnimationPanel = counter.gameObject;
        watch.restarting = counter.gameObject;

        var noAdvert = HudKit.Panel(failScreen.transform, "NoAdvertPopup", Centre, Vector2.Zero, new Vector2(560, 300), new Color(0.07f, 0.09f, 0.13f, 1f));
        HudKit.Label(noAdvert.transform, "Title", AdTexts.NoAdvert, new Vector2(0.5f, 1f), new Vector2(0, -40), new Vector2(500, 50), 30f, HudKit.Accent);
        HudKit.Label(noAdvert.transform, "Body", AdTexts.NoAdvertBody, Centre, new Vector2(0, 0), new Vector2(480, 60), 20f);
        var hide = noAdvert.gameObject.AddComponent<PanelToggle>();
        hide.target = noAdvert.gameObject;
        var ok = HudKit.Button(noAdvert.transform, "Ok", Texts.Ok, new Vector2(0.5f, 0f), new Vector2(0, 40), new Vector2(200, 52), ads, nameof(RewardedAds.hideNoInternet));
        ok.onClick.Bind(hide, nameof(PanelToggle.Close));
        noAdvert.gameObject.SetActive(false);
        ads.noInternetPopup = noAdvert.gameObject;
        return ads;
    }

    /// <summary>A button that opens the consent dialog again, placed in the about box.</summary>
    public static Button PrivacyButton(GameObject parent)
    {
        var privacy = parent.AddComponent<AdPrivacyButton>();
        var b = Ui.Button(parent, "AdPrivacy", AdTexts.Privacy, privacy, nameof(AdPrivacyButton.Open), ButtonStyle.Small with { Height = 52 });
        b.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(220, 52), new Vector2(0.5f, 0f));
        return b;
    }
}
