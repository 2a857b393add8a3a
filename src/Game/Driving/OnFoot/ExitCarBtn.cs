using Vexa.Engine;
using Vexa.Game.Driving.Helpers;
using Vexa.Game.Kits.Sound;
using Vexa.Game.State;
using Vexa.Packages.Vehicle;

namespace Vexa.Game.Driving.OnFoot;

/// <summary>
/// The get-out / get-in button: swaps the seated driver and the walking character, the chase camera and
/// the walking camera, and the driving and walking controls. F (or the gamepad's Y) does what it does
/// while it is shown.
/// </summary>
public sealed class ExitCarBtn : Behaviour
{
    // raylib's number for the top face button (Y on most pads)

    public static ExitCarBtn? instance { get => Single<ExitCarBtn>.Instance; private set => Single<ExitCarBtn>.Instance = value; }

    public CarController? activeCarObject;
    public bool AvatarInsideCar = true;
    /// <summary>The caption shown while driving and the one shown while walking.</summary>
    public GameObject? GetOutLabel, GetInLabel;

    protected override void Awake()
    {
        if (instance != null && instance != this && !instance.IsDestroyed)
        {
            Destroy(gameObject);
            return;
        }
        instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Update()
    {
        if (Input.GetActionDown(InputAction.GetInOut)) ToggleExitCar();
        if (GetOutLabel != null && GetOutLabel.activeSelf != AvatarInsideCar) GetOutLabel.SetActive(AvatarInsideCar);
        if (GetInLabel != null && GetInLabel.activeSelf == AvatarInsideCar) GetInLabel.SetActive(!AvatarInsideCar);
    }

    public void ToggleExitCar()
    {
        if (AvatarInsideCar) ExitAvatarFromCar();
        else EnterAvatarInCar();
    }

    public void ExitAvatarFromCar()
    {
        var car = VehicleSceneManager.Instance?.activePlayerVehicle;
        if (car == null || car.IsDestroyed) return;
        activeCarObject = car;
        AvatarInsideCar = false;
        GameSounds.At(car.gameObject, GameSounds.DoorOpen);
        if (OwnedFlags.Of(car.gameObject) is { } flags) flags.isAvatarVisible = true;
        if (car.GetComponent<CarGravity>() is { } g)
        {
            g.PlayerInCar = false;
            g.AvatarToHide?.SetActive(false);
            foreach (var go in new[] { g.AdventureAvatarCamera, g.AdventureAvatarToHide })
            {
                if (go == null) continue;
                go.transform.SetParent(null, true);
                go.SetActive(true);
            }
            if (g.AdventureAvatarToHide?.GetComponent<Vexa.Packages.Character.CharacterLocomotion>() is { } walker && MobileControlsCanvas.instance is { } canvas)
                CarOnFootParts.WireTouch(walker, canvas);
            MapsOnFoot.Leave(car.gameObject, g.AdventureAvatarToHide);
        }
        VehicleSceneManager.Instance?.activePlayerCamera?.gameObject.SetActive(false);
        // the dials belong to the car
        VehicleSceneManager.Instance?.activeDashboard?.gameObject.SetActive(false);
        // the keys walk now; the car must not drive off with them
        car.SetCanControl(false);
        if (MobileControlsCanvas.instance is { } c)
            Show(true, c.AvatarJoystick, c.AvatarJump, c.AvatarVirtualControl, c.AvatarTouchPad, c.AvatarCamera);
        // the joystick mode shows no driving control
        MobileControlsCanvas.SetMobileController(MobileControllerMode.Joystick);
    }

    public void EnterAvatarInCar()
    {
        var car = VehicleSceneManager.Instance?.activePlayerVehicle;
        if (car == null || car.IsDestroyed) return;
        activeCarObject = car;
        AvatarInsideCar = true;
        GameSounds.At(car.gameObject, GameSounds.DoorClose);
        if (OwnedFlags.Of(car.gameObject) is { } flags) flags.isAvatarVisible = false;
        if (car.GetComponent<CarGravity>() is { } g)
        {
            g.PlayerInCar = true;
            g.AvatarToHide?.SetActive(true);
            MapsOnFoot.Board(car.gameObject, g.AdventureAvatarToHide);
            foreach (var go in new[] { g.AdventureAvatarCamera, g.AdventureAvatarToHide })
            {
                if (go == null || g.AvatarSpawnLocation == null) continue;
                go.transform.SetParent(g.AvatarSpawnLocation.transform, true);
                go.transform.localRotation = System.Numerics.Quaternion.Identity;
                go.SetActive(false);
            }
        }
        VehicleSceneManager.Instance?.activePlayerCamera?.gameObject.SetActive(true);
        VehicleSceneManager.Instance?.activeDashboard?.gameObject.SetActive(true);
        car.SetCanControl(true);
        if (MobileControlsCanvas.instance is { } c)
            Show(false, c.AvatarJoystick, c.AvatarJump, c.AvatarVirtualControl, c.AvatarTouchPad, c.AvatarCamera);
        UpdateControlInGame();
    }

    /// <summary>Lays out the driving controls for the control setting "kontrol" (1 buttons, 2 steering wheel, 3 tilt); other values change nothing.</summary>
    public void UpdateControlInGame()
    {
        if (MobileControlsCanvas.ModeFromSetting(PlayerPrefs.GetInt(PrefKeys.Kontrol)) is { } mode)
            MobileControlsCanvas.SetMobileController(mode);
    }

    private static void Show(bool on, params GameObject?[] controls)
    {
        foreach (var go in controls) go?.SetActive(on);
    }
}
