using System.Numerics;

namespace Vexa.Game.Platform;

/// <summary>What the game logic does with a rigid body: velocity, linear drag, freezing, forces.</summary>
public interface IBody
{
    Vector3 velocity { get; set; }

    /// <summary>Linear drag in the engine's per-second sense (0 = none).</summary>
    float drag { get; set; }

    float mass { get; }

    /// <summary>True while every position and rotation axis is frozen.</summary>
    bool frozen { get; set; }

    void AddForce(Vector3 force);
}
