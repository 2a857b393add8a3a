/*
 * Supplies the wording that MenuTutorialBuilder puts on its callouts: a title and body for each
 * panel, and the labels of their buttons.
 */
using Vexa.Game.UiKit;

namespace Vexa.Game.Missions.Tutorial;

/// <summary>The menu tutorial's panels, in the order they are shown, by key; their words are in UiKit/Languages.</summary>
public static class MenuTutorialTexts
{
    /// <summary>
    /// The length decides how many callouts are built and the total in their "1 / 5" counter.
    /// MenuTutorialBuilder.Heights is read with the same index, so a sixth pair needs a sixth
    /// height.
    /// </summary>
    public static readonly (Words Title, Words Body)[] Panels =
    [
        (Words.Named("MenuTutorial.Panels.1.Title"),
         Words.Named("MenuTutorial.Panels.1.Body")),
        (Words.Named("MenuTutorial.Panels.2.Title"),
         Words.Named("MenuTutorial.Panels.2.Body")),
        (Words.Named("MenuTutorial.Panels.3.Title"),
         Words.Named("MenuTutorial.Panels.3.Body")),
        (Words.Named("MenuTutorial.Panels.4.Title"),
         Words.Named("MenuTutorial.Panels.4.Body")),
        (Words.Named("MenuTutorial.Panels.5.Title"),
         Words.Named("MenuTutorial.Panels.5.Body")),
    ];

    public static readonly Words Next = Words.Named("MenuTutorial.Next");
    public static readonly Words Skip = Words.Named("MenuTutorial.Skip");
    public static readonly Words Done = Words.Named("MenuTutorial.Done");
}
