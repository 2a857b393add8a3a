using Vexa.Engine;
using Vexa.Game.Platform;
using Vexa.Packages.Vehicle;

namespace Vexa.Game.Driving.Highway;

/// <summary>What the weather does to the player's car once it is on the road: less grip in the rain, head lamps on at night.</summary>
public sealed class HighwayDriving : Behaviour
{
    /// <summary>Peak tyre grip on the wet road (1 is dry tarmac).</summary>
    public const float WetGrip = 0.72f;

    public HighwayWeather weather;
    private GameObject? _applied;

    protected override void Update()
    {
        var car = PlayerVehicle.Car;
        if (car == null || car == _applied) return;
        var controller = car.GetComponent<CarController>();
        if (controller == null) return;
        _applied = car;
        if (weather == HighwayWeather.Rainy)
            foreach (var wheel in controller.wheels) wheel.SetFrictionExtremum(WetGrip);
        if (weather == HighwayWeather.Night) controller.headLightsOn = true;
    }
}
