using Vexa.Engine;
using Vexa.Engine.Rendering;
using Vexa.Packages.Vehicle;

namespace Vexa.Game.Driving.Hud;

/// <summary>
/// The car's lights: brake lights (<see cref="Stoplar"/>), reverse lights (<see cref="GeriIsiklar"/>) and
/// headlights (<see cref="OnFarlar"/>), each lamps that glow and light what is around them. The vehicle
/// package's <see cref="CarLights"/> switches them as the car brakes and reverses; after dark the headlights come on.
/// </summary>
public sealed class Arabaisiksistmei : Behaviour
{
    public GameObject? Stoplar, GeriIsiklar, OnFarlar;

    protected override void Start()
    {
        if (GetComponent<CarController>() is { } car && IsNight()) car.headLightsOn = true;
    }

    /// <summary>Lights the brake lights.</summary>
    public void StopAc() => Stoplar?.SetActive(true);

    public static bool IsNight() => RenderSettings.skybox is { } sky && sky.GetFloat("_Night") > 0.5f;
}
