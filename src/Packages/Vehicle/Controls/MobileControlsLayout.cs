/*
 * Creates one object per control and stores it in the matching field of a new
 * MobileControlsCanvas, which later shows, hides and reads the controls through those fields. Node
 * makes an empty placed rectangle; Hold turns one into a labelled button that can be held. Several
 * controls share the same spot, so the canvas relies on ApplyLayout, run from its Start, to leave
 * only the current mode's driving controls visible.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Packages.Character;

namespace Vexa.Packages.Vehicle;

/// <summary>Builds the default on-screen controls canvas: pedals on the right, steering on the left, walking controls hidden.</summary>
public static class MobileControlsLayout
{
    private static readonly Color Face = new(0.06f, 0.07f, 0.09f, 0.55f);
    private static readonly Color Ink = new(1f, 1f, 1f, 0.92f);
    private static readonly Color Gas = new(0.2f, 0.75f, 0.35f, 0.6f);
    private static readonly Color Stop = new(0.85f, 0.22f, 0.18f, 0.6f);

    public static MobileControlsCanvas Build()
    {
        var go = new GameObject("MobileControlsCanvas");
        go.AddComponent<Canvas>().sortingOrder = 4;
        var c = go.AddComponent<MobileControlsCanvas>();
        // Offsets count from these corners, so x is negative on the right side to move inwards.
        // Neighbours keep a gap of 10: gas starts at 160 and is 150 high, so boost starts at 320.
        var right = new Vector2(1f, 0f);
        var left = new Vector2(0f, 0f);
        // Everything sits above the bottom strip, where the game scene keeps its minimap and driving buttons.
        c.gasButton = Hold(go, "Gas", right, new Vector2(-20, 160), new Vector2(110, 150), "↑", Gas);
        // Lies exactly over the plain gas button; ApplyLayout keeps this one hidden, so showing it
        // means hiding the other.
        c.gradualGasButton = Hold(go, "GradualGas", right, new Vector2(-20, 160), new Vector2(110, 150), "↑", Gas);
        c.brakeButton = Hold(go, "Brake", right, new Vector2(-140, 160), new Vector2(110, 100), "↓", Stop);
        c.handbrakeButton = Hold(go, "Handbrake", right, new Vector2(-140, 270), new Vector2(110, 50), "HAND", Face);
        c.boostButton = Hold(go, "Boost", right, new Vector2(-20, 320), new Vector2(110, 50), "BOOST", new Color(1f, 0.45f, 0.1f, 0.6f));
        // Shares its place with boostButton: ApplyLayout shows that one in button mode and this
        // one in wheel mode, and ReadTouch accepts either.
        c.steeringWheelBoost = Hold(go, "SteeringWheelBoost", right, new Vector2(-20, 320), new Vector2(110, 50), "BOOST", new Color(1f, 0.45f, 0.1f, 0.6f));
        c.leftButton = Hold(go, "Left", left, new Vector2(30, 260), new Vector2(110, 110), "◀", Face);
        c.rightButton = Hold(go, "Right", left, new Vector2(150, 260), new Vector2(110, 110), "▶", Face);
        c.steeringWheel = Node(go, "SteeringWheel", left, new Vector2(30, 255), new Vector2(210, 210));
        // ReadTouch looks for this component on the very object held in steeringWheel, so it can't
        // move to a child.
        c.steeringWheel.AddComponent<SteeringWheelControl>();
        // a drag area beside the walking buttons; it stays clear of the middle, where taps reach the world
        c.AvatarTouchPad = Node(go, "AvatarTouchPad", new Vector2(1f, 0.5f), new Vector2(-170, -60), new Vector2(300, 200));
        c.AvatarTouchPad.AddComponent<TouchLookPad>();
        c.AvatarJoystick = Node(go, "AvatarJoystick", left, new Vector2(40, 255), new Vector2(200, 200));
        c.AvatarJoystick.AddComponent<TouchJoystick>();
        c.AvatarJump = Hold(go, "AvatarJump", right, new Vector2(-20, 160), new Vector2(110, 110), "↑", Face); // a sign, not a word: the package has no translations
        c.AvatarCamera = Hold(go, "AvatarCamera", right, new Vector2(-140, 165), new Vector2(100, 100), "CAM", Face);
        c.AvatarVirtualControl = Node(go, "AvatarVirtualControl", left, Vector2.Zero, new Vector2(10, 10));
        // ApplyLayout doesn't touch the walking controls, so without this they would start out on
        // top of the driving ones; the jump button, for example, sits on the gas pedal.
        foreach (var walking in new[] { c.AvatarJoystick, c.AvatarJump, c.AvatarCamera, c.AvatarTouchPad, c.AvatarVirtualControl })
            walking.SetActive(false);
        return c;
    }

    private static GameObject Node(GameObject parent, string name, Vector2 anchor, Vector2 pos, Vector2 size)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        go.AddComponent<RectTransform>().Place(anchor, pos, size, anchor);
        return go;
    }

    private static GameObject Hold(GameObject parent, string name, Vector2 anchor, Vector2 pos, Vector2 size, string label, Color face)
    {
        var go = Node(parent, name, anchor, pos, size);
        var img = go.AddComponent<Image>();
        img.color = face;
        img.cornerRadius = 18;
        img.shadowSize = 6;
        // MobileControlsCanvas.Held reads PressHold from the object returned here, so it belongs
        // on the button itself and not on its label.
        go.AddComponent<PressHold>();
        if (label.Length == 0) return go;
        var text = Node(go, "Label", new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        var t = text.AddComponent<Text>();
        t.text = label;
        // Words get the small size and single signs the large one: "HAND" is drawn at 18, "↑" at
        // 40.
        t.fontSize = label.Length > 2 ? 18 : 40;
        t.bold = true;
        t.color = Ink;
        t.alignment = TextAnchor.MiddleCenter;
        t.wrap = false;
        return go;
    }
}
