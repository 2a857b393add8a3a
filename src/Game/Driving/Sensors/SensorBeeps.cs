using Vexa.Engine.Audio;

namespace Vexa.Game.Driving.Sensors;

/// <summary>The three warning beeps as loops: a beep and a pause, the pause shorter the nearer the level; the last is a steady tone.</summary>
public static class SensorBeeps
{
    private const int Rate = 22050;

    // every car's sensors play the same three loops: synthesised once, not for each car built
    private static readonly Lazy<AudioClip>[] Loops = [new(() => Make(0)), new(() => Make(1)), new(() => Make(2))];

    public static AudioClip Loop(int level) => Loops[Math.Clamp(level, 0, 2)].Value;

    private static AudioClip Make(int level)
    {
        float hz = 1320f + 220f * level;
        float period = level switch { 0 => 0.6f, 1 => 0.28f, _ => 0.25f };
        float beep = level == 2 ? period : 0.1f;
        var data = new float[(int)(period * Rate)];
        for (int i = 0; i < data.Length; i++)
        {
            float t = i / (float)Rate;
            if (t >= beep) continue;
            float env = level == 2 ? 1f : MathF.Min(1f, t / 0.004f) * MathF.Min(1f, (beep - t) / 0.01f);
            data[i] = MathF.Sin(MathF.Tau * hz * t) * env * 0.35f;
        }
        return AudioClip.Create("Sensor Loop " + level, data, 1, Rate);
    }
}
