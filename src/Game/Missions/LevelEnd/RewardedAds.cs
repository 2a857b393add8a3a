using Vexa.Engine;

namespace Vexa.Game.Missions.LevelEnd;

/// <summary>
/// The level-fail panel: after an advert it restarts the level, or it shows the end screen or goes to
/// the map. It shows no advert itself; its buttons and the advert results call it.
/// </summary>
public sealed class RewardedAds : Behaviour
{
    public GameObject? endLevel;
    public GameObject? counterAnimationPanel;
    public GameObject? noInternetPopup;
    public bool showRewardedFirst = true;
    public GameObject? DriveCanvas;
    public EndLevelScript? els;

    protected override void OnEnable()
    {
        if (!showRewardedFirst)
        {
            ForceShowLose();
            return;
        }
        Platform.Ui.SetActive(endLevel, false);
        Platform.Ui.SetActive(counterAnimationPanel, false);
    }

    public void ForceShowLose()
    {
        Platform.Ui.SetActive(counterAnimationPanel, false);
        Platform.Ui.SetActive(endLevel, true);
        showRewardedFirst = true;
    }

    public void RewardedFinish(bool rewarded)
    {
        if (rewarded)
        {
            Respawn();
            return;
        }
        Platform.Ui.SetActive(endLevel, true);
        Platform.Ui.SetActive(counterAnimationPanel, false);
    }

    public void StartContinue() => Respawn();

    public void InterstitialClosed() => Respawn();

    public void Respawn()
    {
        DriveCanvas?.GetComponentInParent<EndLevelScript>(true)?.RestartLevel();
        Time.timeScale = 1f;
    }

    public void BackToMap() => DriveCanvas?.GetComponentInParent<EndLevelScript>(true)?.GoToMap();

    public void ShowNoInternet() => Platform.Ui.SetActive(noInternetPopup, true);

    public void hideNoInternet() { }
}
