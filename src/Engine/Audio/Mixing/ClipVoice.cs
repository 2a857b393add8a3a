/*
 * Plays a clip by moving a fractional read position through its frames and blending the two
 * nearest. Generate writes samples, while Skip moves the position equally far unheard, so a culled
 * voice resumes where it would have been.
 */
namespace Vexa.Engine.Audio;

/// <summary>A clip played once or looped sample by sample: the loop's seam joins its last sample to its first.</summary>
public sealed class ClipVoice : Voice
{
    private readonly float[] _samples;
    private readonly int _channels;
    private readonly int _length;
    private readonly double _rateStep;
    private double _position;

    public ClipVoice(AudioClip clip, bool loop)
    {
        _samples = clip.Samples;
        _channels = clip.channels;
        _length = clip.samples;
        _rateStep = clip.frequency / (double)Mixer.Rate;
        Loop = loop;
    }

    public bool Loop;

    protected internal override void Generate(Span<float> mono)
    {
        if (_length == 0) { IsFinished = true; mono.Clear(); return; }
        // Clip frames per output sample: a 22050 Hz clip at pitch 1 steps 0.5. The floor keeps a
        // zero or negative pitch moving forward.
        double step = _rateStep * Math.Max(0.05f, Pitch);
        for (int i = 0; i < mono.Length; i++)
        {
            if (_position >= _length)
            {
                // The mixer reuses this buffer between voices, so the unfilled tail must be
                // cleared.
                if (!Loop) { IsFinished = true; mono[i..].Clear(); return; }
                // Keeps the overshoot: 100.5 in a 100-frame loop becomes 0.5.
                _position %= _length;
            }
            int a = (int)_position;
            int b = a + 1 < _length ? a + 1 : (Loop ? 0 : a);
            float t = (float)(_position - a);
            mono[i] = Frame(a) + (Frame(b) - Frame(a)) * t;
            _position += step;
        }
    }

    protected internal override void Skip(int frames)
    {
        if (_length == 0) { IsFinished = true; return; }
        _position += frames * _rateStep * Math.Max(0.05f, Pitch);
        if (_position < _length) return;
        if (Loop) _position %= _length;
        else IsFinished = true;
    }

    private float Frame(int i)
    {
        if (_channels == 1) return _samples[i];
        float s = 0f;
        for (int c = 0; c < _channels; c++) s += _samples[i * _channels + c];
        return s / _channels;
    }
}
