/*
 * Drives the on-screen keyboard against an input field on a canvas in a scene loaded through the
 * shared fixture. Open prepares the field, installs the pad support and opens the keyboard, then
 * hands back the keyboard, the field and a list that collects each submitted line. Typed text
 * stays in the keyboard until Done copies it to the field and submits it, while Cancel drops it.
 * The capitals test calls the letter tables directly and needs no scene.
 */
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.State;
using Vexa.Game.Tests.Menus;
using Vexa.Game.UiKit;
using Vexa.Game.UiKit.Keyboard;
namespace Vexa.Game.Tests.UiKit;

/// <summary>The on-screen keyboard: the language's capitals, the field's limit, done and cancel, and a pad's A opening it.</summary>
public sealed class OnScreenKeyboardTests : IDisposable
{
    private readonly MenuFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Turkish keeps the dotted and the dotless i apart, so the same "i" must give "İ" there and
    /// "I" in English; "ß" is expected back unchanged.
    /// </summary>
    [Theory]
    [InlineData("i", LanguageNumber.Turkish, "İ")]
    [InlineData("ı", LanguageNumber.Turkish, "I")]
    [InlineData("i", LanguageNumber.English, "I")]
    [InlineData("ß", LanguageNumber.German, "ß")]
    [InlineData("ç", LanguageNumber.French, "Ç")]
    public void Shift_writes_the_languages_capital(string letter, int language, string capital) =>
        Assert.Equal(capital, KeyboardLetters.Upper(letter, language));

    /// <summary>
    /// The limit and the text are set before the keyboard opens, because it starts from what the
    /// field holds: opened on "Ada", one erase leaves "Ad". A limit of 0 does not stop typing.
    /// </summary>
    private (OnScreenKeyboard Keyboard, InputField Field, List<string> Submitted) Open(string text, int limit)
    {
        _f.Scene("Scene", _ => { });
        _f.Load("Scene");
        var field = UIFactory.Input("Field", Ui.Canvas("Canvas").transform, "");
        field.characterLimit = limit;
        field.text = text;
        var submitted = new List<string>();
        field.onSubmit.AddListener(submitted.Add);
        PadKeyboard.Install(_f.Runtime);
        var keyboard = KeyboardScreen.Build();
        keyboard.Open(field);
        return (keyboard, field, submitted);
    }

    /// <summary>
    /// Turns a letter into its key index by its place in the English rows joined end to end. A
    /// letter that is not in them gives -1.
    /// </summary>
    private static int KeyOf(string letter) =>
        string.Concat(KeyboardLetters.RowsFor(LanguageNumber.English)).IndexOf(letter, StringComparison.Ordinal);

    [Fact]
    public void Done_puts_the_typed_line_in_the_field_within_its_limit_and_submits_it()
    {
        // Must be stored before the keyboard is built, and must match the rows KeyOf searches;
        // under another layout the same index could mean another letter.
        _f.Prefs.SetInt(PrefKeys.DilAyari, LanguageNumber.English);
        var (k, field, submitted) = Open("", limit: 3);
        foreach (var letter in new[] { "e", "c", "e", "x" }) k.Type(KeyOf(letter));
        Assert.Equal("Ece", k.Typed); // a capital first, then shift lets go; the fourth letter is over the limit
        Assert.Equal("", field.text);
        k.Done();
        Assert.Equal("Ece", field.text);
        Assert.Equal(["Ece"], submitted);
        Assert.False(k.IsOpen);
    }

    [Fact]
    public void Cancel_leaves_the_field_as_it_was()
    {
        var (k, field, submitted) = Open("Ada", limit: 0);
        k.Erase();
        k.Space();
        Assert.Equal("Ad ", k.Typed);
        k.Cancel();
        Assert.Equal("Ada", field.text);
        Assert.Empty(submitted);
    }

    [Fact]
    public void A_pads_A_on_a_field_opens_the_keyboard_and_Enter_still_types_into_it()
    {
        var (k, field, _) = Open("", limit: 0);
        // Open leaves the keyboard showing, so it is closed first; otherwise the check after the
        // pad's tap would pass without the tap.
        k.Cancel();
        var pad = Support.FakePad.On(_f.Runtime);
        EventSystem.current.SetSelectedGameObject(field.gameObject);
        pad.Tap(_f.Runtime, Support.FakePad.A);
        Assert.True(k.IsOpen);
        Assert.Same(field, k.Field);
        Assert.False(field.isFocused);
        k.Cancel();
        _f.Frames(1);
        Assert.Same(field.gameObject, EventSystem.current.currentSelectedGameObject); // the ring is back on the field

        _f.Runtime.Input.Hold(Key.Enter, 0.0001f); // the keyboard was used last: the field takes the keys
        _f.Frames(2);
        Assert.False(k.IsOpen);
        Assert.True(field.isFocused);
    }
}
