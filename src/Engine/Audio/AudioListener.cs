namespace Vexa.Engine.Audio;

/// <summary>
/// The ears of the game: where spatial sounds are heard from (else the main camera), with a volume
/// and a pause for every world sound (the pause menu). Both fade instead of cutting.
/// </summary>
public sealed class AudioListener : Behaviour
{
    public static float volume
    {
        get => AudioSystem.Of(Runtime.Current).MasterVolume;
        set => AudioSystem.Of(Runtime.Current).MasterVolume = Math.Clamp(float.IsFinite(value) ? value : 1f, 0f, 1f);
    }

    public static bool pause
    {
        get => AudioSystem.Of(Runtime.Current).Paused;
        set => AudioSystem.Of(Runtime.Current).Paused = value;
    }

    protected internal override void OnEnable() => AudioSystem.Of(Runtime.Current).Listener = this;

    protected internal override void OnDisable()
    {
        var system = AudioSystem.Of(Runtime.Current);
        if (system.Listener == this) system.Listener = null;
    }
}
