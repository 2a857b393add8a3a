using System.Numerics;
using Vexa.Engine;
using Vexa.Game.Ads;
using Vexa.Game.Kits.Hud;
using Vexa.Game.UiKit;

namespace Vexa.Game.Missions.LevelEnd;

/// <summary>Builds the fail screen's offer of a restart for an advert, beside the lose box it leads to.</summary>
public static class FailOffer
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>
    /// The fail screen's offer: restart after a rewarded advert, or say no and see the lose box (retry,
    /// free ride, home). <paramref name="loseBox"/> becomes the panel's end screen.
    /// </summary>
    public static RewardedAds Build(GameObject failScreen, GameObject loseBox, GameObject driveCanvas, EndLevelScript end)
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
}
