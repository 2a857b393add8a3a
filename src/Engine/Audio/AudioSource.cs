namespace Vexa.Engine.Audio;

/// <summary>
/// Plays a clip (looped or once) and one-shots on top. The playing state is kept by clip length and
/// pitch even with no sound device, so game logic and tests behave the same everywhere.
/// </summary>
public sealed class AudioSource : Behaviour
{
    public AudioClip? clip;
    public float volume = 1f;
    public float pitch = 1f;
    public bool loop;
    public bool playOnAwake;
    public bool mute;

    internal bool Playing;
    internal bool PausedSelf;
    internal float Position;
    internal readonly List<(AudioClip Clip, float Volume, float Left)> OneShots = new();
    internal object? Voice; // the device's sound for this source, when a device exists

    /// <summary>True while the clip (or a one-shot) is still sounding.</summary>
    public bool isPlaying => (Playing && !PausedSelf) || OneShots.Count > 0;
    public float time { get => Position; set => Position = Math.Max(0f, value); }

    protected internal override void Awake()
    {
        if (playOnAwake && clip != null) Play();
    }

    public void Play()
    {
        if (clip == null) return;
        Playing = true;
        PausedSelf = false;
        Position = 0f;
        AudioSystem.Of(Runtime.Current).Start(this);
    }

    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot == null) return;
        OneShots.Add((oneShot, volumeScale, oneShot.length / MathF.Max(0.05f, MathF.Abs(pitch))));
        AudioSystem.Of(Runtime.Current).StartOneShot(this, oneShot, volumeScale);
    }

    public void Pause() { if (Playing) { PausedSelf = true; AudioSystem.Of(Runtime.Current).Sync(this); } }
    public void UnPause() { if (Playing) { PausedSelf = false; AudioSystem.Of(Runtime.Current).Sync(this); } }

    public void Stop()
    {
        Playing = false;
        PausedSelf = false;
        Position = 0f;
        OneShots.Clear();
        AudioSystem.Of(Runtime.Current).Sync(this);
    }

    protected internal override void OnDisable() => Stop();
}
