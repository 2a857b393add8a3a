using Vexa.Engine;
using Vexa.Game.Platform;

namespace Vexa.Game.Missions.Tutorial;

/// <summary>When the map tutorial closes, its guide arrow and beacon go with it.</summary>
public sealed class MapTutorialCleanup : Behaviour
{
    protected override void OnDisable()
    {
        if (GetComponent<TutorialController>() is not { MapTutorial: true } c) return;
        Ui.SetActive(c.ArrowCarObj, false);
        foreach (var t in c.MapTarget) Ui.SetActive(t, false);
    }
}
