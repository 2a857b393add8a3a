using Vexa.Engine;
using Vexa.Game.Platform;
using Vexa.Game.State;
namespace Vexa.Game.Missions.Careers;

// The quick starts: each picks the next unfinished level of its mode and loads the game scene.
public sealed partial class LevelSelection
{
    public void StartCareer() => QuickStart(LevelModes.Ramp);
    public void StartParking() => QuickStart(LevelModes.Parking);
    public void StartDrift() => QuickStart(LevelModes.Drift);

    public void StartMegaRampMulti()
    {
        PlayerPrefs.SetInt(PrefKeys.GameplayType, LevelModes.Ramp);
        PlayerPrefs.SetInt(PrefKeys.IsMultiplayer, 1);
        CareerManager.EnterWorldOf(LevelModes.Ramp);
        string finished = PrefKeys.FinishedLvl(LevelModes.Ramp);
        int next = PlayerPrefs.HasKey(finished) ? PlayerPrefs.GetInt(finished) + 1 : 0;
        PlayerPrefs.SetInt(PrefKeys.CurrentSelectedLevel(LevelModes.Ramp), next);
        SaveAndLoad();
    }

    public void StartFreeRideAndLoad()
    {
        StartFreeRide();
        SceneLoading.LoadThroughLoadScreen(SceneLoading.GameScene);
    }

    public void StartFreeRide() => SetMode(LevelModes.FreeRide, 0);

    public void StartFreeRideMulti() => SetMode(LevelModes.FreeRide, 1);

    /// <summary>Level mode start: the level after the furthest finished one, or free ride once the last is done.</summary>
    private void QuickStart(int mode)
    {
        string finished = PrefKeys.FinishedLvl(mode);
        int next = PlayerPrefs.HasKey(finished) ? Math.Max(0, PlayerPrefs.GetInt(finished) + 1) : 0;
        // Past the last level there is no level object to start.
        if (next >= LevelModes.LevelCount(mode))
        {
            StartFreeRideAndLoad();
            return;
        }
        CareerManager.EnterWorldOf(mode);
        PlayerPrefs.SetInt(PrefKeys.GameplayType, mode);
        PlayerPrefs.SetInt(PrefKeys.IsMultiplayer, 0);
        PlayerPrefs.SetInt(PrefKeys.CurrentSelectedLevel(mode), next);
        SaveAndLoad();
    }

    private static void SetMode(int mode, int multiplayer)
    {
        PlayerPrefs.SetInt(PrefKeys.GameplayType, mode);
        PlayerPrefs.SetInt(PrefKeys.IsMultiplayer, multiplayer);
        PlayerPrefs.Save();
    }

    private static void SaveAndLoad()
    {
        PlayerPrefs.Save();
        SceneLoading.LoadThroughLoadScreen(SceneLoading.GameScene);
    }
}
