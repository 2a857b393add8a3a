using Vexa.Engine.Audio;

namespace Vexa.Packages.Vehicle;

/// <summary>
/// A running engine, made sample by sample: a tone of the engine's four-stroke cycle whose strongest
/// harmonic is the firing frequency (so it follows the rpm exactly), brighter and louder under load,
/// with intake rasp pulsing at the firing rate, the limiter's fuel cut, pops on the overrun, and the
/// whine and blow-off of a turbo.
/// </summary>
public sealed class EngineVoice : Voice
{
    private static readonly Dictionary<int, (Wavetable Off, Wavetable On)> Tables = new();

    public readonly EngineNote Note;
    /// <summary>Engine speed the game sets each frame; the voice glides to it.</summary>
    public float Rpm;
    /// <summary>0..1 pedal.</summary>
    public float Throttle;
    /// <summary>-1 driven by the wheels (overrun) .. 1 pulling hard.</summary>
    public float Load;
    /// <summary>0..1 boost asked for; a turbo spools up to it.</summary>
    public float Boost;
    /// <summary>The rev limiter is cutting fuel.</summary>
    public bool Limiter;

    private readonly Wavetable _off, _on;
    private readonly int _cylinders;
    private NoiseSource _noise;
    private OnePole _rpm, _throttle, _load, _spool, _rasp, _tone, _gate;
    private double _cycle;
    private double _turbine;
    private float _limiterClock;
    private float _pop, _blowOff;
    private float _lastThrottle;

    public EngineVoice(EngineNote note, uint seed = 1)
    {
        Note = note;
        _cylinders = Math.Clamp(note.Cylinders, 1, 16);
        (_off, _on) = TablesFor(_cylinders);
        _noise = new NoiseSource(seed * 2654435761u + 17u);
        Rpm = note.IdleRpm;
        _rpm.SetTime(0.03f);
        _rpm.Reset(note.IdleRpm);
        _throttle.SetTime(0.05f);
        _load.SetTime(0.08f);
        _spool.SetTime(0.6f);
        _gate.SetTime(0.004f);
        _gate.Reset(1f);
        _rasp.SetCutoff(1800f);
        _tone.SetCutoff(1200f);
        Priority = 10;
    }

    /// <summary>One period is the whole four-stroke cycle (two turns): firing harmonics are multiples of the cylinder count.</summary>
    private static (Wavetable, Wavetable) TablesFor(int cylinders)
    {
        lock (Tables)
        {
            if (Tables.TryGetValue(cylinders, out var t)) return t;
            int n = Math.Min(Wavetable.Size / 4, cylinders * 10);
            var off = new float[n];
            var on = new float[n];
            var phases = new float[n];
            var rng = new NoiseSource((uint)cylinders * 977u);
            for (int h = 1; h <= n; h++)
            {
                phases[h - 1] = rng.Unit() * MathF.Tau;
                float order = h / (float)cylinders; // 1 = the firing frequency
                bool firing = h % cylinders == 0;
                // cylinders never fire quite alike: the in-between orders give each engine its beat
                float uneven = 0.16f / MathF.Max(1f, order) + (h * 2 == cylinders ? 0.22f : 0f);
                off[h - 1] = firing ? 1f / (order * order) : uneven * 0.6f / order;
                on[h - 1] = firing ? 1f / MathF.Pow(order, 1.15f) : uneven / MathF.Sqrt(order);
            }
            t = (new Wavetable(off, phases), new Wavetable(on, phases));
            Tables[cylinders] = t;
            return t;
        }
    }

    protected override void Generate(Span<float> mono)
    {
        float redLine = MathF.Max(Note.IdleRpm + 500f, Note.RedLine);
        float targetRpm = Math.Clamp(float.IsFinite(Rpm) ? Rpm : Note.IdleRpm, 100f, redLine * 1.1f);
        float targetThrottle = Math.Clamp(Throttle, 0f, 1f);
        float targetLoad = Math.Clamp(Load, -1f, 1f);
        // boost whines on every car; a turbo also spools with the throttle alone and blows off when it is lifted
        float targetSpool = Math.Clamp(Math.Clamp(Boost, 0f, 1f) * (0.5f + 0.5f * targetThrottle) + (Note.Turbo ? 0.35f * targetThrottle : 0f), 0f, 1f);
        bool lifted = Note.Turbo && _spool.Value > 0.3f && targetThrottle < 0.1f && _lastThrottle >= 0.1f;
        if (lifted) _blowOff = 1f;
        _lastThrottle = targetThrottle;
        const float dt = 1f / Mixer.Rate;

        for (int i = 0; i < mono.Length; i++)
        {
            float rpm = _rpm.LowPass(targetRpm);
            float thr = _throttle.LowPass(targetThrottle);
            float load = _load.LowPass(targetLoad);
            float spool = _spool.LowPass(targetSpool);
            float rev = Math.Clamp((rpm - Note.IdleRpm) / (redLine - Note.IdleRpm), 0f, 1f);

            _cycle += rpm / 120.0 / Mixer.Rate;
            if (_cycle > 1e6) _cycle -= Math.Floor(_cycle);
            float drive = Math.Clamp(0.5f + 0.5f * load, 0f, 1f) * (0.3f + 0.7f * thr);
            float tone = _off.At(_cycle) * (1f - drive) + _on.At(_cycle) * drive;

            // intake and exhaust rasp: noise that pulses with each firing
            double firingPhase = _cycle * _cylinders;
            float pulse = (float)(firingPhase - Math.Floor(firingPhase));
            float envelope = MathF.Exp(-pulse * 6f);
            float rasp = _rasp.LowPass(_noise.Next()) * envelope * (0.15f + 0.85f * drive);

            // the limiter cuts fuel in bursts of about 25 a second
            _limiterClock += dt * 25f;
            if (_limiterClock >= 1f) _limiterClock -= 1f;
            float gate = _gate.LowPass(Limiter && _limiterClock < 0.45f ? 0.2f : 1f);

            // unburnt fuel on the overrun pops in the exhaust now and then
            if (load < -0.3f && rev > 0.35f && _pop <= 0.01f && _noise.Unit() < 0.00012f * rev) _pop = 1f;
            float pop = _pop > 0.01f ? _noise.Next() * _pop : 0f;
            _pop *= 0.9985f;

            float turbo = 0f;
            if (spool > 1e-3f || _blowOff > 1e-3f)
            {
                _turbine += (900.0 + 5200.0 * spool) * (0.6 + 0.4 * rev) / Mixer.Rate;
                turbo = MathF.Sin((float)(_turbine % 1.0 * Math.Tau)) * spool * 0.07f;
                turbo += _blowOff * _noise.Next() * 0.25f;
                _blowOff *= 0.99985f;
            }

            float body = (tone * (0.55f + 0.45f * drive) + rasp * 0.9f) * gate;
            float level = (0.32f + 0.38f * rev + 0.3f * drive);
            mono[i] = _tone.LowPass(body * level) * 0.4f + body * level * 0.6f + pop * 0.5f + turbo;
        }
    }
}
