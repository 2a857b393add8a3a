using Vexa.Engine;
using Vexa.Game.Platform;
using Vexa.Game.State;

namespace Vexa.Game.Missions.Ghosts;

/// <summary>
/// The level screen's "Watch best run": plays back the kept run of the mode's current level (the one last played)
/// in the game scene; it shows only while that level has a ghost.
/// </summary>
public sealed class WatchBestRun : Behaviour
{
    public GameObject? button;
    private float _nextCheck;

    /// <summary>The ghost the button would play: the current level of the mode on screen.</summary>
    public static string Key()
    {
        int mode = PlayerPrefs.GetInt(PrefKeys.GameplayType);
        return GhostKeys.Level(LevelModes.IsLevelMode(mode) ? mode : LevelModes.Ramp, PlayerPrefs.GetInt(PrefKeys.CurrentSelectedLevel(mode)));
    }

    protected override void Update()
    {
        if (button == null || Time.unscaledTime < _nextCheck) return;
        _nextCheck = Time.unscaledTime + 0.5f;
        bool has = LevelModes.IsLevelMode(PlayerPrefs.GetInt(PrefKeys.GameplayType)) && GhostStore.Current.Has(Key());
        if (button.activeSelf != has) button.SetActive(has);
    }

    public void Watch()
    {
        int mode = PlayerPrefs.GetInt(PrefKeys.GameplayType);
        if (!LevelModes.IsLevelMode(mode) || !GhostStore.Current.Has(Key())) return;
        GhostWatch.Requested = Key();
        PlayerPrefs.SetInt(PrefKeys.IsMultiplayer, 0);
        SceneLoading.LoadThroughLoadScreen(SceneLoading.GameScene);
    }
}
