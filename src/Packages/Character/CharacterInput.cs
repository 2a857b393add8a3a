using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.UI;

namespace Vexa.Packages.Character;

/// <summary>
/// The player's walking controls, relative to the camera: the walk, run, jump and camera actions
/// (W/A/S/D, Shift, Space and V unless rebound), the on-screen joystick (pushed all the way it runs)
/// and the on-screen jump and camera buttons.
/// </summary>
public sealed class CharacterInput : Behaviour
{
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
        var stick = new Vector2(Input.GetActionValue(InputAction.WalkRight) - Input.GetActionValue(InputAction.WalkLeft),
            Input.GetActionValue(InputAction.WalkForward) - Input.GetActionValue(InputAction.WalkBack));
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
        locomotion.runInput = touchRun || Input.GetAction(InputAction.Run);

        bool jumpHeld = jumpButton is { isActiveAndEnabled: true, isHeld: true };
        if (Input.GetActionDown(InputAction.Jump) || (jumpHeld && !_jumpWasHeld)) locomotion.Jump();
        _jumpWasHeld = jumpHeld;

        if (orbitCamera != null)
        {
            if (lookPad is { isActiveAndEnabled: true } pad) orbitCamera.lookInput += pad.TakeLook();
            bool camHeld = cameraButton is { isActiveAndEnabled: true, isHeld: true };
            if (camHeld && !_cameraWasHeld || Input.GetActionDown(InputAction.Camera)) orbitCamera.Recenter(locomotion.yaw);
            _cameraWasHeld = camHeld;
        }
    }
}
