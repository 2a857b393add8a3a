using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.State;

namespace Vexa.Game.Menus.SettingsMenu;

/// <summary>
/// The interface scale (Auto or a percentage of window pixels per layout unit) and the text size, kept under
/// "InterfaceScale" and "TextSize". A scale larger than the window fits is held at the fit, so no screen is cut.
/// </summary>
public static class InterfaceSize
{
    public const int Auto = 0;
    public static readonly int[] Scales = [Auto, 75, 100, 125, 150, 200];
    public static readonly int[] TextSizes = [100, 125, 150];

    /// <summary>The stored scale; absent or unknown is Auto.</summary>
    public static int StoredScale()
    {
        int v = PlayerPrefs.GetInt(PrefKeys.InterfaceScale);
        return Scales.Contains(v) ? v : Auto;
    }

    /// <summary>The stored text size in percent; absent or unknown is 100.</summary>
    public static int StoredTextSize()
    {
        int v = PlayerPrefs.GetInt(PrefKeys.TextSize);
        return TextSizes.Contains(v) ? v : TextSizes[0];
    }

    /// <summary>Hands the stored choices to the interface.</summary>
    public static void Apply()
    {
        var ui = UISystem.Of(Runtime.Current);
        int scale = StoredScale();
        ui.InterfaceScale = scale == Auto ? null : scale / 100f;
        ui.TextScale = StoredTextSize() / 100f;
    }
}
