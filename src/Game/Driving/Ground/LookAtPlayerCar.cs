using System.Numerics;
using Vexa.Engine;
using Vexa.Game.Platform;

namespace Vexa.Game.Driving.Ground;

/// <summary>A fixed camera by the track that keeps the player's car in view, a little ahead of it.</summary>
public sealed class LookAtPlayerCar : Behaviour
{
    protected override void LateUpdate()
    {
        if (PlayerVehicle.Car is not { } car) return;
        var v = car.GetComponent<Rigidbody>()?.velocity ?? Vector3.Zero;
        transform.LookAt(car.transform.position + v * 0.15f + Vector3.UnitY * 0.6f);
    }
}
