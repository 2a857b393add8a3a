/*
 * Tests which object receives pointer and keyboard input, and in what order its handlers run.
 * Buttons are placed by screen position and size, the rig plays mouse and key input frame by
 * frame, and counters or logs show who was called. Later siblings are drawn on top and are hit
 * first, so the order in which a test creates its objects matters. The small components at the end
 * record drags, taps and bound calls for the tests to read.
 */
using System.Numerics;
using Vexa.Engine.UI;

namespace Vexa.Engine.Tests.UI;

public class PointerEventTests
{
    [Fact]
    public void Topmost_in_draw_order_takes_the_click()
    {
        using var rig = new UITestRig();
        var under = rig.ButtonAt("Under", 100, 100, 200, 80);
        var over = rig.ButtonAt("Over", 150, 120, 200, 80);
        var log = new List<string>();
        under.onClick.AddListener(() => log.Add("under"));
        over.onClick.AddListener(() => log.Add("over"));
        // The buttons share x 150 to 300 and y 120 to 180, which holds (180, 150). The second
        // point is left of and above the upper button, so only the lower one is there.
        rig.Click(new Vector2(180, 150)); // overlap
        rig.Click(new Vector2(110, 110)); // only under
        Assert.Equal(new[] { "over", "under" }, log);
        over.transform.SetAsFirstSibling(); // now drawn first, so under is on top
        rig.Click(new Vector2(180, 150));
        Assert.Equal("under", log[^1]);
    }

    [Fact]
    public void Bound_calls_run_before_listeners_in_the_order_added()
    {
        using var rig = new UITestRig();
        var b = rig.ButtonAt("B", 0, 0, 100, 50);
        var target = new GameObject("Target").AddComponent<Recorder>();
        var order = new List<string>();
        target.Log = order;
        b.onClick.AddListener(() => order.Add("listener 1"));
        // The bound call is added between two listeners but must run before both. It finds Hit by
        // name and passes "bound" as its argument.
        b.onClick.Bind(target, nameof(Recorder.Hit), "bound");
        b.onClick.AddListener(() => order.Add("listener 2"));
        rig.Click(new Vector2(10, 10));
        Assert.Equal(new[] { "bound", "listener 1", "listener 2" }, order);
    }

    [Fact]
    public void Non_interactable_button_takes_no_click_and_still_covers_what_is_below()
    {
        using var rig = new UITestRig();
        var below = rig.ButtonAt("Below", 100, 100, 200, 80);
        var locked = rig.ButtonAt("Locked", 100, 100, 200, 80);
        // The locked button exactly covers the one below, so a click falling through it would show
        // up in belowClicks.
        locked.interactable = false;
        int belowClicks = 0, lockedClicks = 0;
        below.onClick.AddListener(() => belowClicks++);
        locked.onClick.AddListener(() => lockedClicks++);
        rig.Click(new Vector2(150, 130));
        Assert.Equal(0, lockedClicks);
        Assert.Equal(0, belowClicks);
        Assert.False(locked.CanPress);
    }

    [Fact]
    public void Inactive_objects_and_non_raycast_graphics_let_clicks_through()
    {
        using var rig = new UITestRig();
        var below = rig.ButtonAt("Below", 100, 100, 200, 80);
        var hidden = rig.ButtonAt("Hidden", 100, 100, 200, 80);
        var glass = UIFactory.Image("Glass", rig.Canvas.transform, Color.white);
        glass.rectTransform.Stretch();
        // The glass is created last and fills the canvas, so it would take the click if it
        // remained a raycast target.
        glass.raycastTarget = false;
        hidden.gameObject.SetActive(false);
        int belowClicks = 0, hiddenClicks = 0;
        below.onClick.AddListener(() => belowClicks++);
        hidden.onClick.AddListener(() => hiddenClicks++);
        rig.Click(new Vector2(150, 130));
        Assert.Equal((1, 0), (belowClicks, hiddenClicks));
    }

    [Fact]
    public void Releasing_elsewhere_or_dragging_is_not_a_click_but_drags_are_delivered()
    {
        using var rig = new UITestRig();
        var b = rig.ButtonAt("B", 100, 100, 200, 80);
        var dragger = b.gameObject.AddComponent<DragProbe>();
        int clicks = 0;
        b.onClick.AddListener(() => clicks++);
        // Hovering for a frame first means the button goes down at a known place, and the later
        // moves are measured from there.
        rig.Mouse = new Vector2(120, 120); rig.Frame();
        rig.Down = true; rig.Frame();
        rig.Mouse = new Vector2(160, 125); rig.Frame();
        rig.Mouse = new Vector2(190, 125); rig.Frame();
        // The pointer is still over the button when released, so it is the drag that prevents the
        // click here.
        rig.Down = false; rig.Frame();
        Assert.Equal(0, clicks);
        // The first move after the press yields both "begin" and "drag", the second only "drag".
        // The deltas of 40 and 30 add up to 70.
        Assert.Equal(new[] { "begin", "drag", "drag", "end" }, dragger.Events);
        Assert.Equal(70f, dragger.Total.X, 3);
    }

    [Fact]
    public void Three_d_tap_goes_to_the_picker_only_when_no_interface_is_hit()
    {
        using var rig = new UITestRig();
        var button = rig.ButtonAt("B", 0, 0, 100, 100);
        var prop = new GameObject("Prop");
        var tap = prop.AddComponent<TapProbe>();
        // The picker returns the prop for every point, so only the interface hit test can keep the
        // first tap from it. The button ends at 100, well clear of the second click.
        rig.Rt.Services.Add<IPointerPicker3D>(new FixedPicker(prop));
        rig.Click(new Vector2(50, 50));
        Assert.Equal(0, tap.Taps);
        rig.Click(new Vector2(600, 400));
        Assert.Equal(1, tap.Taps);
    }

    [Fact]
    public void Keyboard_moves_focus_between_buttons_and_enter_presses()
    {
        using var rig = new UITestRig();
        var a = rig.ButtonAt("A", 0, 0, 100, 50);
        var b = rig.ButtonAt("B", 0, 60, 100, 50);
        var c = rig.ButtonAt("C", 0, 120, 100, 50);
        b.interactable = false;
        var pressed = new List<string>();
        a.onClick.AddListener(() => pressed.Add("A"));
        c.onClick.AddListener(() => pressed.Add("C"));
        // Nothing is selected yet, so the first Tab lands on A.
        rig.Tap(Key.Tab);
        rig.Tap(Key.Enter);
        rig.Tap(Key.Tab); // skips the disabled one
        rig.Tap(Key.Enter);
        Assert.Equal(new[] { "A", "C" }, pressed);
    }

    public sealed class Recorder : Behaviour
    {
        /// <summary>
        /// Stays null until a test assigns a list, and Hit does nothing while it is.
        /// </summary>
        public List<string>? Log;
        public void Hit(string what) => Log?.Add(what);
    }

    public sealed class DragProbe : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public readonly List<string> Events = new();
        /// <summary>
        /// The sum of the deltas of all drag events, which shows whether any movement was lost or
        /// counted twice.
        /// </summary>
        public Vector2 Total;
        public void OnBeginDrag(PointerEventData e) => Events.Add("begin");
        public void OnDrag(PointerEventData e) { Events.Add("drag"); Total += e.delta; }
        public void OnEndDrag(PointerEventData e) => Events.Add("end");
    }

    public sealed class TapProbe : Behaviour, IPointerTap3D
    {
        public int Taps;
        public void OnPointerTap3D(PointerEventData e) => Taps++;
    }

    private sealed class FixedPicker(GameObject go) : IPointerPicker3D
    {
        public GameObject? Pick(Vector2 p) => go;
    }
}
