/*
 * Drives the menu shortcuts through simulated keys, pad buttons and pad axes, and reads the
 * outcome from what was clicked, which tab is open or what is selected. The shortcuts work by
 * clicking ordinary buttons: one flagged as cancel for going back, one from a TabStrip's list for
 * switching tabs. The tests therefore add click listeners that record a name or store an index.
 * Input takes effect as the rig runs frames, so a held key or axis is left set over several of
 * them.
 */
using Vexa.Engine.UI;

namespace Vexa.Engine.Tests.UI;

/// <summary>Escape and the pad's B go back (a popup first), the shoulder buttons switch tabs, and the ring starts on a screen's content.</summary>
public sealed class MenuShortcutTests
{
    /// <summary>
    /// Button indices as the rig's PadButtons set and TapPad use them.
    /// </summary>
    private const int PadB = 6, PadLb = 9, PadRb = 11, PadDown = 3;

    /// <summary>
    /// A page with a way back and a content button, plus a hidden popup that has its own way back.
    /// Two buttons carry the cancel flag, so the tests can tell which of them a back press picks.
    /// </summary>
    private sealed class Screen
    {
        public readonly List<string> Pressed = new();
        public readonly Button Back, Content;
        public readonly GameObject Popup;
        public readonly Button PopupClose;

        public Screen(UITestRig rig)
        {
            Back = Listen(rig.ButtonAt("Back", 10, 10, 120, 40));
            Back.cancel = true;
            Content = Listen(rig.ButtonAt("Content", 10, 200, 120, 40));
            var dim = UIFactory.Image("Popup", rig.Canvas.transform, new Color(0, 0, 0, 0.5f));
            dim.rectTransform.Stretch();
            Popup = dim.gameObject;
            Popup.AddComponent<ModalScope>();
            // Not kept in a field, but its clicks are recorded, so a back press that hit Ok by
            // mistake would show in Pressed.
            Listen(rig.ButtonAt("Ok", 500, 300, 120, 50, dim));
            PopupClose = Listen(rig.ButtonAt("Close", 660, 300, 120, 50, dim));
            PopupClose.cancel = true;
            // Added after the recording listener. Hiding the popup is what lets the next back
            // press reach the page's own button.
            PopupClose.onClick.AddListener(() => Popup.SetActive(false));
            Popup.SetActive(false);
        }

        /// <summary>
        /// Records clicks by name in the order they happen, and returns the same button so that
        /// creation and assignment fit in one statement.
        /// </summary>
        private Button Listen(Button b)
        {
            b.onClick.AddListener(() => Pressed.Add(b.name));
            return b;
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Back_closes_the_popup_first_then_leaves_the_screen(bool pad)
    {
        using var rig = new UITestRig();
        var s = new Screen(rig);
        s.Popup.SetActive(true);
        rig.Frame();
        void Back() { if (pad) rig.TapPad(PadB); else rig.Tap(Key.Escape); }

        Back();
        // Comparing the full list also proves that the page's Back was not clicked by the same
        // press.
        Assert.Equal(["Close"], s.Pressed);
        Assert.False(s.Popup.activeSelf);
        Back();
        Assert.Equal(["Close", "Back"], s.Pressed);
    }

    [Fact]
    public void A_back_press_is_not_seen_by_the_game_until_it_is_let_go()
    {
        using var rig = new UITestRig();
        new Screen(rig);
        var seen = new List<bool>();
        // Samples what game code would see at the start of each frame, for the key and the pad
        // button together, while they are held for two frames and then let go.
        rig.Rt.FrameStarted += () => seen.Add(rig.Rt.Input.GetKey(Key.Escape) || rig.Rt.Input.Current.PadButtons.Contains(PadB));
        rig.Keys.Add(Key.Escape);
        rig.PadButtons.Add(PadB);
        rig.Frame();
        rig.Frame();
        rig.Keys.Clear();
        rig.PadButtons.Clear();
        rig.Frame();
        Assert.DoesNotContain(true, seen);

        // with no way back on screen the press reaches the game (the pause, the challenge)
        using var bare = new UITestRig();
        bare.ButtonAt("Play", 10, 10, 120, 40);
        bare.Keys.Add(Key.Escape);
        bare.Frame();
        Assert.True(bare.Rt.Input.GetKeyDown(Key.Escape));
    }

    [Fact]
    public void Shoulders_step_the_outer_strip_and_triggers_the_one_inside_it()
    {
        using var rig = new UITestRig();
        var outer = rig.Canvas.AddComponent<TabStrip>();
        int open = 0, openInner = 0;
        for (int i = 0; i < 3; i++)
        {
            // A for loop has one shared variable, so without this copy each listener would store
            // the final value 3 rather than its own index.
            int n = i;
            var tab = rig.ButtonAt("Tab" + i, 10 + i * 130, 10, 120, 40);
            tab.onClick.AddListener(() => open = n);
            outer.tabs.Add(tab);
        }
        // The strip asks this for the open tab, so a step starts from the tab the listeners last
        // opened.
        outer.current = () => open;
        var page = UIFactory.Image("Page", rig.Canvas.transform, Color.white);
        var inner = page.gameObject.AddComponent<TabStrip>();
        for (int i = 0; i < 2; i++)
        {
            int n = i;
            var tab = rig.ButtonAt("Sub" + i, 10 + i * 130, 100, 120, 40, page);
            tab.onClick.AddListener(() => openInner = n);
            inner.tabs.Add(tab);
        }
        inner.current = () => openInner;
        outer.tabs[1].interactable = false; // a tab that cannot open is stepped over

        // From tab 0 the right shoulder skips the disabled tab 1 and opens 2, then wraps to 0; the
        // left shoulder wraps back to 2. The inner strip stays at 0 meanwhile.
        rig.TapPad(PadRb);
        Assert.Equal((2, 0), (open, openInner));
        rig.TapPad(PadRb);
        Assert.Equal(0, open); // wraps round
        rig.TapPad(PadLb);
        Assert.Equal(2, open);
        rig.PadAxes[5] = 1f; // right trigger, held: one step
        rig.Frame();
        rig.Frame();
        rig.PadAxes[5] = 0f;
        rig.Frame();
        // With two inner tabs, a second step from the held trigger would wrap back to 0, so the 1
        // proves a single step.
        Assert.Equal((2, 1), (open, openInner));
        rig.Tap(Key.PageDown);
        Assert.Equal(0, open);
    }

    [Fact]
    public void The_ring_starts_on_the_screens_content_and_moves_to_the_next_screen()
    {
        using var rig = new UITestRig();
        var s = new Screen(rig);
        var strip = rig.Canvas.AddComponent<TabStrip>();
        strip.tabs.Add(rig.ButtonAt("Tab", 200, 10, 120, 40));
        var next = rig.ButtonAt("NextScreen", 10, 300, 120, 40);
        next.gameObject.SetActive(false);
        s.Content.onClick.AddListener(() =>
        {
            s.Content.gameObject.SetActive(false);
            next.gameObject.SetActive(true);
        });

        // Nothing is selected yet. Back was created first and Tab belongs to a strip, yet the ring
        // must land on Content.
        rig.TapPad(PadDown);
        Assert.Same(s.Content.gameObject, EventSystem.current.currentSelectedGameObject);
        // Presses the selected Content, whose listener hides it and shows NextScreen. The
        // selection must move on because the control that held it is gone.
        rig.TapPad(7);
        Assert.Same(next.gameObject, EventSystem.current.currentSelectedGameObject);
    }
}
