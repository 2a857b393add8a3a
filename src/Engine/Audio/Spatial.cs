using System.Numerics;

namespace Vexa.Engine.Audio;

/// <summary>Where a source is heard from: gain by distance, pan by side, pitch by closing speed.</summary>
internal struct Spatial
{
    private const float SpeedOfSound = 343f;
    private Vector3 _lastOffset;
    private bool _known;
    private float _doppler;

    public float Gain;
    public float Pan;
    public float Pitch;

    /// <summary>Updates from the source's offset to the listener (listener space: x right, z forward) over dt seconds.</summary>
    public void Update(Vector3 offset, Vector3 listenerRight, float minDistance, float maxDistance, float dopplerLevel, float dt)
    {
        float d = offset.Length();
        float min = MathF.Max(0.1f, minDistance), max = MathF.Max(min + 0.1f, maxDistance);
        float rolloff = min / MathF.Max(d, min);
        float edge = Math.Clamp((max - d) / (max * 0.25f), 0f, 1f); // no step where the range ends
        Gain = rolloff * edge;
        Pan = d < 1e-3f ? 0f : Math.Clamp(Vector3.Dot(offset / d, listenerRight), -1f, 1f) * 0.8f;

        // a teleport (respawn, a new camera) is no approach at all
        if (Vector3.DistanceSquared(offset, _lastOffset) > 30f * 30f) _known = false;
        float target = 1f;
        if (_known && dt > 1e-4f && d > 1e-3f)
        {
            // closing speed along the line of sight: positive while the source approaches
            float approach = -Vector3.Dot(offset - _lastOffset, offset / d) / dt;
            approach = Math.Clamp(approach * dopplerLevel, -SpeedOfSound * 0.5f, SpeedOfSound * 0.5f);
            target = SpeedOfSound / (SpeedOfSound - approach);
        }
        // frame-to-frame jitter of positions would warble the pitch; smooth over about 0.1 s
        _doppler = _known ? _doppler + (target - _doppler) * Math.Clamp(dt * 10f, 0f, 1f) : 1f;
        Pitch = _doppler;
        _lastOffset = offset;
        _known = true;
    }
}
