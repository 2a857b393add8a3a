using System.Numerics;

namespace Vexa.Packages.Traffic;

/// <summary>A road user as the drivers see it for one step: where it is, which way it faces, how fast, how big.</summary>
public struct TrafficAgent
{
    public Vector3 position;
    public Vector3 forward;
    public float speed;
    public float halfLength;
    public float halfWidth;

    /// <summary>The car it is, or null for a walker, a bicycle rider or the player.</summary>
    public TrafficCar? car;

    /// <summary>A pedestrian: drivers wait for one, never drive round it.</summary>
    public bool walker;

    /// <summary>Its half extents across and along a path running along <paramref name="dir"/>, from how it is turned to it.</summary>
    public readonly (float across, float lengthwise) Footprint(Vector3 dir)
    {
        float cos = MathF.Abs(Vector3.Dot(forward, dir));
        float sin = MathF.Sqrt(MathF.Max(0f, 1f - cos * cos));
        return (halfWidth * cos + halfLength * sin, halfLength * cos + halfWidth * sin);
    }
}
