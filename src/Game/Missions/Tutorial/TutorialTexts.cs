/*
 * Holds the map tutorial's card texts, which MapTutorialBuilder reads by zero-based step.
 */
using Vexa.Game.UiKit;

namespace Vexa.Game.Missions.Tutorial;

/// <summary>The tutorials' texts, by key; their words are in UiKit/Languages.</summary>
public static class TutorialTexts
{
    public static readonly Words[] MapSteps =
    [
        Words.Named("Tutorial.MapSteps.1"),
        Words.Named("Tutorial.MapSteps.2"),
        Words.Named("Tutorial.MapSteps.3"),
        Words.Named("Tutorial.MapSteps.4"),
    ];

    /// <summary>
    /// Parallel to the titles above: entry i is the body under title i. Both arrays need at least
    /// TutorialController.MapSteps entries, or building the panels fails.
    /// </summary>
    public static readonly Words[] MapBodies =
    [
        Words.Named("Tutorial.MapBodies.1"),
        Words.Named("Tutorial.MapBodies.2"),
        Words.Named("Tutorial.MapBodies.3"),
        Words.Named("Tutorial.MapBodies.4"),
    ];

    public static readonly Words Skip = Words.Named("Tutorial.Skip");
}
