using Vexa.Engine;
using Vexa.Game.State;

namespace Vexa.Game.Missions.Quests;

/// <summary>Hides its object in the level modes; it stays in free ride.</summary>
public sealed class HideOnMission : Behaviour
{
    protected override void Start()
    {
        if (LevelModes.IsLevelMode(PlayerPrefs.GetInt(PrefKeys.GameplayType))) gameObject.SetActive(false);
    }
}
