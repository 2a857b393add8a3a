namespace Vexa.Engine.Audio;

/// <summary>
/// One sound the mixer plays: it writes mono samples at the mixer's rate, and the mixer ramps its
/// volume and pan across each block so nothing set from the game ever steps.
/// </summary>
public abstract class Voice
{
    public AudioBus Bus = AudioBus.Effects;
    /// <summary>Higher keeps its place when there are more voices than the mixer plays.</summary>
    public int Priority;
    public float Volume = 1f;
    /// <summary>-1 left .. 1 right.</summary>
    public float Pan;
    /// <summary>Playback-rate factor (Doppler and the pitch of a source).</summary>
    public float Pitch = 1f;
    public bool Paused;

    internal float Gain;
    internal float PanNow;
    internal bool Started;
    internal bool CullMark;
    private float _fade = 1f, _fadeStep, _fadeTarget = 1f;
    private bool _stopAfterFade;

    /// <summary>True once the sound has ended or faded out; the mixer drops it.</summary>
    public bool IsFinished { get; protected set; }

    /// <summary>The volume the mixer aims for this block (fades, pause and the voice's own volume).</summary>
    internal float TargetGain => Paused || IsFinished ? 0f : Math.Clamp(Volume, 0f, 4f) * _fade;

    /// <summary>Fades in from silence over this many seconds.</summary>
    public void FadeIn(float seconds)
    {
        _fade = 0f;
        FadeTo(1f, seconds);
    }

    /// <summary>Fades to silence and ends; a short default fade so stopping a loop never clicks.</summary>
    public void Stop(float seconds = 0.01f)
    {
        FadeTo(0f, seconds);
        _stopAfterFade = true;
    }

    /// <summary>Sounds again after a stop (a generator played a second time).</summary>
    internal void Revive()
    {
        IsFinished = false;
        _stopAfterFade = false;
        FadeTo(1f, 0.01f);
    }

    private void FadeTo(float target, float seconds)
    {
        _fadeTarget = target;
        _fadeStep = seconds <= 0f ? float.PositiveInfinity : 1f / (seconds * Mixer.Rate);
    }

    internal void AdvanceFade(int frames)
    {
        if (_fade != _fadeTarget)
        {
            float step = _fadeStep * frames;
            _fade = _fade < _fadeTarget ? MathF.Min(_fadeTarget, _fade + step) : MathF.Max(_fadeTarget, _fade - step);
        }
        if (_stopAfterFade && _fade <= 0f && Gain <= 0f) IsFinished = true;
    }

    /// <summary>Writes the next samples (about -1..1) into <paramref name="mono"/>; marks itself finished when it ends.</summary>
    protected internal abstract void Generate(Span<float> mono);

    /// <summary>Moves on without sounding (the voice is culled or paused off); loops keep their place.</summary>
    protected internal virtual void Skip(int frames) { }
}
