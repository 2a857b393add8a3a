using Vexa.Engine.Rendering;

namespace Vexa.Engine.Audio;

/// <summary>
/// The sources of one runtime, mixed by one <see cref="Audio.Mixer"/>. Every frame it advances the
/// sources' playing state in real time, places spatial sources around the listener, and hands the
/// mix to the sound device, to a recording, or (neither) lets it pass unheard. With no device the
/// game stays silent and nothing fails.
/// </summary>
public sealed class AudioSystem : IDisposable
{
    private readonly Runtime _rt;
    private readonly HashSet<AudioSource> _active = new(ReferenceEqualityComparer.Instance);
    private readonly List<AudioSource> _scratch = new();
    private AudioOutput? _output;
    private AudioRecording? _recording;
    private float[] _recordBuffer = Array.Empty<float>();
    private double _owedFrames;
    private AudioSource? _ui;
    private readonly (string Name, Voice Voice)?[] _layers = new (string, Voice)?[2];

    private AudioSystem(Runtime rt)
    {
        _rt = rt;
        rt.FrameStarted += Tick;
    }

    public static AudioSystem Of(Runtime rt) => rt.Services.Get<AudioSystem>() ?? rt.Services.Add(new AudioSystem(rt));

    public Mixer Mixer { get; } = new();
    public bool DeviceReady => _output != null;

    /// <summary>The listener's volume: fades to it over <see cref="Mixer.FadeSeconds"/>.</summary>
    public float MasterVolume
    {
        get => Mixer.ListenerVolume;
        set => Mixer.ListenerVolume = value;
    }

    public bool Paused
    {
        get => Mixer.Paused;
        set => Mixer.Paused = value;
    }

    /// <summary>Where sounds are heard from: the enabled listener, else the main camera.</summary>
    internal AudioListener? Listener { get; set; }

    /// <summary>Opens the sound device (the window does this; headless never does).</summary>
    public void OpenDevice()
    {
        if (_output != null) return;
        _output = AudioOutput.Open(Mixer);
        if (_output == null) Debug.LogWarning("No sound device: the game runs silently.");
    }

    public void CloseDevice()
    {
        _output?.Dispose();
        _output = null;
    }

    /// <summary>With no device, keeps the mix of every following frame (a recording of the run).</summary>
    public AudioRecording Record() => _recording = new AudioRecording();

    /// <summary>Plays an interface sound (buttons, results) on a shared source that the pause does not fade.</summary>
    public void PlayInterface(AudioClip clip, float volume = 0.8f)
    {
        if (_ui == null || _ui.IsDestroyed)
        {
            var go = new GameObject("UI Audio");
            EngineObject.DontDestroyOnLoad(go);
            _ui = go.AddComponent<AudioSource>();
            _ui.bus = AudioBus.Interface;
            _ui.priority = 50;
        }
        _ui.PlayOneShot(clip, volume);
    }

    /// <summary>
    /// Plays a scene's music or ambience, crossfading from what played before over <paramref name="fadeSeconds"/>;
    /// the same name again keeps the one playing, so a reloaded scene does not restart its track.
    /// </summary>
    public void PlayLayer(SoundLayer layer, string name, Func<Voice> make, float fadeSeconds = 2f)
    {
        if (_layers[(int)layer] is { } now && now.Name == name && !now.Voice.IsFinished) return;
        StopLayer(layer, fadeSeconds);
        var voice = make();
        voice.Bus = layer == SoundLayer.Music ? AudioBus.Music : AudioBus.Effects;
        voice.FadeIn(fadeSeconds);
        _layers[(int)layer] = (name, Mixer.Play(voice));
    }

    public void StopLayer(SoundLayer layer, float fadeSeconds = 2f)
    {
        _layers[(int)layer]?.Voice.Stop(fadeSeconds);
        _layers[(int)layer] = null;
    }

    /// <summary>The name of the music or ambience playing, if any.</summary>
    public string? LayerName(SoundLayer layer) => _layers[(int)layer]?.Name;

    internal void Start(AudioSource s)
    {
        _active.Add(s);
        if (s.Voice != s.generator || s.generator == null) s.Voice?.Stop();
        s.Voice = s.generator ?? new ClipVoice(s.clip!, s.loop);
        s.Voice.Revive();
        Place(s, 0f);
        Apply(s, s.Voice, 1f);
        Mixer.Play(s.Voice);
    }

    internal void StartOneShot(AudioSource s, AudioClip clip, float volume)
    {
        _active.Add(s);
        var v = new ClipVoice(clip, false);
        Place(s, 0f);
        Apply(s, v, volume);
        s.OneShotVoices.Add((Mixer.Play(v), volume));
    }

    internal void Stop(AudioSource s)
    {
        s.Voice?.Stop();
        s.Voice = null;
        foreach (var (v, _) in s.OneShotVoices) v.Stop();
        s.OneShotVoices.Clear();
    }

    private void Tick()
    {
        float dt = _rt.Clock.unscaledDeltaTime;
        float played = Paused ? 0f : dt;
        _scratch.Clear();
        _scratch.AddRange(_active);
        foreach (var s in _scratch)
        {
            if (s.IsDestroyed) { Stop(s); _active.Remove(s); continue; }
            Advance(s, played);
            Place(s, dt);
            if (s.Voice != null) Apply(s, s.Voice, 1f);
            s.OneShotVoices.RemoveAll(static o => o.Voice.IsFinished);
            foreach (var (v, scale) in s.OneShotVoices) Apply(s, v, scale);
            if (!s.Playing && s.OneShots.Count == 0 && s.OneShotVoices.Count == 0) { Stop(s); _active.Remove(s); }
        }
        Deliver(dt);
    }

    private void Deliver(float dt)
    {
        if (_output != null) { _output.Pump(); return; }
        _owedFrames += dt * Mixer.Rate;
        int frames = (int)_owedFrames;
        _owedFrames -= frames;
        if (frames <= 0) return;
        if (_recording == null) { Mixer.Skip(frames); return; }
        if (_recordBuffer.Length < frames * 2) _recordBuffer = new float[frames * 2];
        var span = _recordBuffer.AsSpan(0, frames * 2);
        Mixer.Render(span);
        _recording.Append(span);
    }

    private static void Advance(AudioSource s, float dt)
    {
        for (int i = s.OneShots.Count - 1; i >= 0; i--)
        {
            var o = s.OneShots[i];
            o.Left -= dt;
            if (o.Left <= 0f) s.OneShots.RemoveAt(i);
            else s.OneShots[i] = o;
        }
        if (!s.Playing || s.PausedSelf || s.generator != null || s.clip == null) return;
        s.Position += dt * MathF.Max(0.05f, MathF.Abs(s.pitch));
        if (s.Position < s.clip.length) return;
        if (s.loop) s.Position %= MathF.Max(s.clip.length, 1e-4f);
        else { s.Playing = false; s.Position = 0f; }
    }

    private void Place(AudioSource s, float dt)
    {
        if (s.spatialBlend <= 0f) return;
        var ear = ListenerTransform();
        if (ear == null) { s.Placement = default; s.Placement.Gain = 1f; s.Placement.Pitch = 1f; return; }
        var offset = s.transform.position - ear.position;
        s.Placement.Update(offset, ear.right, s.minDistance, s.maxDistance, s.dopplerLevel, dt);
    }

    private Transform? ListenerTransform()
    {
        if (Listener != null && !Listener.IsDestroyed && Listener.isActiveAndEnabled) return Listener.transform;
        return Camera.main?.transform;
    }

    private static void Apply(AudioSource s, Voice v, float scale)
    {
        float blend = Math.Clamp(s.spatialBlend, 0f, 1f);
        float gain = blend <= 0f ? 1f : 1f - blend + blend * s.Placement.Gain;
        v.Volume = s.mute ? 0f : Math.Clamp(s.volume * scale, 0f, 4f) * gain;
        v.Pan = blend * s.Placement.Pan;
        float doppler = blend <= 0f || s.Placement.Pitch <= 0f ? 1f : 1f + blend * (s.Placement.Pitch - 1f);
        v.Pitch = Math.Max(0.05f, s.pitch) * doppler;
        v.Paused = s.PausedSelf;
        v.Bus = s.bus;
        v.Priority = s.priority;
    }

    public void Dispose()
    {
        _rt.FrameStarted -= Tick;
        CloseDevice();
    }
}
