using System.Collections;
using System.Globalization;
using Vexa.Engine;
using Vexa.Engine.Audio;
using Vexa.Game.Kits.Sound;
using Vexa.Game.Missions.Careers;
using Vexa.Game.Platform;
using Vexa.Game.State;
using Vexa.Packages.Vehicle;
namespace Vexa.Game.Missions.LevelEnd;

/// <summary>
/// Ends a level run and pays for it, runs the parking countdown, and carries the end screen's,
/// pause and recovery buttons of the in-game canvas.
/// </summary>
public sealed partial class EndLevelScript : Behaviour
{
    public const int LevelReward = 1000;

    public Component? countScreenText;
    public GameObject? endScreen;
    public GameObject? unlockAllCarsPopup;

    public int gameplayType;
    public bool isCounting;
    public int count = 3;
    public bool isEnded;

    public float counterForReposition;
    public bool isRepoPressed;

    // Screens the scene wires up for its own use.
    public GameObject? countingScreen;
    public Component? starFiller;
    public GameObject? LevelTimer;
    public GameObject? settings;
    public GameObject? RateUs;
    public Component? lifeFiller;
    public GameObject? refill;

    private Coroutine? _countdown;

    protected override void Start() => gameplayType = PlayerPrefs.GetInt(PrefKeys.GameplayType);

    /// <summary>Unlocks the next level, pays, records progress and opens the end screen, once per run.</summary>
    public void EndLevel()
    {
        // A bus stop entered twice or a skip after the finish must not pay again.
        if (isEnded) return;
        isEnded = true;
        int a = PlayerPrefs.GetInt(PrefKeys.CurrentSelectedLevel(gameplayType));
        // The unlock, the reward and the progress land together: never paid without the level recorded.
        using (var tx = PlayerPrefs.BeginTransaction())
        {
            CareerManager.Instance?.SetLevelLockedState(a + 1, 1);
            Wallet.Add(LevelReward);

            if (LevelModes.TutMapKey(gameplayType) is { } tut && !PlayerPrefs.HasKey(tut)) PlayerPrefs.SetInt(tut, 1);

            // Level 0 counts too: an absent key is raised, so the quick start moves on to level 1.
            string finished = PrefKeys.FinishedLvl(PlayerPrefs.GetInt(PrefKeys.GameplayType));
            if (!PlayerPrefs.HasKey(finished) || PlayerPrefs.GetInt(finished) < a) PlayerPrefs.SetInt(finished, a);
            RateRun(a);
            tx.Commit();
        }

        // the camera leaves the chase so it never ends up inside the gate or bay the car stopped in
        VehicleSceneManager.Instance?.activePlayerCamera?.BeginShowcase();
        // after a mode's last level there is no next one: the screen's free ride button is the way on
        Ui.SetActive(Ui.FindDeep(endScreen, "NextLevel"), a + 1 < LevelModes.LevelCount(gameplayType));
        Ui.SetActive(endScreen, true);
        GameSounds.Interface(beatenBest ? GameSounds.NewBest : GameSounds.LevelComplete);
        if (!PlayerPrefs.HasKey(PrefKeys.IsCarBought5) && unlockAllCarsPopup != null) Ui.SetActive(unlockAllCarsPopup, true);
    }

    /// <summary>The car stands parked in the bay: start the countdown unless one runs or the level ended.</summary>
    public void ResetCount()
    {
        if (isCounting || isEnded) return;
        count = 3;
        _countdown = StartCoroutine(CountDown());
    }

    /// <summary>The car moved or left the bay: the countdown stops and starts from three next time.</summary>
    public void CancelCount()
    {
        if (!isCounting || isEnded) return;
        StopCoroutine(_countdown);
        _countdown = null;
        isCounting = false;
        count = 3;
        Ui.SetText(countScreenText, "");
    }

    public void ResetStats() => count = 3;

    private IEnumerator CountDown()
    {
        isCounting = true;
        while (isCounting && count > 0)
        {
            yield return new WaitForSeconds(1f);
            count--;
            Ui.SetText(countScreenText, count.ToString(CultureInfo.InvariantCulture));
        }
        if (count == 0) EndLevel();
        isCounting = false;
    }

    /// <summary>The next level of the mode; after the mode's last level there is none, so free ride.</summary>
    public void NextLevel()
    {
        string key = PrefKeys.CurrentSelectedLevel(gameplayType);
        int next = PlayerPrefs.GetInt(key) + 1;
        if (next >= LevelModes.LevelCount(gameplayType))
        {
            GoToMap();
            return;
        }
        CareerManager.EnterWorldOf(gameplayType);
        PlayerPrefs.SetInt(key, next);
        SceneLoading.LoadThroughLoadScreen(SceneLoading.GameScene);
    }

    public void RestartLevel() => SceneLoading.LoadThroughLoadScreen(SceneLoading.GameScene);

    public void GoToMap()
    {
        PlayerPrefs.SetInt(PrefKeys.GameplayType, LevelModes.FreeRide);
        PlayerPrefs.SetInt(PrefKeys.IsMultiplayer, 0);
        SceneLoading.LoadThroughLoadScreen(SceneLoading.GameScene);
    }

    public void GoGarage() => SceneLoading.LoadThroughLoadScreen(SceneLoading.Menu);

    public void SkipLevel() => RewardedLevelSkipFinish(0);

    public void RewardedLevelSkipFinish(int ignored)
    {
        int m = PlayerPrefs.GetInt(PrefKeys.GameplayType);
        int c = PlayerPrefs.GetInt(PrefKeys.CurrentSelectedLevel(m));
        // Only a level that exists can be skipped (and paid for).
        if (c < 0 || c >= LevelModes.LevelCount(m)) return;
        EndLevel();
        NextLevel();
    }

    public void Pause()
    {
        AudioListener.pause = true;
        Time.timeScale = 0f;
    }

    public void ResumePause()
    {
        AudioListener.pause = false;
        Time.timeScale = 1f;
    }

    public void LoadURL(string URL) => Application.OpenURL(URL);
}
