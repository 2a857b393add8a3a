using System.Numerics;
using Vexa.Engine;

namespace Vexa.Game.Platform;

/// <summary>Null-safe access to the active player car; without a vehicle package there is none.</summary>
public static class PlayerVehicle
{
    private static IPlayerVehicles? V => Runtime.HasCurrent ? Runtime.Current.Services.Get<IPlayerVehicles>() : null;

    public static GameObject? Car => V?.ActiveCar is { IsDestroyed: false } car ? car : null;

    public static float Speed(GameObject car) => V?.Speed(car) ?? 0f;

    public static bool IsDrifting(GameObject car) => V?.IsDrifting(car) ?? false;

    public static IReadOnlyList<Vector3> WheelPositions(GameObject car) => V?.WheelPositions(car) ?? Array.Empty<Vector3>();
}
