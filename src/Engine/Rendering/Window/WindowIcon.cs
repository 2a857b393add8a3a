namespace Vexa.Engine.Rendering;

/// <summary>One square image of the window's icon: straight RGBA, 8 bits a channel, rows top to bottom.</summary>
public sealed record WindowIcon(int Size, byte[] Rgba);
