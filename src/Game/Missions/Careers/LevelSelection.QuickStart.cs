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
        int next = NextLevel(LevelModes.Ramp);
        // Past the last level there is no ramp room to join: the online city, as the offline starts take free ride.
        if (next >= LevelModes.LevelCount(LevelModes.Ramp))
        {
            StartFreeRideMulti();
            SceneLoading.LoadThroughLoadScreen(SceneLoading.GameScene);
            return;
        }
        PlayerPrefs.SetInt(PrefKeys.GameplayType, LevelModes.Ramp);
        PlayerPrefs.SetInt(PrefKeys.IsMultiplayer, 1);
        CareerManager.EnterWorldOf(LevelModes.Ramp);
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
        int next = NextLevel(mode);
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

    /// <summary>The level after the furthest finished one; level 0 when none is recorded.</summary>
    private static int NextLevel(int mode)
    {
        string finished = PrefKeys.FinishedLvl(mode);
        return PlayerPrefs.HasKey(finished) ? Math.Max(0, PlayerPrefs.GetInt(finished) + 1) : 0;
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
