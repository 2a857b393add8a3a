namespace Vexa.Engine.Rendering;

/// <summary>How the window covers the screen.</summary>
public enum WindowMode
{
    Windowed = 0,
    /// <summary>A window without borders over the whole monitor, at the monitor's own resolution.</summary>
    Borderless = 1,
    /// <summary>The monitor given to the game, at its own resolution.</summary>
    Fullscreen = 2,
}

/// <summary>A monitor's place on the desktop and its current resolution, in pixels.</summary>
public readonly record struct MonitorArea(int X, int Y, int Width, int Height);

/// <summary>
/// The window as the game may change it: its mode, its size and place on the desktop, and the monitors it can
/// go to. Only a real window provides one; headless there is none.
/// </summary>
public interface IDisplay
{
    WindowMode Mode { get; }
    void SetMode(WindowMode mode);
    /// <summary>The window's top-left corner on the desktop.</summary>
    (int X, int Y) Position { get; }
    (int Width, int Height) Size { get; }
    /// <summary>Resizes and moves the window; in either full mode nothing changes.</summary>
    void Place(int x, int y, int width, int height);
    IReadOnlyList<MonitorArea> Monitors { get; }
    /// <summary>Index into <see cref="Monitors"/> of the monitor the window is on.</summary>
    int CurrentMonitor { get; }
}
