using System.Numerics;
using Vexa.Engine;

namespace Vexa.Game.Driving.Ground;

/// <summary>One droplet of a splash: where it leaves the tyre, how it flies and where in the loop it starts.</summary>
public sealed class SplashDrop : Component
{
    public Vector3 origin;
    public Vector3 velocity;
    public float phase;
}
