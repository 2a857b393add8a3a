using Vexa.Engine.Audio;

namespace Vexa.Packages.Vehicle;

/// <summary>
/// What a moving car sounds like apart from its engine: the tyres' squeal from slip (on asphalt),
/// gravel's crackle, mud's squelch, water's hiss and splash, the road's rumble and the wind, each
/// rising with speed.
/// </summary>
public sealed class RoadVoice : Voice
{
    /// <summary>m/s.</summary>
    public float Speed;
    /// <summary>0 rolling .. 1 sliding or spinning hard.</summary>
    public float Slip;
    /// <summary>0..1 share of the tyres on the ground.</summary>
    public float Contact = 1f;
    public GroundSurface Surface;

    private NoiseSource _noise;
    private OnePole _speed, _slip, _contact, _rumble, _wobble, _mud, _hiss;
    private BandPass _wind, _grit, _water;
    private readonly float[] _surfaceMix = new float[4];
    private double _squealPhase;
    private float _tick;

    public RoadVoice(uint seed = 7)
    {
        _noise = new NoiseSource(seed * 747796405u + 1u);
        _speed.SetTime(0.1f);
        _slip.SetTime(0.05f);
        _contact.SetTime(0.03f);
        _rumble.SetCutoff(160f);
        _wobble.SetCutoff(7f);
        _mud.SetCutoff(220f);
        _hiss.SetCutoff(5000f);
        _grit.Set(2600f, 1.5f);
        _surfaceMix[0] = 1f;
        _water.Set(1800f, 0.8f);
        Priority = 8;
    }

    protected override void Generate(Span<float> mono)
    {
        float speedTarget = Math.Clamp(float.IsFinite(Speed) ? MathF.Abs(Speed) : 0f, 0f, 120f);
        float slipTarget = Math.Clamp(float.IsFinite(Slip) ? Slip : 0f, 0f, 1f);
        float contactTarget = Math.Clamp(Contact, 0f, 1f);
        _wind.Set(250f + 14f * _speed.Value, 0.7f);
        for (int i = 0; i < mono.Length; i++)
        {
            float v = _speed.LowPass(speedTarget);
            float slip = _slip.LowPass(slipTarget);
            float contact = _contact.LowPass(contactTarget);
            // crossfade between surfaces over a few milliseconds
            for (int k = 0; k < 4; k++) _surfaceMix[k] += (((int)Surface == k ? 1f : 0f) - _surfaceMix[k]) * 0.0005f;
            float asphalt = _surfaceMix[0], gravel = _surfaceMix[1], mud = _surfaceMix[2], water = _surfaceMix[3];
            float pace = Math.Clamp(v / 30f, 0f, 1.5f);
            float n = _noise.Next();

            float rumble = _rumble.LowPass(n) * 2.2f * pace * contact;

            // squeal: a tone near 900 Hz that wavers, only once the tyres really slide
            float squealing = Math.Clamp((slip - 0.18f) / 0.4f, 0f, 1f) * Math.Clamp(v / 3f, 0f, 1f) * contact * asphalt;
            float wobble = _wobble.LowPass(_noise.Next()) * 900f;
            _squealPhase += (820f + 160f * slip + wobble) / Mixer.Rate;
            if (_squealPhase > 1.0) _squealPhase -= 1.0;
            float ph = (float)(_squealPhase * Math.Tau);
            float squeal = (MathF.Sin(ph) + 0.35f * MathF.Sin(2f * ph) + 0.15f * MathF.Sin(3f * ph)) * squealing * 0.5f;

            // gravel: stones ticking under the tyres, more of them the faster and the more it slides
            float density = (0.002f + 0.02f * pace + 0.03f * slip) * gravel * contact;
            if (_noise.Unit() < density) _tick = 0.6f + 0.4f * _noise.Unit();
            float grit = _grit.Process(n * _tick) * 2.5f + _rumble.Value * gravel * pace * 1.5f;
            _tick *= 0.992f;

            float squelch = _mud.LowPass(n) * (0.6f + 0.4f * MathF.Abs(wobble) / 900f) * mud * Math.Clamp(pace + slip, 0f, 1f) * 3f * contact;
            float splash = _water.Process(_hiss.LowPass(n)) * water * Math.Clamp(pace * 1.4f, 0f, 1.2f) * contact * 1.6f;

            float gust = MathF.Min(pace, 1.2f);
            float wind = _wind.Process(_noise.Next()) * gust * gust * 0.45f;
            mono[i] = rumble * (asphalt + 0.5f * water) + squeal + grit + squelch + splash + wind;
        }
    }
}
