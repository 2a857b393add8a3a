namespace Vexa.Engine.Rendering;

/// <summary>How the game window opens.</summary>
public sealed record WindowOptions(string Title = "Vexa Drive", int Width = 1280, int Height = 720, bool Fullscreen = false, bool Msaa = true);
