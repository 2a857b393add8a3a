using System.Collections;
using System.Numerics;
using Vexa.Engine;
using Vexa.Game.Platform;
using Vexa.Packages.Vehicle;
namespace Vexa.Game.Missions.Track;

/// <summary>The start light: "Go" after a moment, then the driving controls. The player's car is held until "Go".</summary>
public sealed class StartSemaphore : Behaviour
{
    public GameObject? DriveCanvas;
    public GameObject? Semaphore, Red, Yellow, Green, RedOff, YellowOff, GreenOff;

    /// <summary>True from the red light until "Go": the car has no controls and does not roll.</summary>
    public bool holding { get; private set; }

    protected override void OnEnable()
    {
        Ui.SetActive(Ui.FindDeep(DriveCanvas, "Go"), false);
        Ui.SetActive(Ui.FindDeep(DriveCanvas, "Ready"), false);
        holding = true;
        StartCoroutine(Lights());
    }

    protected override void OnDisable() => Release();

    // The car spawns in the air above the start and may be swapped while the light is red, so it is held every step.
    protected override void FixedUpdate()
    {
        if (!holding || PlayerVehicle.Car is not { } car) return;
        if (car.GetComponent<CarController>() is { } controller) controller.SetCanControl(false);
        if (car.GetComponent<Rigidbody>() is { } body) body.velocity = new Vector3(0f, body.velocity.Y, 0f);
    }

    private IEnumerator Lights()
    {
        yield return new WaitForSeconds(0.2f);
        yield return new WaitForSeconds(1f);
        Release();
        Ui.SetActive(Ui.FindDeep(DriveCanvas, "Go"), true);
        yield return new WaitForSeconds(1f);
        Ui.SetActive(Ui.FindDeep(DriveCanvas, "UiCanvas"), true);
    }

    private void Release()
    {
        if (!holding) return;
        holding = false;
        if (PlayerVehicle.Car?.GetComponent<CarController>() is { } controller) controller.SetCanControl(true);
    }
}
