using Vexa.Engine;
using Vexa.Engine.Rendering;
using Vexa.Game.State;

namespace Vexa.Game.Menus.SettingsMenu;

/// <summary>
/// The window's mode ("WindowMode": 0 windowed, 1 borderless, 2 full screen) and its windowed place and size
/// ("WindowPlacement"), restored at start, remembered when they change and when the game closes. Headless there is
/// no window: the choices are stored and wait for the next windowed start.
/// </summary>
public static class WindowSettings
{
    private static IDisplay? Display => Runtime.Current.Services.Get<IDisplay>();

    /// <summary>The stored mode; absent or unknown is windowed.</summary>
    public static WindowMode StoredMode()
    {
        int v = PlayerPrefs.GetInt(PrefKeys.WindowMode);
        return Enum.IsDefined((WindowMode)v) ? (WindowMode)v : WindowMode.Windowed;
    }

    public static WindowPlacement? StoredPlacement() =>
        PlayerPrefs.HasKey(PrefKeys.WindowPlacement) ? WindowPlacement.Parse(PlayerPrefs.GetString(PrefKeys.WindowPlacement)) : null;

    /// <summary>The windowed size the game opens at: the stored one, or <paramref name="fallback"/> when none is stored.</summary>
    public static (int Width, int Height) OpeningSize((int Width, int Height) fallback) =>
        StoredPlacement() is { } p ? (p.Width, p.Height) : fallback;

    /// <summary>Puts the opened window where it stood and in its mode; a place no monitor shows any more is moved onto the first.</summary>
    public static void Restore(bool keepSize, bool keepMode)
    {
        if (Display is not { } d) return;
        var (x, y) = d.Position;
        var (w, h) = d.Size;
        var stored = StoredPlacement() ?? new WindowPlacement(x, y, w, h);
        if (keepSize) stored = stored with { Width = w, Height = h };
        var p = stored.OnScreen(d.Monitors);
        d.Place(p.X, p.Y, p.Width, p.Height);
        if (!keepMode) d.SetMode(StoredMode());
    }

    /// <summary>Stores the mode, and the place and size while windowed (full screen keeps the windowed ones).</summary>
    public static void Remember()
    {
        if (Display is not { } d) return;
        PlayerPrefs.SetInt(PrefKeys.WindowMode, (int)d.Mode);
        if (d.Mode != WindowMode.Windowed) return;
        var (x, y) = d.Position;
        var (w, h) = d.Size;
        PlayerPrefs.SetString(PrefKeys.WindowPlacement, new WindowPlacement(x, y, w, h).Format());
    }

    public static void SetMode(WindowMode mode)
    {
        if (!Enum.IsDefined(mode)) return;
        Remember(); // the windowed place, before full screen takes it
        PlayerPrefs.SetInt(PrefKeys.WindowMode, (int)mode);
        if (Display is not { } d) return;
        d.SetMode(mode);
        // back in a window, at the place and size it had before
        if (mode == WindowMode.Windowed && StoredPlacement() is { } p)
        {
            var placed = p.OnScreen(d.Monitors);
            d.Place(placed.X, placed.Y, placed.Width, placed.Height);
        }
    }

    /// <summary>Alt+Enter: full screen from a window, back to a window from either full mode.</summary>
    public static void ToggleFullscreen() =>
        SetMode((Display?.Mode ?? StoredMode()) == WindowMode.Windowed ? WindowMode.Fullscreen : WindowMode.Windowed);

    /// <summary>The window's size; in a full mode (or headless) the size it has in a window.</summary>
    public static (int Width, int Height) CurrentSize() =>
        Display is { Mode: WindowMode.Windowed } d ? d.Size : OpeningSize((Screen.width, Screen.height));

    /// <summary>Resizes the window, keeping its centre where it was; in a full mode the size waits for the window.</summary>
    public static void SetSize(int width, int height)
    {
        var d = Display;
        var from = d is { Mode: WindowMode.Windowed }
            ? new WindowPlacement(d.Position.X, d.Position.Y, d.Size.Width, d.Size.Height)
            : StoredPlacement() ?? new WindowPlacement(0, 0, width, height);
        var p = new WindowPlacement(from.X + (from.Width - width) / 2, from.Y + (from.Height - height) / 2, width, height);
        if (d != null)
        {
            p = p.OnScreen(d.Monitors);
            d.Place(p.X, p.Y, p.Width, p.Height);
        }
        PlayerPrefs.SetString(PrefKeys.WindowPlacement, p.Format());
    }

    /// <summary>The monitor the window is on, or none (headless).</summary>
    public static MonitorArea? CurrentMonitor() =>
        Display is { } d && d.Monitors is { Count: > 0 } ms ? ms[Math.Clamp(d.CurrentMonitor, 0, ms.Count - 1)] : null;
}
