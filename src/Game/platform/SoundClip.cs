namespace Vexa.Game.Platform;

/// <summary>A named sound the game can play once; the audio backend decides how it sounds.</summary>
public sealed class SoundClip
{
    public SoundClip(string name) => this.name = name;

    public string name { get; }

    public override string ToString() => name;
}
