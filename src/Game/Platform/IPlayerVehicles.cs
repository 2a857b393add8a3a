using System.Numerics;
using Vexa.Engine;

namespace Vexa.Game.Platform;

/// <summary>The vehicle package's scene manager as the game logic sees it: the active player car and its readings.</summary>
public interface IPlayerVehicles
{
    GameObject? ActiveCar { get; }

    /// <summary>Speed in the package's unit (km/h).</summary>
    float Speed(GameObject car);

    bool IsDrifting(GameObject car);

    IReadOnlyList<Vector3> WheelPositions(GameObject car);

    /// <summary>True when the car burns fuel and its tank is empty.</summary>
    bool OutOfFuel(GameObject car) => PlayerVehicle.TankEmpty(car);
}
