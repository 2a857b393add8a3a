/*
 * Drives a game from a script: the constructor parses the whole text, then the host calls Advance
 * after each frame. Advance feeds commands to Execute until one sets _waitUntil, and later calls
 * poll that condition before going on to the next line. Expectations fail by throwing
 * ScenarioException, which Advance catches and turns into Failure and Finished, so the first
 * failure ends the script. Parse errors differ: they leave through the constructor, before there
 * is a runner to ask.
 */
using System.Globalization;
using System.Reflection;

namespace Vexa.Engine.Scripting;

/// <summary>
/// Runs a scenario script against a runtime, one step per frame: instant commands run back to
/// back, waiting commands hold the script until their condition is met.
/// </summary>
public sealed class ScenarioRunner
{
    /// <summary>
    /// Counted in frames, about 33 seconds at 60 frames a second. Used by `load`, and by
    /// `wait-scene` when the line gives no time.
    /// </summary>
    private const int SceneWaitFrameLimit = 2000;
    private readonly Runtime _rt;
    private readonly List<ScenarioCommand> _commands;
    private readonly string _name;
    private readonly ScenarioVerbs? _verbs;
    private readonly long _logStart;
    /// <summary>
    /// Index of the command to run next. It moves on before a command executes, so the current
    /// command, running or waiting, is at _next - 1.
    /// </summary>
    private int _next;
    /// <summary>
    /// The condition holding the script, or null when none does. Some conditions change state when
    /// asked (`pad`, `expect-layout`), so it must be polled no more than once a frame.
    /// </summary>
    private Func<bool>? _waitUntil;
    /// <summary>
    /// Optional partner of _waitUntil: returns the reason to give up, or null to keep waiting. Both
    /// are cleared together, since a leftover check would judge the next wait, and `frames` or
    /// `wait-real` set none of their own to replace it.
    /// </summary>
    private Func<string?>? _waitFailure;

    public ScenarioRunner(Runtime rt, string scriptName, string text)
    {
        _rt = rt;
        _name = scriptName;
        _verbs = rt.Services.Get<ScenarioVerbs>();
        // The added verbs have to be fetched before this, as the parser asks them about verbs it
        // doesn't know. Without that service only the built-in ones parse.
        _commands = ScenarioParser.Parse(text, _verbs is { } v ? v.Has : null);
        _logStart = rt.Log.Sequence;
    }

    public bool Finished { get; private set; }
    public string? Failure { get; private set; }

    /// <summary>A host that takes screenshots sets this; headless runs skip screenshot lines.</summary>
    public Action<string, Action<bool>>? Screenshot { get; set; }

    /// <summary>Call once per frame, after the frame ran.</summary>
    public void Advance()
    {
        if (Finished) return;
        using var _ = _rt.Enter();
        try
        {
            // Comes before the wait, so a quit during the last command's wait passes the script
            // even though its condition was never met.
            if (QuitEndsScript()) return;
            if (_waitUntil != null)
            {
                // Asked before the condition: a wait that is past its limit fails even if the
                // condition has come true in the same frame, and a failed screenshot is reported
                // instead of counting as an answer.
                if (_waitFailure?.Invoke() is { } why) throw new ScenarioException(why);
                if (!_waitUntil()) return;
                _waitUntil = null;
                _waitFailure = null;
            }
            while (_next < _commands.Count)
            {
                // Asked again between commands, because an instant one such as `press` or `call`
                // may have made the game quit.
                if (QuitEndsScript()) return;
                var cmd = _commands[_next++];
                try
                {
                    Execute(cmd);
                }
                catch (Exception e) when (e is not ScenarioException)
                {
                    // Errors from game code become script failures here instead of escaping to the
                    // host. Reflection wraps what a called method throws, so for `call` the inner
                    // message is the useful one.
                    throw new ScenarioException($"{cmd.Source}: {(e is TargetInvocationException t ? t.InnerException?.Message : e.Message)}");
                }
                // A new condition is first polled on the next Advance, so even `frames 0` holds
                // the script until then.
                if (_waitUntil != null) return;
            }
            // Reached when no command is left and nothing is waiting; a script without commands
            // passes on the first call.
            Finished = true;
            Debug.Log($"scenario {_name}: passed ({_commands.Count} commands)");
        }
        catch (ScenarioException e)
        {
            var cmd = _commands[Math.Max(0, _next - 1)];
            Failure = $"scenario {_name}:{cmd.Line}: failed: {cmd.Source}: {e.Message}";
            Finished = true;
            Debug.LogError(Failure);
        }
    }

    // The game quitting ends the script wherever it runs: as a player's last step (during the last command)
    // the script passed; earlier, the lines left were never run, and the script failed at the first of them.
    private bool QuitEndsScript()
    {
        if (!_rt.App.QuitRequested) return false;
        Finished = true;
        if (_next >= _commands.Count)
        {
            Debug.Log($"scenario {_name}: passed ({_commands.Count} commands), the game quit at the last");
            return true;
        }
        // The first line that never started. If the game quits during the second of three
        // commands, _next is 2 and the third is reported.
        var cmd = _commands[_next];
        Failure = $"scenario {_name}:{cmd.Line}: failed: {cmd.Source}: the game quit before this line ran";
        Debug.LogError(Failure);
        return true;
    }

    /// <summary>
    /// Runs one command. Instant ones do their work here and leave _waitUntil null; waiting ones
    /// only record a condition and return. Durations and frame counts were already checked while
    /// parsing and are read again here for their values.
    /// </summary>
    private void Execute(ScenarioCommand c)
    {
        switch (c.Verb)
        {
            case "load":
                if (!_rt.Scenes.LoadScene(c.Arg(0))) throw new ScenarioException($"no scene named '{c.Arg(0)}'");
                // LoadScene only stores the name, and the switch happens in
                // SceneSystem.EndOfFrame, so the following lines must not run in this frame.
                WaitForScene(c.Arg(0), SceneWaitFrameLimit);
                break;
            case "expect-scene":
                if (_rt.Scenes.ActiveScene.name != c.Arg(0)) throw new ScenarioException($"active scene is '{_rt.Scenes.ActiveScene.name}'");
                break;
            case "wait-scene":
                // The optional time becomes a frame limit at 600 frames a second: `5` allows 3000
                // frames, and the longest time accepted, 3600, gives 2,160,000, which fits an int.
                WaitForScene(c.Arg(0), c.Args.Length > 1 ? (int)(ScenarioLimits.Seconds(c.Arg(1)) * 600) : SceneWaitFrameLimit);
                break;
            case "frames":
                int until = _rt.Clock.frameCount + ScenarioLimits.Frames(c.Arg(0));
                _waitUntil = () => _rt.Clock.frameCount >= until;
                break;
            case "wait":
                WaitGameTime(ScenarioLimits.Seconds(c.Arg(0)));
                break;
            case "wait-real":
                // Uses the unscaled clock, so unlike `wait` it needs no guard against game time
                // standing still.
                float realDue = _rt.Clock.unscaledTime + ScenarioLimits.Seconds(c.Arg(0));
                _waitUntil = () => _rt.Clock.unscaledTime >= realDue;
                break;
            case "press":
                PressTarget(c).Press();
                break;
            case "expect-on-top":
                ExpectOnTop(c);
                break;
            case "expect-layout":
                ExpectLayout();
                break;
            case "call":
                Call(c);
                break;
            case "show":
                Show(FindRequired(c.Arg(0), includeInactive: true).gameObject);
                break;
            case "hide":
                FindRequired(c.Arg(0), includeInactive: true).gameObject.SetActive(false);
                break;
            case "expect-active":
            case "expect-inactive":
                ExpectActive(c, c.Verb == "expect-active");
                break;
            case "expect-enabled":
            case "expect-disabled":
                var comp = FindRequired(c.Arg(0), includeInactive: true);
                // A component that is not a Behaviour has no enabled flag and counts as enabled,
                // so `expect-disabled` on it fails.
                bool enabled = comp is not Behaviour b || b.enabled;
                if (enabled != (c.Verb == "expect-enabled")) throw new ScenarioException($"{c.Arg(0)} is {(enabled ? "enabled" : "disabled")}");
                break;
            case "expect-field":
                ExpectField(c);
                break;
            case "expect-text":
                ExpectText(c);
                break;
            case "type":
                // With no text after the field, or with `""`, the control is emptied.
                TextControl(c).text = ScenarioParser.RestAfter(c, 1);
                break;
            case "set-pref":
                SetPref(c);
                break;
            case "expect-pref":
                ExpectPref(c);
                break;
            case "expect-no-pref":
                if (_rt.Prefs.HasKey(c.Arg(0))) throw new ScenarioException($"'{c.Arg(0)}' exists");
                break;
            case "expect-log":
                var text = ScenarioParser.RestAfter(c, 0);
                // Looks once and does not wait, so a line that is logged some frames later needs a
                // waiting command before this one.
                if (!_rt.Log.Contains(text, _logStart)) throw new ScenarioException("no such line was logged");
                break;
            case "key":
            case "hold":
                var key = ParseKey(c.Arg(0));
                float seconds = ScenarioLimits.Seconds(c.Arg(1));
                _rt.Input.Hold(key, seconds);
                // Both verbs hold the key for the given time. `key` also stops the script until
                // then, while `hold` lets the next lines run with the key down, so a `hold`
                // followed by a `key` overlaps the two.
                if (c.Verb == "key")
                {
                    float releaseAt = _rt.Clock.unscaledTime + seconds;
                    _waitUntil = () => _rt.Clock.unscaledTime >= releaseAt;
                }
                break;
            case "pad":
                if (!PadControl.TryName(c.Arg(0), out var control)) throw new ScenarioException($"no pad control named '{c.Arg(0)}'");
                float held = ScenarioLimits.Seconds(c.Arg(1));
                _rt.Input.HoldPad(control, held);
                float letGo = _rt.Clock.unscaledTime + held;
                // one frame with it let go before the next line, so two presses in a row are two presses
                bool released = false;
                // The first poll at or after letGo sets `released` and still answers false,
                // because the assignment yields true and is negated. The poll after it finds
                // `released` set and answers true.
                _waitUntil = () => _rt.Clock.unscaledTime >= letGo && (released || !(released = true));
                break;
            case "screenshot":
                TakeScreenshot(ScenarioParser.RestAfter(c, 0));
                break;
            case "background":
            case "foreground":
                _rt.SetPaused(c.Verb == "background");
                break;
            default:
                // An added verb is handed only the command, not this runner, so it acts as an
                // instant one and the next line follows in the same frame.
                if (_verbs?.TryRun(c) != true) throw new ScenarioException("unknown command");
                break;
        }
    }

    private void WaitForScene(string scene, int frameLimit)
    {
        int limit = _rt.Clock.frameCount + frameLimit;
        // IsLoading covers background loads only, not a direct one still queued. When a scene
        // loads itself again the name matches from the start, so the wait relies on its first poll
        // coming after the end of the frame that loads it.
        _waitUntil = () => _rt.Scenes.ActiveScene.name == scene && !_rt.Scenes.IsLoading;
        _waitFailure = () => _rt.Clock.frameCount > limit ? $"scene '{scene}' did not become active (active: '{_rt.Scenes.ActiveScene.name}')" : null;
    }

    private void WaitGameTime(float seconds)
    {
        float due = _rt.Clock.time + seconds;
        float realStart = _rt.Clock.unscaledTime;
        // Game time can run slowly or stop, and then the wait would never end. `wait 2` may take
        // up to 18 real seconds: at time scale 0.5 it needs 4 and passes, at 0.1 it would need 20
        // and fails.
        float bound = seconds * 4f + 10f;
        // The small margin keeps float rounding in the sums from costing an extra frame.
        _waitUntil = () => _rt.Clock.time >= due - 1e-5f;
        _waitFailure = () => _rt.Clock.unscaledTime - realStart > bound
            ? $"game time stood still: {seconds}s of game time did not pass in {bound:F0}s of real time (time scale {_rt.Clock.timeScale})"
            : null;
    }

    /// <summary>
    /// Finds a button by the operation its click is bound to, not by its name. All matches are
    /// collected before looking for one that can be pressed, so the message can tell a missing
    /// button from a disabled one. With several matches the first that can be pressed is used.
    /// </summary>
    private static IPressable PressTarget(ScenarioCommand c)
    {
        var (type, op) = ComponentLookup.Split(c.Arg(0));
        string? arg = c.Args.Length > 1 ? ScenarioParser.RestAfter(c, 1) : null;
        var all = GameObject.FindObjectsOfType<IPressable>().Where(p => p.onClick.IsBoundTo(type, op, arg)).ToList();
        var target = all.FirstOrDefault(p => p.CanPress);
        if (target == null)
            throw new ScenarioException(all.Count == 0
                ? $"no active button is bound to {c.Arg(0)}{(arg != null ? " " + arg : "")}"
                : "the button bound to it is not interactable");
        return target;
    }

    // What a click at the button's centre would reach: the button itself, not an overlay drawn over it.
    private void ExpectOnTop(ScenarioCommand c)
    {
        var target = PressTarget(c);
        if ((target as Component)?.GetComponent<UI.RectTransform>() is not { } rect) throw new ScenarioException("the button has no place on screen");
        var hit = UI.UIRaycaster.Raycast(_rt, rect.screenRect.center);
        // A hit on an object below the button, such as its label, counts as the button.
        if (hit == null || !hit.transform.IsChildOf(rect.transform))
            throw new ScenarioException($"'{rect.gameObject.name}' is covered by '{(hit != null ? PathOf(hit) : "nothing that takes clicks")}' at its centre");
    }

    // Headless, the screen is laid out at each window size in turn, given two frames to settle at each; in a
    // window only its own size can be checked.
    private void ExpectLayout()
    {
        var problems = new List<string>();
        if (_rt.Services.Get<Rendering.GameWindow>() != null)
        {
            // No size changes here, so the check needs no settling frames and the command is an
            // instant one.
            problems.AddRange(UI.LayoutAudit.Check(_rt, Rendering.Screen.width, Rendering.Screen.height));
            ThrowLayout(problems);
            return;
        }
        var (w0, h0) = (Rendering.Screen.width, Rendering.Screen.height);
        var sizes = new Queue<(int W, int H)>(UI.LayoutAudit.WindowSizes);
        (int W, int H) size = default;
        int settled = -1;
        // Each poll that gets past the frame test audits the size set earlier, then sets the next.
        // The first has nothing to audit, as `settled` is still -1. With sizes A and B and a first
        // poll at frame 100, A is set at 100, audited at 102 when B is set, and B is audited at
        // 104, where the wait ends.
        _waitUntil = () =>
        {
            if (_rt.Clock.frameCount < settled) return false;
            if (settled >= 0) problems.AddRange(UI.LayoutAudit.Check(_rt, size.W, size.H));
            if (sizes.Count == 0)
            {
                // The starting size goes back before ThrowLayout, which may throw and would
                // otherwise leave the last tested size in force.
                Rendering.Screen.SetHeadlessSize(w0, h0);
                ThrowLayout(problems);
                return true;
            }
            size = sizes.Dequeue();
            Rendering.Screen.SetHeadlessSize(size.W, size.H);
            settled = _rt.Clock.frameCount + 2;
            return false;
        };
    }

    private static void ThrowLayout(List<string> problems)
    {
        // The count in the message is the full one, though the list is cut: 15 problems show 12
        // and "and 3 more".
        if (problems.Count == 0) return;
        const int Shown = 12;
        var more = problems.Count > Shown ? $"\n  … and {problems.Count - Shown} more" : "";
        throw new ScenarioException($"{problems.Count} layout problem(s):\n  " + string.Join("\n  ", problems.Take(Shown)) + more);
    }

    private static string PathOf(GameObject go) => go.transform.parent is { } p ? PathOf(p.gameObject) + "/" + go.name : go.name;

    /// <summary>
    /// Calls a method by name on the first active component found of the type. The number of
    /// arguments selects the method, and its parameter types then decide how each word is
    /// converted.
    /// </summary>
    private void Call(ScenarioCommand c)
    {
        var (type, op) = ComponentLookup.Split(c.Arg(0));
        var comp = FindRequired(type, includeInactive: false);
        var args = c.Args.Skip(1).ToArray();
        // Non-public methods can be called too, but reflection leaves out private ones declared in
        // a base class.
        var methods = comp.GetType().GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        // An operation taking one text gets the rest of the line, spaces and all.
        if (args.Length > 1 && !methods.Any(m => m.Name == op && m.GetParameters().Length == args.Length)
            && methods.Any(m => m.Name == op && m.GetParameters() is [{ ParameterType: var t }] && t == typeof(string)))
            args = [ScenarioParser.RestAfter(c, 1)];
        // Overloads with the same number of parameters are not told apart by type: the first one
        // reflection returns is taken.
        var method = methods.FirstOrDefault(m => m.Name == op && m.GetParameters().Length == args.Length)
            ?? throw new ScenarioException($"{type} has no operation {op} taking {args.Length} argument(s)");
        var ps = method.GetParameters();
        var values = new object?[args.Length];
        for (int i = 0; i < args.Length; i++) values[i] = ArgumentConverter.Convert(args[i], ps[i].ParameterType);
        method.Invoke(comp, values);
    }

    /// <summary>
    /// Activates the object and all its ancestors, root first, because it would stay inactive in
    /// the hierarchy under an inactive parent. `hide` is not its mirror: that switches off the one
    /// object and leaves the parents alone.
    /// </summary>
    private static void Show(GameObject go)
    {
        var chain = new List<GameObject>();
        for (var t = go.transform; t != null; t = t.parent) chain.Add(t.gameObject);
        chain.Reverse();
        foreach (var o in chain) o.SetActive(true);
    }

    /// <summary>
    /// The component named on the line must itself be active; what gets tested is the object its
    /// member refers to. A hidden panel is therefore checked through an active component that holds
    /// a reference to it.
    /// </summary>
    private void ExpectActive(ScenarioCommand c, bool wantActive)
    {
        var (type, member) = ComponentLookup.Split(c.Arg(0));
        var comp = FindRequired(type, includeInactive: false);
        var value = ComponentLookup.ReadMember(comp, member);
        var go = value switch
        {
            GameObject g => g,
            Component k => k.gameObject,
            null => throw new ScenarioException($"{c.Arg(0)} is not set"),
            _ => throw new ScenarioException($"{c.Arg(0)} is not an object"),
        };
        // An object whose own flag is on still counts as inactive under an inactive parent.
        if (go.activeInHierarchy != wantActive) throw new ScenarioException($"'{go.name}' is {(go.activeInHierarchy ? "active" : "inactive")}");
    }

    private void ExpectField(ScenarioCommand c)
    {
        var (type, member) = ComponentLookup.Split(c.Arg(0));
        var comp = FindRequired(type, includeInactive: false);
        var value = ComponentLookup.ReadMember(comp, member);
        var expected = ScenarioParser.RestAfter(c, 1);
        if (!ValueEquals(value, expected)) throw new ScenarioException($"value is '{Format(value)}', expected '{expected}'");
    }

    private void ExpectText(ScenarioCommand c)
    {
        var (type, member) = ComponentLookup.Split(c.Arg(0));
        var comp = FindRequired(type, includeInactive: false);
        var value = ComponentLookup.ReadMember(comp, member);
        // A text control's text comes first, then a member that is itself a string; anything else,
        // an unset member included, fails.
        var actual = Holder(value)?.text ?? value as string ?? throw new ScenarioException($"{c.Arg(0)} is not a text control");
        var expected = ScenarioParser.RestAfter(c, 1);
        if (actual != expected) throw new ScenarioException($"text is '{actual}', expected '{expected}'");
    }

    /// <summary>
    /// Accepts the control itself, or an object or component with a control on the same object.
    /// Null gives null, and the callers turn that into their own message.
    /// </summary>
    private static ITextHolder? Holder(object? value) =>
        value as ITextHolder ?? (value as GameObject)?.GetComponent<ITextHolder>() ?? (value as Component)?.GetComponent<ITextHolder>();

    /// <summary>The text control a field refers to, typed into as a player types into an input.</summary>
    private ITextHolder TextControl(ScenarioCommand c)
    {
        var (type, member) = ComponentLookup.Split(c.Arg(0));
        var comp = FindRequired(type, includeInactive: false);
        return Holder(ComponentLookup.ReadMember(comp, member)) ?? throw new ScenarioException($"{c.Arg(0)} is not a text control");
    }

    /// <summary>
    /// The kind comes first, as in `set-pref int coins 5`. `expect-pref` takes no kind and uses the
    /// one stored under the key.
    /// </summary>
    private void SetPref(ScenarioCommand c)
    {
        var key = c.Arg(1);
        var value = ScenarioParser.RestAfter(c, 2);
        switch (c.Arg(0))
        {
            case "int": _rt.Prefs.SetInt(key, ParseInt(value)); break;
            case "float": _rt.Prefs.SetFloat(key, ParseFloat(value)); break;
            case "string": _rt.Prefs.SetString(key, value); break;
            default: throw new ScenarioException("the kind must be int, float or string");
        }
    }

    private void ExpectPref(ScenarioCommand c)
    {
        var key = c.Arg(0);
        var expected = ScenarioParser.RestAfter(c, 1);
        // The arms share no common type, so each value is boxed as it is and ValueEquals sees its
        // real kind: a float gets a tolerance, while an int is compared as text, so a stored 5
        // does not match `5.0`.
        object? actual = _rt.Prefs.KindOf(key) switch
        {
            PrefKind.Int => _rt.Prefs.GetInt(key),
            PrefKind.Float => _rt.Prefs.GetFloat(key),
            PrefKind.String => _rt.Prefs.GetString(key),
            _ => throw new ScenarioException($"'{key}' does not exist"),
        };
        if (!ValueEquals(actual, expected)) throw new ScenarioException($"'{key}' is '{Format(actual)}'");
    }

    private void TakeScreenshot(string path)
    {
        // Not a failure, so the same script can pass with and without a window.
        if (Screenshot == null)
        {
            Debug.Log($"screenshot {path} skipped: no window");
            return;
        }
        // Null means no answer yet. The callback may come in a later frame, and the wait gives up
        // once more than 10 have gone by.
        bool? result = null;
        Screenshot(path, ok => result = ok);
        int limit = _rt.Clock.frameCount + 10;
        _waitUntil = () => result.HasValue;
        _waitFailure = () => result == false ? $"screenshot {path} could not be written" : _rt.Clock.frameCount > limit ? "screenshot was not taken" : null;
    }

    private static Component FindRequired(string typeName, bool includeInactive) =>
        ComponentLookup.Find(ComponentLookup.TypeNamed(typeName), includeInactive)
        ?? throw new ScenarioException(includeInactive ? $"there is no {typeName}" : $"there is no active {typeName}");

    /// <summary>
    /// Compares by the kind of the value found, not by the text on the line. The float tolerance is
    /// absolute up to 1 and relative above it: expected 0.5 allows 0.0001 either way, expected 200
    /// allows 0.02. A bool matches true or false in any case, or 1 and 0. Objects and components
    /// match by name, and a null matches `null` or an empty text.
    /// </summary>
    internal static bool ValueEquals(object? value, string expected) => value switch
    {
        null => expected is "null" or "",
        float f => float.TryParse(expected, NumberStyles.Float, CultureInfo.InvariantCulture, out var e) && MathF.Abs(f - e) <= 1e-4f * MathF.Max(1f, MathF.Abs(e)),
        double d => double.TryParse(expected, NumberStyles.Float, CultureInfo.InvariantCulture, out var e) && Math.Abs(d - e) <= 1e-6 * Math.Max(1, Math.Abs(e)),
        bool b => bool.TryParse(expected, out var e) ? b == e : expected == (b ? "1" : "0"),
        GameObject g => g.name == expected,
        Component k => k.name == expected,
        _ => Format(value) == expected,
    };

    /// <summary>
    /// The invariant culture keeps the decimal point the same on every machine, which matters
    /// because this text is compared as well as shown.
    /// </summary>
    private static string Format(object? v) => v switch
    {
        null => "null",
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => v.ToString() ?? "",
    };

    private static int ParseInt(string s) => int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : throw new ScenarioException($"'{s}' is not an integer");
    private static float ParseFloat(string s) => float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : throw new ScenarioException($"'{s}' is not a number");
    /// <summary>
    /// Case is ignored. `None` would parse as a member of the enum, so it is refused separately.
    /// </summary>
    private static Key ParseKey(string s) => Enum.TryParse<Key>(s, true, out var k) && k != Key.None ? k : throw new ScenarioException($"no key named '{s}'");
}
