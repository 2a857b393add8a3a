namespace Vexa.Engine.Audio;

/// <summary>White noise in -1..1 from a seeded xorshift: the same seed gives the same sound.</summary>
public struct NoiseSource
{
    private uint _state;

    public NoiseSource(uint seed) => _state = seed == 0 ? 0x9E3779B9u : seed;

    public float Next()
    {
        if (_state == 0) _state = 0x9E3779B9u;
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (int)_state * (1f / int.MaxValue);
    }

    /// <summary>0..1, for chances and random choices.</summary>
    public float Unit() => Next() * 0.5f + 0.5f;
}
