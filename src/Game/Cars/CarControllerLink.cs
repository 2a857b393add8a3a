/*
 * Forwards IVehicleController calls to the CarController on the same object. They go through Car,
 * which looks the controller up on first need and keeps it; CarAssembler sets it beforehand.
 * Without a controller, reads give 0 or false and writes do nothing.
 */
using Vexa.Engine;
using Vexa.Game.Platform;
using Vexa.Packages.Vehicle;

namespace Vexa.Game.Cars;

/// <summary>Lets the garage reach the vehicle package's controller on the same car: torque, suspension, engine and control.</summary>
public sealed class CarControllerLink : Component, IVehicleController
{
    public CarController? controller;

    private CarController? Car => controller ??= GetComponent<CarController>();

    public float EngineTorque
    {
        get => Car?.engineTorque ?? 0f;
        set { if (Car != null) Car.engineTorque = value; }
    }

    public float EngineTorqueBonus
    {
        get => Car?.engineTorqueBonus ?? 0f;
        set => Car?.SetEngineTorqueBonus(value);
    }

    public bool CanControl
    {
        get => Car?.canControl ?? false;
        set => Car?.SetCanControl(value);
    }

    public float GetSuspensionDistance(WheelPosition wheel) => Car?.Wheel(wheel)?.suspensionDistance ?? 0f;

    public void SetSuspensionDistance(WheelPosition wheel, float distance)
    {
        var w = Car?.Wheel(wheel);
        if (w != null) w.suspensionDistance = distance;
    }

    /// <summary>
    /// Read from the tuning, not from a wheel, so it still gives the built value after
    /// SetSuspensionDistance has changed the wheels.
    /// </summary>
    public float BuiltSuspensionDistance => Car?.tuning?.suspensionDistance ?? 0f;

    public void KillEngine() => Car?.KillEngine();

    public void StopEngine() => Car?.StopEngine();

    public void SilenceEngineAudio()
    {
        if (Car != null) Car.engineSound = EngineSoundMode.Off;
    }

}
