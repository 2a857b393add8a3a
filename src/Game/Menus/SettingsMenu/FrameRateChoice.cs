using Vexa.Engine;
using Vexa.Game.State;

namespace Vexa.Game.Menus.SettingsMenu;

/// <summary>
/// The frame-rate setting: 30 (the battery-saving cap), 60, the display's own rate (vertical sync,
/// the desktop default) or unlimited, kept under "FrameRateCap".
/// </summary>
public static class FrameRateChoice
{
    public const int Thirty = 30, Sixty = 60, Display = 0, Unlimited = -1;
    public static readonly int[] All = [Thirty, Sixty, Display, Unlimited];

    /// <summary>The stored choice; an absent or unknown value follows the display.</summary>
    public static int Stored()
    {
        if (!PlayerPrefs.HasKey(PrefKeys.FrameRateCap)) return Display;
        int v = PlayerPrefs.GetInt(PrefKeys.FrameRateCap);
        return All.Contains(v) ? v : Display;
    }

    /// <summary>Hands a choice to the application: the frame cap and whether frames wait for the display.</summary>
    public static void Apply(int choice)
    {
        switch (choice)
        {
            case Thirty:
            case Sixty:
            case Unlimited:
                Application.vSyncCount = 0;
                Application.targetFrameRate = choice; // -1 is no cap
                break;
            default:
                // where a driver ignores vertical sync the cap at the display's rate still holds
                Application.vSyncCount = 1;
                Application.targetFrameRate = Application.displayRefreshRate > 0 ? Application.displayRefreshRate : 60;
                break;
        }
    }
}
