using System.Globalization;

namespace Vexa.Engine;

/// <summary>
/// One gamepad control: a button (raylib's number) or one direction of an axis
/// (<see cref="InputFrame.PadAxes"/>'s index, pushed past the half way for a press).
/// </summary>
public readonly record struct PadControl(int Button, int Axis, int Sign)
{
    public const float AxisPress = 0.5f;

    public static readonly PadControl None = new(0, -1, 0);

    public static PadControl ForButton(int button) => new(button, -1, 0);
    public static PadControl ForAxis(int axis, int sign) => new(0, axis, Math.Sign(sign));

    public bool IsNone => Button == 0 && Axis < 0;
    public bool IsAxis => Axis >= 0;

    /// <summary>How far it is pushed, 0 to 1.</summary>
    public float Value(InputFrame f)
    {
        if (IsAxis) return Axis < f.PadAxes.Length ? Math.Clamp(f.PadAxes[Axis] * Sign, 0f, 1f) : 0f;
        return Button != 0 && f.PadButtons.Contains(Button) ? 1f : 0f;
    }

    public bool Held(InputFrame f) => Value(f) >= (IsAxis ? AxisPress : 1f);

    /// <summary>The first control pressed in this frame and not in the one before, or None.</summary>
    public static PadControl Pressed(InputFrame now, InputFrame before)
    {
        foreach (int b in now.PadButtons)
            if (!before.PadButtons.Contains(b)) return ForButton(b);
        for (int a = 0; a < now.PadAxes.Length; a++)
            foreach (int sign in new[] { 1, -1 })
            {
                var c = ForAxis(a, sign);
                if (c.Held(now) && !c.Held(before)) return c;
            }
        return None;
    }

    private static readonly Dictionary<string, PadControl> Names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["Up"] = ForButton(1),
        ["Right"] = ForButton(2),
        ["Down"] = ForButton(3),
        ["Left"] = ForButton(4),
        ["Y"] = ForButton(5),
        ["B"] = ForButton(6),
        ["A"] = ForButton(7),
        ["X"] = ForButton(8),
        ["LB"] = ForButton(9),
        ["RB"] = ForButton(11),
        ["LT"] = ForAxis(4, 1),
        ["RT"] = ForAxis(5, 1),
        ["Back"] = ForButton(13),
        ["Start"] = ForButton(15),
        ["L3"] = ForButton(16),
        ["R3"] = ForButton(17),
        ["LS-Up"] = ForAxis(1, 1),
        ["LS-Down"] = ForAxis(1, -1),
        ["LS-Left"] = ForAxis(0, -1),
        ["LS-Right"] = ForAxis(0, 1),
    };

    /// <summary>A control by the name a script gives it: A, B, X, Y, LB, RB, LT, RT, Back, Start, L3, R3, the D-pad's
    /// Up, Down, Left and Right, and the left stick's LS-Up, LS-Down, LS-Left and LS-Right.</summary>
    public static bool TryName(string name, out PadControl control) => Names.TryGetValue(name, out control);

    /// <summary>Stored form: "b7" a button, "a5+" / "a0-" an axis direction, "" none.</summary>
    public override string ToString() =>
        IsNone ? "" : IsAxis ? "a" + Axis.ToString(CultureInfo.InvariantCulture) + (Sign < 0 ? "-" : "+") : "b" + Button.ToString(CultureInfo.InvariantCulture);

    public static bool TryParse(string? text, out PadControl control)
    {
        control = None;
        if (string.IsNullOrEmpty(text)) return true;
        if (text[0] == 'b' && int.TryParse(text.AsSpan(1), NumberStyles.None, CultureInfo.InvariantCulture, out int b) && b is >= 1 and <= 17)
        {
            control = ForButton(b);
            return true;
        }
        if (text[0] == 'a' && text.Length >= 3 && text[^1] is '+' or '-'
            && int.TryParse(text.AsSpan(1, text.Length - 2), NumberStyles.None, CultureInfo.InvariantCulture, out int a) && a is >= 0 and < 6)
        {
            control = ForAxis(a, text[^1] == '-' ? -1 : 1);
            return true;
        }
        return false;
    }
}
