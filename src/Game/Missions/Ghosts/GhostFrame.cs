using System.Numerics;
using System.Runtime.CompilerServices;

namespace Vexa.Game.Missions.Ghosts;

/// <summary>Four values, one per wheel, in the car's wheel order (front left, front right, rear left, rear right).</summary>
[InlineArray(4)]
public struct PerWheel
{
    private float _first;
}

/// <summary>One sample of a recorded run: where the car was, how it was turned, and each wheel's drop and steer.</summary>
public struct GhostFrame
{
    public Vector3 Position;
    public Quaternion Rotation;
    /// <summary>How far each wheel hangs below its mount, metres.</summary>
    public PerWheel Drop;
    /// <summary>Each wheel's steer angle, degrees.</summary>
    public PerWheel Steer;

    public static GhostFrame Lerp(in GhostFrame a, in GhostFrame b, float t)
    {
        var f = new GhostFrame
        {
            Position = Vector3.Lerp(a.Position, b.Position, t),
            Rotation = Quaternion.Slerp(a.Rotation, b.Rotation, t),
        };
        for (int i = 0; i < 4; i++)
        {
            f.Drop[i] = a.Drop[i] + (b.Drop[i] - a.Drop[i]) * t;
            f.Steer[i] = a.Steer[i] + (b.Steer[i] - a.Steer[i]) * t;
        }
        return f;
    }
}
