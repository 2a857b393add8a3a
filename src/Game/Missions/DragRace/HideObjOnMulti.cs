using Vexa.Engine;
using Vexa.Game.State;

namespace Vexa.Game.Missions.DragRace;

/// <summary>An offline-only object: hidden when an online game starts.</summary>
public sealed class HideObjOnMulti : Behaviour
{
    protected override void Start()
    {
        if (PlayerPrefs.GetInt(PrefKeys.IsMultiplayer) == 1) gameObject.SetActive(false);
    }
}
