namespace Vexa.Engine.Rendering;

/// <summary>
/// How the game window opens. Multisampling is off by default: the 3D view is smoothed by its own
/// screen pass and the kept interface layer is a plain texture, so four samples a pixel only cost time
/// (a tenth of a frame on a software rasterizer) for the few interface shapes drawn straight to the screen.
/// </summary>
public sealed record WindowOptions(string Title = "Vexa Drive", int Width = 1280, int Height = 720, bool Fullscreen = false, bool Msaa = false);
