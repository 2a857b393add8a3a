using Vexa.Engine;
using Vexa.Game.Platform;
using Vexa.Game.State;
namespace Vexa.Game.Missions.Careers;

// The quick starts: each picks the next unfinished level of its mode and loads the game scene.
public sealed partial class LevelSelection
{
    public void StartCareer() => QuickStart(LevelModes.Ramp, 9);
    public void StartParking() => QuickStart(LevelModes.Parking, 19);
    public void StartDrift() => QuickStart(LevelModes.Drift, 9);

    public void StartMegaRampMulti()
    {
        PlayerPrefs.SetInt(PrefKeys.GameplayType, LevelModes.Ramp);
        PlayerPrefs.SetInt(PrefKeys.IsMultiplayer, 1);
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

    /// <summary>Level mode start: the level after the furthest finished one, or free ride once all are done.</summary>
    private void QuickStart(int mode, int lastIndex)
    {
        string finished = PrefKeys.FinishedLvl(mode);
        if (PlayerPrefs.HasKey(finished) && PlayerPrefs.GetInt(finished) > lastIndex)
        {
            StartFreeRideAndLoad();
            return;
        }
        PlayerPrefs.SetInt(PrefKeys.GameplayType, mode);
        PlayerPrefs.SetInt(PrefKeys.IsMultiplayer, 0);
        int next = PlayerPrefs.HasKey(finished) ? PlayerPrefs.GetInt(finished) + 1 : 0;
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
