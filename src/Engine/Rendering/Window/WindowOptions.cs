namespace Vexa.Engine.Rendering;

/// <summary>
/// How the game window opens. Multisampling is off by default: the 3D view is smoothed by its own
/// screen pass and the kept interface layer is a plain texture, so four samples a pixel only cost time
/// (a tenth of a frame on a software rasterizer) for the few interface shapes drawn straight to the screen.
/// The icons, at several sizes, let the desktop pick a sharp one for the title bar and the task switcher.
/// </summary>
public sealed record WindowOptions(string Title = "Vexa Drive", int Width = 1280, int Height = 720, bool Fullscreen = false, bool Msaa = false,
    IReadOnlyList<WindowIcon>? Icons = null);
