namespace Vexa.Engine;

/// <summary>
/// The keys and pad controls of every <see cref="InputAction"/>. Two actions used at the same moment
/// (both driving, both on foot, or either and pause) may not share a key or pad control: binding one
/// that another has is refused as a conflict, which <see cref="Swap"/> settles by handing the other
/// action what this one had. Escape stays pause and back, Enter and Tab stay the menus'.
/// </summary>
public sealed class InputBindings
{
    private readonly Binding[] _bindings = new Binding[Actions.Count];

    public static readonly IReadOnlyList<InputAction> Actions = Enum.GetValues<InputAction>();

    public InputBindings() => Reset();

    /// <summary>Counts every change, so prompts and labels know to show the new keys.</summary>
    public int Version { get; private set; }

    private void Changed() => Version++;

    public Binding this[InputAction action] => _bindings[(int)action];

    public static bool IsProtected(Key key) => key is Key.Escape or Key.Enter or Key.Tab;

    public static bool IsDriving(InputAction a) => a <= InputAction.Challenge;
    public static bool IsOnFoot(InputAction a) => a is >= InputAction.WalkForward and <= InputAction.Camera;

    /// <summary>True when the two actions can be wanted at the same moment, so they must not share a control.</summary>
    public static bool SameMoment(InputAction a, InputAction b) =>
        a != b && (a == InputAction.Pause || b == InputAction.Pause || IsDriving(a) == IsDriving(b));

    public void Reset()
    {
        foreach (var a in Actions) _bindings[(int)a] = DefaultBindings.For(a);
        Changed();
    }

    /// <summary>Binds a key to one of the key slots, unless it is protected or another action of the same moment has it.</summary>
    public BindingResult Bind(InputAction action, BindingSlot slot, Key key)
    {
        if (slot == BindingSlot.Pad) throw new ArgumentException("a key goes in the main or alternate slot", nameof(slot));
        if (IsProtected(key) || this[action].KeyIn(slot) == Key.Escape) return new(BindingOutcome.Protected);
        if (key != Key.None && HolderOf(action, key) is { } other) return new(BindingOutcome.Conflict, other.Action, other.Slot);
        Set(action, this[action].WithKey(slot, key));
        return new(BindingOutcome.Bound);
    }

    /// <summary>Binds a pad control, unless another action of the same moment has it.</summary>
    public BindingResult Bind(InputAction action, PadControl pad)
    {
        foreach (var other in Actions)
            if (SameMoment(action, other) && !pad.IsNone && this[other].Pad == pad) return new(BindingOutcome.Conflict, other, BindingSlot.Pad);
        Set(action, this[action] with { Pad = pad });
        return new(BindingOutcome.Bound);
    }

    /// <summary>Gives the key to this action and what this slot held to the action that had the key.</summary>
    public void Swap(InputAction action, BindingSlot slot, Key key)
    {
        if (IsProtected(key) || this[action].KeyIn(slot) == Key.Escape) return;
        var old = this[action].KeyIn(slot);
        if (HolderOf(action, key) is { } other)
        {
            // the old key may itself be taken elsewhere: then the other action is left without it
            bool elsewhere = Actions.Any(t => t != action && SameMoment(other.Action, t) && (this[t].Main == old || this[t].Alternate == old));
            var give = old == Key.None || elsewhere ? Key.None : old;
            _bindings[(int)other.Action] = this[other.Action].WithKey(other.Slot, give);
        }
        Set(action, this[action].WithKey(slot, key));
    }

    public void Swap(InputAction action, PadControl pad)
    {
        var old = this[action].Pad;
        foreach (var other in Actions)
        {
            if (!SameMoment(action, other) || this[other].Pad != pad) continue;
            bool elsewhere = Actions.Any(t => t != action && t != other && SameMoment(other, t) && this[t].Pad == old);
            _bindings[(int)other] = this[other] with { Pad = elsewhere ? PadControl.None : old };
        }
        Set(action, this[action] with { Pad = pad });
    }

    private (InputAction Action, BindingSlot Slot)? HolderOf(InputAction asking, Key key)
    {
        foreach (var other in Actions)
        {
            if (!SameMoment(asking, other)) continue;
            if (this[other].Main == key) return (other, BindingSlot.Main);
            if (this[other].Alternate == key) return (other, BindingSlot.Alternate);
        }
        return null;
    }

    private void Set(InputAction action, Binding b)
    {
        _bindings[(int)action] = b;
        Changed();
    }

    /// <summary>One line an action: "Accelerate=W,Up,a5+".</summary>
    public string Save() => string.Join("\n", Actions.Select(a => $"{a}={this[a].Main},{this[a].Alternate},{this[a].Pad}"));

    /// <summary>
    /// Takes what a saved text holds. An action missing or damaged there keeps its default; a key that
    /// breaks the rules (Escape away from pause, Enter, Tab) is dropped; where two actions of one moment
    /// end up sharing a control, the one read from the save keeps it. Returns false when anything was left out.
    /// </summary>
    public bool Load(string? saved)
    {
        var fromSave = new bool[_bindings.Length];
        foreach (var a in Actions) _bindings[(int)a] = DefaultBindings.For(a);
        bool whole = true;
        foreach (var line in (saved ?? "").Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            if (!TryParse(line, out var action, out var b)) { whole = false; continue; }
            var main = Allowed(action, BindingSlot.Main, b.Main) ? b.Main : DefaultBindings.For(action).Main;
            var alt = Allowed(action, BindingSlot.Alternate, b.Alternate) ? b.Alternate : Key.None;
            whole &= main == b.Main && alt == b.Alternate;
            _bindings[(int)action] = new Binding(main, alt, b.Pad);
            fromSave[(int)action] = true;
        }
        foreach (var a in Actions)
            foreach (var other in Actions)
                if (a < other && SameMoment(a, other))
                {
                    bool keepFirst = fromSave[(int)a] || !fromSave[(int)other];
                    whole &= !Untangle(keepFirst ? a : other, keepFirst ? other : a);
                }
        Changed();
        return whole;
    }

    private static bool Allowed(InputAction action, BindingSlot slot, Key key) =>
        action == InputAction.Pause && slot == BindingSlot.Main ? key == Key.Escape : !IsProtected(key);

    /// <summary>Takes from the second action what it shares with the first; true when anything was taken.</summary>
    private bool Untangle(InputAction keep, InputAction give)
    {
        var k = this[keep];
        var b = this[give];
        bool Shared(Key key) => key != Key.None && key != Key.Escape && (key == k.Main || key == k.Alternate);
        var cleaned = new Binding(Shared(b.Main) ? Key.None : b.Main, Shared(b.Alternate) ? Key.None : b.Alternate,
            !b.Pad.IsNone && b.Pad == k.Pad ? PadControl.None : b.Pad);
        _bindings[(int)give] = cleaned;
        return cleaned != b;
    }

    private static bool TryParse(string line, out InputAction action, out Binding binding)
    {
        binding = default;
        action = default;
        int eq = line.IndexOf('=');
        if (eq <= 0 || !Enum.TryParse(line[..eq], out action) || !Enum.IsDefined(action)) return false;
        var parts = line[(eq + 1)..].Split(',');
        if (parts.Length != 3) return false;
        if (!ParseKey(parts[0], out var main) || !ParseKey(parts[1], out var alt) || !PadControl.TryParse(parts[2], out var pad)) return false;
        if (main == alt && main != Key.None) return false;
        binding = new Binding(main, alt, pad);
        return true;
    }

    private static bool ParseKey(string text, out Key key) =>
        Enum.TryParse(text, out key) && Enum.IsDefined(key) && !int.TryParse(text, out _);
}
