namespace Vexa.Engine.Audio;

/// <summary>A sound that belongs to the place rather than to an object: one of each plays at a time, crossfading as scenes change.</summary>
public enum SoundLayer
{
    Music = 0,
    Ambience = 1,
}
