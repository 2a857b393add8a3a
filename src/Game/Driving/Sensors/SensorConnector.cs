using Vexa.Engine;
using Vexa.Packages.Vehicle;

namespace Vexa.Game.Driving.Sensors;

/// <summary>Hands the car's body collider (under its "Colliders" child) to the sensor on the same object, once the car exists.</summary>
public sealed class SensorConnector : Behaviour
{
    public const string CollidersName = "Colliders";

    public CarController? car;
    public bool OK;

    protected override void Update()
    {
        if (OK || car == null) return;
        var sensor = GetComponent<SensorScript>();
        if (sensor == null) return;
        if (car.transform.Find(CollidersName) is { } colliders)
            sensor.carCollider = colliders.GetComponentsInChildren<Collider>().FirstOrDefault();
        if (sensor.carCollider != null) OK = true;
    }
}
