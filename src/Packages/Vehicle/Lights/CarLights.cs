using Vexa.Engine;

namespace Vexa.Packages.Vehicle;

/// <summary>Switches the car's brake, reverse and head light objects from its state; L toggles the head lights.</summary>
public sealed class CarLights : Behaviour
{
    public CarController? car;
    public GameObject? brakeLights, reverseLights, headLights;

    protected override void Awake() => car ??= GetComponentInParent<CarController>();

    protected override void Update()
    {
        if (car == null) return;
        if (car.canControl && !car.externalController && Input.GetActionDown(InputAction.Lights)) car.headLightsOn = !car.headLightsOn;
        Set(brakeLights, car.brakeLightsOn);
        Set(reverseLights, car.reverseLightsOn);
        Set(headLights, car.headLightsOn);
    }

    private static void Set(GameObject? go, bool on)
    {
        if (go != null && go.activeSelf != on) go.SetActive(on);
    }
}
