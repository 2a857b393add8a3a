namespace Vexa.Engine.Audio;

/// <summary>
/// The last stage of the mix: a peak limiter that reacts within the sample (so the output never
/// passes its ceiling) and lets go slowly (so it pumps rather than distorts).
/// </summary>
internal sealed class Limiter
{
    public const float Ceiling = 0.89f; // -1 dBFS
    private readonly float _release = MathF.Exp(-1f / (0.12f * Mixer.Rate));
    private float _envelope = Ceiling;

    /// <summary>Gain reduction of the last sample, 1 when the limiter is idle.</summary>
    public float Reduction => MathF.Min(1f, Ceiling / _envelope);

    public void Process(Span<float> stereo)
    {
        for (int i = 0; i < stereo.Length; i += 2)
        {
            float l = stereo[i], r = stereo[i + 1];
            if (!float.IsFinite(l)) l = 0f;
            if (!float.IsFinite(r)) r = 0f;
            float peak = MathF.Max(MathF.Abs(l), MathF.Abs(r));
            _envelope = peak > _envelope ? peak : MathF.Max(Ceiling, _envelope * _release + peak * (1f - _release));
            float g = Ceiling / _envelope;
            stereo[i] = l * g;
            stereo[i + 1] = r * g;
        }
    }
}
