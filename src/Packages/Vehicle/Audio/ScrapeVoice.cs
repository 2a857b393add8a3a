using Vexa.Engine.Audio;

namespace Vexa.Packages.Vehicle;

/// <summary>Metal dragged along something: gritty noise with a few ringing bands, as loud as the sliding is fast.</summary>
public sealed class ScrapeVoice : Voice
{
    /// <summary>0 no contact .. 1 sliding fast along it.</summary>
    public float Intensity;

    private NoiseSource _noise;
    private OnePole _level;
    private BandPass _grind, _ringA, _ringB;

    public ScrapeVoice(uint seed = 3)
    {
        _noise = new NoiseSource(seed * 1103515245u + 12345u);
        _level.SetTime(0.04f);
        _grind.Set(1800f, 1.2f);
        _ringA.Set(2300f + 400f * _noise.Unit(), 18f);
        _ringB.Set(3900f + 600f * _noise.Unit(), 22f);
        Priority = 12;
    }

    protected override void Generate(Span<float> mono)
    {
        float target = Math.Clamp(Intensity, 0f, 1f);
        for (int i = 0; i < mono.Length; i++)
        {
            float level = _level.LowPass(target);
            // the contact chatters: bursts of grit rather than a steady hiss
            float chatter = _noise.Unit() < 0.02f ? 1f : 0.55f;
            float n = _noise.Next() * chatter;
            mono[i] = (_grind.Process(n) * 1.6f + _ringA.Process(n) * 2.5f + _ringB.Process(n) * 2f) * level;
        }
    }
}
