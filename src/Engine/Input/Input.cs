using System.Numerics;

namespace Vexa.Engine;

/// <summary>Game-code access to keys, axes ("Horizontal", "Vertical", "Jump") and the mouse. While a text
/// field has the keyboard, keys and the axes they drive read as released: typing never drives the game.</summary>
public static class Input
{
    private static InputState S => Runtime.Current.Input;

    public static bool GetKey(Key k) => !S.KeysTaken && S.GetKey(k);
    public static bool GetKeyDown(Key k) => !S.KeysTaken && S.GetKeyDown(k);
    public static bool GetKeyUp(Key k) => !S.KeysTaken && S.GetKeyUp(k);
    public static float GetAxis(string axis) => KeyAxisTaken(axis) ? 0f : S.GetAxis(axis);
    public static float GetAxisRaw(string axis) => KeyAxisTaken(axis) ? 0f : S.GetAxisRaw(axis);

    private static bool KeyAxisTaken(string axis) => axis is "Horizontal" or "Vertical" or "Jump" && S.KeysTaken;
    /// <summary>An action's keys or pad control; keys read as released while a text field has the keyboard.</summary>
    public static bool GetAction(InputAction a) => !S.KeysTaken ? S.Held(a) : S.Bindings[a].Pad.Held(S.Current);
    public static bool GetActionDown(InputAction a) => !S.KeysTaken && S.Pressed(a);
    public static float GetActionValue(InputAction a) => !S.KeysTaken ? S.Value(a) : S.Bindings[a].Pad.Value(S.Current);
    public static bool GetButton(string axis) => S.GetAxisRaw(axis) != 0f;
    public static Vector2 mousePosition => S.MousePosition;
    public static bool GetMouseButton(int b) => S.GetMouseButton(b);
    public static bool GetMouseButtonDown(int b) => S.GetMouseButtonDown(b);
    public static bool GetMouseButtonUp(int b) => S.GetMouseButtonUp(b);
    public static Vector2 mouseScrollDelta => S.Current.MouseWheel;

    /// <summary>The characters typed this frame.</summary>
    public static string inputString => S.KeysTaken ? "" : string.Concat(S.Current.TypedChars.Where(c => c >= 32).Select(char.ConvertFromUtf32));

    /// <summary>The emulated accelerometer of the tilt control mode.</summary>
    public static Vector3 acceleration => S.Tilt.acceleration;

    /// <summary>Touches: the held left mouse button counts as one finger.</summary>
    public static int touchCount => S.Touches.Count;
    public static Touch GetTouch(int index) => S.Touches[index];
    public static Touch[] touches => S.Touches.ToArray();
}
