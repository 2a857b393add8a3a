using System.Numerics;
using Vexa.Engine;
using Vexa.Game.Multiplayer.Drag;
using Vexa.Game.Multiplayer.NetworkCar;
using Vexa.Game.Platform;

namespace Vexa.Game.Missions.Quests;

/// <summary>Puts the player's car on the drag strip's start line and starts the countdown.</summary>
public static class QuestDrag
{
    public static readonly Vector3 Offset = new(1.5f, 0.5f, 0f);

    /// <param name="ownerOnly">The quest screen leaves another player's car alone and clears the car's opponent; the missions popup does neither.</param>
    public static bool Start(GameObject? startPoint, bool ownerOnly)
    {
        var car = PlayerVehicle.Car;
        var start = startPoint?.GetComponent<DragRaceSpawn>();
        if (car == null || start == null) return false;
        var net = car.GetComponent<NetworkedVehicle>();
        bool networked = net != null && net.enabled;
        if (ownerOnly && networked && !net!.isMine) return false;
        DragRaceSpawn.PlaceCar(car, startPoint!.transform, Offset);
        start.CarRoot = car;
        if (ownerOnly && networked) net!.DragOponentId = -1;
        start.StartDrag();
        return true;
    }
}
