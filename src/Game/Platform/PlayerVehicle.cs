using System.Numerics;
using Vexa.Engine;
using Vexa.Packages.Vehicle;

namespace Vexa.Game.Platform;

/// <summary>
/// The active player car and its readings, from the vehicle package's scene manager; a runtime may
/// attach its own <see cref="IPlayerVehicles"/> instead (tests drive speed and drift by hand).
/// </summary>
public static class PlayerVehicle
{
    private static IPlayerVehicles? V => Runtime.HasCurrent ? Runtime.Current.Services.Get<IPlayerVehicles>() : null;

    private static CarController? Active => VehicleSceneManager.Instance?.activePlayerVehicle is { IsDestroyed: false } c ? c : null;

    public static GameObject? Car => (V != null ? V.ActiveCar : Active?.gameObject) is { IsDestroyed: false } car ? car : null;

    public static float Speed(GameObject car) => V?.Speed(car) ?? car.GetComponent<CarController>()?.speed ?? 0f;

    public static bool IsDrifting(GameObject car) => V?.IsDrifting(car) ?? car.GetComponent<CarController>()?.isDrifting ?? false;

    public static IReadOnlyList<Vector3> WheelPositions(GameObject car) =>
        V?.WheelPositions(car) ?? car.GetComponent<CarController>()?.wheels.Where(w => IsAlive(w)).Select(w => w.transform.position).ToArray()
        ?? (IReadOnlyList<Vector3>)Array.Empty<Vector3>();

    public static bool OutOfFuel(GameObject car) => V?.OutOfFuel(car) ?? TankEmpty(car);

    internal static bool TankEmpty(GameObject car) => car.GetComponent<CarController>() is { useFuelConsumption: true, fuelTank: <= 0f };

    private static bool IsAlive(EngineObject? o) => EngineObject.IsAlive(o);
}
