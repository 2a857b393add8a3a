/*
 * Drives the on-screen controls with a fake mouse and simulated keys. The constructor puts the
 * fake mouse into the runtime and registers a scene that builds the controls; each test that needs
 * them loads a scene, sends clicks or keys over a few frames, and reads whether the controls are
 * shown. The mode lives in the preferences, so a test can set it before the load or change it
 * while the scene runs.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Driving.Hud;
using Vexa.Game.State;
using Vexa.Game.Tests.Menus;
using Vexa.Packages.Vehicle;
namespace Vexa.Game.Tests.Driving.Hud;

/// <summary>The on-screen controls setting: Auto hides the touch controls on a key and brings them back on a click where they are.</summary>
public sealed class OnScreenControlsTests : IDisposable
{
    private readonly MenuFixture _f = new();
    private readonly Pointer _pointer = new();

    public OnScreenControlsTests()
    {
        _f.Runtime.Input.Backend = _pointer;
        // This registers the builder without running it, so a test can still set the mode before
        // Load.
        _f.Scene("Scene", _ => OnScreenControls.Build());
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Looked up on each access, because the controls do not exist until a scene has been loaded.
    /// </summary>
    private static OnScreenControls Controls => GameObject.FindObjectOfType<OnScreenControls>()!;
    private static MobileControlsCanvas Canvas => MobileControlsCanvas.instance!;
    private static float Alpha(GameObject? go) => go!.GetComponent<CanvasGroup>()!.alpha;

    /// <summary>
    /// Press and release get a frame each, so the UI sees the button go down and come up as a full
    /// click.
    /// </summary>
    private void Click(Vector2 at)
    {
        _pointer.At = at;
        _pointer.Down = true;
        _f.Frames(1);
        _pointer.Down = false;
        _f.Frames(1);
    }

    /// <summary>
    /// The hold is far shorter than a frame, so the key counts as a brief tap; two frames let the
    /// press and its release pass.
    /// </summary>
    private void Key(Key key)
    {
        _f.Runtime.Input.Hold(key, 0.0001f);
        _f.Frames(2);
    }

    /// <summary>
    /// The layout stays in place while the controls are transparent, so the centre is a valid click
    /// target even when they are hidden.
    /// </summary>
    private static Vector2 CentreOf(GameObject? go) => go!.GetComponent<RectTransform>()!.screenRect.center;

    [Fact]
    public void Auto_hides_on_a_key_and_comes_back_only_on_a_click_where_the_controls_are()
    {
        _f.Load("Scene");
        Assert.False(Controls.Shown); // a desktop starts without them
        Assert.Equal(0f, Alpha(Canvas.gasButton));

        Click(new Vector2(640, 360)); // the middle of the screen: the world, not a control
        Assert.False(Controls.Shown);
        Click(CentreOf(Canvas.gasButton));
        Assert.True(Controls.Shown);
        Assert.Equal(1f, Alpha(Canvas.brakeButton));

        Key(Vexa.Engine.Key.W);
        Assert.False(Controls.Shown);
        Assert.False(Canvas.leftButton!.GetComponent<CanvasGroup>()!.blocksRaycasts); // hidden, clicks reach the world
    }

    [Fact]
    public void The_pieces_that_stay_shrink_into_their_corner_while_the_touch_controls_are_hidden()
    {
        RectTransform? pause = null;
        _f.Scene("Hud", _ =>
        {
            // The canvas, its UiCanvas child and the pause button are made before the controls, so
            // they exist when Build runs.
            var root = Vexa.Game.UiKit.Ui.Canvas("InGameCanvas");
            var ui = Vexa.Game.UiKit.Ui.Node(root, "UiCanvas").Stretch();
            pause = Vexa.Game.UiKit.Ui.Node(ui.gameObject, "PauseButton").Place(new Vector2(1, 1), new Vector2(-20, -20), new Vector2(64, 64));
            OnScreenControls.Build();
        });
        _f.Load("Hud");
        // The corner offset shrinks with the scale: -20 times 0.75 is -15.
        Assert.Equal(new Vector2(-15, -15), pause!.anchoredPosition); // Auto on a desktop: hidden, so compact
        Assert.Equal(0.75f, pause.transform.localScale.X);
        Assert.Equal(1280 - 15, pause.screenRect.xMax, 2); // still pinned to the corner

        Click(CentreOf(Canvas.gasButton));
        Assert.Equal(new Vector2(-20, -20), pause.anchoredPosition);
        Assert.Equal(1f, pause.transform.localScale.X);
    }

    [Theory]
    [InlineData(OnScreenMode.Always, true)]
    [InlineData(OnScreenMode.Never, false)]
    public void Always_and_Never_ignore_the_device(OnScreenMode mode, bool shown)
    {
        // Set before the load, so the controls start in this mode.
        OnScreenControlsSetting.Mode = mode;
        _f.Load("Scene");
        Assert.Equal(shown, Controls.Shown);
        // In Auto the key would hide the controls and the click would bring them back; here
        // neither may change anything.
        Key(Vexa.Engine.Key.W);
        Click(CentreOf(Canvas.gasButton));
        Assert.Equal(shown, Controls.Shown);
    }

    [Fact]
    public void A_new_setting_shows_at_once()
    {
        _f.Load("Scene");
        // The scene is not reloaded, so the running controls must pick up the new mode within one
        // frame.
        OnScreenControlsSetting.Mode = OnScreenMode.Always;
        _f.Frames(1);
        Assert.True(Controls.Shown);
        OnScreenControlsSetting.Mode = OnScreenMode.Auto;
        _f.Frames(1);
        Assert.False(Controls.Shown);
    }

    [Fact]
    public void A_damaged_setting_reads_as_Auto()
    {
        // Writes 9 straight to the preferences, past the setting's own setter, so the getter has
        // to handle a value that is no valid mode.
        _f.Prefs.SetInt(PrefKeys.OnScreenControls, 9);
        Assert.Equal(OnScreenMode.Auto, OnScreenControlsSetting.Mode);
    }

    /// <summary>A mouse held where a test puts it.</summary>
    private sealed class Pointer : IInputBackend
    {
        public Vector2 At;
        public bool Down;

        /// <summary>
        /// Copies the two fields into the frame at each poll, so a click is made by changing the
        /// fields and running frames.
        /// </summary>
        public void Poll(InputFrame frame)
        {
            frame.MousePosition = At;
            frame.MouseButtons[0] = Down;
        }
    }
}
