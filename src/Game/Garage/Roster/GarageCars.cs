using Vexa.Engine;
using Vexa.Game.Garage.Roster.StandIn;

namespace Vexa.Game.Garage.Roster;

/// <summary>The garage's car models: a clone of the car resource "Vexa-" + number, or a stand-in show car while none is registered.</summary>
public static class GarageCars
{
    public static GameObject Model(int slot)
    {
        string name = "Vexa-" + (slot + 1);
        var rt = Runtime.Current;
        var template = rt.Resources.Contains(name) ? rt.Resources.Load(name) : null;
        var car = template != null ? EngineObject.Instantiate(template) : StandInCar.Build(slot);
        car.name = name;
        // A show car stands still on the turntable.
        var body = car.GetComponent<Rigidbody>();
        if (body != null) body.isKinematic = true;
        return car;
    }
}
