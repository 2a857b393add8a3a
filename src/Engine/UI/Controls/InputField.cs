using System.Text;

namespace Vexa.Engine.UI;

/// <summary>
/// A one-line text box: click to focus, type any letter of the game's languages, caret and
/// selection with arrows, Home, End, Shift, Backspace, Delete and Ctrl+A; Enter submits and ends the
/// edit, Escape or a click elsewhere ends it. While focused the field has the keyboard: game controls
/// get no keys. Text shows through <see cref="textComponent"/> (rich text off).
/// </summary>
public sealed class InputField : Selectable, ITextHolder, IPointerClickHandler, IUIOverlay
{
    private string _text = "";
    private int _caret, _anchor;
    private float _blink;
    private int _activatedFrame = -1;

    public Text? textComponent;
    public Text? placeholder;
    /// <summary>The most characters the text may hold, counted as the player sees them (an emoji or an accented letter is one); 0 = no limit.</summary>
    public int characterLimit;
    public Color caretColor = new(0.1f, 0.12f, 0.16f);
    public Color selectionColor = new(0.4f, 0.65f, 1f, 0.45f);
    public BoundEvent<string> onValueChanged { get; private set; } = new();
    public BoundEvent<string> onEndEdit { get; private set; } = new();
    /// <summary>Enter pressed in the field, before the edit ends.</summary>
    public BoundEvent<string> onSubmit { get; private set; } = new();

    public bool isFocused { get; private set; }
    /// <summary>
    /// Setting the caret drops any selection, so to select from 2 to 5 set this to 5 first and then
    /// selectionAnchorPosition to 2.
    /// </summary>
    public int caretPosition { get => _caret; set { _caret = TextElements.Boundary(_text, Math.Clamp(value, 0, _text.Length)); _anchor = _caret; } }
    public int selectionAnchorPosition { get => _anchor; set => _anchor = TextElements.Boundary(_text, Math.Clamp(value, 0, _text.Length)); }

    public string text
    {
        get => _text;
        set => SetText(value ?? "", true);
    }

    public void SetTextWithoutNotify(string value) => SetText(value ?? "", false);

    private void SetText(string value, bool notify)
    {
        value = TextElements.Typable(value);
        if (characterLimit > 0) value = TextElements.Truncate(value, characterLimit);
        if (value == _text) { Show(); return; }
        _text = value;
        _caret = TextElements.Boundary(_text, Math.Min(_caret, _text.Length));
        _anchor = TextElements.Boundary(_text, Math.Min(_anchor, _text.Length));
        Show();
        if (notify) onValueChanged.Invoke(_text);
    }

    private void Show()
    {
        if (textComponent != null)
        {
            textComponent.supportRichText = false;
            // One line that shrinks to fit; never cut, so the caret can reach every letter.
            textComponent.wrap = false;
            textComponent.overflow = TextOverflow.Shrink;
            textComponent.text = _text;
        }
        if (placeholder != null) placeholder.enabled = _text.Length == 0 && !isFocused;
    }

    public void ActivateInputField()
    {
        if (!IsInteractable()) return;
        isFocused = true;
        _activatedFrame = Runtime.Current.Clock.frameCount;
        Runtime.Current.Input.GiveKeysTo(this);
        _caret = _anchor = _text.Length;
        Show();
    }

    public void DeactivateInputField()
    {
        if (!isFocused) return;
        isFocused = false;
        if (Runtime.HasCurrent) Runtime.Current.Input.TakeKeysBack(this);
        Show();
        onEndEdit.Invoke(_text);
    }

    public void OnPointerClick(PointerEventData e) => ActivateInputField();
    public override void OnDeselect()
    {
        base.OnDeselect();
        DeactivateInputField();
    }

    /// <summary>Enter types into the field; a pad's A, with no keys to type on, opens the on-screen keyboard when the game has one.</summary>
    public override void Submit()
    {
        var rt = Runtime.Current;
        if (rt.Input.LastDevice == InputDevice.Gamepad && rt.Services.Get<IPadTextEntry>() is { } keyboard && keyboard.Edit(this)) return;
        ActivateInputField();
    }

    protected internal override void Start() => Show();

    protected internal override void OnDisable()
    {
        base.OnDisable();
        DeactivateInputField();
    }

    protected internal override void Update()
    {
        if (!isFocused) return;
        _blink += Time.unscaledDeltaTime;
        var input = Runtime.Current.Input;
        foreach (int cp in input.Current.TypedChars)
            if (System.Text.Rune.IsValid(cp)) Insert(char.ConvertFromUtf32(cp));
        // the Enter that opened the field from the focus ring does not also close it
        if (_activatedFrame != Runtime.Current.Clock.frameCount) HandleKeys(input);
    }

    private void HandleKeys(InputState input)
    {
        bool shift = input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift);
        bool ctrl = input.GetKey(Key.LeftControl) || input.GetKey(Key.RightControl);
        if (ctrl && input.GetKeyDown(Key.A)) { _anchor = 0; _caret = _text.Length; }
        if (input.GetKeyDown(Key.Backspace)) Erase(-1);
        if (input.GetKeyDown(Key.Delete)) Erase(1);
        if (input.GetKeyDown(Key.Left)) Move(TextElements.Previous(_text, _caret), shift);
        if (input.GetKeyDown(Key.Right)) Move(TextElements.Next(_text, _caret), shift);
        if (input.GetKeyDown(Key.Home)) Move(0, shift);
        if (input.GetKeyDown(Key.End)) Move(_text.Length, shift);
        if (input.GetKeyDown(Key.Enter))
        {
            onSubmit.Invoke(_text);
            DeactivateInputField();
        }
        else if (input.GetKeyDown(Key.Escape)) DeactivateInputField();
    }

    private void Move(int to, bool extend)
    {
        // With a selection and no Shift, an arrow collapses to an edge instead of stepping: caret
        // 5 and anchor 2 go to 2 on Left and to 5 on Right.
        if (!extend && _caret != _anchor) to = to < _caret ? Math.Min(_caret, _anchor) : Math.Max(_caret, _anchor);
        _caret = Math.Clamp(to, 0, _text.Length);
        if (!extend) _anchor = _caret;
        _blink = 0;
    }

    private (int Start, int End) Selection => (Math.Min(_caret, _anchor), Math.Max(_caret, _anchor));

    /// <summary>
    /// Types text at the caret, replacing any selection (also used by scenario scripts); what a text field does not
    /// accept (<see cref="TextElements.Typable"/>) is dropped here, so typing, pasting and scripts are filtered alike.
    /// </summary>
    public void Insert(string s)
    {
        s = TextElements.Typable(s ?? "");
        var (a, b) = Selection;
        var sb = new StringBuilder(_text).Remove(a, b - a);
        if (characterLimit > 0) s = TextElements.Truncate(s, characterLimit - TextElements.Count(sb.ToString()));
        if (s.Length == 0 && a == b) return;
        sb.Insert(a, s);
        _caret = _anchor = a + s.Length;
        SetText(sb.ToString(), true);
        _blink = 0;
    }

    private void Erase(int dir)
    {
        var (a, b) = Selection;
        if (a == b)
        {
            // With no selection, the range grows by one text element, so a character made of
            // several chars goes as a whole. At either end of the text there is nothing to erase
            // and no event.
            if (dir < 0 && a > 0) a = TextElements.Previous(_text, a);
            else if (dir > 0 && b < _text.Length) b = TextElements.Next(_text, b);
            else return;
        }
        _caret = _anchor = a;
        SetText(_text.Remove(a, b - a), true);
        _blink = 0;
    }

    public void DrawOverlay(IUIPainter p, float alpha)
    {
        if (!isFocused || textComponent == null) return;
        var tr = textComponent.GetComponent<RectTransform>()!.screenRect;
        float scale = GetComponentInParent<Canvas>()?.scaleFactor ?? 1f;
        float size = textComponent.laidOutSize > 0 ? textComponent.laidOutSize : textComponent.fontSize * scale;
        float startX = tr.x;
        if (textComponent.alignment is TextAnchor.MiddleCenter or TextAnchor.UpperCenter or TextAnchor.LowerCenter)
            startX += (tr.width - p.Measure(_text, size, textComponent.bold).X) * 0.5f;
        // A right-to-left line starts at its right end: the caret after its first letters stands right of the rest.
        bool rtl = Vexa.Engine.Writing.BidiText.IsRightToLeftLine(_text);
        float whole = rtl ? p.Measure(_text, size, textComponent.bold).X : 0f;
        float X(int i) => startX + (rtl ? whole - p.Measure(_text[..i], size, textComponent.bold).X : p.Measure(_text[..i], size, textComponent.bold).X);
        float h = size * 1.2f, y = tr.y + (tr.height - h) * 0.5f;
        var (a, b) = Selection;
        float left = MathF.Min(X(a), X(b)), right = MathF.Max(X(a), X(b));
        if (a != b) p.Rect(new Rect(left, y, right - left, h), selectionColor.WithAlpha(selectionColor.a * alpha));
        if ((_blink % 1f) < 0.55f) p.Rect(new Rect(X(_caret), y, MathF.Max(1.5f, 2f * scale), h), caretColor.WithAlpha(alpha));
    }
}
