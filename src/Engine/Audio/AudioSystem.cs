/*
 * Keeps the sources of a runtime in step with time; the playing state lives in the sources and the
 * device only follows it. Of creates the system on first use, and the constructor hooks Tick to
 * the frame event. Starting a clip or one-shot puts the source in _active; Tick then advances it,
 * updates its voice and drops it once nothing is left to play. Samples are loaded once per clip
 * into _sounds, and what sounds are aliases of them: the clip's alias in the source's Voice, those
 * of one-shots in _oneShotVoices.
 */
using Raylib_cs;

namespace Vexa.Engine.Audio;

/// <summary>
/// The sources of one runtime. Advances their playing state in real time every frame (paused with
/// the listener) and, when a sound device opened, mirrors it onto raylib sounds. Every device call
/// is guarded: with no device (headless, or no sound card) the game stays silent and nothing fails.
/// </summary>
public sealed unsafe class AudioSystem : IDisposable
{
    private readonly Runtime _rt;
    private readonly HashSet<AudioSource> _active = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioClip, Sound> _sounds = new(ReferenceEqualityComparer.Instance);
    private readonly List<Sound> _oneShotVoices = new();
    private bool _device;
    private bool _paused;
    private float _master = 1f;
    private AudioSource? _ui;

    private AudioSystem(Runtime rt)
    {
        _rt = rt;
        rt.FrameStarted += Tick;
    }

    public static AudioSystem Of(Runtime rt) => rt.Services.Get<AudioSystem>() ?? rt.Services.Add(new AudioSystem(rt));

    public bool DeviceReady => _device;

    public float MasterVolume
    {
        get => _master;
        set { _master = value; if (_device) Raylib.SetMasterVolume(value); }
    }

    public bool Paused
    {
        get => _paused;
        set
        {
            _paused = value;
            foreach (var s in _active) Sync(s);
        }
    }

    /// <summary>Opens the sound device (the window does this; headless never does).</summary>
    public void OpenDevice()
    {
        if (_device) return;
        Raylib.InitAudioDevice();
        _device = Raylib.IsAudioDeviceReady();
        if (!_device) Debug.LogWarning("No sound device: the game runs silently.");
        else Raylib.SetMasterVolume(_master);
    }

    public void CloseDevice()
    {
        if (!_device) return;
        // Aliases share samples with the sounds in _sounds, so they are unloaded first, then the
        // sounds, then the device. The cache must end up empty, or a later OpenDevice would find
        // handles of the closed device in it.
        foreach (var s in _active) StopVoice(s);
        foreach (var v in _oneShotVoices) Raylib.UnloadSoundAlias(v);
        _oneShotVoices.Clear();
        foreach (var snd in _sounds.Values) Raylib.UnloadSound(snd);
        _sounds.Clear();
        Raylib.CloseAudioDevice();
        _device = false;
    }

    /// <summary>Plays an interface sound (button clicks) on a shared source.</summary>
    public void PlayInterface(AudioClip clip)
    {
        if (_ui == null || _ui.IsDestroyed)
        {
            var go = new GameObject("UI Audio");
            EngineObject.DontDestroyOnLoad(go);
            _ui = go.AddComponent<AudioSource>();
        }
        _ui.PlayOneShot(clip, 0.8f);
    }

    internal void Start(AudioSource s)
    {
        _active.Add(s);
        // Registering comes before this check so that the source is timed even without a device.
        if (!_device || s.clip == null) return;
        // A second Play would otherwise overwrite Voice and leave the earlier alias sounding with
        // nothing to unload it.
        StopVoice(s);
        var voice = Raylib.LoadSoundAlias(SoundOf(s.clip));
        s.Voice = voice;
        Apply(s, voice);
        Raylib.PlaySound(voice);
        if (_paused || s.PausedSelf) Raylib.PauseSound(voice);
    }

    internal void StartOneShot(AudioSource s, AudioClip clip, float volume)
    {
        _active.Add(s);
        if (!_device || _paused) return;
        var voice = Raylib.LoadSoundAlias(SoundOf(clip));
        Raylib.SetSoundVolume(voice, Math.Clamp(s.volume * volume, 0f, 1f));
        Raylib.SetSoundPitch(voice, Math.Max(0.05f, s.pitch));
        Raylib.PlaySound(voice);
        _oneShotVoices.Add(voice);
    }

    internal void Sync(AudioSource s)
    {
        if (!_device || s.Voice is not Sound voice) return;
        if (!s.Playing) { StopVoice(s); return; }
        if (_paused || s.PausedSelf) Raylib.PauseSound(voice);
        else Raylib.ResumeSound(voice);
    }

    private void Tick()
    {
        float dt = _paused ? 0f : _rt.Clock.unscaledDeltaTime;
        foreach (var s in _active.ToArray())
        {
            if (s.IsDestroyed) { _active.Remove(s); continue; }
            Advance(s, dt);
            if (_device && s.Voice is Sound v) KeepVoice(s, v);
            // Checked after KeepVoice, so a clip that has just ended gets its voice released
            // before the source is dropped.
            if (!s.Playing && s.OneShots.Count == 0) _active.Remove(s);
        }
        if (_device) ReapOneShots();
    }

    private static void Advance(AudioSource s, float dt)
    {
        // Walked backwards so that RemoveAt does not shift entries still to be visited. The tuple
        // is a copy, hence the write-back. One-shots run down even when the source itself is
        // paused.
        for (int i = s.OneShots.Count - 1; i >= 0; i--)
        {
            var o = s.OneShots[i];
            o.Left -= dt;
            if (o.Left <= 0f) s.OneShots.RemoveAt(i);
            else s.OneShots[i] = o;
        }
        if (!s.Playing || s.PausedSelf || s.clip == null) return;
        // With pitch 1.5 and a frame of 0.1 s the position moves 0.15 s: from 1.95 in a 2 s clip
        // it reaches 2.10, and a loop goes on at 0.10 while a single play stops and returns to 0.
        s.Position += dt * MathF.Max(0.05f, MathF.Abs(s.pitch));
        if (s.Position < s.clip.length) return;
        if (s.loop) s.Position %= MathF.Max(s.clip.length, 1e-4f);
        else { s.Playing = false; s.Position = 0f; }
    }

    private void KeepVoice(AudioSource s, Sound v)
    {
        if (!s.Playing) { StopVoice(s); return; }
        Apply(s, v);
        // A raylib sound plays once, so a loop is restarted here when it runs out. The pause
        // checks are needed because a paused sound also reports as not playing.
        if (s.loop && !_paused && !s.PausedSelf && !Raylib.IsSoundPlaying(v)) Raylib.PlaySound(v);
    }

    private void Apply(AudioSource s, Sound v)
    {
        Raylib.SetSoundVolume(v, s.mute ? 0f : Math.Clamp(s.volume, 0f, 1f));
        Raylib.SetSoundPitch(v, Math.Max(0.05f, s.pitch));
    }

    private void StopVoice(AudioSource s)
    {
        if (s.Voice is not Sound v) return;
        Raylib.StopSound(v);
        Raylib.UnloadSoundAlias(v);
        s.Voice = null;
    }

    private void ReapOneShots()
    {
        for (int i = _oneShotVoices.Count - 1; i >= 0; i--)
        {
            if (Raylib.IsSoundPlaying(_oneShotVoices[i])) continue;
            Raylib.UnloadSoundAlias(_oneShotVoices[i]);
            _oneShotVoices.RemoveAt(i);
        }
    }

    private Sound SoundOf(AudioClip clip)
    {
        if (_sounds.TryGetValue(clip, out var snd)) return snd;
        // The pin need only last for the load, since raylib converts the wave into a buffer of its
        // own. The samples are floats, hence the size of 32 bits.
        fixed (float* p = clip.Samples)
        {
            var wave = new Wave { SampleCount = (uint)clip.samples, SampleRate = (uint)clip.frequency, SampleSize = 32, Channels = (uint)clip.channels, Data = p };
            snd = Raylib.LoadSoundFromWave(wave);
        }
        _sounds[clip] = snd;
        return snd;
    }

    public void Dispose()
    {
        _rt.FrameStarted -= Tick;
        CloseDevice();
    }
}
