namespace Vexa.Engine.Audio;

/// <summary>The game's sounds, synthesised: horn, chimes, pick-up, impact, sensor and countdown beeps, clicks.</summary>
public static class ClipSynth
{
    private const int Rate = 44100;

    private static AudioClip Make(string name, float seconds, Func<float, float> wave)
    {
        int n = Math.Max(1, (int)(seconds * Rate));
        var data = new float[n];
        for (int i = 0; i < n; i++) data[i] = wave(i / (float)Rate);
        return AudioClip.Create(name, data, 1, Rate);
    }

    private static float Sine(float hz, float t) => MathF.Sin(MathF.Tau * hz * t);
    private static float Env(float t, float attack, float length) => MathF.Min(1f, t / attack) * MathF.Max(0f, 1f - t / length);

    private static float NoiseAt(float t)
    {
        uint h = (uint)(t * Rate) * 2654435761u;
        h ^= h >> 13; h *= 1274126177u;
        return ((h >> 8) & 0xFFFF) / 32768f - 1f;
    }

    public static AudioClip Horn() => Make("Horn", 0.6f, t =>
        Env(t, 0.02f, 0.62f) * 0.35f * (MathF.Sign(Sine(415f, t)) * 0.5f + MathF.Sign(Sine(523f, t)) * 0.5f) * 0.7f);

    public static AudioClip PurchaseChime() => Make("Purchase", 0.8f, t =>
    {
        float[] notes = { 523.25f, 659.25f, 783.99f, 1046.5f };
        float s = 0;
        for (int k = 0; k < notes.Length; k++)
        {
            float start = k * 0.09f;
            if (t < start) continue;
            float lt = t - start;
            s += Sine(notes[k], lt) * MathF.Exp(-lt * 6f) * 0.3f;
        }
        return s;
    });

    public static AudioClip PickUp() => Make("Pick Up", 0.25f, t => Sine(600f + 1600f * t, t) * Env(t, 0.005f, 0.25f) * 0.4f);

    public static AudioClip Impact() => Make("Impact", 0.4f, t => (NoiseAt(t) * 0.6f * MathF.Exp(-t * 14f) + Sine(70f, t) * MathF.Exp(-t * 9f)) * 0.6f);

    /// <summary>Parking-sensor beep: 0 far (low), 1 near, 2 very near (high, short).</summary>
    public static AudioClip SensorBeep(int level)
    {
        level = Math.Clamp(level, 0, 2);
        float hz = 880f + 330f * level, len = 0.12f - 0.03f * level;
        return Make($"Sensor Beep {level}", len, t => Sine(hz, t) * Env(t, 0.004f, len) * 0.4f);
    }

    public static AudioClip CountdownBeep(bool go) => go
        ? Make("Countdown Go", 0.45f, t => Sine(1175f, t) * Env(t, 0.005f, 0.45f) * 0.45f)
        : Make("Countdown Beep", 0.15f, t => Sine(587f, t) * Env(t, 0.005f, 0.15f) * 0.45f);

    public static AudioClip UIClick() => Make("Click", 0.035f, t => (Sine(1800f, t) * 0.6f + NoiseAt(t) * 0.3f) * MathF.Exp(-t * 120f) * 0.5f);
}
