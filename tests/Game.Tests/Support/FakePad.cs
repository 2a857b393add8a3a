using Vexa.Engine;

namespace Vexa.Game.Tests.Support;

/// <summary>A gamepad (and nothing else) held by a test: buttons by raylib's numbers, axes as the input frame numbers them.</summary>
public sealed class FakePad : IInputBackend
{
    public const int DpadUp = 1, DpadRight = 2, DpadDown = 3, DpadLeft = 4, A = 7, B = 6, X = 8, Y = 5, LB = 9, RB = 11, Start = 15;
    public const int LeftTrigger = 4, RightTrigger = 5;

    public readonly HashSet<int> Buttons = new();
    public readonly float[] Axes = new float[6];

    public static FakePad On(Runtime rt)
    {
        var pad = new FakePad();
        rt.Input.Backend = pad;
        return pad;
    }

    public void Poll(InputFrame frame)
    {
        foreach (var b in Buttons) frame.PadButtons.Add(b);
        Axes.CopyTo(frame.PadAxes, 0);
    }

    /// <summary>Presses and lets go of a button over two frames.</summary>
    public void Tap(Runtime rt, int button)
    {
        Buttons.Add(button);
        rt.Tick(1f / 60f);
        Buttons.Remove(button);
        rt.Tick(1f / 60f);
    }

    /// <summary>Pulls a trigger all the way and lets it go.</summary>
    public void Pull(Runtime rt, int trigger)
    {
        Axes[trigger] = 1f;
        rt.Tick(1f / 60f);
        Axes[trigger] = 0f;
        rt.Tick(1f / 60f);
    }
}
