using Vexa.Game.Cars;
using Vexa.Game.Driving.Ground;
using Vexa.Game.Driving.Hud;
using Vexa.Game.Driving.OnFoot;
using Vexa.Game.Driving.Sensors;

namespace Vexa.Game.Driving.Helpers;

/// <summary>What every car resource carries for driving: getting out and walking, parking sensors, soft ground, lamps and horn.</summary>
public static class CarDrivingParts
{
    public static void Add(AssembledCar car)
    {
        var (root, d) = (car.Root, car.Design);
        CarOnFootParts.Add(root, car.Shape, car.Lift);
        ParkingSensorParts.Add(root, d.HalfLength, d.Width, d.RideHeight + car.Lift.Y);
        CarGroundParts.Add(root, car.Wheels);
        CarLightParts.Add(root, car.Shape, car.Lift);
        // the show camera switch rides on the body collider, which is what drives into the camera's zone
        (root.transform.Find(CarAssembler.CollidersName + "/Body")?.gameObject ?? root).AddComponent<KameraTespit>();
    }
}
