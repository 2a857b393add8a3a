using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.State;

namespace Vexa.Game.UiKit.Keyboard;

/// <summary>
/// Types into a text field with a pad alone: letter keys, shift, space, erase, done and cancel. It edits a copy
/// shown in its own line; Done puts the copy into the field and submits it (the chat sends), Cancel leaves the
/// field as it was.
/// </summary>
public sealed class OnScreenKeyboard : Behaviour
{
    public GameObject? Panel;
    public Text? Preview;
    /// <summary>The letter keys in order, row by row; the last row's letters are the player's language's own.</summary>
    public List<Text> Captions = new();
    public GameObject? ShiftMarker;
    /// <summary>Every key with its row and the centre of its column, for the D-pad to move between rows.</summary>
    public List<(Selectable Key, int Row, float X)> Grid = new();

    private InputField? _field;
    private string _typed = "";
    private bool _shift;
    private int _language;
    private string[] _letters = [];

    public InputField? Field => _field;
    public string Typed => _typed;
    public bool IsOpen => Panel is { activeSelf: true };

    public void Open(InputField field)
    {
        _field = field;
        _typed = field.text;
        _language = PlayerPrefs.GetInt(PrefKeys.DilAyari);
        _letters = [.. KeyboardLetters.RowsFor(_language).SelectMany(row => row.Select(c => c.ToString()))];
        // keys past the language's letters stay hidden
        for (int i = 0; i < Captions.Count; i++) Captions[i].transform.parent!.gameObject.SetActive(i < _letters.Length);
        CentreLanguageRow();
        Link();
        // a name starts with a capital: shift is on while the line is empty
        SetShift(_typed.Length == 0);
        Show();
        Panel?.SetActive(true);
    }

    /// <summary>Types the letter of key <paramref name="key"/>, in capitals while shift is on; shift lets go after one letter.</summary>
    public void Type(int key)
    {
        if (key < 0 || key >= _letters.Length) return;
        Add(_shift ? KeyboardLetters.Upper(_letters[key], _language) : _letters[key]);
        if (_shift) SetShift(false);
    }

    public void Space() => Add(" ");

    public void Erase()
    {
        if (_typed.Length == 0) return;
        _typed = _typed[..TextElements.Previous(_typed, _typed.Length)];
        Show();
    }

    public void ToggleShift() => SetShift(!_shift);

    public void Done()
    {
        var field = _field;
        Close();
        if (field == null || !EngineObject.IsAlive(field)) return;
        field.text = _typed;
        field.onEndEdit.Invoke(field.text);
        field.onSubmit.Invoke(field.text);
    }

    public void Cancel() => Close();

    private void Close()
    {
        Panel?.SetActive(false);
        _field = null;
    }

    private void Add(string s)
    {
        int limit = _field?.characterLimit ?? 0;
        string next = TextElements.Typable(_typed + s);
        if (limit > 0 && TextElements.Count(next) > limit) return;
        _typed = next;
        Show();
    }

    private void SetShift(bool on)
    {
        _shift = on;
        ShiftMarker?.SetActive(on);
        for (int i = 0; i < Captions.Count && i < _letters.Length; i++)
            Captions[i].text = on ? KeyboardLetters.Upper(_letters[i], _language) : _letters[i];
    }

    /// <summary>The distance from one key to the next along a row.</summary>
    public float KeyPitch;

    // the language's own letters are fewer than the row has keys: the ones shown sit in its middle
    private void CentreLanguageRow()
    {
        int row = KeyboardLetters.Common.Length, first = Grid.FindIndex(g => g.Row == row);
        var slots = Grid.Where(g => g.Row == row).ToList();
        int shown = slots.Count(g => g.Key.gameObject.activeSelf);
        float start = -(shown - 1) * KeyPitch / 2f;
        for (int k = 0; k < slots.Count; k++)
        {
            float x = start + k * KeyPitch;
            var rt = slots[k].Key.GetComponent<RectTransform>()!;
            rt.anchoredPosition = new System.Numerics.Vector2(x, rt.anchoredPosition.Y);
            Grid[first + k] = (slots[k].Key, row, x);
        }
    }

    // Left and right along a row, up and down to the nearest shown key of the next row.
    private void Link()
    {
        var shown = Grid.Where(g => g.Key.gameObject.activeSelf).ToList();
        foreach (var (key, row, x) in shown)
        {
            var same = shown.Where(g => g.Row == row).OrderBy(g => g.X).ToList();
            int i = same.FindIndex(g => g.Key == key);
            key.navLeft = i > 0 ? same[i - 1].Key : null;
            key.navRight = i < same.Count - 1 ? same[i + 1].Key : null;
            key.navUp = Nearest(shown, row - 1, x);
            key.navDown = Nearest(shown, row + 1, x);
        }
    }

    private static Selectable? Nearest(List<(Selectable Key, int Row, float X)> shown, int row, float x) =>
        shown.Where(g => g.Row == row).OrderBy(g => MathF.Abs(g.X - x)).Select(g => g.Key).FirstOrDefault();

    private void Show() => Ui.ShowTyped(Preview, _typed);
}
