using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Menus.SettingsMenu;
using Vexa.Game.UiKit;
namespace Vexa.Game.Menus.Languages;

/// <summary>The language tab: a button for every language file, each language by its own name, three to a row.</summary>
internal static class LanguageTab
{
    public static GameObject Build(GameObject page, DilSecimi dil)
    {
        var buttons = Words.Catalog.Languages
            .Select(l => Ui.Button(page, l.Name, Words.Same(l.Name), dil, nameof(DilSecimi.Sec), ButtonStyle.Menu, l.Number).GetComponent<RectTransform>()!)
            .ToList();
        foreach (var (row, i) in buttons.Chunk(3).Select((r, i) => (r, i))) Ui.Row([.. row], 50 + i * 84, 240, 64, 20);
        SettingsPanel.Hint(page, SettingsTexts.LanguageHint);
        return page;
    }
}
