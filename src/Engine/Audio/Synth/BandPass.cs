namespace Vexa.Engine.Audio;

/// <summary>A state-variable band-pass: noise through it becomes wind, rain or a hiss at the centre frequency.</summary>
public struct BandPass
{
    private float _low, _band, _f, _q = 1f;

    public BandPass() { }

    /// <param name="hz">Centre frequency.</param>
    /// <param name="q">Width: higher is narrower.</param>
    public void Set(float hz, float q)
    {
        _f = 2f * MathF.Sin(MathF.PI * Math.Clamp(hz, 10f, Mixer.Rate / 6f) / Mixer.Rate);
        _q = 1f / MathF.Max(0.5f, q);
    }

    public float Process(float x)
    {
        _low += _f * _band;
        float high = x - _low - _q * _band;
        _band += _f * high;
        return _band;
    }
}
