using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.UI;

namespace Vexa.Packages.Character;

/// <summary>
/// The player's walking controls, relative to the camera: W/A/S/D or arrows (or the left stick, or
/// the on-screen joystick) walk, Shift (or the left stick pressed, or the joystick pushed all the way)
/// runs, Space (gamepad A, the on-screen jump button) jumps.
/// </summary>
public sealed class CharacterInput : Behaviour
{
    // raylib's gamepad button numbers
    private const int PadA = 7, PadLeftThumb = 16;

    public CharacterLocomotion? locomotion;
    public OrbitCamera? orbitCamera;
    public TouchJoystick? joystick;
    public PressHold? jumpButton;
    public TouchLookPad? lookPad;
    /// <summary>The on-screen button that swings the camera behind the character.</summary>
    public PressHold? cameraButton;

    private bool _jumpWasHeld, _cameraWasHeld;

    protected override void Awake() => locomotion ??= GetComponent<CharacterLocomotion>();

    protected override void Update()
    {
        if (locomotion == null) return;
        var frame = Runtime.Current.Input.Current;
        var stick = new Vector2(Input.GetAxisRaw("Horizontal"), Input.GetAxisRaw("Vertical"));
        bool touchRun = false;
        if (joystick is { isActiveAndEnabled: true, isHeld: true } j)
        {
            stick = j.value;
            touchRun = j.value.Length() > 0.92f;
        }
        if (stick.LengthSquared() > 1f) stick = Vector2.Normalize(stick);
        float yaw = (orbitCamera?.yaw ?? 0f) * Mathf.Deg2Rad;
        var forward = new Vector3(MathF.Sin(yaw), 0f, MathF.Cos(yaw));
        var right = new Vector3(forward.Z, 0f, -forward.X);
        locomotion.moveInput = forward * stick.Y + right * stick.X;
        locomotion.runInput = touchRun || Input.GetKey(Key.LeftShift) || Input.GetKey(Key.RightShift) || frame.PadButtons.Contains(PadLeftThumb);

        bool jumpHeld = jumpButton is { isActiveAndEnabled: true, isHeld: true };
        if (Input.GetKeyDown(Key.Space) || PadPressed(PadA) || (jumpHeld && !_jumpWasHeld)) locomotion.Jump();
        _jumpWasHeld = jumpHeld;

        if (orbitCamera != null)
        {
            if (lookPad is { isActiveAndEnabled: true } pad) orbitCamera.lookInput += pad.TakeLook();
            bool camHeld = cameraButton is { isActiveAndEnabled: true, isHeld: true };
            if (camHeld && !_cameraWasHeld) orbitCamera.Recenter(locomotion.yaw);
            _cameraWasHeld = camHeld;
        }
    }

    private static bool PadPressed(int button) =>
        Runtime.Current.Input.Current.PadButtons.Contains(button) && !Runtime.Current.Input.Previous.PadButtons.Contains(button);
}
