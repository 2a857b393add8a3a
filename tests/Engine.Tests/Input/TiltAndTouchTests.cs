/*
 * Drives the emulated phone input from a UITestRig's keyboard and mouse. The tests set Keys, Mouse
 * or Down, run a frame and then read Engine.Input, so each assertion sees the state that frame
 * produced.
 */
using System.Numerics;
using Vexa.Engine.Tests.UI;
using Vexa.Engine.UI;

namespace Vexa.Engine.Tests.Input;

public class TiltAndTouchTests
{
    [Fact]
    public void Steering_keys_tip_the_emulated_phone_gradually()
    {
        using var rig = new UITestRig();
        rig.Keys.Add(Key.D);
        rig.Frame();
        float early = Engine.Input.acceleration.X;
        // The first frame may tilt by at most 0.2, which rules out a jump; sixty more let the
        // value settle at 0.8.
        for (int i = 0; i < 60; i++) rig.Frame();
        Assert.InRange(early, 0.001f, 0.2f);
        Assert.Equal(0.8f, Engine.Input.acceleration.X, 3);
    }

    [Fact]
    public void Held_mouse_is_a_touch_and_holds_an_on_screen_pedal()
    {
        using var rig = new UITestRig();
        var pedal = UIFactory.Image("Gas", rig.Canvas.transform, Color.green);
        pedal.rectTransform.Place(new Vector2(0, 1), Vector2.Zero, new Vector2(100, 100), new Vector2(0, 1));
        var hold = pedal.gameObject.AddComponent<PressHold>();
        rig.Mouse = new Vector2(50, 50);
        rig.Down = true;
        rig.Frame();
        Assert.Equal(TouchPhase.Began, Engine.Input.GetTouch(0).phase);
        rig.Frame();
        Assert.True(hold.isHeld);
        Assert.Equal(TouchPhase.Stationary, Engine.Input.GetTouch(0).phase);
        rig.Down = false;
        rig.Frame();
        Assert.False(hold.isHeld);
        // The touch count is read one frame after the frame that released the pedal.
        rig.Frame();
        Assert.Equal(0, Engine.Input.touchCount);
    }
}
