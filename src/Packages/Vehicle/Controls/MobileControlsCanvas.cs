using Vexa.Engine;
using Vexa.Engine.Rendering;
using Vexa.Engine.UI;

namespace Vexa.Packages.Vehicle;

/// <summary>
/// The on-screen driving controls (pressed with the mouse or a finger), the walking controls the
/// on-foot feature shows, and the shared popups and spawn points other features reach through it.
/// </summary>
public sealed class MobileControlsCanvas : Behaviour
{
    public static MobileControlsCanvas? instance => Single<MobileControlsCanvas>.Instance;

    // Driving controls
    public GameObject? gasButton, gradualGasButton, brakeButton, leftButton, rightButton;
    public GameObject? steeringWheel, handbrakeButton, boostButton, steeringWheelBoost;

    // Walking controls (shown by the on-foot feature)
    public GameObject? AvatarJoystick, AvatarJump, AvatarCamera, AvatarTouchPad, AvatarVirtualControl;

    // Shared references, filled by the features that own them
    public GameObject? PopupGasPump;
    public GameObject? PopupAcceptDrag;
    public GameObject? PopupDragChallengeTxt;
    public GameObject? ChallengeToDragBtn;
    public GameObject? DragLosePopup;
    public GameObject? CityRespawnPoint;
    public GameObject? DragSpawnpoint;

    /// <summary>Seconds the gradual gas takes to reach full throttle.</summary>
    public float gradualGasTime = 1.2f;
    private float _gradualThrottle;

    public MobileControllerMode mode => VehicleSettings.mobileController;

    protected override void Awake()
    {
        if (instance == null) Single<MobileControlsCanvas>.Instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this) Single<MobileControlsCanvas>.Instance = null;
    }

    protected override void Start()
    {
        var chosen = ModeFromSetting(PlayerPrefs.GetInt("kontrol"));
        // a tilt setting carried over to a machine without a sensor plays with the buttons
        if (chosen == MobileControllerMode.Gyro && !Runtime.Current.Input.HasTiltSensor) chosen = MobileControllerMode.TouchScreen;
        if (chosen is { } m) VehicleSettings.mobileController = m;
        ApplyLayout();
    }

    /// <summary>The control setting's meaning: 1 buttons, 2 steering wheel, 3 tilt; anything else keeps the mode.</summary>
    public static MobileControllerMode? ModeFromSetting(int kontrol) => kontrol switch
    {
        1 => MobileControllerMode.TouchScreen,
        2 => MobileControllerMode.SteeringWheel,
        3 => MobileControllerMode.Gyro,
        _ => null,
    };

    /// <summary>Chooses the on-screen control layout.</summary>
    public static void SetMobileController(MobileControllerMode m)
    {
        VehicleSettings.mobileController = m;
        instance?.ApplyLayout();
    }

    /// <summary>Shows the driving controls the current mode uses; the walking controls are left alone.</summary>
    public void ApplyLayout()
    {
        var m = mode;
        bool buttons = m == MobileControllerMode.TouchScreen, wheel = m == MobileControllerMode.SteeringWheel;
        bool driving = m != MobileControllerMode.Joystick;
        Show(gasButton, driving);
        Show(brakeButton, driving);
        Show(gradualGasButton, false);
        Show(leftButton, buttons);
        Show(rightButton, buttons);
        Show(steeringWheel, wheel);
        Show(handbrakeButton, buttons || wheel);
        Show(boostButton, buttons);
        Show(steeringWheelBoost, wheel);
    }

    private static void Show(GameObject? go, bool on) => go?.SetActive(on);

    protected override void Update()
    {
        bool held = Held(gradualGasButton);
        _gradualThrottle = held ? Mathf.MoveTowards(_gradualThrottle, 1f, Time.unscaledDeltaTime / MathF.Max(0.05f, gradualGasTime)) : 0f;
    }

    /// <summary>What the visible on-screen controls ask for right now.</summary>
    public VehicleInputs ReadTouch()
    {
        float steer = Held(rightButton) ? 1f : Held(leftButton) ? -1f : 0f;
        if (steeringWheel is { activeInHierarchy: true } && steeringWheel.GetComponent<SteeringWheelControl>() is { } w) steer = w.steerInput;
        if (mode == MobileControllerMode.Gyro) steer = TiltSteer();
        return new VehicleInputs
        {
            throttle = MathF.Max(Held(gasButton) ? 1f : 0f, _gradualThrottle),
            brake = Held(brakeButton) ? 1f : 0f,
            steer = steer,
            handbrake = Held(handbrakeButton) ? 1f : 0f,
            boost = Held(boostButton) || Held(steeringWheelBoost) ? 1f : 0f,
        };
    }

    /// <summary>A desktop has no tilt sensor: the pointer's offset from the screen's middle stands in while a button is held.</summary>
    private static float TiltSteer()
    {
        if (!Input.GetMouseButton(0)) return 0f;
        float x = Input.mousePosition.X / MathF.Max(1f, Screen.width) - 0.5f;
        return MathF.Abs(x) < 0.05f ? 0f : Math.Clamp(x * 2.5f, -1f, 1f);
    }

    private static bool Held(GameObject? go) => go is { activeInHierarchy: true } && go.GetComponent<PressHold>() is { isHeld: true };
}
