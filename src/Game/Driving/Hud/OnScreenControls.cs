using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.State;
using Vexa.Packages.Vehicle;

namespace Vexa.Game.Driving.Hud;

/// <summary>
/// Shows or hides the touch controls (pedals, steering, handbrake, boost, the walking stick and buttons,
/// the horn) by the on-screen controls setting. In Auto they start hidden, hide again whenever a key or
/// pad control is pressed, and come back when the player clicks or touches where one of them is.
/// Hidden, they are faded out and let clicks through, so their layout is left to the control mode.
/// </summary>
public sealed class OnScreenControls : Behaviour
{
    public readonly List<GameObject> Controls = new();

    /// <summary>True while the controls are on screen (scenario scripts and tests read it).</summary>
    public bool Shown { get; private set; }

    private int _device;
    private OnScreenMode _mode;

    /// <summary>Builds the package's on-screen controls canvas in the player's language, under the setting.</summary>
    public static OnScreenControls Build()
    {
        var canvas = MobileControlsLayout.Build();
        PackageLabels.Translate(canvas);
        return For(canvas);
    }

    /// <summary>Puts the touch controls of <paramref name="canvas"/> under the setting.</summary>
    public static OnScreenControls For(MobileControlsCanvas canvas)
    {
        var c = canvas.gameObject.AddComponent<OnScreenControls>();
        foreach (var go in new[]
                 {
                     canvas.gasButton, canvas.gradualGasButton, canvas.brakeButton, canvas.leftButton, canvas.rightButton, canvas.steeringWheel,
                     canvas.handbrakeButton, canvas.boostButton, canvas.steeringWheelBoost, canvas.AvatarJoystick, canvas.AvatarJump, canvas.AvatarCamera,
                 })
            if (go != null) c.Controls.Add(go);
        canvas.gameObject.AddComponent<CompactHud>().Controls = c;
        return c;
    }

    protected override void Start()
    {
        // the horn lives on the driving canvas, built apart from the package's controls
        if (GameObject.FindObjectOfType<PushToHornBtn>() is { } horn) Controls.Add(horn.gameObject);
        _device = Runtime.Current.Input.DeviceChanges;
        _mode = OnScreenControlsSetting.Mode;
        Show(_mode == OnScreenMode.Always);
    }

    protected override void Update()
    {
        var mode = OnScreenControlsSetting.Mode;
        var input = Runtime.Current.Input;
        if (mode != _mode)
        {
            _mode = mode;
            Show(mode == OnScreenMode.Always);
        }
        if (mode != OnScreenMode.Auto) return;
        bool deviceChanged = input.DeviceChanges != _device;
        _device = input.DeviceChanges;
        if (Shown && deviceChanged && input.LastDevice is InputDevice.Keyboard or InputDevice.Gamepad) Show(false);
        else if (!Shown && input.GetMouseButtonDown(0) && UnderPointer(input.MousePosition)) Show(true);
    }

    private bool UnderPointer(System.Numerics.Vector2 at) =>
        Controls.Any(go => go.activeInHierarchy && go.GetComponent<RectTransform>() is { } r && r.screenRect.Contains(at));

    private void Show(bool on)
    {
        Shown = on;
        foreach (var go in Controls)
        {
            var group = go.GetComponent<CanvasGroup>() ?? go.AddComponent<CanvasGroup>();
            group.alpha = on ? 1f : 0f;
            group.blocksRaycasts = on;
            group.interactable = on;
        }
    }
}
