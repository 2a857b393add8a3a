using System.Numerics;

namespace Vexa.Engine;

/// <summary>What a device backend reports each frame.</summary>
public sealed class InputFrame
{
    public readonly HashSet<Key> KeysDown = new();
    public Vector2 MousePosition;
    public Vector2 MouseWheel;
    public readonly bool[] MouseButtons = new bool[3];
    /// <summary>Gamepad axes: 0 left x, 1 left y (up positive), 2 right x, 3 right y, 4 left trigger, 5 right trigger.</summary>
    public readonly float[] PadAxes = new float[6];
    public readonly HashSet<int> PadButtons = new();
    /// <summary>Characters typed this frame, for text fields.</summary>
    public readonly List<int> TypedChars = new();

    internal void Clear()
    {
        KeysDown.Clear();
        MouseWheel = Vector2.Zero;
        Array.Clear(MouseButtons);
        Array.Clear(PadAxes);
        PadButtons.Clear();
        TypedChars.Clear();
    }
}

/// <summary>A source of device input (the window's keyboard, mouse and gamepad); headless has none.</summary>
public interface IInputBackend
{
    void Poll(InputFrame frame);
}
