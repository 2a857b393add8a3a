using System.Numerics;
using Vexa.Engine;

namespace Vexa.Game.Driving.Traffic;

/// <summary>Moves its object at a constant velocity, in units per second.</summary>
public sealed class Movement : Behaviour
{
    public Vector3 movementVector;

    protected override void Update() => transform.position += movementVector * Time.deltaTime;
}
