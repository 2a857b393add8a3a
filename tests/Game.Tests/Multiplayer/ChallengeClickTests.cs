/*
 * Plays two complete games against one private room server to check the challenge flow and the
 * layout of the online panels. Pair owns the server and both runtimes and steps them together, so
 * a challenge sent from A can arrive as a popup in B. Objects of a game are looked up inside that
 * runtime's Enter scope. The layout and text checks then measure what the two games show.
 */
using Vexa.Engine;
using Vexa.Engine.Scripting;
using Vexa.Engine.UI;
using Vexa.Game.Multiplayer.Drag;

namespace Vexa.Game.Tests.Multiplayer;

/// <summary>Two games in the real online city: a mouse click on the CHALLENGE button reaches the other player, and the
/// online panels fit every window size beside the driving HUD.</summary>
public sealed class ChallengeClickTests
{
    /// <summary>
    /// The game polls this in place of real input; a test changes the fields and then ticks so that
    /// the new state is read.
    /// </summary>
    private sealed class Mouse : IInputBackend
    {
        public System.Numerics.Vector2 At;
        public bool Down;
        public void Poll(InputFrame f) { f.MousePosition = At; f.MouseButtons[0] = Down; }
    }

    /// <summary>
    /// Without a plate the name comes from the car number, giving P1 and P2, so the two players
    /// differ.
    /// </summary>
    private static string Online(int car, string? plate) =>
        $"set-pref int GameplayType 2\nset-pref int isMultiplayer 1\nset-pref int AdConsentChoice 2\nset-pref int currentSelectedCar {car}\nset-pref string plaka {plate ?? "P" + car}\nload GameScene\nwait 1\n";

    /// <summary>Two games on a private room server, stepped together with it on one clock, the first showing its challenge button.</summary>
    private sealed class Pair : IDisposable
    {
        private readonly OnlineGames _net = new();
        public readonly Runtime A, B;
        public readonly ButtonDrag Button;

        public Pair(string? plate = null)
        {
            A = _net.Play(Online(1, plate));
            B = _net.Play(Online(2, plate));
            // The search includes inactive objects because the button starts hidden; Until then
            // steps both games until it appears.
            using (A.Enter()) Button = GameObject.FindObjectOfType<ButtonDrag>(true)!;
            _net.Until(() => Button.gameObject.activeSelf, "button shown");
        }

        public void Tick(int n) => _net.Frames(n);

        /// <summary>The second game's challenge popup, once it has opened.</summary>
        public DragMultiPopup Popup(string what = "popup shown")
        {
            DragMultiPopup popup;
            // The popup is found while still hidden, then awaited, and the text passed in names
            // the wait if it fails.
            using (B.Enter()) popup = GameObject.FindObjectOfType<DragMultiPopup>(true)!;
            _net.Until(() => popup.gameObject.activeSelf, what);
            return popup;
        }

        public void Dispose() => _net.Dispose();
    }

    [Fact]
    public void A_click_on_the_challenge_button_sends_the_challenge()
    {
        using var pair = new Pair();
        var (a, button) = (pair.A, pair.Button);
        void Tick(int n) => pair.Tick(n);
        var mouse = new Mouse();
        a.Input.Backend = mouse;
        System.Numerics.Vector2 c;
        string hit;
        using (a.Enter())
        {
            var r = button.GetComponent<RectTransform>()!.screenRect;
            c = new System.Numerics.Vector2(r.x + r.width / 2, r.y + r.height / 2);
            // The name of the object under the pointer serves only the failure message, to show
            // what covered the button.
            hit = UIRaycaster.Raycast(a, c)?.name ?? "none";
        }
        // Moving, pressing and releasing are separate steps with two frames after each, so the
        // game polls every state and sees a full click.
        mouse.At = c;
        Tick(2);
        mouse.Down = true;
        Tick(2);
        mouse.Down = false;
        Tick(2);
        pair.Popup($"popup; hit {hit}, button active {button.gameObject.activeSelf}, sent {button.SentTo}");
    }

    [Fact]
    public void The_longest_name_of_wide_letters_stays_inside_the_challenge_button_and_popup()
    {
        const string wide = "WWWWWWWWWWWWWWWWWWWWWWWW"; // the longest name the room server passes
        using var pair = new Pair(wide);
        var (a, b, button) = (pair.A, pair.B, pair.Button);
        using (a.Enter())
        {
            var caption = button.transform.Find("Opponent")!.GetComponent<Text>()!;
            // Confirms that the long name really is in the caption, since a short default text
            // would fit without proving anything.
            Assert.Contains("WWWW", caption.text);
            AssertInside(caption);
            button.ShowDragPopup();
        }
        var popup = pair.Popup();
        using (b.Enter()) AssertInside(popup.DragPopupTxt!);
    }

    [Fact]
    public void The_chat_the_challenge_button_and_the_race_popup_fit_every_window_size()
    {
        using var pair = new Pair();
        // The first game is measured with the challenge button showing, the second later with the
        // popup open.
        Assert.Null(Layout(pair.A));

        using (pair.A.Enter()) pair.Button.ShowDragPopup();
        pair.Popup();
        Assert.Null(Layout(pair.B));
    }

    /// <summary>
    /// Ticks only the given runtime, not the server or the other game. Returns null when the layout
    /// fits, otherwise the script's failure text; running out of the 100 frames fails the test.
    /// </summary>
    private static string? Layout(Runtime rt)
    {
        var script = new ScenarioRunner(rt, "online layout", "expect-layout\n");
        for (int frame = 0; frame < 100 && !script.Finished; frame++)
        {
            script.Advance();
            if (!script.Finished) rt.Tick(1f / 60f);
        }
        Assert.True(script.Finished, "the layout check finished");
        return script.Failure;
    }

    private static void AssertInside(Text label)
    {
        var r = label.rectTransform.rect;
        var runs = label.Layout(r, 1f, TextMetrics.Approximate, out float size);
        // With no runs the loop below would check nothing and pass.
        Assert.NotEmpty(runs);
        foreach (var run in runs)
        {
            var extent = TextMetrics.Approximate(run.text, size, run.bold);
            // Half a unit of rounding is allowed on each side. Height counts as 1.2 times the font
            // size, so a run at size 20 needs 24 units.
            Assert.True(run.position.X >= r.x - 0.5f && run.position.X + extent.X <= r.xMax + 0.5f, $"'{run.text}' at {run.position.X} + {extent.X} in {r}");
            Assert.True(run.position.Y >= r.y - 0.5f && run.position.Y + size * 1.2f <= r.yMax + 0.5f, $"'{run.text}' at {run.position.Y} in {r}");
        }
    }
}
