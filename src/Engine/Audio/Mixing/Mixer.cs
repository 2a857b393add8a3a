namespace Vexa.Engine.Audio;

/// <summary>
/// The game's software mixer: every sound is a <see cref="Voice"/> summed here sample by sample,
/// through three buses with their own volume, the listener's volume and pause (both faded), a voice
/// limit by priority and loudness, and a limiter. It renders into any buffer: the sound device's
/// stream, a recording, or a test.
/// </summary>
public sealed class Mixer
{
    public const int Rate = 44100;
    public const int Block = 256;
    /// <summary>How long the listener volume and the pause take to fade.</summary>
    public const float FadeSeconds = 0.3f;
    /// <summary>The mix never goes above this (-1 dBFS).</summary>
    public const float Ceiling = Limiter.Ceiling;
    // each voice enters at -6 dB so a handful together still leave the limiter idle
    private const float Headroom = 0.5f;
    private const int BusCount = 3;

    private readonly List<Voice> _voices = new();
    private readonly List<Voice> _order = new();
    private readonly float[] _mono = new float[Block];
    private readonly float[] _bus = new float[BusCount * Block * 2];
    private readonly float[] _busVolume = { 1f, 1f, 1f };
    private readonly float[] _busGain = new float[BusCount];
    private readonly Limiter _limiter = new();
    private float _listenerGain = 1f, _pauseGain = 1f;

    /// <summary>At most this many voices sound at once; the rest wait silently, keeping their place.</summary>
    public int MaxVoices { get; set; } = 40;
    public float MasterVolume { get; set; } = 1f;
    public bool Muted { get; set; }
    /// <summary>The listener's volume (the pause menu and big map set it to 0); faded, not stepped.</summary>
    public float ListenerVolume { get; set; } = 1f;
    /// <summary>Pausing fades the world to silence and then holds its voices where they are.</summary>
    public bool Paused { get; set; }

    public int VoiceCount => _voices.Count;
    /// <summary>Voices that made sound in the last block.</summary>
    public int AudibleVoices { get; private set; }
    public float LimiterReduction => _limiter.Reduction;

    public float BusVolume(AudioBus bus) => _busVolume[(int)bus];
    public void SetBusVolume(AudioBus bus, float volume) => _busVolume[(int)bus] = float.IsFinite(volume) ? Math.Clamp(volume, 0f, 1f) : 1f;

    /// <summary>A volume setting (0..1) as a gain: a square law, so half way sounds about half as loud.</summary>
    public static float SettingGain(float setting) => setting * setting;

    public T Play<T>(T voice) where T : Voice
    {
        if (!voice.Started)
        {
            voice.Started = true;
            voice.PanNow = voice.Pan;
            _voices.Add(voice);
        }
        return voice;
    }

    public void StopAll()
    {
        foreach (var v in _voices) v.Stop();
    }

    /// <summary>Fills interleaved stereo frames with the mix.</summary>
    public void Render(Span<float> stereo)
    {
        for (int at = 0; at < stereo.Length; at += Block * 2)
        {
            var block = stereo.Slice(at, Math.Min(Block * 2, stereo.Length - at));
            RenderBlock(block, block.Length / 2);
        }
    }

    /// <summary>Lets this many frames pass unheard (no sound device and nothing recording).</summary>
    public void Skip(int frames)
    {
        foreach (var v in _voices)
        {
            if (v.Paused || (Paused && v.Bus != AudioBus.Interface)) continue;
            v.Skip(frames);
            v.Gain = v.TargetGain;
            v.AdvanceFade(frames);
        }
        _listenerGain = ListenerVolume;
        _pauseGain = Paused ? 0f : 1f;
        _voices.RemoveAll(Drop);
    }

    private void RenderBlock(Span<float> output, int frames)
    {
        float seconds = frames / (float)Rate;
        float listenerFrom = _listenerGain, pauseFrom = _pauseGain;
        _listenerGain = Toward(_listenerGain, Math.Clamp(ListenerVolume, 0f, 1f), seconds / FadeSeconds);
        _pauseGain = Toward(_pauseGain, Paused ? 0f : 1f, seconds / FadeSeconds);
        bool worldFrozen = Paused && _pauseGain <= 0f;

        Array.Clear(_bus, 0, _bus.Length);
        ChooseAudible(worldFrozen);
        int audible = 0;
        foreach (var v in _order)
        {
            float target = v.TargetGain * (v.CullMark ? 0f : 1f);
            if (v.Gain <= 0f && target <= 0f)
            {
                if (!v.Paused) v.Skip(frames);
                v.AdvanceFade(frames);
                continue;
            }
            audible++;
            Mix(v, target, frames);
            v.AdvanceFade(frames);
        }
        AudibleVoices = audible;
        _voices.RemoveAll(Drop);

        float master = Muted ? 0f : SettingGain(Math.Clamp(MasterVolume, 0f, 1f));
        output.Clear();
        for (int b = 0; b < BusCount; b++)
        {
            float busGain = master * SettingGain(_busVolume[b]) * Headroom;
            float from = _busGain[b], to = busGain;
            float worldFrom = 1f, worldTo = 1f;
            if (b != (int)AudioBus.Interface) { worldFrom = listenerFrom * pauseFrom; worldTo = _listenerGain * _pauseGain; }
            _busGain[b] = busGain;
            var src = _bus.AsSpan(b * Block * 2, frames * 2);
            for (int i = 0; i < frames; i++)
            {
                float t = i / (float)frames;
                float g = (from + (to - from) * t) * (worldFrom + (worldTo - worldFrom) * t);
                output[2 * i] += src[2 * i] * g;
                output[2 * i + 1] += src[2 * i + 1] * g;
            }
        }
        _limiter.Process(output);
    }

    // The loudest and most important voices play; a paused world holds everything but the interface.
    private void ChooseAudible(bool worldFrozen)
    {
        _order.Clear();
        foreach (var v in _voices)
        {
            if (worldFrozen && v.Bus != AudioBus.Interface) continue;
            v.CullMark = false;
            _order.Add(v);
        }
        if (_order.Count <= MaxVoices) return;
        _order.Sort(static (a, b) => b.Priority != a.Priority ? b.Priority.CompareTo(a.Priority) : b.TargetGain.CompareTo(a.TargetGain));
        for (int i = MaxVoices; i < _order.Count; i++) _order[i].CullMark = true;
    }

    private void Mix(Voice v, float target, int frames)
    {
        var mono = _mono.AsSpan(0, frames);
        v.Generate(mono);
        var bus = _bus.AsSpan((int)v.Bus * Block * 2, frames * 2);
        // constant power: a voice moving across the stereo field keeps its loudness
        float a0 = (v.PanNow + 1f) * (MathF.PI / 4f), a1 = (Math.Clamp(v.Pan, -1f, 1f) + 1f) * (MathF.PI / 4f);
        float l0 = v.Gain * MathF.Cos(a0), r0 = v.Gain * MathF.Sin(a0);
        float l1 = target * MathF.Cos(a1), r1 = target * MathF.Sin(a1);
        float dl = (l1 - l0) / frames, dr = (r1 - r0) / frames;
        for (int i = 0; i < frames; i++)
        {
            float s = mono[i];
            bus[2 * i] += s * (l0 + dl * i);
            bus[2 * i + 1] += s * (r0 + dr * i);
        }
        v.PanNow = Math.Clamp(v.Pan, -1f, 1f);
        v.Gain = target;
    }

    private static bool Drop(Voice v)
    {
        if (!v.IsFinished) return false;
        v.Started = false;
        return true;
    }

    private static float Toward(float value, float target, float step) =>
        value < target ? MathF.Min(target, value + step) : MathF.Max(target, value - step);
}
