using Vexa.Engine;
using Vexa.Game.State;

namespace Vexa.Game.Missions.DragRace;

/// <summary>An online-only object: removed when an offline game starts.</summary>
public sealed class HideOnMulti : Behaviour
{
    protected override void Start()
    {
        if (PlayerPrefs.GetInt(PrefKeys.IsMultiplayer) == 0) Destroy(gameObject);
    }
}
