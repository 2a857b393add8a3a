/*
 * Leaves the end screen for the menu, the same scene again or the next level. The buttons first
 * call Resume and then load directly. NextLevel writes the level, and at a world's end the world
 * or the mode, before it loads.
 */
using Vexa.Engine;
using Vexa.Engine.Audio;
using Vexa.Game.Missions.Careers;
using Vexa.Game.Platform;
using Vexa.Game.State;
namespace Vexa.Game.Missions.LevelEnd;

/// <summary>The second set of end-screen buttons: home, replay and next level by career world.</summary>
public sealed class EndScreenFunctions : Behaviour
{
    public int gameplayType;

    protected override void Start() => gameplayType = PlayerPrefs.GetInt(PrefKeys.GameplayType);

    public void GoHome()
    {
        Resume();
        SceneLoading.LoadDirect(SceneLoading.Menu);
    }

    public void Reply()
    {
        Resume();
        SceneLoading.LoadDirect(SceneLoading.ActiveSceneName);
    }

    /// <summary>After a world's last level the next world starts at 0; after the last world, free ride.</summary>
    public void NextLevel()
    {
        Resume();
        var career = CareerManager.Instance;
        string key = PrefKeys.CurrentSelectedLevel(gameplayType);
        int n = career?.GetWorldLevelsNumber(career.CurrentWorldId) ?? LevelModes.LevelCount(gameplayType);
        // Levels count from 0: in a world of 10 a stored 9 is the last, as 10 == 9 + 1, while a
        // stored 3 simply becomes 4.
        if (n == PlayerPrefs.GetInt(key) + 1)
        {
            if (career == null || career.CurrentWorldId + 1 >= career.WorldCount)
            {
                PlayerPrefs.SetInt(PrefKeys.GameplayType, LevelModes.FreeRide);
                PlayerPrefs.SetInt(PrefKeys.IsMultiplayer, 0);
            }
            else
            {
                career.SetWorldData(career.CurrentWorldId + 1);
                PlayerPrefs.SetInt(key, 0);
            }
        }
        else PlayerPrefs.SetInt(key, PlayerPrefs.GetInt(key) + 1);
        SceneLoading.LoadDirect(SceneLoading.ActiveSceneName);
    }

    /// <summary>
    /// Time scale and audio pause are global and outlive a scene, so loading out of a pause without
    /// this would start the next scene frozen and silent.
    /// </summary>
    private static void Resume()
    {
        Time.timeScale = 1f;
        AudioListener.pause = false;
    }
}
