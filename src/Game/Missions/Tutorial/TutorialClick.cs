using Vexa.Engine;

namespace Vexa.Game.Missions.Tutorial;

/// <summary>Tutorial panel buttons: on to the next panel, or close the tutorial.</summary>
public sealed class TutorialClick : Behaviour
{
    public void showTutorial()
    {
        if (TutorialController.instance is not { isTutorial: true } c) return;
        c.CurrentStep++;
        c.ActiveTutorial(c.CurrentStep, -1);
    }

    /// <summary>Closing either tutorial marks the menu tutorial finished.</summary>
    public void hideTutorial()
    {
        if (TutorialController.instance is { isTutorial: true } c && (c.MapTutorial || c.MenuTutorial)) c.hideMenuTutorial();
    }
}
