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

    /// <summary>The next level of the mode played, in that mode's own world; after its last level, free ride.</summary>
    public void NextLevel()
    {
        Resume();
        // the world buttons may have left another world current; the level keys are the played mode's
        CareerManager.EnterWorldOf(gameplayType);
        string key = PrefKeys.CurrentSelectedLevel(gameplayType);
        int next = PlayerPrefs.GetInt(key) + 1;
        if (next >= LevelModes.LevelCount(gameplayType))
        {
            PlayerPrefs.SetInt(PrefKeys.GameplayType, LevelModes.FreeRide);
            PlayerPrefs.SetInt(PrefKeys.IsMultiplayer, 0);
        }
        else PlayerPrefs.SetInt(key, next);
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
