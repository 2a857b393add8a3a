using Vexa.Engine;
using Vexa.Game.Cars;
using Vexa.Game.Driving.Helpers;
using Vexa.Game.Garage.Customization;
using Vexa.Game.Multiplayer.NetworkCar;

namespace Vexa.Game.Scenes;

/// <summary>Registers the car resources "Vexa-1" … "Vexa-17"; each is built on first load and then only cloned.</summary>
public static class CarResources
{
    public static void Register(Runtime rt)
    {
        foreach (var d in CarDesigns.All) rt.Resources.Register(d.ResourceName, () => Build(d.Slot));
    }

    /// <summary>
    /// Builds the car of a gallery slot (0 … 16) and fits every feature's parts to it, in this order: the
    /// walking and online parts find the gravity helper and the customization already there.
    /// </summary>
    public static GameObject Build(int slot)
    {
        var d = CarDesigns.All[slot];
        var (body, lift) = CarDesigns.BodyOf(d);
        var car = CarAssembler.Build(d, body, lift);
        car.Root.AddComponent<CarGravity>().rigidbody = car.Rigidbody;
        CarCustomizationParts.Add(car);
        CarDrivingParts.Add(car);
        NetworkedCarParts.Attach(car.Root, car.Wheels, d.RoofHeight);
        return car.Root;
    }
}
