using Vexa.Engine;
using Vexa.Game.Platform;
using Vexa.Game.State;

namespace Vexa.Game.Missions.Ghosts;

/// <summary>
/// "Watch best run": plays back the kept run in the game scene, from the level screen (the mode's current level,
/// the one last played) or from a mission's briefing (that mission); it shows only while that run has a ghost.
/// </summary>
public sealed class WatchBestRun : Behaviour
{
    public GameObject? button;
    /// <summary>On a mission's briefing: the mission's run, not the career level's.</summary>
    public bool mission;
    private float _nextCheck;

    /// <summary>The ghost the button would play; null where there is none to ask for.</summary>
    public string? Key()
    {
        if (mission) return GhostKeys.Mission(PlayerPrefs.GetInt(PrefKeys.Gorev));
        int mode = PlayerPrefs.GetInt(PrefKeys.GameplayType);
        return LevelModes.IsLevelMode(mode) ? GhostKeys.Level(mode, PlayerPrefs.GetInt(PrefKeys.CurrentSelectedLevel(mode))) : null;
    }

    protected override void Update()
    {
        if (button == null || Time.unscaledTime < _nextCheck) return;
        _nextCheck = Time.unscaledTime + 0.5f;
        bool has = Key() is { } key && GhostStore.Current.Has(key);
        if (button.activeSelf != has) button.SetActive(has);
    }

    public void Watch()
    {
        if (Key() is not { } key || !GhostStore.Current.Has(key)) return;
        GhostWatch.Requested = key;
        PlayerPrefs.SetInt(PrefKeys.IsMultiplayer, 0);
        SceneLoading.LoadThroughLoadScreen(SceneLoading.GameScene);
    }
}
