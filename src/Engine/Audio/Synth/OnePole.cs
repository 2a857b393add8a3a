namespace Vexa.Engine.Audio;

/// <summary>A one-pole low-pass (and, by difference, high-pass): cheap smoothing for sound and for control values.</summary>
public struct OnePole
{
    private float _y;
    private float _a;

    public float Value => _y;

    /// <summary>Sets the cut-off in hertz at the mixer's rate.</summary>
    public void SetCutoff(float hz) => _a = 1f - MathF.Exp(-MathF.Tau * Math.Clamp(hz, 1f, Mixer.Rate * 0.45f) / Mixer.Rate);

    /// <summary>Sets a time constant in seconds (for smoothing a control value sample by sample).</summary>
    public void SetTime(float seconds) => _a = 1f - MathF.Exp(-1f / (MathF.Max(1e-4f, seconds) * Mixer.Rate));

    public float LowPass(float x) => _y += _a * (x - _y);
    public float HighPass(float x) => x - LowPass(x);
    public void Reset(float value) => _y = value;
}
