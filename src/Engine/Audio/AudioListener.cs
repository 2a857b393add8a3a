namespace Vexa.Engine.Audio;

/// <summary>The ears of the game: a master volume and a pause for every source (the pause menu).</summary>
public sealed class AudioListener : Behaviour
{
    public static float volume
    {
        get => AudioSystem.Of(Runtime.Current).MasterVolume;
        set => AudioSystem.Of(Runtime.Current).MasterVolume = Math.Clamp(value, 0f, 1f);
    }

    public static bool pause
    {
        get => AudioSystem.Of(Runtime.Current).Paused;
        set => AudioSystem.Of(Runtime.Current).Paused = value;
    }
}
