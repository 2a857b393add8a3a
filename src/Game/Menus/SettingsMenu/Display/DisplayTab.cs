/*
 * Lays out the display page and connects it to a DisplaySettings component. Buttons call that
 * component by method name, while the markers, arrows and size text are stored in its fields. Its
 * Show method then fills them from the current window and scale.
 */
using Vexa.Engine;
using Vexa.Game.UiKit;
namespace Vexa.Game.Menus.SettingsMenu;

/// <summary>The display tab: the window mode, the resolution stepper and the interface scale choices.</summary>
internal static class DisplayTab
{
    public static GameObject Build(GameObject page, DisplaySettings d)
    {
        SettingsPanel.RowLabel(page, SettingsTexts.Window, 22);
        var modes = new[] { SettingsTexts.Windowed, SettingsTexts.Borderless, SettingsTexts.Fullscreen };
        d.ModeMarkers = new GameObject?[modes.Length];
        // The index is also the argument given to SetWindowMode, which casts it to WindowMode, so
        // the names must stay in the order windowed 0, borderless 1, full screen 2. The buttons
        // start at x 400, 572 and 744.
        for (int i = 0; i < modes.Length; i++)
        {
            SettingsPanel.At(Ui.Choice(page, "Mode" + i, modes[i], d, nameof(DisplaySettings.SetWindowMode), MenuPalette.Accent, out var marker, i), 400 + i * 172, 20, 160, 48);
            d.ModeMarkers[i] = marker;
        }

        SettingsPanel.RowLabel(page, SettingsTexts.Resolution, 100);
        d.Smaller = Ui.Button(page, "Smaller", Words.Same("◀"), d, nameof(DisplaySettings.PreviousResolution), ButtonStyle.Small);
        SettingsPanel.At(d.Smaller, 400, 100, 64, 44);
        // Starts empty because DisplaySettings.Show writes the size, and Update repeats that while
        // this text is active.
        d.ResolutionText = Ui.Value(page, "Resolution", "", MenuPalette.BodySize + 2);
        SettingsPanel.At(d.ResolutionText, 472, 100, 228, 44);
        d.Larger = Ui.Button(page, "Larger", Words.Same("▶"), d, nameof(DisplaySettings.NextResolution), ButtonStyle.Small);
        SettingsPanel.At(d.Larger, 708, 100, 64, 44);

        d.ScaleMarkers = SettingsPanel.PercentChoices(page, d, "Scale", SettingsTexts.InterfaceScale, nameof(DisplaySettings.SetInterfaceScale), InterfaceSize.Scales, 178);
        SettingsPanel.Hint(page, SettingsTexts.DisplayHint);
        return page;
    }
}
