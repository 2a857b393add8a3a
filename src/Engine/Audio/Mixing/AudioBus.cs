namespace Vexa.Engine.Audio;

/// <summary>Where a voice is mixed: each bus has its own volume setting.</summary>
public enum AudioBus
{
    /// <summary>Cars, the world and its ambience: faded by the pause and the listener volume.</summary>
    Effects = 0,
    Music = 1,
    /// <summary>Buttons and results: follow the effects volume but keep sounding over the pause menu.</summary>
    Interface = 2,
}
