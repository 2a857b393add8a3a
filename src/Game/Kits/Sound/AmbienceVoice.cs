/*
 * Builds a place's background one sample at a time, adding up the parts whose level in the mix is
 * above 0. Filters, phases and clocks live in fields, so each call of Generate goes on exactly
 * where the last buffer ended. One noise value per sample feeds traffic, the rain's wash and the
 * hall; birds and raindrops draw further values from the same source, so a change to one part
 * shifts the random sequence of the others.
 */
using Vexa.Engine.Audio;

namespace Vexa.Game.Kits.Sound;

/// <summary>
/// The background of a place, made as it plays: distant traffic swelling and passing, birdsong by day,
/// rain and its drops, crickets at night, and the air of a big hall.
/// </summary>
public sealed class AmbienceVoice : Voice
{
    private readonly AmbienceMix _mix;
    private NoiseSource _noise = new(98765u);
    private OnePole _rumble, _swell, _rainLow, _hum;
    private BandPass _hiss, _drop, _room;
    private float _swellTarget = 0.5f, _swellClock;
    /// <summary>
    /// Starting past the wait makes the first bird sing on the first sample.
    /// </summary>
    private float _birdT = 9f, _birdHz, _birdSweep, _birdWait = 0.5f;
    private double _birdPhase, _cricketPhase, _humPhase;
    private float _dropT = 9f;

    public AmbienceVoice(AmbienceMix mix)
    {
        _mix = mix;
        _rumble.SetCutoff(180f);
        _swell.SetTime(1.2f);
        _rainLow.SetCutoff(6000f);
        _hum.SetCutoff(300f);
        _hiss.Set(650f, 0.6f);
        _drop.Set(3200f, 2.5f);
        _room.Set(420f, 1.2f);
        Priority = 35;
    }

    protected override void Generate(Span<float> mono)
    {
        const float dt = 1f / Mixer.Rate;
        for (int i = 0; i < mono.Length; i++)
        {
            float n = _noise.Next();
            float s = 0f;

            if (_mix.Traffic > 0f)
            {
                // a car passes now and then: the distant roar swells and falls back
                _swellClock -= dt;
                if (_swellClock <= 0f) { _swellTarget = 0.25f + 0.75f * _noise.Unit(); _swellClock = 1.5f + 3f * _noise.Unit(); }
                float swell = _swell.LowPass(_swellTarget);
                // The hiss is multiplied by the swell twice and the rumble once: at a swell of 0.5
                // the rumble halves but the hiss drops to a quarter, so a distant car sounds
                // duller.
                s += (_rumble.LowPass(n) * 2.4f + _hiss.Process(n) * 0.5f * swell) * swell * _mix.Traffic;
            }

            if (_mix.Birds > 0f)
            {
                _birdT += dt;
                if (_birdT > _birdWait)
                {
                    _birdT = 0f;
                    _birdHz = 2600f + 2200f * _noise.Unit();
                    _birdSweep = (_noise.Unit() - 0.3f) * 9000f;
                    // Mostly a short gap, which groups chirps into a phrase, else a long pause.
                    // Even the shortest gap, 0.09 s, outlasts the 0.07 s chirp, so no chirp is cut
                    // off.
                    _birdWait = _noise.Unit() < 0.7f ? 0.09f + 0.08f * _noise.Unit() : 0.8f + 2.5f * _noise.Unit();
                }
                float chirp = _birdT < 0.07f ? MathF.Sin(MathF.PI * _birdT / 0.07f) : 0f;
                _birdPhase += (_birdHz + _birdSweep * _birdT) / Mixer.Rate;
                s += MathF.Sin((float)(_birdPhase % 1.0 * Math.Tau)) * chirp * 0.08f * _mix.Birds;
            }

            if (_mix.Rain > 0f)
            {
                float wash = n - _rainLow.LowPass(n) * 0.4f;
                // Rolled anew each sample: at full rain a drop starts about once in 250 samples,
                // and restarts the decay of one still sounding.
                if (_noise.Unit() < 0.004f * _mix.Rain) _dropT = 0f;
                _dropT += dt;
                float drop = _drop.Process(_noise.Next()) * MathF.Exp(-_dropT * 250f) * 0.5f;
                s += (wash * 0.06f + drop) * _mix.Rain;
            }

            if (_mix.Crickets > 0f)
            {
                // Left unwrapped because both gates below are slower fractions of this phase: 4700
                // Hz * 0.0064 is about 30 pulses a second, and * 0.00055 about 2.6 trains.
                _cricketPhase += 4700.0 / Mixer.Rate;
                // chirps in trains: fast pulses gated a few times a second
                float pulse = MathF.Sin((float)(_cricketPhase * 0.0064 % 1.0 * Math.Tau)) > 0.3f ? 1f : 0f;
                float train = MathF.Sin((float)(_cricketPhase * 0.00055 % 1.0 * Math.Tau)) > 0f ? 1f : 0f;
                s += MathF.Sin((float)(_cricketPhase % 1.0 * Math.Tau)) * pulse * train * 0.03f * _mix.Crickets;
            }

            if (_mix.Hall > 0f)
            {
                _humPhase += 100.0 / Mixer.Rate;
                float hum = MathF.Sin((float)(_humPhase % 1.0 * Math.Tau)) * 0.02f;
                s += (_room.Process(n) * 0.12f + _hum.LowPass(hum + n * 0.02f) * 2f) * _mix.Hall;
            }
            mono[i] = s;
        }
    }
}
