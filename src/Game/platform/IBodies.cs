using System.Numerics;
using Vexa.Engine;

namespace Vexa.Game.Platform;

/// <summary>The physics world as the game logic sees it: the body of an object, gravity, ray casts.</summary>
public interface IBodies
{
    IBody? BodyOf(GameObject go);
    Vector3 Gravity { get; }
    bool Raycast(Vector3 origin, Vector3 direction, out Vector3 point, out float distance);

    /// <summary>World-space axis-aligned bounds of a collider, or null when it has none.</summary>
    (Vector3 Min, Vector3 Max)? BoundsOf(Collider collider);
}
