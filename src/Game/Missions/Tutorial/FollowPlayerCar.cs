using System.Numerics;
using Vexa.Engine;
using Vexa.Game.Platform;

namespace Vexa.Game.Missions.Tutorial;

/// <summary>Keeps its object floating over the player's car (the guide arrow rides above the roof).</summary>
public sealed class FollowPlayerCar : Behaviour
{
    public float height = 2.6f;

    protected override void LateUpdate()
    {
        if (PlayerVehicle.Car is { } car) transform.position = car.transform.position + new Vector3(0f, height, 0f);
    }
}
