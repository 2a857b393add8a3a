using Vexa.Engine;
using Vexa.Game.Ads;

namespace Vexa.Game.Missions.LevelEnd;

/// <summary>The fail screen's "watch an advert to restart" button: the advert's result goes to the level-fail panel.</summary>
public sealed class FailPanelAdvert : Behaviour
{
    public RewardedAds? panel;

    /// <summary>Shown once the reward is earned, while the level reloads behind the closing advert.</summary>
    public GameObject? restarting;

    public void WatchToRestart()
    {
        if (panel == null) return;
        var p = panel;
        if (!RewardedInterstitial.Watch(() => Platform.Ui.SetActive(restarting, true), earned => p.RewardedFinish(earned))) p.ShowNoInternet();
    }
}
