using Vexa.Engine.Audio;

namespace Vexa.Packages.Vehicle;

/// <summary>
/// Impact sounds made for each blow: a body thud, the ringing of what was hit (metal panels, a
/// hollow cone, a wooden box), a crunch of noise and, for hard car and wall crashes, breaking
/// glass. The seed varies every part, so no two impacts sound the same; the strength (0..1) sets
/// loudness, length and how much breaks.
/// </summary>
public static class ImpactSynth
{
    private const int Rate = Mixer.Rate;

    private readonly record struct Recipe(float Seconds, float ThudHz, float Thud, int Modes, float ModeLowHz, float ModeHighHz, float ModeDecay, float Noise, float NoiseCutoffHz, float NoiseDecay, bool Breaks);

    private static Recipe Of(ImpactMaterial m) => m switch
    {
        ImpactMaterial.Car => new(0.9f, 75f, 0.9f, 7, 180f, 1400f, 7f, 0.7f, 3500f, 9f, true),
        ImpactMaterial.Wall => new(0.7f, 55f, 1f, 4, 120f, 700f, 10f, 0.8f, 2200f, 12f, true),
        ImpactMaterial.Cone => new(0.35f, 160f, 0.3f, 2, 240f, 420f, 16f, 0.2f, 1800f, 30f, false),
        ImpactMaterial.Sand => new(0.6f, 70f, 0.5f, 0, 0f, 0f, 1f, 1f, 500f, 6f, false),
        _ => new(0.4f, 110f, 0.5f, 3, 300f, 900f, 20f, 0.5f, 2500f, 25f, false),
    };

    public static AudioClip Make(ImpactMaterial material, float strength, uint seed)
    {
        strength = Math.Clamp(float.IsFinite(strength) ? strength : 0f, 0f, 1f);
        var r = Of(material);
        var rng = new NoiseSource(seed * 2246822519u + 3266489917u);
        float seconds = r.Seconds * (0.6f + 0.6f * strength) * (0.9f + 0.2f * rng.Unit());
        var data = new float[(int)(seconds * Rate)];

        float thudHz = r.ThudHz * (0.85f + 0.3f * rng.Unit());
        var modes = new (float Hz, float Amp, float Decay)[r.Modes];
        for (int i = 0; i < modes.Length; i++)
            modes[i] = (r.ModeLowHz + (r.ModeHighHz - r.ModeLowHz) * rng.Unit(), 0.25f + 0.75f * rng.Unit(), r.ModeDecay * (0.7f + 0.6f * rng.Unit()));
        int shards = r.Breaks && strength > 0.55f ? (int)(4 + 14 * (strength - 0.55f) / 0.45f) : 0;
        var glass = new (int At, float Hz, float Amp)[shards];
        for (int i = 0; i < shards; i++)
            glass[i] = ((int)(Rate * (0.02f + 0.35f * rng.Unit())), 2800f + 4200f * rng.Unit(), 0.1f + 0.15f * rng.Unit());

        // two poles: a crunch has a top, not just a tilt
        OnePole low = default, lower = default;
        low.SetCutoff(r.NoiseCutoffHz * (0.6f + 0.8f * strength));
        lower.SetCutoff(r.NoiseCutoffHz * (0.6f + 0.8f * strength));
        // sand gives way: its blow swells for a moment instead of striking at once
        float attack = material == ImpactMaterial.Sand ? 0.03f : 0.002f;
        for (int i = 0; i < data.Length; i++)
        {
            float t = i / (float)Rate;
            float rise = MathF.Min(1f, t / attack);
            float thud = MathF.Sin(MathF.Tau * thudHz * t * (1f - 0.25f * t)) * MathF.Exp(-t * 9f) * r.Thud;
            float ring = 0f;
            foreach (var (hz, amp, decay) in modes) ring += MathF.Sin(MathF.Tau * hz * t) * amp * MathF.Exp(-t * decay);
            if (modes.Length > 0) ring *= 0.5f / MathF.Sqrt(modes.Length);
            float crunch = lower.LowPass(low.LowPass(rng.Next())) * r.Noise * MathF.Exp(-t * r.NoiseDecay / (0.5f + strength)) * 3f;
            float shardsNow = 0f;
            foreach (var (at, hz, amp) in glass)
            {
                if (i < at) continue;
                float lt = (i - at) / (float)Rate;
                shardsNow += MathF.Sin(MathF.Tau * hz * lt) * amp * MathF.Exp(-lt * 40f);
            }
            data[i] = (thud + ring + crunch + shardsNow) * rise * (0.35f + 0.65f * strength) * 0.8f;
        }
        return AudioClip.Create($"Impact {material}", data);
    }
}
