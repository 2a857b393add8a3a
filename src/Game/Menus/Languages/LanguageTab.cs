/*
 * Fills the settings page with a button for each entry of SettingsTexts.Languages and hands the
 * same page back. A press goes to the handler named in the entry, on the given DilSecimi.
 */
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Menus.SettingsMenu;
using Vexa.Game.UiKit;
namespace Vexa.Game.Menus.Languages;

/// <summary>The language tab: six buttons, each language by its own name.</summary>
internal static class LanguageTab
{
    public static GameObject Build(GameObject page, DilSecimi dil)
    {
        var buttons = SettingsTexts.Languages
            .Select(l => Ui.Button(page, l.Name, Words.Same(l.Name), dil, l.Handler, ButtonStyle.Menu).GetComponent<RectTransform>()!)
            .ToList();
        // Take(3) and Skip(3) split the list without overlap, so six languages give two rows of
        // three and a seventh would join the second row.
        Ui.Row(buttons.Take(3).ToList(), 50, 240, 64, 20);
        Ui.Row(buttons.Skip(3).ToList(), 134, 240, 64, 20);
        SettingsPanel.Hint(page, SettingsTexts.LanguageHint);
        return page;
    }
}
