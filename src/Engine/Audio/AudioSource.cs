namespace Vexa.Engine.Audio;

/// <summary>
/// Plays a clip (looped or once), a synthesised <see cref="generator"/>, and one-shots on top, through
/// the mixer. A spatial source is attenuated, panned and Doppler-shifted from where the listener is.
/// The playing state is kept by clip length and pitch, so game logic behaves the same with or without sound.
/// </summary>
public sealed class AudioSource : Behaviour
{
    public AudioClip? clip;
    /// <summary>A sound made as it plays (an engine, wind); played instead of <see cref="clip"/> when set.</summary>
    public Voice? generator;
    public float volume = 1f;
    public float pitch = 1f;
    public bool loop;
    public bool playOnAwake;
    public bool mute;
    public AudioBus bus = AudioBus.Effects;
    public int priority;
    /// <summary>0 heard the same everywhere, 1 placed in the world at this object.</summary>
    public float spatialBlend;
    /// <summary>Full volume up to this distance (metres), then falling as 1/distance.</summary>
    public float minDistance = 6f;
    /// <summary>Silent from this distance on.</summary>
    public float maxDistance = 220f;
    public float dopplerLevel = 1f;

    internal bool Playing;
    internal bool PausedSelf;
    internal float Position;
    internal readonly List<(AudioClip Clip, float Volume, float Left)> OneShots = new();
    internal Voice? Voice;
    internal readonly List<(Voice Voice, float Scale)> OneShotVoices = new();
    internal Spatial Placement;

    /// <summary>Adds a source heard from this object's place in the world, playing <paramref name="generator"/> when one is given.</summary>
    public static AudioSource AddPlaced(GameObject go, float minDistance, float maxDistance, int priority, Voice? generator = null)
    {
        var s = go.AddComponent<AudioSource>();
        s.spatialBlend = 1f;
        s.minDistance = minDistance;
        s.maxDistance = maxDistance;
        s.priority = priority;
        s.generator = generator;
        s.loop = generator != null;
        return s;
    }

    /// <summary>True while the clip (or a one-shot) is still sounding.</summary>
    public bool isPlaying => (Playing && !PausedSelf) || OneShots.Count > 0;
    public float time { get => Position; set => Position = Math.Max(0f, value); }

    protected internal override void Awake()
    {
        if (playOnAwake && (clip != null || generator != null)) Play();
    }

    public void Play()
    {
        if (clip == null && generator == null) return;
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

    public void Pause() { if (Playing) PausedSelf = true; }
    public void UnPause() { if (Playing) PausedSelf = false; }

    public void Stop()
    {
        Playing = false;
        PausedSelf = false;
        Position = 0f;
        OneShots.Clear();
        AudioSystem.Of(Runtime.Current).Stop(this);
    }

    protected internal override void OnDisable() => Stop();
}
