using System.Numerics;
using Vexa.Engine;
using Vexa.Game.Driving.Helpers;
using Vexa.Game.Multiplayer.NetworkCar;
using Vexa.Packages.Vehicle;

namespace Vexa.Game.Multiplayer.Drag;

/// <summary>The start line: stops the car placed on it, shows the countdown and starts the race three seconds later.</summary>
public sealed class DragRaceSpawn : Behaviour
{
    public const float CountdownSeconds = 3f;

    public GameObject? CarRoot;
    public GameObject? GoAnimation;
    public GameObject? DragRaceFinish;

    /// <summary>True from the countdown to the finish (or a lose message).</summary>
    public bool Racing { get; private set; }

    public void StartDrag()
    {
        if (CarRoot == null) return;
        var net = CarRoot.GetComponent<NetworkedVehicle>();
        if (net != null && net.enabled)
        {
            if (!net.isMine) return;
            Halt(CarRoot);
        }
        else
        {
            Halt(CarRoot);
            ArrowCar.instance?.gameObject.SetActive(false);
        }
        GoAnimation?.SetActive(true);
        Racing = true;
        CancelInvoke(nameof(StartDragRace));
        Invoke(nameof(StartDragRace), CountdownSeconds);
    }

    public void StartDragRace()
    {
        GoAnimation?.SetActive(false);
        CarRoot?.GetComponent<CarController>()?.StartEngineInstantly();
        var finish = DragRaceFinish?.GetComponent<DragRaceFinish>();
        finish?.GetComponent<DragStopwatch>()?.Restart();
        finish?.TimerTop?.SetActive(true);
        finish?.IncreasingSpeedCamera?.SetActive(true);
    }

    /// <summary>Ends the race without a result (the opponent won): countdown and clock stop.</summary>
    public void EndRace()
    {
        Racing = false;
        CancelInvoke(nameof(StartDragRace));
        GoAnimation?.SetActive(false);
        var finish = DragRaceFinish?.GetComponent<DragRaceFinish>();
        finish?.GetComponent<DragStopwatch>()?.Stop();
        finish?.TimerTop?.SetActive(false);
        finish?.IncreasingSpeedCamera?.SetActive(false);
    }

    internal void Finished() => Racing = false;

    /// <summary>Freezes the body, zeroes its speed, stops the engine and lets go again.</summary>
    private static void Halt(GameObject car)
    {
        var body = car.GetComponent<Rigidbody>();
        if (body != null)
        {
            body.constraints = RigidbodyConstraints.FreezeAll;
            body.velocity = Vector3.Zero;
            body.angularVelocity = Vector3.Zero;
        }
        car.GetComponent<CarController>()?.StopEngine();
        if (body != null) body.constraints = RigidbodyConstraints.None;
    }

    /// <summary>Puts a car at a point's position plus an offset, at rest, facing the point's way.</summary>
    public static void PlaceCar(GameObject car, Transform at, Vector3 offset)
    {
        car.transform.SetPositionAndRotation(at.position + offset, at.rotation);
        if (car.GetComponent<Rigidbody>() is { } body)
        {
            body.velocity = Vector3.Zero;
            body.angularVelocity = Vector3.Zero;
        }
    }
}
