namespace Vexa.Engine.Audio;

/// <summary>
/// One period of a sound made of harmonics, read back at any frequency by phase: a rich tone for the
/// cost of one lookup per sample, with no gap or step as its frequency moves.
/// </summary>
public sealed class Wavetable
{
    public const int Size = 2048;
    private readonly float[] _table = new float[Size + 1];

    /// <param name="amplitudes">Amplitude of harmonic n at index n - 1.</param>
    /// <param name="phases">Phase of each harmonic in radians, or null for all zero.</param>
    public Wavetable(ReadOnlySpan<float> amplitudes, ReadOnlySpan<float> phases = default)
    {
        float peak = 0f;
        for (int i = 0; i < Size; i++)
        {
            float s = 0f;
            for (int n = 0; n < amplitudes.Length; n++)
                s += amplitudes[n] * MathF.Sin(MathF.Tau * (n + 1) * i / Size + (phases.IsEmpty ? 0f : phases[n]));
            _table[i] = s;
            peak = MathF.Max(peak, MathF.Abs(s));
        }
        if (peak > 0f) for (int i = 0; i < Size; i++) _table[i] /= peak;
        _table[Size] = _table[0];
    }

    /// <summary>The value at a phase in periods (any real number; only its fraction counts).</summary>
    public float At(double phase)
    {
        double f = (phase - Math.Floor(phase)) * Size;
        int i = (int)f;
        float t = (float)(f - i);
        return _table[i] + (_table[i + 1] - _table[i]) * t;
    }
}
