using Vexa.Engine;
namespace Vexa.Game.Menus.SettingsMenu;

/// <summary>The display tab: the interface scale choices.</summary>
internal static class DisplayTab
{
    public static GameObject Build(GameObject page, DisplaySettings d)
    {
        d.ScaleMarkers = SettingsPanel.PercentChoices(page, d, "Scale", SettingsTexts.InterfaceScale, nameof(DisplaySettings.SetInterfaceScale), InterfaceSize.Scales, 22);
        SettingsPanel.Hint(page, SettingsTexts.DisplayHint);
        return page;
    }
}
