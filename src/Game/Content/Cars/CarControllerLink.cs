/*
 * Forwards torque, control, suspension and engine calls to the CarController on the same object,
 * translating the game's wheel names into the package's through Map. Without a controller, reads
 * give 0 or false, and writes and commands do nothing.
 */
using Vexa.Engine;
using Vexa.Game.Platform;
using Vexa.Packages.Vehicle;
using GameWheel = Vexa.Game.Platform.WheelPosition;
using PackageWheel = Vexa.Packages.Vehicle.WheelPosition;

namespace Vexa.Game.Content.Cars;

/// <summary>Lets the garage reach the vehicle package's controller on the same car: torque, suspension, engine and control.</summary>
public sealed class CarControllerLink : Component, IVehicleController
{
    public CarController? controller;

    /// <summary>
    /// Found on first use and then kept in the field; while none is found, each access searches
    /// again.
    /// </summary>
    private CarController? Car => controller ??= GetComponent<CarController>();

    public float EngineTorque
    {
        get => Car?.engineTorque ?? 0f;
        set { if (Car != null) Car.engineTorque = value; }
    }

    public bool CanControl
    {
        get => Car?.canControl ?? false;
        set => Car?.SetCanControl(value);
    }

    public float GetSuspensionDistance(GameWheel wheel) => Car?.Wheel(Map(wheel))?.suspensionDistance ?? 0f;

    public void SetSuspensionDistance(GameWheel wheel, float distance)
    {
        var w = Car?.Wheel(Map(wheel));
        if (w != null) w.suspensionDistance = distance;
    }

    public void KillEngine() => Car?.KillEngine();

    public void StopEngine() => Car?.StopEngine();

    public void SilenceEngineAudio()
    {
        if (Car != null) Car.engineSound = EngineSoundMode.Off;
    }

    /// <summary>
    /// The last arm takes RearRight and any undefined value too, so an unexpected wheel is treated
    /// as rear right instead of throwing.
    /// </summary>
    private static PackageWheel Map(GameWheel w) => w switch
    {
        GameWheel.FrontLeft => PackageWheel.FrontLeft,
        GameWheel.FrontRight => PackageWheel.FrontRight,
        GameWheel.RearLeft => PackageWheel.RearLeft,
        _ => PackageWheel.RearRight,
    };
}
