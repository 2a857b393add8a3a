using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.UiKit;

namespace Vexa.Game.Ads;

/// <summary>Builds the places that show adverts into the scenes: the manager, the native panels and the coin button.</summary>
public static class AdPlaces
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>The ad manager with the scene data's unit identifiers (a later copy removes itself); the first
    /// one's Awake runs <paramref name="houseAdverts"/>.</summary>
    public static AdsManager Manager(Action<Transform>? houseAdverts = null)
    {
        var go = new GameObject("AdsManager");
        // asleep until it is given everything its Awake uses
        go.SetActive(false);
        var m = go.AddComponent<AdsManager>();
        m.SetUpHouseAdverts = houseAdverts;
        go.AddComponent<AppTrackingTransparencyExample>();
        (m.androidEcpmAdId, m.androidAdUnitIdBanner, m.androidRewarded) = ("house-interstitial", "house-banner", "house-rewarded");
        (m.androidAppOpen, m.androidNativeId, m.androidRewardedInterstitial) = ("house-app-open", "house-native", "house-rewarded-interstitial");
        (m.iOSEcpmAdId, m.iOSAdUnitIdBanner, m.iOSAdRewarded) = (m.androidEcpmAdId, m.androidAdUnitIdBanner, m.androidRewarded);
        (m.iOSAppOpen, m.iosNativeId, m.iOSRewardedInterstitial) = (m.androidAppOpen, m.androidNativeId, m.androidRewardedInterstitial);
        go.SetActive(true);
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
        var ok = Ui.GoesBack(Ui.Button(popup.Body, "Ok", Texts.Ok, close, nameof(PanelToggle.Close), ButtonStyle.Primary with { TextSize = 22, Height = 52 }));
        ok.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(220, 52), new Vector2(0.5f, 0f));
        popup.Root.SetActive(false);
        rewarded.PopupRewardRecieved = popup.Root;
        return rewarded;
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
