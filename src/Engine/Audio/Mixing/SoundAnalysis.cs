namespace Vexa.Engine.Audio;

/// <summary>Measures of a rendered mix (mono or one channel of interleaved stereo): how loud, how high, how smooth.</summary>
public static class SoundAnalysis
{
    /// <summary>One channel of interleaved samples.</summary>
    public static float[] Channel(ReadOnlySpan<float> interleaved, int channel, int channels = 2)
    {
        var c = new float[interleaved.Length / channels];
        for (int i = 0; i < c.Length; i++) c[i] = interleaved[i * channels + channel];
        return c;
    }

    public static float Rms(ReadOnlySpan<float> s)
    {
        if (s.IsEmpty) return 0f;
        double sum = 0;
        foreach (var x in s) sum += x * x;
        return (float)Math.Sqrt(sum / s.Length);
    }

    public static float Peak(ReadOnlySpan<float> s)
    {
        float p = 0f;
        foreach (var x in s) p = MathF.Max(p, MathF.Abs(x));
        return p;
    }

    /// <summary>Largest change from one sample to the next: a click or a step shows here.</summary>
    public static float MaxStep(ReadOnlySpan<float> s)
    {
        float m = 0f;
        for (int i = 1; i < s.Length; i++) m = MathF.Max(m, MathF.Abs(s[i] - s[i - 1]));
        return m;
    }

    /// <summary>Longest run of samples quieter than <paramref name="floor"/>: a gap shows here.</summary>
    public static int LongestSilence(ReadOnlySpan<float> s, float floor = 1e-4f)
    {
        int run = 0, best = 0;
        foreach (var x in s)
        {
            run = MathF.Abs(x) < floor ? run + 1 : 0;
            best = Math.Max(best, run);
        }
        return best;
    }

    /// <summary>Strength of one frequency (Goertzel), normalised so a full-scale sine gives about 0.5.</summary>
    public static float Magnitude(ReadOnlySpan<float> s, float hz, int rate = Mixer.Rate)
    {
        double w = 2 * Math.PI * hz / rate, k = 2 * Math.Cos(w), s1 = 0, s2 = 0;
        for (int i = 0; i < s.Length; i++)
        {
            // a Hann window keeps a strong neighbour from leaking in
            double win = 0.5 - 0.5 * Math.Cos(2 * Math.PI * i / (s.Length - 1));
            double s0 = s[i] * win + k * s1 - s2;
            s2 = s1;
            s1 = s0;
        }
        double power = s1 * s1 + s2 * s2 - k * s1 * s2;
        return (float)(Math.Sqrt(Math.Max(0, power)) / s.Length);
    }

    /// <summary>The strongest frequency between two bounds, searched in steps of <paramref name="stepHz"/>.</summary>
    public static float DominantHz(ReadOnlySpan<float> s, float fromHz, float toHz, float stepHz = 2f, int rate = Mixer.Rate)
    {
        float best = fromHz, bestMag = -1f;
        for (float f = fromHz; f <= toHz; f += stepHz)
        {
            float m = Magnitude(s, f, rate);
            if (m > bestMag) { bestMag = m; best = f; }
        }
        return best;
    }
}
