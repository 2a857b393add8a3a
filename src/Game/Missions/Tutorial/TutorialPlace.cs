using Vexa.Engine;
using Vexa.Game.Platform;

namespace Vexa.Game.Missions.Tutorial;

/// <summary>A place the map tutorial sends the car to: arriving there closes the step that pointed to it.</summary>
public sealed class TutorialPlace : Behaviour
{
    /// <summary>The map step (1 … 4) this place belongs to.</summary>
    public int step;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!CarLookup.IsLocalCarCollider(other)) return;
        if (TutorialController.instance is { isTutorial: true, MapTutorial: true } c && c.isActiveAndEnabled && c.CurrentStep == step - 1)
            c.hideMapTutorial();
    }
}
