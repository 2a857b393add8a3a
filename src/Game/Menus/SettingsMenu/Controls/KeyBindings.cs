using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.State;
using Vexa.Game.UiKit;

namespace Vexa.Game.Menus.SettingsMenu;

/// <summary>
/// The key binding pages: a key cap pressed listens for the next key (or pad control); a key another
/// action has asks whether to swap; Escape cancels, Backspace clears an alternate. Every change is
/// stored and played with at once.
/// </summary>
public sealed class KeyBindings : Behaviour
{
    /// <summary>The cap of each action's slot, filled by the page's builder.</summary>
    public readonly Dictionary<(InputAction, BindingSlot), Text> Caps = new();
    /// <summary>The pad cap's drawing of each action's pad control, filled by the page's builder.</summary>
    public readonly Dictionary<InputAction, PadGlyph> PadGlyphs = new();
    public GameObject? ConflictPopup;
    public Text? ConflictMessage;
    /// <summary>The line under the rows: the hint, or why a key was refused.</summary>
    public readonly List<Text> Notices = new();
    public GameObject? LayoutPage, DrivingPage, OnFootPage;

    private (InputAction Action, BindingSlot Slot)? _listening;
    private bool _armed;
    private (InputAction Action, BindingSlot Slot, Key Key, PadControl Pad)? _pending;

    /// <summary>"Accelerate.Main" while that cap listens, else empty (scenario scripts read it).</summary>
    public string Listening => _listening is { } l ? $"{l.Action}.{l.Slot}" : "";

    private static InputState InputNow => Runtime.Current.Input;
    private static int Language => PlayerPrefs.GetInt(PrefKeys.DilAyari);

    protected override void Awake() => ControlBindings.Apply();

    protected override void Start()
    {
        SetNotice(null);
        ShowCaps();
    }

    protected override void OnDisable() => StopListening();

    public void ShowLayout() => Show(LayoutPage);
    public void ShowDriving() => Show(DrivingPage);
    public void ShowOnFoot() => Show(OnFootPage);

    private void Show(GameObject? page)
    {
        StopListening();
        foreach (var p in new[] { LayoutPage, DrivingPage, OnFootPage }) p?.SetActive(p == page);
    }

    /// <summary>Starts listening for the slot named "Action.Slot" (Main, Alternate or Pad).</summary>
    public void Listen(string slot)
    {
        var parts = slot.Split('.');
        if (parts.Length != 2 || !Enum.TryParse<InputAction>(parts[0], out var action) || !Enum.TryParse<BindingSlot>(parts[1], out var s)) return;
        StopListening();
        _listening = (action, s);
        _armed = false;
        SetNotice(null);
        InputNow.GiveKeysTo(this);
        if (Caps.TryGetValue((action, s), out var cap)) cap.text = (s == BindingSlot.Pad ? ControlsTexts.PressPad : ControlsTexts.PressKey).In(Language);
        if (s == BindingSlot.Pad) ShowGlyph(action, PadControl.None);
    }

    protected override void Update()
    {
        if (_listening is not { } l) return;
        if (Caps.TryGetValue(l, out var cap) && !cap.gameObject.activeInHierarchy)
        {
            StopListening();
            return;
        }
        // the press that started listening (Enter, the pad's A) is not the new key
        if (!_armed)
        {
            _armed = true;
            return;
        }
        var input = InputNow;
        var key = input.Current.KeysDown.FirstOrDefault(k => !input.Previous.KeysDown.Contains(k));
        if (key == Key.Escape)
        {
            StopListening();
            return;
        }
        if (l.Slot == BindingSlot.Pad)
        {
            var pad = PadControl.Pressed(input.Current, input.Previous);
            if (!pad.IsNone) Ask(l.Action, l.Slot, Key.None, pad, input.Bindings.Bind(l.Action, pad));
        }
        else if (key == Key.Backspace) Ask(l.Action, l.Slot, Key.None, PadControl.None, input.Bindings.Bind(l.Action, l.Slot, Key.None));
        else if (key != Key.None) Ask(l.Action, l.Slot, key, PadControl.None, input.Bindings.Bind(l.Action, l.Slot, key));
    }

    private void Ask(InputAction action, BindingSlot slot, Key key, PadControl pad, BindingResult result)
    {
        StopListening();
        if (result.Outcome == BindingOutcome.Bound) ControlBindings.Store();
        else if (result.Outcome == BindingOutcome.Protected)
            SetNotice(ControlsTexts.Protected.In(Language).Replace("{0}", KeyNames.Of(key == Key.None ? InputNow.Bindings[action].KeyIn(slot) : key, Language)));
        else
        {
            _pending = (action, slot, key, pad);
            string control = slot == BindingSlot.Pad ? KeyNames.Of(pad, Language) : KeyNames.Of(key, Language);
            if (ConflictMessage != null)
                ConflictMessage.text = string.Format(ControlsTexts.InUse.In(Language), control, ControlsTexts.Of(result.Other).In(Language));
            ConflictPopup?.SetActive(true);
        }
        ShowCaps();
    }

    /// <summary>The conflict popup's swap: this action takes the key, the other gets what this one had.</summary>
    public void ConfirmSwap()
    {
        if (_pending is { } p)
        {
            if (p.Slot == BindingSlot.Pad) InputNow.Bindings.Swap(p.Action, p.Pad);
            else InputNow.Bindings.Swap(p.Action, p.Slot, p.Key);
            ControlBindings.Store();
        }
        CancelSwap();
    }

    public void CancelSwap()
    {
        _pending = null;
        ConflictPopup?.SetActive(false);
        ShowCaps();
    }

    public void ResetDefaults()
    {
        StopListening();
        InputNow.Bindings.Reset();
        ControlBindings.Store();
        SetNotice(null);
        ShowCaps();
    }

    private void StopListening()
    {
        if (_listening == null) return;
        _listening = null;
        InputNow.TakeKeysBack(this);
        ShowCaps();
    }

    private void SetNotice(string? warning)
    {
        foreach (var n in Notices)
        {
            n.text = warning ?? ControlsTexts.BindingsHint.In(Language);
            n.color = warning == null ? MenuPalette.TextDim : MenuPalette.Coin;
        }
    }

    /// <summary>What the foot line says now.</summary>
    public string NoticeText => Notices.Count > 0 ? Notices[0].text : "";

    private void ShowCaps()
    {
        var bindings = InputNow.Bindings;
        foreach (var ((action, slot), cap) in Caps)
        {
            if (_listening == (action, slot)) continue;
            var b = bindings[action];
            cap.text = slot == BindingSlot.Pad ? KeyNames.Of(b.Pad, Language) : KeyNames.Of(b.KeyIn(slot), Language);
            if (slot == BindingSlot.Pad) ShowGlyph(action, b.Pad);
        }
    }

    // the pad control drawn as the pad shows it; its short name beside it only where the drawing does not spell it
    private void ShowGlyph(InputAction action, PadControl pad)
    {
        if (!PadGlyphs.TryGetValue(action, out var glyph)) return;
        glyph.control = pad;
        glyph.enabled = !pad.IsNone;
        bool alone = PadGlyph.SpellsName(pad);
        if (alone) glyph.rectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(60, 32));
        else glyph.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(6, 0), new Vector2(32, 32), new Vector2(0f, 0.5f));
        if (!Caps.TryGetValue((action, BindingSlot.Pad), out var cap)) return;
        if (alone) cap.text = "";
        cap.rectTransform.Stretch(pad.IsNone ? 6 : 42, 2, 6, 2);
    }
}
