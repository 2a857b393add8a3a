using System.Numerics;

namespace Vexa.Engine;

/// <summary>
/// Device input of one runtime, polled once per frame, merged with keys that scenario scripts
/// or tests hold down for a while.
/// </summary>
public sealed class InputState
{
    private readonly Runtime _rt;
    private InputFrame _now = new();
    private InputFrame _before = new();
    private readonly Dictionary<Key, float> _heldUntil = new();
    private readonly HashSet<Key> _holdUnseen = new();
    private readonly Dictionary<PadControl, float> _padHeldUntil = new();
    private readonly HashSet<PadControl> _padUnseen = new();
    private readonly Dictionary<string, float> _smoothed = new();

    internal InputState(Runtime rt) => _rt = rt;

    public IInputBackend? Backend { get; set; }
    /// <summary>What the player has bound to each action.</summary>
    public InputBindings Bindings { get; } = new();
    /// <summary>The kind of device the player touched last: prompts show its keys, the on-screen controls hide or show by it.</summary>
    public InputDevice LastDevice { get; private set; } = InputDevice.Pointer;
    /// <summary>Counts every switch of <see cref="LastDevice"/>, so a label knows to redraw.</summary>
    public int DeviceChanges { get; private set; }
    public TiltEmulator Tilt { get; } = new();
    /// <summary>True only where the device has a real tilt sensor; a desktop has none (the tilt mode is then not offered).</summary>
    public bool HasTiltSensor { get; set; }
    public List<Touch> Touches { get; } = new();
    public InputFrame Current => _now;
    public InputFrame Previous => _before;

    /// <summary>Holds a key down for this many seconds of real time, as if a player pressed it.</summary>
    /// A hold shorter than a frame still shows the key down for one frame, as a real tap would.
    public void Hold(Key key, float seconds)
    {
        _heldUntil[key] = _rt.Clock.unscaledTime + Math.Max(seconds, 0.0001f);
        _holdUnseen.Add(key);
    }

    /// <summary>Holds a pad button or pushes a trigger or stick direction for this many seconds of real time.</summary>
    public void HoldPad(PadControl control, float seconds)
    {
        _padHeldUntil[control] = _rt.Clock.unscaledTime + Math.Max(seconds, 0.0001f);
        _padUnseen.Add(control);
    }

    public void Release(Key key)
    {
        _heldUntil.Remove(key);
        _holdUnseen.Remove(key);
    }

    private readonly HashSet<Key> _swallowedKeys = new();
    private readonly HashSet<int> _swallowedPad = new();

    /// <summary>The menus used this press: the key reads as released until it is let go and pressed again.</summary>
    public void Swallow(Key key)
    {
        _swallowedKeys.Add(key);
        _now.KeysDown.Remove(key);
    }

    /// <summary>The same for a pad button.</summary>
    public void SwallowPad(int button)
    {
        _swallowedPad.Add(button);
        _now.PadButtons.Remove(button);
    }

    private Behaviour? _textField;
    private long _polls, _keysFreedAt = -1;

    /// <summary>True while a text field has the keyboard, and for the rest of the frame in which it let go
    /// (the Enter or Escape that ended the edit): game controls read through <see cref="Input"/> get no keys then.</summary>
    public bool KeysTaken => _textField is { } f && EngineObject.IsAlive(f) && f.isActiveAndEnabled || _keysFreedAt == _polls;

    /// <summary>A text field takes the keyboard (or, with null, lets it go).</summary>
    public void GiveKeysTo(Behaviour? field)
    {
        if (field == null && _textField != null) _keysFreedAt = _polls;
        _textField = field;
    }

    /// <summary>A field letting go gives the keys back only if it held them.</summary>
    public void TakeKeysBack(Behaviour field)
    {
        if (_textField == field) GiveKeysTo(null);
    }

    internal void Poll()
    {
        _polls++;
        (_before, _now) = (_now, _before);
        _now.Clear();
        Backend?.Poll(_now);
        float t = _rt.Clock.unscaledTime;
        foreach (var (k, until) in _heldUntil.ToArray())
        {
            if (until >= t || _holdUnseen.Remove(k)) _now.KeysDown.Add(k);
            else _heldUntil.Remove(k);
            _holdUnseen.Remove(k);
        }
        foreach (var (c, until) in _padHeldUntil.ToArray())
        {
            if (until >= t || _padUnseen.Contains(c))
            {
                if (c.IsAxis) _now.PadAxes[c.Axis] = c.Sign;
                else _now.PadButtons.Add(c.Button);
            }
            else _padHeldUntil.Remove(c);
            _padUnseen.Remove(c);
        }
        _swallowedKeys.IntersectWith(_now.KeysDown);
        _now.KeysDown.ExceptWith(_swallowedKeys);
        _swallowedPad.IntersectWith(_now.PadButtons);
        _now.PadButtons.ExceptWith(_swallowedPad);
        NoteDevice();
        SmoothAxes();
        Tilt.Update(this, _rt.Clock.unscaledDeltaTime, _rt.Services.Get<Rendering.GameWindow>()?.Width ?? 1280);
        UpdateTouches();
    }

    private void UpdateTouches()
    {
        Touches.Clear();
        bool now = _now.MouseButtons[0], before = _before.MouseButtons[0];
        if (!now && !before) return;
        var delta = _now.MousePosition - _before.MousePosition;
        var phase = now && !before ? TouchPhase.Began : !now ? TouchPhase.Ended : delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
        Touches.Add(new Touch(0, _now.MousePosition, delta, phase));
    }

    private void NoteDevice()
    {
        var now = LastDevice;
        if (_now.MouseButtons[0] && !_before.MouseButtons[0] || _now.MouseButtons[1] && !_before.MouseButtons[1]) now = InputDevice.Pointer;
        else if (_now.KeysDown.Any(k => !_before.KeysDown.Contains(k))) now = InputDevice.Keyboard;
        else if (!PadControl.Pressed(_now, _before).IsNone) now = InputDevice.Gamepad;
        if (now == LastDevice) return;
        LastDevice = now;
        DeviceChanges++;
    }

    /// <summary>True while any key or the pad control of the action is held.</summary>
    public bool Held(InputAction a) => Value(a) >= PadControl.AxisPress;

    /// <summary>True in the frame the action went from released to held.</summary>
    public bool Pressed(InputAction a) => Held(a) && Value(a, _before) < PadControl.AxisPress;

    /// <summary>How far the action is pushed, 0 to 1: a key is all the way, a trigger or stick as far as it goes.</summary>
    public float Value(InputAction a) => Value(a, _now);

    private float Value(InputAction a, InputFrame f)
    {
        var b = Bindings[a];
        if (b.Main != Key.None && f.KeysDown.Contains(b.Main) || b.Alternate != Key.None && f.KeysDown.Contains(b.Alternate)) return 1f;
        return b.Pad.Value(f);
    }

    public bool GetKey(Key k) => _now.KeysDown.Contains(k);
    public bool GetKeyDown(Key k) => _now.KeysDown.Contains(k) && !_before.KeysDown.Contains(k);
    public bool GetKeyUp(Key k) => !_now.KeysDown.Contains(k) && _before.KeysDown.Contains(k);

    public float GetAxisRaw(string axis) => axis switch
    {
        "Horizontal" => Value(InputAction.SteerRight) - Value(InputAction.SteerLeft),
        "Vertical" => Value(InputAction.Accelerate) - Value(InputAction.Brake),
        "Jump" => Held(InputAction.Handbrake) ? 1f : 0f,
        "Mouse X" => _now.MousePosition.X - _before.MousePosition.X,
        "Mouse Y" => _before.MousePosition.Y - _now.MousePosition.Y,
        "Mouse ScrollWheel" => _now.MouseWheel.Y,
        _ => 0f,
    };

    /// <summary>Axis value eased towards the raw value, so keys feel like a stick.</summary>
    public float GetAxis(string axis) => _smoothed.TryGetValue(axis, out var v) ? v : GetAxisRaw(axis);

    private void SmoothAxes()
    {
        float dt = _rt.Clock.unscaledDeltaTime;
        foreach (var axis in new[] { "Horizontal", "Vertical" })
        {
            float raw = GetAxisRaw(axis);
            float cur = _smoothed.GetValueOrDefault(axis);
            if (raw != 0f && MathF.Sign(raw) != MathF.Sign(cur)) cur = 0f; // snap through zero on reversal
            _smoothed[axis] = Mathf.MoveTowards(cur, raw, (raw == 0f ? 3f : 3f) * dt);
        }
    }


    public Vector2 MousePosition => _now.MousePosition;
    public bool GetMouseButton(int b) => b is >= 0 and < 3 && _now.MouseButtons[b];
    public bool GetMouseButtonDown(int b) => b is >= 0 and < 3 && _now.MouseButtons[b] && !_before.MouseButtons[b];
    public bool GetMouseButtonUp(int b) => b is >= 0 and < 3 && !_now.MouseButtons[b] && _before.MouseButtons[b];
}
