/*
 * A step sequencer and its instruments in one voice. Generate counts samples, and whenever the
 * count enters a new sixteenth step it calls Trigger, which sets the clocks of the instruments due
 * to zero and picks the bass and arpeggio notes. Each instrument then shapes its sound by the time
 * since its last hit, while the pad sounds without a break.
 */
using Vexa.Engine.Audio;

namespace Vexa.Game.Kits.Sound;

/// <summary>
/// Plays a <see cref="MusicTrack"/> by synthesis, step by step for ever: a kick, snare and hats,
/// a filtered saw bass on the chord's root, a soft pad and a plucked arpeggio over the chord.
/// </summary>
public sealed class MusicVoice : Voice
{
    private readonly MusicTrack _track;
    private readonly int _stepLength;
    private NoiseSource _noise = new(1234u);
    private OnePole _bassTone, _padTone, _hatLow;
    private BandPass _snareBand;
    private long _sample;
    private int _step = -1;
    /// <summary>
    /// Seconds since each last hit; 9 is long enough for every decay to have faded, so nothing
    /// sounds before its first trigger.
    /// </summary>
    private float _kickT = 9f, _snareT = 9f, _hatT = 9f, _bassT = 9f, _arpT = 9f;
    private double _kickPhase, _bassPhase, _arpPhase;
    /// <summary>
    /// Three chord notes, each played by two oscillators.
    /// </summary>
    private readonly double[] _padPhase = new double[6];
    private float _bassHz, _arpHz;
    private int _arpIndex;

    public MusicVoice(MusicTrack track)
    {
        _track = track;
        // Samples in a sixteenth note: at 126 bpm a step lasts 60 / 126 / 4, about 0.119 s. The
        // clamp keeps a tempo of zero from dividing by zero.
        _stepLength = (int)(Mixer.Rate * 60f / Math.Clamp(track.Bpm, 40f, 220f) / 4f);
        _bassTone.SetCutoff(420f);
        _padTone.SetCutoff(1100f);
        _hatLow.SetCutoff(7000f);
        _snareBand.Set(1900f, 0.9f);
        Priority = 40;
    }

    /// <summary>
    /// Equal temperament from note 69 at 440 Hz: 57 is an octave lower, 220 Hz.
    /// </summary>
    private static float Hz(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);
    /// <summary>
    /// An empty pattern rests throughout, and a short one repeats.
    /// </summary>
    private static bool On(string pattern, int step) => pattern.Length > 0 && pattern[step % pattern.Length] == 'x';

    protected override void Generate(Span<float> mono)
    {
        const float dt = 1f / Mixer.Rate;
        for (int i = 0; i < mono.Length; i++, _sample++)
        {
            int step = (int)(_sample / _stepLength);
            // _step starts at -1, so the very first sample triggers step 0.
            if (step != _step) Trigger(_step = step);
            var chord = _track.Chords[step / 16 % _track.Chords.Length];

            _kickT += dt; _snareT += dt; _hatT += dt; _bassT += dt; _arpT += dt;
            // The pitch drops from 125 Hz at the hit to about 49 Hz after 0.1 s, which gives the
            // thump.
            float kickHz = 45f + 80f * MathF.Exp(-_kickT * 30f);
            _kickPhase += kickHz / Mixer.Rate;
            float kick = MathF.Sin((float)(_kickPhase % 1.0 * Math.Tau)) * MathF.Exp(-_kickT * 9f);

            float n = _noise.Next();
            float snare = (_snareBand.Process(n) * 1.5f + MathF.Sin(_snareT * MathF.Tau * 185f) * 0.4f) * MathF.Exp(-_snareT * 18f);
            float hat = (n - _hatLow.LowPass(n)) * MathF.Exp(-_hatT * 70f);

            _bassPhase += _bassHz / Mixer.Rate;
            float saw = (float)(_bassPhase % 1.0) * 2f - 1f;
            float bass = _bassTone.LowPass(saw) * MathF.Exp(-_bassT * 3f) * 1.6f;

            float pad = 0f;
            for (int k = 0; k < 6; k++)
            {
                // The second set of three is 0.4% sharp, so each pair drifts slowly in and out of
                // phase. Chords need at least three notes here.
                float detune = k < 3 ? 1f : 1.004f;
                _padPhase[k] += Hz(chord[k % 3]) * detune / Mixer.Rate;
                pad += (float)(_padPhase[k] % 1.0) * 2f - 1f;
            }
            pad = _padTone.LowPass(pad) * 0.05f * _track.Pad;

            _arpPhase += _arpHz / Mixer.Rate;
            float tri = 1f - 4f * MathF.Abs((float)(_arpPhase % 1.0) - 0.5f);
            float arp = tri * MathF.Exp(-_arpT * 9f) * 0.22f;

            mono[i] = (kick * 0.8f + snare * 0.35f + hat * 0.12f + bass * 0.4f + pad + arp) * 0.6f;
        }
    }

    private void Trigger(int step)
    {
        int s = step % 16;
        var chord = _track.Chords[step / 16 % _track.Chords.Length];
        if (On(_track.Kick, s)) _kickT = 0f;
        if (On(_track.Snare, s)) _snareT = 0f;
        if (On(_track.Hat, s)) _hatT = 0f;
        if (On(_track.Bass, s)) { _bassT = 0f; _bassHz = Hz(chord[0] - 24); }
        if (On(_track.Arp, s))
        {
            _arpT = 0f;
            // The index runs on across bars: Menu plays eight arpeggio notes a bar over three-note
            // chords, so its second bar starts on the chord's third note.
            _arpHz = Hz(chord[_arpIndex++ % chord.Length] + 12);
        }
    }
}
