/*
 * Follows the keyboard and pad focus as popups open and close, and checks when its ring is drawn.
 * Screen builds two page buttons, A above B, and a closed popup with Yes and No, all recording
 * their clicks in one list. A test opens or closes the popup by switching its root object, then
 * runs a frame before it looks at the selected object. A final Enter or pad press often confirms
 * that the selected control is also the one that gets clicked. The ring tests draw the interface
 * into RingPainter, which counts calls and paints nothing.
 */
using System.Numerics;
using Vexa.Engine.Rendering;
using Vexa.Engine.UI;

namespace Vexa.Engine.Tests.UI;

/// <summary>An open popup holds the keyboard focus, gives it back when it closes, and the focus is drawn with a ring.</summary>
public sealed class ModalFocusTests
{
    /// <summary>
    /// A dimmer stretched over the whole canvas with two buttons on it. The scope is added while
    /// the root is switched off, so it first comes alive when a test activates the root.
    /// </summary>
    private sealed class Popup
    {
        public readonly GameObject Root;
        public readonly Button Yes, No;

        public Popup(UITestRig rig)
        {
            var dim = UIFactory.Image("Popup", rig.Canvas.transform, new Color(0, 0, 0, 0.5f));
            dim.rectTransform.Stretch();
            Root = dim.gameObject;
            Root.SetActive(false);
            Root.AddComponent<ModalScope>();
            Yes = rig.ButtonAt("Yes", 500, 300, 120, 50, dim);
            No = rig.ButtonAt("No", 660, 300, 120, 50, dim);
        }
    }

    /// <summary>
    /// Leaves the popup closed and the selection empty, so the first Tab goes to A and the second
    /// to B.
    /// </summary>
    private static (Button A, Button B, List<string> Pressed, Popup Popup) Screen(UITestRig rig)
    {
        var pressed = new List<string>();
        var a = rig.ButtonAt("A", 0, 0, 100, 50);
        var b = rig.ButtonAt("B", 0, 60, 100, 50);
        var popup = new Popup(rig);
        // A foreach variable is new in each round, so the lambda records its own button and no
        // copy is needed.
        foreach (var button in new[] { a, b, popup.Yes, popup.No }) button.onClick.AddListener(() => pressed.Add(button.name));
        return (a, b, pressed, popup);
    }

    [Fact]
    public void An_open_popup_takes_the_focus_and_only_its_buttons_are_reached()
    {
        using var rig = new UITestRig();
        var (a, _, pressed, popup) = Screen(rig);
        rig.Tap(Key.Tab);
        Assert.Same(a.gameObject, EventSystem.current.currentSelectedGameObject);

        popup.Root.SetActive(true);
        rig.Frame();
        Assert.Same(popup.Yes.gameObject, EventSystem.current.currentSelectedGameObject);
        var reached = new HashSet<string>();
        // Five Tabs are more than two buttons need, so a step that escaped to A or B would add its
        // name to the set.
        for (int i = 0; i < 5; i++)
        {
            rig.Tap(Key.Tab);
            reached.Add(EventSystem.current.currentSelectedGameObject!.name);
        }
        // Arrow keys must obey the scope too. Up leaves the focus on Yes, which is why the Enter
        // below clicks that button.
        rig.Tap(Key.Up);
        reached.Add(EventSystem.current.currentSelectedGameObject!.name);
        Assert.Equal(new HashSet<string> { "Yes", "No" }, reached);
        rig.Tap(Key.Enter);
        Assert.Equal(new[] { "Yes" }, pressed);
    }

    [Fact]
    public void A_popup_may_name_the_button_that_takes_the_focus_first()
    {
        using var rig = new UITestRig();
        var (_, _, pressed, popup) = Screen(rig);
        // Set before the popup opens, since the choice is made on opening; with no name given the
        // focus goes to Yes, as the test above shows.
        popup.Root.GetComponent<ModalScope>()!.firstFocus = popup.No;
        popup.Root.SetActive(true);
        rig.Frame();
        Assert.Same(popup.No.gameObject, EventSystem.current.currentSelectedGameObject);
        rig.Tap(Key.Enter);
        Assert.Equal(new[] { "No" }, pressed);
    }

    [Fact]
    public void Closing_the_popup_gives_the_focus_back()
    {
        using var rig = new UITestRig();
        var (_, b, pressed, popup) = Screen(rig);
        rig.Tap(Key.Tab);
        // The second Tab puts the focus on B rather than A, so that giving it back cannot be
        // confused with starting over at the first control.
        rig.Tap(Key.Tab);
        Assert.Same(b.gameObject, EventSystem.current.currentSelectedGameObject);
        popup.Root.SetActive(true);
        // The popup needs this frame to take the focus, or there would be nothing to give back.
        rig.Frame();
        popup.Root.SetActive(false);
        rig.Frame();
        Assert.Same(b.gameObject, EventSystem.current.currentSelectedGameObject);
        rig.Tap(Key.Enter);
        Assert.Equal(new[] { "B" }, pressed);
    }

    [Fact]
    public void A_click_behind_an_open_popup_does_not_move_the_focus_out_of_it()
    {
        using var rig = new UITestRig();
        var (_, _, pressed, popup) = Screen(rig);
        popup.Root.SetActive(true);
        rig.Frame();
        // The point is the middle of A, which spans 100x50 from the corner. The dimmer takes the
        // click, and the selection must be neither moved nor cleared.
        rig.Click(new Vector2(50, 25)); // where A is, under the dimmer
        Assert.Empty(pressed);
        Assert.Same(popup.Yes.gameObject, EventSystem.current.currentSelectedGameObject);
    }

    /// <summary>
    /// A painter that records instead of drawing. It knows the ring by its exact colour, and tells
    /// by call order whether something as large as the window was painted after it.
    /// </summary>
    private sealed class RingPainter : IUIPainter
    {
        public readonly Color Ring;
        public int RingSectors;
        public bool CoveredAfterRing;
        public RingPainter(Color ring) => Ring = ring;
        public void Rect(Rect r, Color c, float radius = 0f)
        {
            // The count must be above zero first, so a full-window rectangle drawn before the ring
            // does not set the flag.
            if (RingSectors > 0 && r.width >= 1280 && r.height >= 720) CoveredAfterRing = true;
        }
        public void Shadow(Rect r, float radius, float softness, Color c) { }
        public void Texture(Texture tex, Rect r, Color tint, Rect uv) { }
        public void Sector(Vector2 centre, float inner, float outer, float startDeg, float sweepDeg, Color c)
        {
            if (c.Equals(Ring)) RingSectors++;
        }
        public void Glyphs(string text, Vector2 topLeft, float size, Color c, bool bold) { }
        /// <summary>
        /// Text still has to be given a size, so this one answers with the approximate metrics,
        /// while the other text and clip calls do nothing.
        /// </summary>
        public Vector2 Measure(string text, float size, bool bold) => TextMetrics.Approximate(text, size, bold);
        public void PushClip(Rect r) { }
        public void PopClip() { }
    }

    [Fact]
    public void The_focus_ring_is_drawn_after_the_keyboard_moves_the_focus_and_not_after_a_click()
    {
        using var rig = new UITestRig();
        var (a, _, _, _) = Screen(rig);
        // Draws with a fresh painter on each call, so counts from earlier draws do not add up. One
        // focused control gives four sectors in the ring's colour.
        int Ring()
        {
            var p = new RingPainter(EventSystem.current.focusRingColor);
            UIRenderer.Draw(rig.Rt, p, 1280, 720);
            return p.RingSectors;
        }
        Assert.Equal(0, Ring());
        rig.Tap(Key.Tab);
        Assert.Equal(4, Ring());
        // The click lands in the middle of B, which spans y 60 to 110. It takes the selection off
        // A, and the ring goes with the switch to the mouse.
        rig.Click(new Vector2(50, 85)); // B, by the mouse
        Assert.Equal(0, Ring());
        Assert.NotSame(a.gameObject, EventSystem.current.currentSelectedGameObject);
    }

    [Fact]
    public void The_ring_is_drawn_with_its_control_so_a_screen_drawn_later_covers_it()
    {
        using var rig = new UITestRig();
        var (a, _, _, _) = Screen(rig);
        rig.Tap(Key.Tab);
        // Being the canvas's last child makes it paint after A. Having no scope, it also leaves
        // the selection on A, so the ring is still drawn, but underneath.
        var cover = UIFactory.Image("Cover", rig.Canvas.transform, new Color(0, 0, 0, 0.6f));
        cover.rectTransform.Stretch(); // drawn after the buttons, with no modal scope of its own
        var p = new RingPainter(EventSystem.current.focusRingColor);
        UIRenderer.Draw(rig.Rt, p, 1280, 720);
        Assert.Same(a.gameObject, EventSystem.current.currentSelectedGameObject);
        Assert.Equal(4, p.RingSectors);
        Assert.True(p.CoveredAfterRing);
    }

    [Fact]
    public void A_pad_alone_moves_the_ring_and_presses()
    {
        using var rig = new UITestRig();
        var (a, b, pressed, _) = Screen(rig);
        // With nothing selected, the first press merely places the ring on A and does not step
        // past it.
        rig.TapPad(3); // D-pad down
        Assert.Same(a.gameObject, EventSystem.current.currentSelectedGameObject);
        rig.PadAxes[1] = -0.9f; // the left stick pushed down, held: one step, not one a frame
        for (int i = 0; i < 5; i++) rig.Frame();
        // Centring the stick ends the push before the D-pad is used, so the step up to A comes
        // from the D-pad alone.
        rig.PadAxes[1] = 0f;
        rig.Frame();
        Assert.Same(b.gameObject, EventSystem.current.currentSelectedGameObject);
        rig.TapPad(1); // D-pad up
        Assert.Same(a.gameObject, EventSystem.current.currentSelectedGameObject);
        rig.TapPad(7); // A
        Assert.Equal(["A"], pressed);
    }
}
