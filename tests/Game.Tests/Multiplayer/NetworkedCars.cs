using System.Numerics;
using Vexa.Engine;
using Vexa.Game.Multiplayer.NetworkCar;
using Vexa.Game.Scenes;
using Vexa.Game.State;
using Vexa.Game.Tests.Garage;
using Vexa.Packages.Networking;

namespace Vexa.Game.Tests.Multiplayer;

/// <summary>One runtime in multiplayer with the real car resources, and copies of a car owned here or elsewhere.</summary>
internal static class NetworkedCars
{
    public static GarageFixture Fixture()
    {
        var f = new GarageFixture();
        CarResources.Register(f.Runtime);
        f.Prefs.SetInt(PrefKeys.IsMultiplayer, 1);
        return f;
    }

    /// <summary>A car whose view belongs to player viewId / 1000, one frame on so its networked parts are set up.</summary>
    public static NetworkedVehicle Copy(this GarageFixture f, bool mine, int viewId, Vector3 at = default)
    {
        var car = EngineObject.Instantiate(f.Runtime.Resources.Load("Vexa-1")!, at, Quaternion.Identity);
        var view = car.GetComponent<NetworkView>()!;
        view.Owner = new NetworkPlayer(viewId / 1000, mine ? "ME" : "THEM", mine);
        view.viewId = viewId;
        f.Frames(1);
        return car.GetComponent<NetworkedVehicle>()!;
    }
}
