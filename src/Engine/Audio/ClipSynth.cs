namespace Vexa.Engine.Audio;

/// <summary>The game's sounds, synthesised: results jingles, coin ticks, doors, horn, chimes, pick-up, sensor and countdown beeps, clicks.</summary>
public static class ClipSynth
{
    private const int Rate = 44100;

    private static AudioClip Make(string name, float seconds, Func<float, float> wave)
    {
        // 0.035 s gives 1543 samples; the floor of one keeps a very short length from producing an
        // empty array.
        int n = Math.Max(1, (int)(seconds * Rate));
        var data = new float[n];
        for (int i = 0; i < n; i++) data[i] = wave(i / (float)Rate);
        return AudioClip.Create(name, data, 1, Rate);
    }

    private static float Sine(float hz, float t) => MathF.Sin(MathF.Tau * hz * t);
    private static float Env(float t, float attack, float length) => MathF.Min(1f, t / attack) * MathF.Max(0f, 1f - t / length);

    private static float NoiseAt(float t)
    {
        // Hashes the sample index instead of drawing random numbers, so a clip comes out the same
        // each time; the result lies from -1 to just under 1.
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
            // A note that has not begun must be skipped, since a negative lt would make the decay
            // factor grow above 1.
            if (t < start) continue;
            float lt = t - start;
            s += Sine(notes[k], lt) * MathF.Exp(-lt * 6f) * 0.3f;
        }
        return s;
    });

    /// <summary>
    /// The rising frequency is multiplied by t again, so the heard pitch climbs at twice the
    /// written rate, from 600 to 1400 Hz over 0.25 s.
    /// </summary>
    public static AudioClip PickUp() => Make("Pick Up", 0.25f, t => Sine(600f + 1600f * t, t) * Env(t, 0.005f, 0.25f) * 0.4f);

    /// <summary>Parking-sensor beep: 0 far (low), 1 near, 2 very near (high, short).</summary>
    public static AudioClip SensorBeep(int level)
    {
        level = Math.Clamp(level, 0, 2);
        // Level 0 gives 880 Hz for 0.12 s, level 2 gives 1540 Hz for 0.06 s.
        float hz = 880f + 330f * level, len = 0.12f - 0.03f * level;
        return Make($"Sensor Beep {level}", len, t => Sine(hz, t) * Env(t, 0.004f, len) * 0.4f);
    }

    public static AudioClip CountdownBeep(bool go) => go
        ? Make("Countdown Go", 0.45f, t => Sine(1175f, t) * Env(t, 0.005f, 0.45f) * 0.45f)
        : Make("Countdown Beep", 0.15f, t => Sine(587f, t) * Env(t, 0.005f, 0.15f) * 0.45f);

    public static AudioClip UIClick() => Make("Click", 0.035f, t => (Sine(1800f, t) * 0.6f + NoiseAt(t) * 0.3f) * MathF.Exp(-t * 120f) * 0.5f);

    private static float Tri(float hz, float t) => 1f - 4f * MathF.Abs(hz * t % 1f - 0.5f);

    // Notes (hz, start, length) played as soft bell-like tones.
    private static AudioClip Jingle(string name, (float Hz, float At, float Len)[] notes, float volume)
    {
        float total = notes.Max(n => n.At + n.Len) + 0.05f;
        return Make(name, total, t =>
        {
            float s = 0f;
            foreach (var (hz, at, len) in notes)
            {
                if (t < at || t > at + len) continue;
                float lt = t - at;
                s += (Sine(hz, lt) * 0.7f + Tri(hz * 2f, lt) * 0.2f) * Env(lt, 0.008f, len) * MathF.Exp(-lt * 2.5f);
            }
            return s * volume;
        });
    }

    /// <summary>A level finished: a rising major arpeggio ending on a held chord.</summary>
    public static AudioClip LevelComplete() => Jingle("Level Complete",
        [(523.25f, 0f, 0.25f), (659.25f, 0.12f, 0.25f), (783.99f, 0.24f, 0.25f), (1046.5f, 0.36f, 0.9f), (783.99f, 0.36f, 0.9f), (659.25f, 0.36f, 0.9f)], 0.28f);

    /// <summary>A mission done: a brighter fanfare, two quick notes then the chord.</summary>
    public static AudioClip MissionComplete() => Jingle("Mission Complete",
        [(587.33f, 0f, 0.12f), (587.33f, 0.14f, 0.12f), (880f, 0.28f, 1f), (739.99f, 0.28f, 1f), (1174.66f, 0.28f, 1f)], 0.26f);

    /// <summary>A fail: two falling notes, the second held and dull.</summary>
    public static AudioClip Fail() => Jingle("Fail", [(392f, 0f, 0.3f), (311.13f, 0.28f, 0.3f), (233.08f, 0.56f, 0.8f)], 0.3f);

    /// <summary>A new best: a quick sparkle climbing high.</summary>
    public static AudioClip NewBest() => Jingle("New Best",
        [(1046.5f, 0f, 0.15f), (1318.5f, 0.07f, 0.15f), (1568f, 0.14f, 0.15f), (2093f, 0.21f, 0.6f), (1568f, 0.21f, 0.6f)], 0.24f);

    /// <summary>One coin of a count-up: a short bright tick.</summary>
    public static AudioClip CoinTick() => Make("Coin Tick", 0.06f, t => (Sine(2350f, t) * 0.6f + Sine(3520f, t) * 0.3f) * MathF.Exp(-t * 70f) * 0.35f);

    /// <summary>A car door: the latch's click and the door's thump (closing) or a lighter click and creak (opening).</summary>
    public static AudioClip Door(bool closing) => Make(closing ? "Door Close" : "Door Open", closing ? 0.35f : 0.3f, t =>
    {
        float click = NoiseAt(t) * MathF.Exp(-t * (closing ? 90f : 60f)) * 0.4f;
        float thump = closing ? Sine(85f * (1f - 0.3f * t), t) * MathF.Exp(-t * 18f) * 0.7f : 0f;
        float creak = closing ? 0f : Sine(420f + 120f * MathF.Sin(t * 40f), t) * Env(t, 0.04f, 0.3f) * 0.08f;
        return click + thump + creak;
    });
}
