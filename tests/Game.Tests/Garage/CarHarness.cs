/*
 * Supplies the garage tests with a car that needs no physics. CarHarness.Car puts a FakeVehicle
 * and a CarCustomization on one object and fills in spoilers and price lists; the extension
 * methods then let a test read back what the customization did to them.
 */
using Vexa.Engine;
using Vexa.Game.Garage.Catalogues;
using Vexa.Game.Garage.Customization;
using Vexa.Game.Platform;
using Vexa.Packages.Vehicle;
namespace Vexa.Game.Tests.Garage;

/// <summary>A vehicle controller that only holds its values.</summary>
public sealed class FakeVehicle : Component, IVehicleController
{
    /// <summary>
    /// Starts with all four wheels at 0.2. Reading a position that is not in the table throws,
    /// while setting one adds it.
    /// </summary>
    public readonly Dictionary<WheelPosition, float> Suspension = new()
    {
        [WheelPosition.FrontLeft] = 0.2f,
        [WheelPosition.FrontRight] = 0.2f,
        [WheelPosition.RearLeft] = 0.2f,
        [WheelPosition.RearRight] = 0.2f,
    };

    public float EngineTorque { get; set; } = 400f;
    private float _bonus;
    public float EngineTorqueBonus
    {
        get => _bonus;
        // Adds just the change in bonus, so repeating a value does not stack: 400 with a bonus of
        // 150 gives 550, the same bonus again leaves 550, and 0 returns to 400.
        set { EngineTorque += value - _bonus; _bonus = value; }
    }
    public bool CanControl { get; set; } = true;
    public bool EngineRunning = true;
    public bool AudioOn = true;

    public float GetSuspensionDistance(WheelPosition wheel) => Suspension[wheel];
    public void SetSuspensionDistance(WheelPosition wheel, float distance) => Suspension[wheel] = distance;
    /// <summary>
    /// Kept apart from the wheel values, so a test can tell the built travel from a preview.
    /// </summary>
    public float BuiltSuspensionDistance { get; set; } = 0.2f;
    public void KillEngine() => EngineRunning = false;
    /// <summary>
    /// Clears the same flag as KillEngine, so a test cannot tell from it which of the two was
    /// called.
    /// </summary>
    public void StopEngine() => EngineRunning = false;
    public void SilenceEngineAudio() => AudioOn = false;
}

/// <summary>Builds car models with a controller, spoilers and catalogues, as the car resources carry them.</summary>
public static class CarHarness
{
    public static CarCustomization Car(GarageFixture f, int carId, int spoilers = 3, bool active = true)
    {
        var go = new GameObject("Car" + carId);
        // Inactive while being filled, so the id, spoilers and catalogues are in place before the
        // car first becomes active. With active false it is handed over still switched off.
        go.SetActive(false);
        go.AddComponent<FakeVehicle>();
        var c = go.AddComponent<CarCustomization>();
        c.CarId = carId;
        c.Spoilers = Enumerable.Range(0, spoilers).Select(i => Child(go, "Spoiler" + i)).ToArray();
        // Prices follow the index: the first spoiler is free, then 500, 1000 and so on.
        c.spoilerCollection = Enumerable.Range(0, spoilers).Select(i => new SpoilerCollection { Price = i == 0 ? 0 : 500 * i }).ToArray();
        c.engineCollection = [new() { Price = 1000 }, new() { Price = 2000 }, new() { Price = 3000 }];
        c.suspensionCollection = [new() { Price = 400 }];
        if (active) go.SetActive(true);
        return c;
    }

    public static FakeVehicle Vehicle(this CarCustomization c) => c.GetComponent<FakeVehicle>()!;

    public static bool[] SpoilersShown(this CarCustomization c) => c.Spoilers.Select(s => s.activeSelf).ToArray();

    private static GameObject Child(GameObject parent, string name)
    {
        var child = new GameObject(name);
        child.transform.SetParent(parent.transform, false);
        child.SetActive(false); // spoilers stay hidden unless chosen
        return child;
    }
}
