using Vexa.Engine;
using Vexa.Packages.Vehicle;

namespace Vexa.Game.Missions.Levels.Autopilot;

/// <summary>
/// Drives the car it sits on along a ramp level with a <see cref="RampAutopilot"/> until it is taken off; when it
/// only steers, the pedals stay the player's.
/// </summary>
public sealed class RampAutopilotDriver : Behaviour
{
    private CarController? _car;
    private RampAutopilot? _pilot;
    private bool _steerOnly;

    /// <summary>Hands <paramref name="car"/> to the autopilot on <paramref name="line"/>'s course.</summary>
    public static RampAutopilotDriver Engage(CarController car, RampLine line, bool steerOnly = false)
    {
        var driver = car.gameObject.GetComponent<RampAutopilotDriver>() ?? car.gameObject.AddComponent<RampAutopilotDriver>();
        driver._car = car;
        driver._pilot = line.Autopilot();
        driver._steerOnly = steerOnly;
        driver.enabled = true;
        car.externalController = true;
        return driver;
    }

    /// <summary>Gives the car back to the player's controls.</summary>
    public void Release()
    {
        enabled = false;
        if (_car != null)
        {
            _car.externalController = false;
            _car.inputs = VehicleInputs.None;
        }
    }

    protected override void FixedUpdate()
    {
        if (_car == null || _pilot == null) return;
        var pilot = _pilot.Inputs(_car, _pilot.SafeKmh());
        if (_steerOnly)
        {
            var player = _car.pedalRamp.Apply(PlayerDriverInput.Read(), _car.speed, Time.fixedDeltaTime);
            player.steer = pilot.steer;
            pilot = player;
        }
        _car.inputs = pilot;
    }

    protected override void OnDestroy() => Release();
}
