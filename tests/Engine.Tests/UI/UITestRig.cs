/*
 * Runs the engine without a window so a test can put widgets on a canvas and drive them by hand.
 * The rig is its own input backend: a test or helper changes the public input fields, Frame ticks
 * the runtime, and Poll copies those fields into the input frame it is given.
 */
using System.Numerics;
using Vexa.Engine.Rendering;
using Vexa.Engine.UI;

namespace Vexa.Engine.Tests.UI;

/// <summary>A headless runtime with a scripted mouse and keyboard, for interface tests.</summary>
internal sealed class UITestRig : IDisposable, IInputBackend
{
    public readonly Runtime Rt = new();
    private readonly IDisposable _scope;
    public Vector2 Mouse;
    public bool Down;
    public readonly List<int> Typed = new();
    public readonly HashSet<Key> Keys = new();
    /// <summary>Gamepad buttons held (raylib's numbers) and the pad's axes.</summary>
    public readonly HashSet<int> PadButtons = new();
    public readonly float[] PadAxes = new float[6];

    public UITestRig(int w = 1280, int h = 720)
    {
        _scope = Rt.Enter();
        Rt.Input.Backend = this;
        Screen.SetHeadlessSize(w, h);
        Canvas = UIFactory.Canvas();
    }

    public GameObject Canvas { get; }

    public void Poll(InputFrame f)
    {
        f.MousePosition = Mouse;
        f.MouseButtons[0] = Down;
        // Typed characters are handed over once and then cleared, while keys, buttons and axes
        // stay held until the test changes them.
        f.TypedChars.AddRange(Typed);
        Typed.Clear();
        foreach (var k in Keys) f.KeysDown.Add(k);
        foreach (var b in PadButtons) f.PadButtons.Add(b);
        PadAxes.CopyTo(f.PadAxes, 0);
    }

    public void Frame() => Rt.Tick(1f / 60f);

    public void Click(Vector2 at)
    {
        // The pointer first arrives with the button up, so the press and the release each show as
        // a change between two frames.
        Mouse = at; Down = false; Frame();
        Down = true; Frame();
        Down = false; Frame();
    }

    public void TapPad(int button)
    {
        PadButtons.Add(button); Frame();
        PadButtons.Remove(button); Frame();
    }

    public void Tap(Key k)
    {
        Keys.Add(k); Frame();
        Keys.Remove(k); Frame();
    }

    /// <summary>A button at a top-left-anchored pixel rectangle (canvas units equal pixels at 1280×720).</summary>
    public Button ButtonAt(string name, float x, float y, float w, float h, Component? parent = null)
    {
        var b = UIFactory.Button(name, parent ?? Canvas.transform, name);
        b.clickSound = null;
        // y counts down from the top edge, so it is negated for the anchored offset: 40 becomes
        // -40.
        b.GetComponent<RectTransform>()!.Place(new Vector2(0, 1), new Vector2(x, -y), new Vector2(w, h), new Vector2(0, 1));
        return b;
    }

    public void Dispose()
    {
        _scope.Dispose();
        Rt.Dispose();
    }
}
