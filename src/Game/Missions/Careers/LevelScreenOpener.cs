using Vexa.Engine;
using Vexa.Game.State;
namespace Vexa.Game.Missions.Careers;

/// <summary>Opens the level screen on the stored mode once the career manager has started.</summary>
public sealed class LevelScreenOpener : Behaviour
{
    public LevelSelection? screen;

    protected override void Start() => screen?.SetGameplayType(PlayerPrefs.GetInt(PrefKeys.GameplayType));
}
