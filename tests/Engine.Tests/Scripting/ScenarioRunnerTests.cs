/*
 * Runs small text scripts against a live runtime and checks what they do and how they fail.
 * BuildScene registers a scene with a Menu behaviour and two buttons, and Run plays a script on it
 * by turns of one engine tick and one runner step until the runner finishes. A null Failure means
 * the script passed; otherwise it holds the message the tests look into. Tests that need a scene
 * or timing of their own drive a ScenarioRunner directly.
 */
using Vexa.Engine.Scripting;
using Vexa.Engine.UI;

namespace Vexa.Engine.Tests.Scripting;

public class ScenarioRunnerTests : IDisposable
{
    private readonly EngineFixture _f = new();

    /// <summary>
    /// The target the scripts name as Menu.Something: they reach its fields, its text property and
    /// its methods by name, so renaming a member here breaks the scripts.
    /// </summary>
    public sealed class Menu : Behaviour, ITextHolder
    {
        public GameObject? Panel;
        public Component? Label;
        public int Coins = 5;
        public float Speed = 12.5f;
        public string text { get; set; } = "Garajı Aç";
        public string LastArg = "";
        public void OpenPanel() => Panel!.SetActive(true);
        public void Pay(int amount, string why) { Coins += amount; LastArg = why; }
        /// <summary>
        /// With game time stopped, a script's wait can never be over, and the runner has to report
        /// that instead of hanging.
        /// </summary>
        public void Freeze() => _f!.Runtime.Clock.timeScale = 0f;
        public void Quit() => Application.Quit();
        /// <summary>
        /// At 0.02 s a tick the quit comes about three ticks later, well inside the "frames 10" of
        /// the scripts that use it.
        /// </summary>
        public void QuitSoon() => Invoke(nameof(Quit), 0.05f);
        internal EngineFixture? _f;
    }

    /// <summary>
    /// A minimal pressable control, so press can be tested without a canvas. CanPress is what tells
    /// the open button from the locked one.
    /// </summary>
    public sealed class TestButton : Behaviour, IPressable
    {
        public BoundEvent onClick { get; } = new();
        public bool interactable = true;
        public bool CanPress => interactable && isActiveAndEnabled;
        public void Press() => onClick.Invoke();
    }

    /// <summary>
    /// Only registers the scene; the objects come into being when a script runs "load Menu".
    /// </summary>
    private void BuildScene()
    {
        _f.Runtime.Scenes.Registry.Register("Menu", _ =>
        {
            var root = new GameObject("Menu");
            var m = root.AddComponent<Menu>();
            m._f = _f;
            // Label points back at the menu, which is itself a text holder, so typing into
            // Menu.Label changes Menu.text.
            m.Label = m;
            m.Panel = new GameObject("Panel");
            m.Panel.transform.SetParent(root.transform);
            m.Panel.SetActive(false);
            var b = new GameObject("Open").AddComponent<TestButton>();
            b.onClick.Bind(m, nameof(Menu.OpenPanel));
            var locked = new GameObject("Locked").AddComponent<TestButton>();
            // Bound with the argument 1, which "press Menu.Pay 1" names too; the press then fails
            // because the button is locked, not because none was found.
            locked.onClick.Bind(m, nameof(Menu.Pay), 1);
            locked.interactable = false;
        });
    }

    private string? Run(string script)
    {
        BuildScene();
        var runner = new ScenarioRunner(_f.Runtime, "test", script);
        // The limit is 100 seconds of game time at 0.02 s a tick. A script still running by then
        // fails the assertion below, so it cannot pass for a success with a null Failure.
        for (int i = 0; i < 5000 && !runner.Finished; i++)
        {
            _f.Runtime.Tick(0.02f);
            runner.Advance();
        }
        Assert.True(runner.Finished);
        return runner.Failure;
    }

    [Fact]
    public void A_script_drives_the_scene_with_the_game_vocabulary()
    {
        // State carries over from line to line: Coins starts at 5, so paying 10 leaves 15. Quotes
        // keep "VX 34" together as one argument and are not part of the stored text, while the
        // expect lines take the rest of the line unquoted.
        var failure = Run("""
            # comments and blank lines are skipped

            load Menu
            expect-scene Menu
            expect-inactive Menu.Panel
            press Menu.OpenPanel
            expect-active Menu.Panel
            call Menu.Pay 10 gift
            expect-field Menu.Coins 15
            expect-field Menu.LastArg gift
            expect-field Menu.Speed 12.5
            expect-text Menu.text Garajı Aç
            type Menu.Label "VX 34"
            expect-text Menu.Label VX 34
            set-pref int DahiliPara 500
            set-pref string plaka "VEXA 34"
            expect-pref plaka VEXA 34
            expect-pref DahiliPara 500
            expect-no-pref ilkacilis
            expect-log Scene loaded: Menu
            hide Menu
            show Menu
            expect-enabled Menu
            wait 0.5
            frames 3
            """);
        Assert.Null(failure);
    }

    /// <summary>
    /// The number in a message is the script's own line, counted from 1, so ":2:" is the line after
    /// "load Menu".
    /// </summary>
    [Theory]
    [InlineData("load Menu\npress Menu.Pay 1", ":2: failed: press Menu.Pay 1: the button bound to it is not interactable")]
    [InlineData("load Menu\npress Menu.Nothing", "no active button is bound to Menu.Nothing")]
    [InlineData("load Menu\nexpect-field Menu.Coins 6", "value is '5', expected '6'")]
    [InlineData("load Menu\nexpect-pref DahiliPara 1", "'DahiliPara' does not exist")]
    [InlineData("load Menu\ncall Menu.Freeze\nwait 1", ":3: failed: wait 1: game time stood still")]
    [InlineData("load Nowhere", "no scene named 'Nowhere'")]
    [InlineData("load Menu\ncall Ghost.Do", "no component type named 'Ghost'")]
    [InlineData("load Menu\ntype Menu.Coins 3", "Menu.Coins is not a text control")]
    public void A_failed_line_is_named_with_a_clear_reason(string script, string expected)
    {
        var failure = Run(script);
        Assert.NotNull(failure);
        Assert.Contains(expected, failure);
    }

    [Theory]
    // the game quitting ends the script: passed when it quits during the last command, failed at the first line it never ran
    [InlineData("load Menu\ncall Menu.Quit", null)]
    [InlineData("load Menu\ncall Menu.QuitSoon\nframes 10", null)]
    [InlineData("load Menu\ncall Menu.Quit\nexpect-field Menu.Coins 5", ":3: failed: expect-field Menu.Coins 5: the game quit before this line ran")]
    [InlineData("load Menu\ncall Menu.QuitSoon\nframes 10\nexpect-field Menu.Coins 5", ":4: failed: expect-field Menu.Coins 5: the game quit before this line ran")]
    public void The_game_quitting_ends_the_script(string script, string? failure)
    {
        var result = Run(script);
        if (failure == null) Assert.Null(result);
        else Assert.Contains(failure, result);
        Assert.True(_f.Runtime.App.QuitRequested);
    }

    [Fact]
    public void Background_and_foreground_tell_behaviours_the_application_paused_and_resumed()
    {
        var rec = new GameObject("Listener").AddComponent<Recorder>();
        // The listener is made before the script loads its scene, and would go with the old scene
        // if it were not kept.
        EngineObject.DontDestroyOnLoad(rec);
        var failure = Run("load Menu\nbackground\nframes 1\nforeground\nforeground");
        Assert.Null(failure);
        // The script says foreground twice but only one resume is expected: the second changes
        // nothing. Other journal entries are filtered out, as only these two matter here.
        Assert.Equal(["r.Paused", "r.Resumed"], rec.Journal.Where(j => j is "r.Paused" or "r.Resumed").ToList());
    }

    [Fact]
    public void Unknown_commands_are_refused_when_the_script_is_read()
    {
        // Parsing alone throws, with no runtime at hand, so a typo on a late line is found before
        // the first command runs.
        var e = Assert.Throws<ScenarioException>(() => ScenarioParser.Parse("frames 1\nfly 3"));
        Assert.Contains("line 2: unknown command 'fly'", e.Message);
    }

    /// <summary>
    /// The last column lists the heights that were really flown. "fly low" fails after 3 was
    /// recorded, leaving "3"; the unknown "swim" stops the script before it starts, leaving
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData("fly 3\nfly 4", null, "3,4")]
    [InlineData("fly 3\nfly low", "fly low: not a height", "3")]
    [InlineData("fly 3\nswim 1", "unknown command 'swim'", "")]
    public void Commands_the_game_adds_run_in_order_and_fail_like_built_in_ones(string script, string? failure, string ran)
    {
        var heights = new List<string>();
        // The verb is added before Run creates the runner, since a script with an unknown command
        // is refused.
        ScenarioVerbs.Of(_f.Runtime).Add("fly", c =>
        {
            if (!int.TryParse(c.Arg(0), out _)) throw new ScenarioException("not a height");
            heights.Add(c.Arg(0));
        });
        string? got;
        try { got = Run("load Menu\n" + script); }
        catch (ScenarioException e) { got = e.Message; }
        if (failure == null) Assert.Null(got);
        else Assert.Contains(failure, got);
        Assert.Equal(ran, string.Join(",", heights));
        // A built-in name such as wait cannot be taken over by the game.
        Assert.Throws<ArgumentException>(() => ScenarioVerbs.Of(_f.Runtime).Add("wait", _ => { }));
    }

    [Fact]
    public void Key_holds_the_key_for_the_given_real_time()
    {
        BuildScene();
        var runner = new ScenarioRunner(_f.Runtime, "keys", "load Menu\nkey W 0.2");
        bool seenDown = false;
        for (int i = 0; i < 100 && !runner.Finished; i++)
        {
            _f.Runtime.Tick(0.02f);
            // Sampled between the tick and the runner's step and gathered over the whole run,
            // because the key is up again by the time the script has finished.
            seenDown |= _f.Runtime.Input.GetKey(Key.W);
            runner.Advance();
        }
        Assert.True(seenDown);
        Assert.Null(runner.Failure);
        // One more tick lets the release reach the input state before it is read.
        _f.Runtime.Tick(0.02f);
        Assert.False(_f.Runtime.Input.GetKey(Key.W));
    }

    [Fact]
    public void Expect_on_top_fails_for_a_button_an_overlay_covers()
    {
        _f.Runtime.Scenes.Registry.Register("Overlays", _ =>
        {
            var target = new GameObject("Target").AddComponent<Menu>();
            var under = UIFactory.Canvas("Under");
            // Both buttons sit at the centre of their canvases, Low 200 wide and High 300, and the
            // upper canvas has the higher sorting order, so High hides Low entirely. The target
            // has no Panel, which does no harm as these scripts press nothing.
            Centred(UIFactory.Button("Low", under.GetComponent<RectTransform>()!, "Low"), target, nameof(Menu.OpenPanel), 200);
            var over = UIFactory.Canvas("Over");
            over.GetComponent<Canvas>()!.sortingOrder = 10;
            Centred(UIFactory.Button("High", over.GetComponent<RectTransform>()!, "High"), target, nameof(Menu.Freeze), 300);
        });
        // Has its own loop because Run would register the Menu scene and insist on finishing. Each
        // call loads the overlays anew in the same runtime.
        string? Play(string script)
        {
            var runner = new ScenarioRunner(_f.Runtime, "top", script);
            for (int i = 0; i < 200 && !runner.Finished; i++)
            {
                _f.Runtime.Tick(0.02f);
                runner.Advance();
            }
            return runner.Failure;
        }
        Assert.Null(Play("load Overlays\nexpect-on-top Menu.Freeze"));
        Assert.Contains("'Low' is covered by 'Over/High' at its centre", Play("load Overlays\nexpect-on-top Menu.OpenPanel"));
    }

    private static void Centred(Button b, Component target, string operation, float width)
    {
        b.onClick.Bind(target, operation);
        // An anchor in the middle with no offset puts the buttons of both canvases on the same
        // point, which is where the cover check looks.
        b.GetComponent<RectTransform>()!.Place(new System.Numerics.Vector2(0.5f, 0.5f), System.Numerics.Vector2.Zero, new System.Numerics.Vector2(width, 60));
    }

    public void Dispose() => _f.Dispose();
}
