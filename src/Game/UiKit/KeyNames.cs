/*
 * Turns a key or pad control into the short text shown for it. Prompt picks one binding of an
 * action, going by the device used last, and hands it to the matching Of overload. Keys get a
 * translated word where the table has one, otherwise a symbol or the enum's own name. Pad labels
 * are the same in every language, except that an unbound control borrows the translated word for
 * Key.None.
 */
using Vexa.Engine;

namespace Vexa.Game.UiKit;

/// <summary>How a key or a pad control is written on a key cap, in the player's language.</summary>
public static class KeyNames
{
    private static readonly Dictionary<Key, Words> Named = new()
    {
        [Key.Space] = Words.Named("Keys.Space"),
        [Key.Enter] = Words.Named("Keys.Enter"),
        [Key.Escape] = Words.Named("Keys.Escape"),
        [Key.Backspace] = Words.Named("Keys.Backspace"),
        [Key.Tab] = Words.Named("Keys.Tab"),
        [Key.Delete] = Words.Named("Keys.Delete"),
        [Key.Home] = Words.Named("Keys.Home"),
        [Key.End] = Words.Named("Keys.End"),
        [Key.PageUp] = Words.Named("Keys.PageUp"),
        [Key.PageDown] = Words.Named("Keys.PageDown"),
        [Key.LeftShift] = Words.Named("Keys.LeftShift"),
        [Key.RightShift] = Words.Named("Keys.RightShift"),
        [Key.LeftControl] = Words.Named("Keys.LeftControl"),
        [Key.RightControl] = Words.Named("Keys.RightControl"),
        [Key.LeftAlt] = Words.Named("Keys.LeftAlt"),
        [Key.RightAlt] = Words.Named("Keys.RightAlt"),
        [Key.None] = Words.Named("Keys.None"),
    };

    // raylib's gamepad button numbers, written as the common pad's face and shoulder buttons
    private static readonly string[] PadButtons =
        ["", "D↑", "D→", "D↓", "D←", "Y", "B", "A", "X", "LB", "LT", "RB", "RT", "Back", "Home", "Start", "L3", "R3"];

    /// <summary>
    /// Digits are counted from Alpha0: the key three past it becomes '0' + 3, shown as "3".
    /// </summary>
    public static string Of(Key key, int language) => key switch
    {
        _ when Named.TryGetValue(key, out var w) => w.In(language),
        >= Key.Alpha0 and <= Key.Alpha9 => ((char)('0' + (key - Key.Alpha0))).ToString(),
        Key.Up => "↑",
        Key.Down => "↓",
        Key.Left => "←",
        Key.Right => "→",
        Key.Minus => "-",
        Key.Equals => "=",
        Key.Comma => ",",
        Key.Period => ".",
        Key.Slash => "/",
        _ => key.ToString(),
    };

    public static string Of(PadControl pad, int language)
    {
        if (pad.IsNone) return Of(Key.None, language);
        // The button number is the index into PadButtons, so the array's order must hold: 7 gives
        // "A", while 18 and above give "?".
        if (!pad.IsAxis) return pad.Button < PadButtons.Length ? PadButtons[pad.Button] : "?";
        // Triggers ignore the sign; on a vertical axis a positive sign means up.
        return pad.Axis switch
        {
            4 => "LT",
            5 => "RT",
            0 => pad.Sign < 0 ? "LS←" : "LS→",
            1 => pad.Sign < 0 ? "LS↓" : "LS↑",
            2 => pad.Sign < 0 ? "RS←" : "RS→",
            _ => pad.Sign < 0 ? "RS↓" : "RS↑",
        };
    }

    /// <summary>What a prompt shows for an action now: its pad control when a pad was used last, else its main key.</summary>
    public static string Prompt(InputState input, InputAction action, int language)
    {
        // A pad player still sees a key when the action has no pad control. With neither key
        // bound, Alternate is Key.None and its word is shown.
        var b = input.Bindings[action];
        if (input.LastDevice == InputDevice.Gamepad && !b.Pad.IsNone) return Of(b.Pad, language);
        return Of(b.Main != Key.None ? b.Main : b.Alternate, language);
    }
}
