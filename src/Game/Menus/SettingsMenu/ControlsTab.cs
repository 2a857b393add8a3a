/*
 * Builds the controls page around a Kontroller that the caller supplies. Each button is wired to a
 * Kontroller method by name, and the markers, sprites and label it creates are handed back to that
 * object's fields. From then on Kontroller alone changes what the page shows.
 */
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.UiKit;
namespace Vexa.Game.Menus.SettingsMenu;

/// <summary>The controls tab: three large choices with a marker on the stored one, and the ghosts switch.</summary>
internal static class ControlsTab
{
    public static GameObject Build(GameObject page, Kontroller k)
    {
        // The order is shared with the marker assignment below: entry 0 is touch, whose handler
        // stores 1, entry 1 the wheel (2), entry 2 tilt (3). Reordering only one side would light
        // the wrong card.
        var modes = new[]
        {
            (nameof(Kontroller.DokunmatikKontrol1), SettingsTexts.Touch), (nameof(Kontroller.DireksiyonKontrol2), SettingsTexts.Wheel),
            (nameof(Kontroller.SensorKontol3), SettingsTexts.Tilt),
        };
        var markers = new GameObject[3];
        var cards = new List<RectTransform>();
        for (int i = 0; i < 3; i++)
            cards.Add(Ui.Choice(page, "Mode" + i, modes[i].Item2, k, modes[i].Item1, MenuPalette.Accent, out markers[i]).GetComponent<RectTransform>()!);
        Ui.Row(cards, 60, 260, 150, 24);
        (k.NormalKontrolSecili, k.DireksiyonKontrolSecili, k.SensorKontrolSecili) = (markers[0], markers[1], markers[2]);
        (k.BtnOn, k.BtnOff) = (SwitchSprites.On(), SwitchSprites.Off());
        (k.GhostSwitch, k.GhostState) = SettingsPanel.Switch(page, k, k.BtnOn, SettingsTexts.Ghosts, nameof(Kontroller.TriggerGhosts), 250);
        SettingsPanel.Hint(page, SettingsTexts.ControlsHint);
        return page;
    }
}
