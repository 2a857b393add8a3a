using Vexa.Engine.Audio;

namespace Vexa.Packages.Character;

/// <summary>One footstep on a ground, made from a seed: a heel's thump and the scuff of what it lands on.</summary>
public static class FootstepSynth
{
    public static AudioClip Make(GroundSurface ground, uint seed)
    {
        var rng = new NoiseSource(seed * 2654435761u + 97u);
        float seconds = ground == GroundSurface.Gravel ? 0.16f : 0.11f;
        var data = new float[(int)(seconds * Mixer.Rate)];
        float thudHz = 70f + 40f * rng.Unit();
        var scuff = new BandPass();
        scuff.Set(ground switch { GroundSurface.Gravel => 2800f, GroundSurface.Mud => 350f, GroundSurface.Water => 2200f, _ => 1500f } * (0.85f + 0.3f * rng.Unit()), 1.2f);
        float grain = 0f;
        for (int i = 0; i < data.Length; i++)
        {
            float t = i / (float)Mixer.Rate;
            float thud = MathF.Sin(MathF.Tau * thudHz * t) * MathF.Exp(-t * 45f) * 0.5f;
            float n = rng.Next();
            // gravel crunches in grains; the others scuff once
            if (ground == GroundSurface.Gravel && rng.Unit() < 0.01f) grain = 1f;
            float env = ground == GroundSurface.Gravel ? grain : MathF.Exp(-t * (ground == GroundSurface.Water ? 25f : 60f));
            grain *= 0.995f;
            float wet = ground is GroundSurface.Mud or GroundSurface.Water ? 1.6f : 1f;
            data[i] = (thud + scuff.Process(n) * env * 0.9f * wet) * 0.6f;
        }
        return AudioClip.Create($"Step {ground}", data);
    }
}
