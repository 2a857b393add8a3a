/*
 * Gathers the wording of the controls tab as Words looked up by name, which callers either hand to
 * a widget or turn into a string with In and a language number. Captions go to ControlsTab and
 * BindingsPage, while KeyBindings resolves the prompts, notices and the swap question at the
 * moment it shows them. Of maps an input action to its name for both the rows and the swap
 * question.
 */
using Vexa.Engine;
using Vexa.Game.UiKit;
namespace Vexa.Game.Menus.SettingsMenu;

/// <summary>The texts of the controls pages; their words are in UiKit/Languages.</summary>
internal static class ControlsTexts
{
    public static readonly Words Layout = Words.Named("Controls.Layout");
    public static readonly Words Driving = Words.Named("Controls.Driving");
    public static readonly Words OnFoot = Words.Named("Controls.OnFoot");
    public static readonly Words Action = Words.Named("Controls.Action");
    public static readonly Words Key = Words.Named("Controls.Key");
    public static readonly Words Alternate = Words.Named("Controls.Alternate");
    public static readonly Words Gamepad = Words.Named("Controls.Gamepad");
    public static readonly Words Reset = Words.Named("Controls.Reset");
    /// <summary>
    /// Listen writes this into the waiting cap; ShowCaps skips that cap, so the prompt stays until
    /// listening stops. PressPad does the same for a pad slot.
    /// </summary>
    public static readonly Words PressKey = Words.Named("Controls.PressKey");
    public static readonly Words PressPad = Words.Named("Controls.PressPad");
    public static readonly Words InUseTitle = Words.Named("Controls.InUseTitle");
    /// <summary>
    /// Goes through string.Format: {0} is the key or pad control, {1} the action that already has
    /// it. A stray brace in a translation would throw.
    /// </summary>
    public static readonly Words InUse = Words.Named("Controls.InUse");
    public static readonly Words Swap = Words.Named("Controls.Swap");
    public static readonly Words Cancel = Words.Named("Controls.Cancel");
    /// <summary>
    /// Filled by Replace, so {0}, the refused key's name, is the one placeholder it can use.
    /// </summary>
    public static readonly Words Protected = Words.Named("Controls.Protected");
    public static readonly Words OnScreen = Words.Named("Controls.OnScreen");
    /// <summary>"Auto": the on-screen controls' first mode and the interface scale's first choice.</summary>
    public static readonly Words Auto = Words.Named("Controls.Auto");
    /// <summary>
    /// Must stay below Auto: static fields initialise in textual order, so placed above it the
    /// first entry would hold null. The order also fixes the button positions and the indices of
    /// Kontroller.OnScreenMarkers.
    /// </summary>
    public static readonly (string Handler, Words Name)[] OnScreenModes =
    [
        (nameof(Kontroller.OnScreenAuto), Auto), (nameof(Kontroller.OnScreenAlways), Words.Named("Controls.Always")),
        (nameof(Kontroller.OnScreenNever), Words.Named("Controls.Never")),
    ];
    /// <summary>
    /// The foot line's resting text, shown whenever SetNotice gets null; a warning takes its place
    /// until then.
    /// </summary>
    public static readonly Words BindingsHint = Words.Named("Controls.BindingsHint");

    /// <summary>
    /// Covers the 11 driving and 9 on-foot actions that BindingsPage lists; a new action there
    /// needs its name here as well.
    /// </summary>
    private static readonly Dictionary<InputAction, Words> Actions = new()
    {
        [InputAction.Accelerate] = Words.Named("Action.Accelerate"),
        [InputAction.Brake] = Words.Named("Action.Brake"),
        [InputAction.SteerLeft] = Words.Named("Action.SteerLeft"),
        [InputAction.SteerRight] = Words.Named("Action.SteerRight"),
        [InputAction.Handbrake] = Words.Named("Action.Handbrake"),
        [InputAction.Boost] = Words.Named("Action.Boost"),
        [InputAction.LookBack] = Words.Named("Action.LookBack"),
        [InputAction.Horn] = Words.Named("Action.Horn"),
        [InputAction.Lights] = Words.Named("Action.Lights"),
        [InputAction.Map] = Words.Named("Action.Map"),
        [InputAction.Challenge] = Words.Named("Action.Challenge"),
        [InputAction.WalkForward] = Words.Named("Action.WalkForward"),
        [InputAction.WalkBack] = Words.Named("Action.WalkBack"),
        [InputAction.WalkLeft] = Words.Named("Action.WalkLeft"),
        [InputAction.WalkRight] = Words.Named("Action.WalkRight"),
        [InputAction.Run] = Words.Named("Action.Run"),
        [InputAction.Jump] = Words.Named("Action.Jump"),
        [InputAction.GetInOut] = Words.Named("Action.GetInOut"),
        [InputAction.Camera] = Words.Named("Action.Camera"),
        [InputAction.Pause] = Words.Named("Action.Pause"),
    };

    /// <summary>
    /// Throws KeyNotFoundException for an action without an entry, whether it comes from a page's
    /// list or from the binding conflict that Ask reports.
    /// </summary>
    public static Words Of(InputAction a) => Actions[a];
}
