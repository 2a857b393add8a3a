/*
 * Builds a small drivable world for the tests and steps it by hand. The constructor enters the
 * runtime first, then creates ground, car, camera, dashboard, controls and button in that order,
 * and lets the car settle. Tests then act through the exposed objects and call Frames or Walk to
 * move time on. The entered scope and the runtime belong to the fixture and end with Dispose.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Driving.Helpers;
using Vexa.Game.Driving.OnFoot;
using Vexa.Game.Scenes;
using Vexa.Packages.Character;
using Vexa.Packages.Vehicle;

namespace Vexa.Game.Tests.Driving.OnFoot;

/// <summary>
/// Free ride in miniature: a flat ground, the first car cloned and registered as the player's, the chase
/// camera, the dashboard, the on-screen controls and the get-out button, stepped at 0.02 s.
/// </summary>
public sealed class OnFootFixture : IDisposable
{
    public const float Dt = 0.02f;
    private readonly IDisposable _scope;

    public OnFootFixture(int kontrol = 1)
    {
        Runtime = new Runtime(new RuntimeOptions { Log = new LogSink { EchoToConsole = false } });
        // Entering makes this runtime the current one, which the static calls below rely on.
        _scope = Runtime.Enter();
        // Stored before the controls are laid out, so the layout can follow the chosen control
        // mode.
        PlayerPrefs.SetInt("kontrol", kontrol);
        var ground = new GameObject("Ground");
        // The box is 1 high, so a centre at -0.5 puts its top at height 0.
        ground.transform.position = new Vector3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider>().size = new Vector3(400, 1, 400);
        CarResources.Register(Runtime);
        Car = EngineObject.Instantiate(Runtime.Resources.Load("Vexa-1")!, new Vector3(0, 0.6f, 0), Quaternion.Identity).GetComponent<CarController>()!;
        // The tests put their own networked component on the car.
        EngineObject.DestroyImmediate(Car.GetComponent<Vexa.Game.Multiplayer.NetworkCar.NetworkedVehicle>());
        var cam = new GameObject("Main Camera");
        cam.AddComponent<Vexa.Engine.Rendering.Camera>();
        VehicleSceneManager.RegisterPlayerCamera(cam.AddComponent<ChaseCamera>());
        VehicleSceneManager.RegisterPlayerVehicle(Car);
        var dashboard = new GameObject("Dashboard").AddComponent<Dashboard>();
        VehicleSceneManager.Get().activeDashboard = dashboard;
        Controls = MobileControlsLayout.Build();
        var hud = new GameObject("HUD");
        hud.AddComponent<RectTransform>();
        hud.AddComponent<Canvas>();
        Button = ExitCarButton.Build(hud.transform);
        Frames(60); // settle on the springs
    }

    public Runtime Runtime { get; }
    public CarController Car { get; }
    public MobileControlsCanvas Controls { get; }
    public ExitCarBtn Button { get; }
    public CarGravity Gravity => Car.GetComponent<CarGravity>()!;
    /// <summary>
    /// The walker is reached through the car, which holds the character it hides or lets out.
    /// </summary>
    public CharacterLocomotion Walker => Gravity.AdventureAvatarToHide!.GetComponent<CharacterLocomotion>()!;

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++) Runtime.Tick(Dt);
    }

    /// <summary>
    /// Switches the character's own input off so it cannot overwrite the direction, and leaves it
    /// off. The time is cut to whole frames, so 0.05 s gives 2; the 15 frames at the end, 0.3 s,
    /// let the walker stop.
    /// </summary>
    public void Walk(Vector3 direction, float seconds)
    {
        Walker.GetComponent<CharacterInput>()!.enabled = false;
        Walker.moveInput = direction;
        Frames((int)(seconds / Dt));
        Walker.moveInput = Vector3.Zero;
        Frames(15);
    }

    public void Dispose()
    {
        // The scope is left before the runtime it belongs to is disposed.
        _scope.Dispose();
        Runtime.Dispose();
    }
}
