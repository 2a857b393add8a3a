using Vexa.Engine;
using Vexa.Game.Platform;
using Vexa.Packages.Traffic;

namespace Vexa.Game.Driving.Traffic;

/// <summary>Makes the player's car something the traffic stops for, whichever car that is now.</summary>
public sealed class PlayerInTraffic : Behaviour
{
    private GameObject? _marked;

    protected override void Update()
    {
        var car = PlayerVehicle.Car;
        if (car == null || car == _marked) return;
        _marked = car;
        if (car.GetComponent<TrafficObstacle>() == null) car.AddComponent<TrafficObstacle>();
    }
}
