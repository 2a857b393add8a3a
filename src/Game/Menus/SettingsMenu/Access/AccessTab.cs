using Vexa.Engine;
namespace Vexa.Game.Menus.SettingsMenu;

/// <summary>The accessibility tab: the calm view switch and what it turns off, the text size.</summary>
internal static class AccessTab
{
    public static GameObject Build(GameObject page, AccessSettings a)
    {
        (a.BtnOn, a.BtnOff) = (SwitchSprites.On(), SwitchSprites.Off());
        (a.CalmSwitch, a.CalmState) = SettingsPanel.Switch(page, a, a.BtnOn, SettingsTexts.CalmView, nameof(AccessSettings.TriggerCalmView), 30);
        a.TextSizeMarkers = SettingsPanel.PercentChoices(page, a, "TextSize", SettingsTexts.TextSize, nameof(AccessSettings.SetTextSize), InterfaceSize.TextSizes, 100);
        SettingsPanel.Hint(page, SettingsTexts.CalmViewHint);
        return page;
    }
}
